/// <summary>One entry of the table of server errors.</summary>
[Unbuilt]
public partial class NoticeItem
{
    public string content;
}
