using System.Collections;
using fast_ui;
using mygui;

/// <summary>
/// The server's announcements, sliding through a line at the top of the screen. "Active" messages have a line of their own,
/// stay longer, and go ahead of the normal ones that are waiting.
/// </summary>
public class BroadCastPanel : MyPanel
{
    public const int NORMAL_NOTICE = 1;
    public const int ACTIVE_NOTICE = 3;

    private const string ShowTask = "ShowBroadCast";
    private const int NormalHoldMs = 4000;
    private const int ActiveHoldMs = 10000;
    private const float FadeTime = 0.5f;
    private const float SlideInTime = 2;
    private const float SlideOutTime = 0.8f;

    /// <summary>A text whose near edge is this far from the middle is out of view.</summary>
    private const float HalfLineWidth = 400;

    private static readonly Vector2 show_start = new(10000, 0);
    private static readonly Vector2 show_stop = Vector2.Zero;
    private static readonly Vector2 hide_shop = new(-600, 0);

    private readonly Queue<string> m_normalList = [];
    private readonly Queue<string> m_ActiveList = [];
    private Line _normal;
    private Line _active;

    public BroadCastPanel() : base("notice/notice_broadcast")
    {
        _depth = PanelDepth.Effect;
        _show_mode = ShowMode.Effect;
        _hide_when_leave_scene = false;
    }

    public void AddBroadCast(string tip, int messagetype)
    {
        (messagetype == NORMAL_NOTICE ? m_normalList : m_ActiveList).Enqueue(tip);
        if (!IsTaskRuning(ShowTask))
        {
            StartTask(ShowTask, showBroadcast());
        }
    }

    protected override void OnInit()
    {
        _normal = new Line(FindChild("normalback"), FindChild("normalback/info"));
        _active = new Line(FindChild("activeback"), FindChild("activeback/info"));
    }

    protected override void OnShow()
    {
        _normal.Reset();
        _active.Reset();
    }

    private static IEnumerator ChangeAlpha(UINode node, float alpha1, float alpha2, float duration) =>
        TweenUtils.ChangeAlpha(node, alpha1, alpha2, duration, use_real_time: true);

    private IEnumerator showBroadcast()
    {
        while (m_ActiveList.Count > 0 || m_normalList.Count > 0)
        {
            yield return Task.Call(m_ActiveList.Count > 0 ? ActiveEffect() : normalEffect());
        }
    }

    private IEnumerator normalEffect()
    {
        Task.SetLeave(_normal.Reset);
        yield return Task.Call(ChangeAlpha(_normal.Back, 0, 1, FadeTime / 2));
        yield return Task.Call(ChangeAlpha(_normal.Holder, 0, 1, FadeTime / 2));
        do
        {
            yield return Task.Call(_normal.Slide(m_normalList.Dequeue(), NormalHoldMs));
        }
        while (m_normalList.Count > 0 && m_ActiveList.Count == 0);

        yield return Task.Call(ChangeAlpha(_normal.Holder, 1, 0, FadeTime));
    }

    private IEnumerator ActiveEffect()
    {
        Task.SetLeave(_active.Reset);
        UINodeHelper.SetAlpha(_active.Back, 1);
        yield return Task.Call(ChangeAlpha(_active.Holder, 0, 1, FadeTime));
        while (m_ActiveList.TryDequeue(out string message))
        {
            yield return Task.Call(_active.Slide(message, ActiveHoldMs));
        }

        yield return Task.Call(ChangeAlpha(_active.Holder, 1, 0, FadeTime));
    }

    /// <summary>One of the two lines: its background, and the holder through which its text slides.</summary>
    private sealed record Line(UINode Back, UINode Holder)
    {
        private readonly UINode _text = Holder.FindChild("text");

        public IEnumerator Slide(string message, int holdMs)
        {
            // The text's width is known only after a layout pass, which it awaits out of view.
            _text.SetText(message);
            _text.rt.AnchoredPosition = show_start;
            yield return 0;

            var offside = new Vector2(_text.rt.Rect.Width / 2 + HalfLineWidth, 0);
            _text.rt.AnchoredPosition = offside;
            yield return Task.Call(TweenUtils.MovePos(_text.rt, show_stop, SlideInTime, useRealTime: true));
            yield return holdMs;
            yield return Task.Call(TweenUtils.MovePos(_text.rt, -offside, SlideOutTime, useRealTime: true));
        }

        public void Reset()
        {
            _text.rt.AnchoredPosition = hide_shop;
            _text.SetText("");
            UINodeHelper.SetAlpha(Holder, 0);
            UINodeHelper.SetAlpha(Back, 0);
        }
    }
}
