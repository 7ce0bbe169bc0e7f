/// <summary>The collection book ("tujian").</summary>
[Unbuilt]
public partial class TujianControl : Control
{
    public void ShowMainPanel() { }

    public void ShowYichuPanel() { }
}
