/// <summary>Mail.</summary>
[Unbuilt]
public partial class MailControl : Control
{
    public void ShowMainPanel() { }
}
