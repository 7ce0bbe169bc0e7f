namespace fast_ui;

/// <summary>A whole number in a range, shown by "text" and stepped by "btn_add", "btn_dec", "btn_min" and "btn_max".</summary>
public class NumberInput : UIComp
{
    public int ClickStep = 1;
    public int RepeatStep = 2;
    public int MinValue;
    public int MaxValue = 100;

    private int _value;
    private int _last_value_add;
    private int _last_value_dec;
    private int _last_value_min;
    private int _last_value_max;

    public int Value
    {
        get => _value;
        set
        {
            _value = Limit(value);
            BindText("text")?.SetText(_value.ToString());
        }
    }

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._should_update = true;

        // The buttons bind next, and start counting from nothing.
        _last_value_add = _last_value_dec = _last_value_min = _last_value_max = 0;
    }

    public override void OnLateUpdate() => UpdateUI();

    /// <summary>The steps that the button has taken since it was last asked.</summary>
    public int CalcDiff(Button btn, ref int last)
    {
        int total = btn.DownCount * ClickStep + btn.RepeatCount * RepeatStep;
        int diff = total - last;
        last = total;
        return diff;
    }

    private void UpdateUI()
    {
        // The label may be an input field as well, so it is the truth.
        int shown = _value;
        bool isNumber = BindText("text") is not { } label || int.TryParse(label.text, out shown);

        long wanted = shown;
        wanted += Poll("btn_add", wanted < MaxValue, ref _last_value_add);
        wanted -= Poll("btn_dec", wanted > MinValue, ref _last_value_dec);
        wanted = Poll("btn_min", wanted > MinValue, ref _last_value_min) == 0 ? wanted : MinValue;
        wanted = Poll("btn_max", wanted < MaxValue, ref _last_value_max) == 0 ? wanted : MaxValue;

        int value = Limit(wanted);
        bool hasChanged = value != _value;
        if (hasChanged || value != shown || !isNumber)
        {
            Value = value;
        }

        _node.FireChange(null, hasChanged);
    }

    private int Poll(string id, bool canStep, ref int last)
    {
        if (BindButton(id) is not { } btn)
        {
            return 0;
        }

        btn.interactable = canStep;
        return CalcDiff(btn, ref last);
    }

    // A shop sets the maximum below the minimum when the player can afford nothing; the minimum wins.
    private int Limit(long value) => (int)Math.Max(MinValue, Math.Min(value, MaxValue));
}
