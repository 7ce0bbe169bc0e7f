/*
 * Keeps the text in the panel as well as in its label: OnBuildUI reads the stored text, and
 * SetText also updates the label once a stage exists, so text set before building isn't lost.
 */
using imgui;

/// <summary>An immediate-mode panel that is one wide label.</summary>
public abstract class TextPanel(string label_id, Align align) : UIPanel
{
    private const float WidthOfScreen = 0.8f;

    private string _text;

    protected void SetText(string text)
    {
        _text = text;
        _stage?.Find(label_id).text = text;
    }

    protected override UIStage OnBuildUI()
    {
        var stage = new UIStage { align = align };
        stage.AddLabel(label_id, _text).psize = new Vector2(WidthOfScreen, 0);
        return stage;
    }
}

public class StatusPanel() : TextPanel("status", Align.Right)
{
    /// <summary>
    /// Expects finished text; StatusControl has already formatted it.
    /// </summary>
    public void SetStatus(string text) => SetText(text);
}

public class ErrorMessagePanel() : TextPanel("text", Align.Center)
{
    public void SetError(string fmt, params object[] args) => SetText(StringUtils.FormatSafe(fmt, args));
}
