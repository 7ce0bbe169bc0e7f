using fast_ui;
using mygui;

/// <summary>Plays the sounds of clicks, changes and closing panels.</summary>
[Unbuilt]
public static class UISoundHelper
{
    public static void Init() { }

    public static void OnClickStart(UINode node) { }

    public static void OnClickEnd(UINode node) { }

    public static void OnChange(UINode node) { }

    public static void OnHidePanel(MyPanel panel) { }
}
