/// <summary>The notices fetched at boot.</summary>
public class NoticeUrl
{
    public string id;

    /// <summary>Null when there are none.</summary>
    public List<NoticeData> datas;

    /// <summary>Where the notices' pictures are.</summary>
    public string img_url;
}

public class NoticeData
{
    public int id;
    public string title;
    public string content;

    /// <summary>The picture's file name.</summary>
    public string res_id;

    /// <summary>Null until it is shown, and again once the notices' pictures have let go of it.</summary>
    public Texture pic;

    /// <summary>The picture's file, once it has arrived.</summary>
    public ServerPicture picture;
}
