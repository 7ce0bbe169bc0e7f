using fast_ui;
using mygui;

/// <summary>Lies under every other panel, and hands the taps that none of them took to the scene.</summary>
public class BackInputPanel : MyPanel
{
    public readonly List<TouchInfo> touch_list = [];

    public BackInputPanel() : base(null)
    {
        _depth = PanelDepth.Background;
        _show_mode = ShowMode.Modal;
        _hide_when_leave_scene = false;
    }

    public override bool OnPressBack() => false;

    protected override void OnUpdate()
    {
        if (InputManager.instance.GetTouchList(node, touch_list) is [{ phase: TouchPhase.Ended, IsFromWheel: false } tap])
            PluginMM.mainRole.TouchScreen(tap);
    }
}
