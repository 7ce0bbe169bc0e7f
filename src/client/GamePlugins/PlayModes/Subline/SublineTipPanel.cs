/*
 * Shows a short text in a floating box. SetContent stores the text and layout choice, OnShow
 * writes the text and marks the position stale, and the next OnPostLayout places the box.
 */
using mygui;

/// <summary>A short explanation beside the panel that asked for it.</summary>
public class SublineTipPanel : MyPanel
{
    private static readonly Vector2 SinglePlace = new(0, 332);
    private static readonly Vector2 TeamPlace = new(444, -255);

    private string _cnt;
    private bool _is_single;
    private bool _set_dirty;

    public SublineTipPanel() : base("single/subline_times_tip")
    {
        _depth = PanelDepth.Float;
        _hide_when_click_outside = true;
    }

    public void SetContent(string cnt, bool is_single) => (_cnt, _is_single) = (cnt, is_single);

    protected override void OnShow()
    {
        SetText("text", _cnt);
        _set_dirty = true;
    }

    protected override void OnPostLayout()
    {
        // The flag limits placing to one layout pass per show; later passes return here.
        if (!_set_dirty)
            return;
        FindChild("subline_times_tip").rt.AnchoredPosition = _is_single ? SinglePlace : TeamPlace;
        _set_dirty = false;
    }
}
