using fast_ui;

/// <summary>
/// The frame of the book's chosen entry. A tab's list can hold a row for each suit, group or scene, each a choice of its own that
/// keeps one of its entries on: turned off by its row's rules, the entry left behind kept its frame beside the newly chosen one,
/// and the page took taps on it for taps on the entry already shown.
/// </summary>
public static class BookFrame
{
    public static void Set(UINode item, bool framed)
    {
        if (framed)
            item.Set(true, false);
        else
            item.SetDirect(false, false);
    }
}
