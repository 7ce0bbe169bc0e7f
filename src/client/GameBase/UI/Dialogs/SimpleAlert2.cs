using System.Collections;
using fast_ui;
using mygui;

/// <summary>A dialog with a title, for help texts and yes-or-no questions. A new one replaces the one that is shown.</summary>
public class SimpleAlert2 : MyPanel
{
    private const string Body = "dec_scroll_rect/content/dec";
    private const int CountdownStepMs = 1000;

    private readonly List<object> _data = [];
    private readonly Dictionary<string, Action> _actions = [];
    private int _time;
    private string _time_text;

    public SimpleAlert2() : base("common_ui/common_tips2")
    {
        _show_mode = ShowMode.Modal;
        _depth = UIDefs.PD_ALERT_5000;
        _bg_mode = BackgroundMode.SolidColor;
        _hide_when_click_outside = true;
        _ignore_hide_ui = true;
    }

    /// <summary>
    /// Shows the dialog from pairs of a node path and a value: a string is the node's text, a bool shows or hides it, a
    /// <see cref="TextAnchor"/> aligns its text and an <see cref="Action"/> runs when it is clicked.
    /// </summary>
    public static SimpleAlert2 Show(params object[] args)
    {
        SimpleAlert2 dialog = UIManager.ShowPanel<SimpleAlert2>();
        dialog._data.AddRange(args);
        return dialog;
    }

    public static SimpleAlert2 ShowHelp(string help_str) => ShowHelp(Lang.GetString("title_help"), help_str);

    public static SimpleAlert2 ShowHelp(string title, string help_str) =>
        Show("title/Text", title, "dec", help_str, Body, TextAnchor.MiddleLeft, "btn_no", false);

    public static SimpleAlert2 ShowYesNo(string title, string desc, Action ok_handle, Action cancel_handle) =>
        ShowYesNoTime(title, desc, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), ok_handle, cancel_handle, 0);

    /// <summary>A question that must be answered. A <paramref name="time"/> above 0 counts down to the second answer.</summary>
    public static SimpleAlert2 ShowYesNoTime(
        string title, string desc, string btn1, string btn2, Action action1, Action action2, int time) =>
        Show([
            .. Question(title, desc, btn1, btn2, action1, action2),
            "time_text", btn2, "time", time, "title/btn_close", false, "_hide_when_click_outside", false,
        ]);

    /// <summary>A question titled as a hint ("tishi"), which can be closed without an answer.</summary>
    public static SimpleAlert2 ShowTishi(string desc, string btn1, string btn2, Action action1, Action action2) =>
        Show([.. Question(Lang.GetString("tishi"), desc, btn1, btn2, action1, action2), "title/btn_close", true]);

    protected override void OnInit()
    {
        for (int i = 0; i + 1 < _data.Count; i += 2)
        {
            Apply((string)_data[i], _data[i + 1]);
        }
    }

    protected override void OnShow()
    {
        if (_time > 0)
        {
            StartTask(nameof(SimpleAlert2), CountDown());
        }
    }

    protected override void OnClick(string id)
    {
        // A second finger can come up in the frame in which the first one closed the dialog.
        if (IsClosed)
        {
            return;
        }

        _actions.GetValueOrDefault(id)?.Invoke();
        if (id.StartsWith("btn", StringComparison.Ordinal))
        {
            HideNow();
        }
    }

    protected override void OnTerm()
    {
        _data.Clear();
        _actions.Clear();
    }

    private static object[] Question(string title, string desc, string btn1, string btn2, Action action1, Action action2) =>
    [
        "title/Text", title, "dec", desc, Body, TextAnchor.MiddleCenter,
        "btn_yes/Text", btn1, "btn_yes", action1, "btn_no/Text", btn2, "btn_no", action2,
    ];

    private void Apply(string key, object value)
    {
        switch (key, value)
        {
            case ("time", int seconds):
                _time = seconds;
                break;
            case ("time_text", not null):
                _time_text = value.ToString();
                break;
            case ("_hide_when_click_outside", bool flag):
                _hide_when_click_outside = flag;
                break;
            case (_, string text):
                SetText(key, text);
                break;
            case (_, bool active):
                SetActive(key, active);
                break;
            case (_, TextAnchor anchor) when FindChild<Text>(key) is { } label:
                label._align = anchor;
                label.SetAllDirty();
                break;
            case (_, Action action):
                _actions[key] = action;
                break;
        }
    }

    private IEnumerator CountDown()
    {
        for (; _time > 0; _time--)
        {
            SetText("btn_no/Text", $"{_time_text}({_time})");
            yield return CountdownStepMs;
        }

        _actions.GetValueOrDefault("btn_no")?.Invoke();
        HideNow();
    }
}
