/*
 * Opens a modal spinner bounded by a minimum and a maximum, and reports the outcome through two
 * callbacks. The static Show methods store the request in the panel's fields, OnShow copies them
 * into the controls, and OnClick invokes one callback and hides the panel.
 */
using fast_ui;
using mygui;

/// <summary>Asks for a count, with a spinner.</summary>
public class NumberInputPanel : MyPanel
{
    public int min;
    public int max;
    public string title;
    public string intro;

    /// <summary>Gets the chosen count.</summary>
    public Action<int> fn1;

    /// <summary>Hears of a cancel.</summary>
    public Action fn2;

    private NumberInput input;

    public NumberInputPanel() : base("common_ui2/common_number_tips") => _show_mode = ShowMode.Modal;

    public static NumberInputPanel Show(int min, int max, string title, Action<int> fn, Action fn1) => Show(min, max, title, "", fn, fn1);

    /// <summary>
    /// The names shift by one here: the argument fn becomes the panel's fn1 (confirm), and the
    /// argument fn1 becomes its fn2 (cancel).
    /// </summary>
    public static NumberInputPanel Show(int min, int max, string title, string intro, Action<int> fn, Action fn1)
    {
        var panel = UIManager.ShowPanel<NumberInputPanel>();
        (panel.min, panel.max) = (min, max);
        (panel.title, panel.intro) = (title, intro);
        (panel.fn1, panel.fn2) = (fn, fn1);
        return panel;
    }

    protected override void OnShow()
    {
        SetText("title/Text", title);
        SetText("dec", intro);
        input = FindChild<NumberInput>("input_bar");
        input.MaxValue = max;
        input.MinValue = min;
        input.Value = min;
    }

    protected override void OnClick(string id)
    {
        // Either callback may be null. Any other id returns early, so the panel stays open.
        if (id == "btn_yes")
            fn1?.Invoke(input.Value);
        else if (id == "btn_no")
            fn2?.Invoke();
        else
            return;

        UIManager.HidePanel(this);
    }
}
