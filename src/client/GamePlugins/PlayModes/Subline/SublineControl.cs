/// <summary>Single-player tollgates.</summary>
[Unbuilt]
public partial class SublineControl : Control
{
    public void ShowMainPanel() { }
}
