using mygui;

/// <summary>The wardrobe ("yichu").</summary>
[Unbuilt]
public partial class YichuPanel : MyPanel
{
    public YichuPanel() : base("") { }

    public static void Show() => MissingFeature.Tell();
}
