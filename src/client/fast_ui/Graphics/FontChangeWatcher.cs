namespace fast_ui;

/// <summary>Counts the times a font's texture was rebuilt, after each of which every label has to fetch its glyphs again.</summary>
public static class FontChangeWatcher
{
    static FontChangeWatcher()
    {
        Font.TextureRebuilt += OnTextureRebuilt;
        EngineLog.Written += OnLogCallback;
    }

    public static int ChangeCount { get; set; }

    public static void SetChange() => ChangeCount++;

    private static void OnTextureRebuilt(Font font) => SetChange();

    private static void OnLogCallback(LogLine line)
    {
        if (line.Kind == LogKind.Error && line.Text.StartsWith("Failed to update dynamic font", StringComparison.Ordinal))
        {
            SetChange();
        }
    }
}
