using System.Collections;

// The notices of the login screen. They load beside the boot task, which never waits for them.
public partial class GameLoaderControl
{
    private const int NoticePictureWidth = 940;
    private const int NoticePictureHeight = 130;
    private const int PictureTries = 3;
    private const int PictureTimeOut = 5;

    /// <summary>A banner is small, so a few dozen fit in the files' room; only a few are decoded at once, as the tabs are read.</summary>
    public static readonly PictureAlbum NoticePictures = new(NoticePictureWidth, NoticePictureHeight, files: 8, pixels: 4);

    /// <summary>Fetches the notice's picture file; it is decoded when the notice is shown.</summary>
    public IEnumerator LoadImage(string url, int width, int height, NoticeData data)
    {
        yield return Task.Call(NoticePictures.Fetch(url, PictureTries, PictureTimeOut, picture => data.picture = picture));
        if (data.picture != null)
            data.picture.Forgotten = () => data.pic = null;
    }

    /// <summary>The notice's picture as it is to be shown now, or null while it has not arrived or when it is none.</summary>
    public static Texture ShowNoticePicture(NoticeData data) =>
        data.picture == null ? null : data.pic = NoticePictures.Show(data.picture);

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
        foreach (NoticeData old in App.notice_url?.datas ?? [])
            NoticePictures.Release(old.picture);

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
