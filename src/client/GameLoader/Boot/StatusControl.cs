/*
 * Creates the panel at the first status and reuses it until ClearStatus hides and drops it; the
 * next status then shows a new one.
 */
using imgui;

/// <summary>The status line of the boot screen.</summary>
public class StatusControl
{
    private StatusPanel _status_panel;

    public void SetStatus(string fmt, params object[] args)
    {
        if (_status_panel == null)
            _status_panel = UIPanel.Show<StatusPanel>();
        _status_panel.SetStatus(StringUtils.FormatSafe(fmt, args));
    }

    public void ClearStatus()
    {
        if (_status_panel != null)
            _status_panel.Hide();
        _status_panel = null;
    }
}
