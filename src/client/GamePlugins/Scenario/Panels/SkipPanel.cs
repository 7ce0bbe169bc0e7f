/*
 * Keeps a state id and an argument for its user and hands both to OnSkipEvent when "button" is
 * clicked; hiding clears all three, so they must be set again after the next show.
 */
using mygui;

/// <summary>A cut scene's skip button. The script takes it away again.</summary>
public sealed class SkipPanel : MyPanel
{
    public Action<int, string> OnSkipEvent;

    private int _state_id;
    private string _args;

    public SkipPanel() : base("scenario/reborn_skip") => _depth = PanelDepth.SysAlert;

    public void SetInfo(int state_id, string args) => (_state_id, _args) = (state_id, args);

    protected override void OnClick(string id)
    {
        if (id == "button")
            OnSkipEvent?.Invoke(_state_id, _args);
    }

    protected override void OnHide() => (_state_id, _args, OnSkipEvent) = (0, null, null);
}
