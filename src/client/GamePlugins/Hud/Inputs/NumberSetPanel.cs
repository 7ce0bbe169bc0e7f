/*
 * Collects a number key by key and hands it to a callback when btn_ok is clicked. Show stores the
 * limits and the callback, OnShow displays the maximum, and each click goes through Press, which
 * works out the next value from the current one.
 */
using mygui;

/// <summary>A keypad with a maximum. Its keys are named after their values: a digit is appended, a greater number is added.</summary>
public class NumberSetPanel : MyPanel
{
    private const string Display = "info1/price1/Text";

    private int _min;
    private int _max;
    private int _result;
    private bool _first_input;
    private Action<int> _callback;

    public NumberSetPanel() : base("equip/tupo_mubiao_tips")
    {
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
        _hide_when_click_outside = true;
    }

    public static void Show(int min, int max, Action<int> callback)
    {
        var panel = UIManager.ShowPanel<NumberSetPanel>();
        (panel._min, panel._max, panel._callback) = (min, max, callback);
    }

    protected override void OnShow()
    {
        SetText(Display, ColorDefs.AddGray(_max.ToString()));
        _first_input = true;
    }

    protected override void OnClick(string id)
    {
        if (id is "btn_ok" or "btn_no")
        {
            // The minimum is applied last, so it wins: with limits 1 and 50, a cleared 0 is
            // reported as 1.
            if (id == "btn_ok")
                _callback?.Invoke(Math.Max(_min, Math.Min(_result, _max)));
            UIManager.HidePanel(this);
            return;
        }

        // A tap on the panel's background is no key.
        if (Press(id) is not { } value)
            return;

        _result = value;
        _first_input = false;
        SetText(Display, _result.ToString());
    }

    /// <summary>
    /// The first number replaces the displayed maximum, and "back" then starts from that maximum:
    /// 250 becomes 25. Later, from 12, key "5" gives 125 and key "10" gives 22. Null means that the
    /// id is no key.
    /// </summary>
    private int? Press(string key) => key switch
    {
        "clear" => 0,
        "back" => (_first_input ? _max : _result) / 10,
        "max" => _max,
        _ when int.TryParse(key, out int number) => _first_input ? number : Limit((number < 10 ? _result * 10L : _result) + number),
        _ => null,
    };

    /// <summary>
    /// Takes a long because ten times the result may exceed an int; the cast is reached only at or
    /// below _max.
    /// </summary>
    private int Limit(long value)
    {
        if (value <= _max)
            return (int)value;

        BaseMM.notice.ShowTip(Lang.GetString("equipment_cgsx"));
        return _max;
    }
}
