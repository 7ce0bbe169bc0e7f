using System.Collections;
using fast_ui;
using mygui;

/// <summary>Chat texts that run right to left across the top of the screen, above everything else: team, guild and private lines.</summary>
public class ChatBubblePanel : MyPanel
{
    private const int ITEM_CACHE_MAX_NUM = 50;
    private const int FeedMs = 200;
    private const int MostTasks = 50;

    // Boxed once: the feed waits for as long as the panel is shown, and a yielded number would be boxed anew at every wait.
    private static readonly object FeedWait = FeedMs;

    private readonly List<string> _init_str_lt = [];
    private readonly List<Task> _tks = [];
    private UINode _item0;
    private UIGoItemCache _item_cache;
    private float _scroll_seconds = 5;
    private int _up_y, _down_y;

    public ChatBubblePanel() : base("chat/chat_danmu")
    {
        _depth = PanelDepth.Vertical_Layer;
        _show_mode = ShowMode.Effect;
        _mouse_enabled = false;
        _hide_when_leave_scene = false;
    }

    /// <summary>How many scroll tasks are running now.</summary>
    public int RunningTexts => _tks.Count(task => task.IsRunning);

    public int WaitingTexts => _init_str_lt.Count;

    public void ShowText(string cnt) => _init_str_lt.Add(cnt);

    protected override void OnInit()
    {
        _item0 = FindChild("Text");
        _item0.SetActive(false);
        _item_cache = new UIGoItemCache(_item0, node, ITEM_CACHE_MAX_NUM);
        if (FindChild("value_speed", false) is { } speed && speed.rt.AnchoredPosition.X > 0)
            _scroll_seconds = speed.rt.AnchoredPosition.X;
        _up_y = (int)MathF.Abs(FindChild("y_min").rt.AnchoredPosition.Y);
        _down_y = (int)MathF.Abs(FindChild("y_max").rt.AnchoredPosition.Y);
    }

    protected override void OnShow() => StartTask(nameof(ChatBubblePanel), _PlayTextsAnim());

    protected override void OnTerm()
    {
        _init_str_lt.Clear();
        _tks.ForEach(task => task.Stop());
        _tks.Clear();
    }

    /// <summary>
    /// Starts the next waiting text every 200 ms. Finished tasks go first, so the limit counts only the texts still running; at the
    /// limit the oldest running one gives way.
    /// </summary>
    private IEnumerator _PlayTextsAnim()
    {
        while (true)
        {
            if (_init_str_lt.Count > 0)
            {
                _tks.RemoveAll(task => !task.IsRunning);
                if (_tks.Count >= MostTasks)
                {
                    _tks[0].Stop();
                    _tks.RemoveAt(0);
                }

                var task = new Task(true);
                task.Start(_MoveTextAnim(_init_str_lt[0]));
                _tks.Add(task);
                _init_str_lt.RemoveAt(0);
            }

            yield return FeedWait;
        }
    }

    private IEnumerator _MoveTextAnim(string cnt)
    {
        int from = Math.Min(_up_y, _down_y), to = Math.Max(_up_y, _down_y);
        int y = from < to ? Dice.Range(from, to) : from;
        UINode item = _item_cache.Get();
        Task.SetLeave(() => _item_cache.Release(item));
        item.rt.AnchoredPosition = new Vector2(0, -y);
        item.SetText(cnt);
        float start = AppTime.realtimeSinceStartup;
        while (true)
        {
            float fraction = Math.Clamp((AppTime.realtimeSinceStartup - start) / _scroll_seconds, 0, 1);
            float distance = item.rt.Rect.Width + node.rt.Rect.Width;
            item.rt.AnchoredPosition = new Vector2(-distance * fraction, -y);
            if (fraction >= 1)
                yield break;
            yield return null;
        }
    }
}
