using fast_ui;
using mygui;
using Vorl.Engine;

/// <summary>
/// Sits on a record button: a press is remembered, sliding a quarter of the screen's height away warns that letting go will
/// cancel, and letting go stops or cancels the recording.
/// </summary>
public sealed class RecordButtonBehaviourUI : Component, IClickHandler
{
    public RecordButtonBehaviourBase m_rbb;

    private Vector2 _start_pos;

    public float max_dist_y { get; } = GUIScale.OriScreenHeight / 4;

    public bool IsValid => this != null;

    public void SetRecordButtonBehaviour(RecordButtonBehaviourBase b) => m_rbb = b;

    public void OnDown(TouchInfo t) => _start_pos = t.position;

    public void OnReapeat(TouchInfo t) => m_rbb?.UpdateRecordHint(Distance(t) >= max_dist_y);

    public void OnUp(TouchInfo t)
    {
        if (m_rbb != null)
        {
            if (Distance(t) >= max_dist_y)
                m_rbb.RecorderCancel();
            else
                m_rbb.RecorderStop();
        }

        UIManager.FindPanel<VoiceRecorderPanel>()?.HidePanel();
    }

    public void OnUpdate(TouchInfo t) { }

    public void OnHold(TouchInfo t) { }

    public void OnClick(TouchInfo t) { }

    protected override void Started() => GetComponent<UINode>()?.FindComponent<ButtonBase>()?.SetOuter(this);

    protected override void Tick() => m_rbb?.HandleUpdate();

    /// <summary>Screen pixels to one unit of the 1920 by 1080 layout, as the canvas scales it.</summary>
    public static float PixelsPerUnit =>
        Math.Min((float)Display.Width / GUIScale.OriScreenWidth, (float)Display.Height / GUIScale.OriScreenHeight) is var scale and > 0 ? scale : 1;

    /// <summary>In layout units, so that the same slide cancels on every screen.</summary>
    private float Distance(TouchInfo t) => MathF.Abs(_start_pos.Y - t.position.Y) / PixelsPerUnit;
}
