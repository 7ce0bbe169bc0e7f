namespace entity;

/// <summary>A hint of the main HUD.</summary>
public sealed class NoticeBase
{
    public int id;
    public string icon;
    public string title;
    public string intro;
    public int server_red_id;
    public int func_id;
}
