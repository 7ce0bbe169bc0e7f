/*
 * Replaces the current GUI skin with a copy that has its own styles, so that resizing fonts leaves
 * the source skin's styles alone. SetupSkin reuses the copy until the global scale changes.
 * ForeachStyle finds the styles by reflection for both copying and scaling.
 */
using System.Reflection;

/// <summary>Keeps a copy of the GUI skin whose font sizes follow <see cref="GUIScale"/>.</summary>
public static class SkinUtils
{
    private const int ReferenceFontSize = 24;

    private static GuiSkin _skin;
    private static float _factor;

    public delegate void StyleCallback(PropertyInfo property, GuiStyle style);

    public static void SetupSkin()
    {
        if (_skin == null || _factor != GUIScale.GlobalScale)
        {
            _factor = GUIScale.GlobalScale;
            var old = _skin;
            // Gui.Skin may still be the previous copy, so that one is destroyed only after
            // cloning.
            _skin = Clone(Gui.Skin);
            ScaleFontSize(_skin);
            EngineObject.Destroy(old);
        }

        Gui.Skin = _skin;
    }

    public static GuiSkin Clone(GuiSkin skin)
    {
        var copy = new GuiSkin { Font = skin.Font };
        ForeachStyle(skin, (property, style) => property.SetValue(copy, style with { }));
        return copy;
    }

    /// <summary>
    /// Sizes come from the constant, not from the style, so repeated scaling does not compound: a
    /// scale of 0.5 gives 12 each time.
    /// </summary>
    public static void ScaleFontSize(GuiSkin skin) =>
        ForeachStyle(skin, static (_, style) => style.FontSize = GUIScale.Scale(ReferenceFontSize));

    public static void ForeachStyle(GuiSkin skin, StyleCallback cb)
    {
        foreach (var property in typeof(GuiSkin).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property is { CanRead: true, CanWrite: true } && property.GetValue(skin) is GuiStyle style)
            {
                cb(property, style);
            }
        }
    }
}
