using System.Collections;
using fast_ui;
using mygui;

/// <summary>
/// The floating tips: they enter one at a time from below, push the older ones up, and fade away. The stack stands where it leaves
/// readable what lies beneath it.
/// </summary>
public class NoticePanel : MyPanel, IPassingNotice
{
    private const int MAX_ITEM_NUM = 3;
    private const int MAX_QUEUE_NUM = 5;
    private const float START_POS_Y = 150;
    private const float ENTER_OFFSET = 60;
    private const float MOVE_DURATION = 0.5f;
    private const float ITEM_DISPPEAR_TIME = 2;
    private const float ITEM_GONE_TIME = 0.3f;
    private const string EnterTask = "playEnterAction";
    private const string GoneTask = "playGoneAction";
    private const string PlaceCheckKey = "NoticePanel.PlaceStack";
    private const int PlaceCheckMs = 200;
    private const bool m_useRealTime = true;

    /// <summary>
    /// How far the stack moves from its place so that tips drawn as the rectangles say, in the panel's units, leave what lies beneath
    /// them readable. The game layer, which knows what its screens give to read, sets it; without it the stack keeps its place.
    /// </summary>
    public static Func<NoticePanel, IReadOnlyList<Rect>, Vector2> ClearPlace;

    /// <summary>Each tip fades away by itself a moment after it enters.</summary>
    public bool Passes => true;

    /// <summary>The tips on screen, oldest first; each carries its <see cref="tipMessage"/> as data.</summary>
    private readonly List<UINode> nodes = [];

    private readonly Queue<tipMessage> m_displayQue = [];
    private UINode _seed;
    private UINode _stack;
    private Vector2 _home;
    private bool _entered;

    // Where the tips rest, as they stand and with the stack at home; kept, as the place is looked at while tips stand.
    private readonly List<Rect> _resting = [], _restingAtHome = [];

    public NoticePanel() : base("notice/notice_alert")
    {
        _depth = PanelDepth.Float;
        _mouse_enabled = false;
        _ignore_hide_ui = true;
        _hide_when_leave_scene = false;
    }

    public bool HasTipOnScreen => nodes.Count > 0;

    /// <summary>Whether tips are on the screen or waiting to enter it.</summary>
    public bool HasTips => nodes.Count > 0 || m_displayQue.Count > 0;

    private static float Now => TweenUtils.GetTimeNow(m_useRealTime);

    public void AddTip(string tips, bool mustshow)
    {
        if (m_displayQue.Count >= MAX_QUEUE_NUM && !m_displayQue.Peek().mustShow)
        {
            m_displayQue.Dequeue();
        }

        m_displayQue.Enqueue(new tipMessage { tipstring = tips, mustShow = mustshow });
    }

    /// <summary>Puts a tip at the head of those waiting, where none can drop it: see <see cref="BaseNoticeControl.ShowAnswer"/>.</summary>
    public void AddTipFirst(string tips)
    {
        tipMessage[] waiting = [.. m_displayQue];
        m_displayQue.Clear();
        m_displayQue.Enqueue(new tipMessage { tipstring = tips, mustShow = true });
        foreach (tipMessage message in waiting)
            m_displayQue.Enqueue(message);
    }

    /// <summary>
    /// Takes back the tips that <paramref name="which"/> picks: those still waiting are returned, oldest first, and those on the screen
    /// vanish where they stand, leaving their room to fade with the rest.
    /// </summary>
    public List<string> Withdraw(Func<string, bool> which)
    {
        List<string> waiting = [];
        int count = m_displayQue.Count;
        for (int i = 0; i < count; i++)
        {
            tipMessage message = m_displayQue.Dequeue();
            if (which(message.tipstring))
                waiting.Add(message.tipstring);
            else
                m_displayQue.Enqueue(message);
        }

        foreach (UINode tip in nodes)
        {
            if (tip.data is tipMessage message && which(message.tipstring))
                tip.SetActive(false);
        }

        return waiting;
    }

    protected override void OnInit()
    {
        _seed = FindChild("item");
        _seed.SetActive(false);
        _stack = _seed.parent;
        _home = _stack.rt.AnchoredPosition;
    }

    protected override void OnTerm() => nodes.Clear();

