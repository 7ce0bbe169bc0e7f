/// <summary>Shows the server's tips and errors.</summary>
[Unbuilt]
public partial class AnnounceControl : Control
{
    public AnnounceModel model;
}
