using mygui;

/// <summary>A plain background to try panels against.</summary>
public class TestBackPanel : MyPanel
{
    public TestBackPanel() : base("mainui/backgruoud")
    {
        _depth = PanelDepth.Background;
        _ignore_hide_ui = true;
    }

    protected override void OnShow() => SetImage("bg", "bg_test");
}
