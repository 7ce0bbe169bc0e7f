/// <summary>The table of server errors.</summary>
[Unbuilt]
public partial class AnnounceModel : Model
{
    public NoticeItem GetErrorNotice(int id, string[] param) => new() { content = "{" + id + "}" };
}
