using fast_ui;
using mygui;

/// <summary>What the buttons of the HUD and of the menu have in common.</summary>
public static class FunctionButtons
{
    /// <summary>The gated function that a button is named after, as in "btn_33"; 0 for a name without a number.</summary>
    public static int FunctionOf(string name) => name.Split('_') is [_, var number, ..] ? ConvertUtils.ToInt(number) : 0;

    /// <summary>Shows a red dot with its number, or hides it when there is nothing to count.</summary>
    public static void ShowCount(UINode dot, int count)
    {
        dot.SetActive(count > 0);
        if (count > 0)
            UINodeHelper.SetText(dot, "Text", count.ToString());
    }
}