    protected override void OnUpdate()
    {
        if (IsTaskRuning(EnterTask) || IsTaskRuning(GoneTask))
        {
            return;
        }

        if (m_displayQue.Count > 0)
        {
            solveQueue();
        }
        else if (nodes is [{ data: tipMessage { ShowFlag: true } oldest }, ..] && Now - oldest.ShowTime > ITEM_DISPPEAR_TIME)
        {
            oldest.ShowFlag = false;
            StartTask(GoneTask, playGoneEffect());
        }
    }

    // The stack moves off the words and pictures beneath it; listed in docs/departures.md. A tip that has just entered is placed
    // once its words are laid out; the screen beneath changes, so the place is looked at again now and then, and kept while it
    // hides nothing.
    protected override void OnPostLayout()
    {
        if (!nodes.Exists(static tip => tip.GetActive()))
        {
            _stack.rt.AnchoredPosition = _home;
            return;
        }

        if (ClearPlace == null || !(_entered || TimeUtils.CheckFreq(PlaceCheckKey, PlaceCheckMs)))
            return;

        _entered = false;
        Vector2 shift = _stack.rt.AnchoredPosition - _home;
        FillRestingRects();
        _restingAtHome.Clear();
        foreach (Rect rect in _resting)
            _restingAtHome.Add(new Rect(rect.Position - shift, rect.Size));
        if (ClearPlace(this, _resting) != Vector2.Zero)
            _stack.rt.AnchoredPosition = _home + ClearPlace(this, _restingAtHome);
    }

    /// <summary>Where the tips' backs stand once the tip that enters has reached its slot, in the panel's units.</summary>
    private void FillRestingRects()
    {
        _resting.Clear();
        float slot = START_POS_Y;
        for (int i = nodes.Count - 1; i >= 0; i--, slot += _seed.rt.Rect.Height)
        {
            UINode tip = nodes[i];
            if (!tip.GetActive())
                continue;

            Bounds back = TransformUtils.GetBounds(node.Transform, tip.FindChild("back").rt);
            _resting.Add(new Rect(back.Min.X, back.Min.Y + slot - tip.rt.AnchoredPosition.Y, back.Size.X, back.Size.Y));
        }
    }

    private static void Place(UINode tip, float x, float y) => tip.rt.AnchoredPosition = new Vector2(x, y);

    private void solveQueue()
    {
        tipMessage message = m_displayQue.Dequeue();
        message.ShowTime = Now;

        UINode tip = _seed.Clone();
        tip.SetActive(true);
        tip.data = message;
        UINodeHelper.SetText(tip, "text", message.tipstring);
        nodes.Add(tip);
        _entered = true;
        StartTask(EnterTask, playEnterEffect());
    }

    private IEnumerator playEnterEffect()
    {
        yield return Task.Call(playMoveAction());
        if (nodes.Count > MAX_ITEM_NUM)
        {
            RemoveOldest();
        }

        yield return 0;
    }

    private IEnumerator playMoveAction()
    {
        UINode newest = nodes[^1];
        float x = newest.rt.AnchoredPosition.X;
        float[] olderY = [.. nodes[..^1].Select(static tip => tip.rt.AnchoredPosition.Y)];
        return TweenUtils.Animate(MOVE_DURATION, m_useRealTime, rate =>
        {
            UINodeHelper.SetAlpha(newest, rate);
            Place(newest, x, START_POS_Y - ENTER_OFFSET * (1 - rate));
            for (int i = 0; i < olderY.Length; i++)
            {
                Place(nodes[i], x, olderY[i] + rate * newest.rt.Rect.Height);
            }

            if (olderY.Length == MAX_ITEM_NUM)
            {
                UINodeHelper.SetAlpha(nodes[0], 1 - rate);
            }
        });
    }

    private IEnumerator playGoneEffect()
    {
        UINode oldest = nodes[0];
        Vector2 start = oldest.rt.AnchoredPosition;
        yield return Task.Call(TweenUtils.Animate(ITEM_GONE_TIME, m_useRealTime, rate =>
        {
            UINodeHelper.SetAlpha(oldest, 1 - rate);
            Place(oldest, start.X, start.Y + ENTER_OFFSET * rate);
        }));
        RemoveOldest();
        yield return 0;
    }

    private void RemoveOldest()
    {
        nodes[0].Destroy();
        nodes.RemoveAt(0);
    }

    private sealed class tipMessage
    {
        public string tipstring = "";
        public bool mustShow;
        public float ShowTime;

        /// <summary>Cleared when the tip starts to fade away.</summary>
        public bool ShowFlag = true;
    }
}
