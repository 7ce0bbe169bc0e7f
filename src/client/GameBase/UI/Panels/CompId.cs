namespace mygui;

/// <summary>Node names that mean the same in every panel.</summary>
public static class CompId
{
    /// <summary>Not a node: the id of a click beside a modal panel's content.</summary>
    public const string OUTSIDE = "__outside__";

    public const string BTN_CANCEL = "btn_cancel";
    public const string BTN_CLOSE = "btn_close";
    public const string BTN_BACK = "btn_return";
}
