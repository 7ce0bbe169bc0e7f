/*
 * Draws the end of one chosen log as text, with switches and a filter above it. DrawHeader changes
 * the choice and the filter, and DrawView fetches the text through Refresh when it is due and
 * draws it. The two share _next_time: setting it to 0 makes the text due at the next draw instead
 * of up to a second later.
 */
namespace gmt;

/// <summary>The console's log tab: the tail of one of the client's lists of log lines.</summary>
public sealed class GMTLogLogic() : GmtLogicBase("Log")
{
    private const float RefreshSeconds = 1f;
    private const int MaxKeptLength = 65536;
    private const int MaxShownLength = 16250;
    private const int MostLinesOfFixedHeight = 14;

    /// <summary>
    /// A name's position must equal its enum value, as DrawHeader casts between toolbar index and
    /// LogType. That holds while LogType counts up from 0 without gaps.
    /// </summary>
    private static readonly string[] log_type_names = Enum.GetNames<LogType>();

    public LogType log_type;
    public string log_filter = "";
    public bool log_wrap;
    public int log_max = 100;
    public int aoi_id;
    public int obj_type;

    private readonly LogObj _last_log = new();
    private string _log_str = "";
    private float _next_time;
    private bool _pause;
    private GuiStyle _log_style;

    public enum LogType
    {
        Error,
        Warning,
        Info,
        Network,
        Scenario,
        Guide,
        Object,
        Input_UI,
        Input_MR,
        Scene,
    }

    /// <summary>
    /// Guide, Object, the two Input kinds and Scene have no list here and give null, which Refresh
    /// hands on to the LogObj.
    /// </summary>
    private MaxSizeList<string> Lines => log_type switch
    {
        LogType.Error => MyExpception._err_list,
        LogType.Warning => MyExpception._warn_list,
        LogType.Info => MyExpception._info_list,
        LogType.Network => Log2.s_net_thread_list,
        LogType.Scenario => scenario.TriggerManager._logs,
        _ => null,
    };

    public override void DrawHeader()
    {
        DrawSwitches();
        DrawFilter();
        var chosen = (LogType)MultilineToolbar((int)log_type, log_type_names, ButtonsPerRow, Snug);
        if (chosen != log_type)
            (log_type, _next_time) = (chosen, 0f);
    }

    public override void DrawView()
    {
        // Pause outranks everything, so the text, and what Copy takes, stays as it was. Otherwise
        // Object and the Input kinds refresh at each draw, the rest once a second.
        if (!_pause && (log_type is LogType.Object or LogType.Input_UI or LogType.Input_MR || Clock.Time > _next_time))
            Refresh();

        // The copy keeps the word wrap set below from changing the skin's own style, which other
        // text areas share.
        _log_style ??= Gui.Skin.TextArea with { };
        _log_style.WordWrap = log_wrap;
        // Few lines get a capped height with one line to spare: a log_max of 14 allows 15 line
        // heights, while 15 sets no cap.
        float? maxHeight = log_max > MostLinesOfFixedHeight ? null : (log_max + 1) * _log_style.LineHeight;
        // Draws at most 16250 characters of the up to 65536 kept; Copy still takes them all.
        GuiLayout.TextArea(Start(_log_str, MaxShownLength), _log_style, new GuiSize(MaxHeight: maxHeight));
    }

    private static string Start(string text, int length) => text[..Math.Min(text.Length, length)];

    private void DrawSwitches()
    {
        GuiLayout.BeginRow();
        Toggle(ref App.config.log_enable_info, "info");
        Toggle(ref App.config.log_enable_state, "state");
        Toggle(ref App.config.log_enable_www, "www");
        Toggle(ref App.config.log_enable_net, "net");
        Toggle(ref BaseApp.config.autoplay_log_enable, "autoplay");
        Toggle(ref BaseApp.config.guide_log_enable, "guide");
        Toggle(ref log_wrap, "Wrap");
        Toggle(ref _pause, "Pause");
        if (GuiLayout.Button("Copy"))
            AppUtils.SetClipboard(_log_str);
        GuiLayout.End();
    }

    private void DrawFilter()
    {
        GuiLayout.BeginRow();
        IntField("Max Logs", ref log_max);
        GuiLayout.Label("Filter");
        string filter = GuiLayout.TextField(log_filter, size: new GuiSize(GUIScale.Scale(200)));
        if (filter != log_filter)
            (log_filter, _next_time) = (filter, 0f);
        IntField("aoi_id", ref aoi_id);
        IntField("obj_type", ref obj_type);
        if (GuiLayout.Button("Clear"))
        {
            _last_log.Clear();
            _next_time = 0f;
        }
        GuiLayout.End();
    }

    private void Refresh()
    {
        _next_time = Clock.Time + RefreshSeconds;
        _last_log.Reset();
        _last_log.list = Lines;
        string text = Start(_last_log.GetText(log_filter, log_max), MaxKeptLength);

        // Lines that leave the view stay in the device's log, and only there: the info list would show them again.
        if (text.Length < _log_str.Length)
            MyExpception.LogPastLists(_log_str);
        _log_str = text;
    }
}
