/// <summary>The mount.</summary>
[Unbuilt]
public partial class HorseControl : Control
{
    public HorseModel model;

    public void ShowMainPanel() { }
}
