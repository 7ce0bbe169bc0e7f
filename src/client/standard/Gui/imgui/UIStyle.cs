namespace imgui;

public static class UIStyle
{
    /// <summary>The look of a debug frame.</summary>
    public static GuiStyle BoxStyle => field ??= Gui.Skin.Box with { Alignment = TextAnchor.MiddleCenter };
}
