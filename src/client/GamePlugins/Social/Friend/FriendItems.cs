/*
 * Fills one row of a friend list from a Friend_cs. SetFriendItem draws the common part; the other
 * three public methods call it first, then prepare their buttons and lift the grey. The record
 * stored on a button is what the views' OnClick handlers read back to know whom the click
 * concerns.
 */
using entity;
using fast_ui;

/// <summary>How each friend list draws a person.</summary>
public static class FriendItems
{
    public static void SetFriendItem(UINode item, Friend_cs friend)
    {
        UINodeHelper.SetText(item, "name", PlayerText.Plain(friend.nick));
        // A level below 1 leaves the text empty: 0 gives nothing, 12 gives "Lv.12".
        UINodeHelper.SetText(item, "lv", friend.level >= 1 ? "Lv." + friend.level : "");
        if (friend.social_picture > 0)
            UINodeHelper.SetTexture(item, "role_hoad/icon_role", DBUtils.GetHeadResId(friend.social_picture));
        SetGrey(item, friend.is_online <= 0);
        // The info node is optional, so a row without it raises no error.
        if (item.FindChild("info", raise_error: false) is { } info)
            UINodeHelper.SetText(info, "", "");
    }

    public static void SetFriendItemAdd(UINode item, Friend_cs friend)
    {
        SetFriendItem(item, friend);
        UINodeHelper.SetActive(item, "btn_add", true);
        UINodeHelper.SetActive(item, "btn_sele", false);
        UINodeHelper.SetActive(item, "btn_del", false);
        UINodeHelper.SetData(item, "btn_add", friend);
        // Must come after SetFriendItem, which greys the portrait of anyone offline; in this list
        // being offline makes no difference to the look.
        SetGrey(item, false);
    }

    public static void SetFriendItemApply(UINode item, Friend_cs friend)
    {
        SetFriendItem(item, friend);
        UINodeHelper.SetActive(item, "btn_sele", true);
        UINodeHelper.SetActive(item, "btn_del", true);
        // Both buttons carry the same record; which one was pressed decides between accepting and
        // refusing.
        UINodeHelper.SetData(item, "btn_sele", friend);
        UINodeHelper.SetData(item, "btn_del", friend);
        SetGrey(item, false);
    }

    public static void SetFriendItemBlack(UINode item, Friend_cs friend)
    {
        SetFriendItem(item, friend);
        UINodeHelper.SetData(item, "btn_del", friend);
        SetGrey(item, false);
    }

    private static void SetGrey(UINode item, bool is_grey) => UIGray.Set(item, "role_hoad/icon_role", is_grey);
}
