using System.Collections;

// The notices of the login screen. They load beside the boot task, which never waits for them.
public partial class GameLoaderControl
{
    private const int NoticePictureWidth = 940;
    private const int NoticePictureHeight = 130;

    public IEnumerator LoadImage(string url, int width, int height, NoticeData data)
    {
        using var www = new WWWLoader(url, null).Brief(tries: 3);
        yield return Task.Call(www.Wait());
        if (!www.HasError)
            data.pic = ImageFile.TryDecode(www.Bytes, out ImageFile.Pixels pixels, out _) ? pixels.ToTexture() : new Texture(width, height);
    }

    private IEnumerator _ShowNotice()
    {
        var form = new HttpForm()
            .Add("lang", BuilderConfig.lang_id)
            .Add("version", BuilderConfig.local_version)
            .Add("ly_name", BuilderConfig.ly_name);
        using var www = new WWWLoader(string.Format("{0}/notice.php?act={1}", BuilderConfig.server_url, "get"), null, form).Brief(tries: 2);
        yield return Task.Call(www.Wait());
        if (www.HasError)
            EngineLog.Error(www.Error);
        else if (JsonAnswer.Read(www) is Hashtable answer && answer.ContainsKey("notices"))
            ReadNotices(answer);
    }

    private void ReadNotices(Hashtable answer)
    {
        var notices = new NoticeUrl();
        if (answer["notices"] is ArrayList { Count: > 0 } entries)
            notices.datas = [.. entries.OfType<Hashtable>().Select(ConvertUtils.ChangeType4Hashtable<NoticeData>)];
        App.notice_url = notices;

        if (!answer.ContainsKey("img_url"))
        {
            notices.id = "0";
            return;
        }

        notices.img_url = HashtableUtils.GetString(answer, "img_url");
        foreach (NoticeData notice in notices.datas ?? [])
            Task.Run(LoadImage(notices.img_url + notice.res_id, NoticePictureWidth, NoticePictureHeight, notice));
    }
}
