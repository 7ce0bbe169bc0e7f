/*
 * Fills the wardrobe's lists and handles taps on their entries. UpdateList picks one box from the
 * selected tab and from _item_mode, where 0 means pictures, and FillBox shows it and binds each
 * entry with the setter that fits. Wear then reads the look or suit back from the tapped node and
 * sends dress or unload requests. It does not redraw anything itself, so worn marks change only
 * when the setters run again.
 */
using entity;
using fast_ui;
using mygui;
using vorl_anim;

// The lists of looks and suits, and putting them on.
public partial class YichuPanel
{
    private const string SuitTab = "tap_tz";
    private const string ColourTab = "tap_cb";
    private const float BodyAspect = 2;

    public void UpdateList()
    {
        // FillBox only turns its own box on, so all are hidden first; otherwise the previous tab's
        // box would stay visible.
        UINode contents = FindChild(Contents);
        for (int i = 0; i < contents.ChildCount; i++)
            contents.GetChild(i).SetActive(false);
        // With no tab selected the suits are listed.
        string tab = FindChild<ToggleGroup>("equip_info/tap_bar").GetSelectedId() ?? SuitTab;
        SetActive("equip_info/tips", tab != SuitTab);
        bool pictures = _item_mode == 0;

        if (tab == SuitTab)
        {
            FillBox(pictures ? "items1" : "items4", Model.GetSuits() ?? [], pictures ? SetSuitPicture : SetSuitItem);
            return;
        }
        // The slot number is the part after the underscore: "tap_2" gives 2. The colour tab, or an
        // id without a number, leaves every box hidden.
        if (tab == ColourTab || !int.TryParse(tab.Split('_').ElementAtOrDefault(1), out int pos))
            return;
        IEnumerable<ChAvatarBook> looks = Model.GetAvatarBooks(pos, _gender) ?? [];
        // List mode uses items4 for each slot. With pictures, slots 1 and 4 use items3, slot 2
        // uses items1 and the rest items2.
        string box = !pictures ? "items4" : tab is "tap_1" or "tap_4" ? "items3" : tab == "tap_2" ? "items1" : "items2";
        FillBox(box, looks, pictures ? SetAvatarItem : SetAvatarCell);
    }

    private void FillBox<T>(string box, IEnumerable<T> data, UpdateUIHandler<T> fill)
    {
        UINode node = FindChild(Contents + "/" + box);
        node.SetActive(true);
        node.FindChild<List>("content").UpdateItems(data, fill);
    }

    /// <summary>
    /// The player's own gender, 1 while there is no appearance yet. It chooses the pictures; the
    /// looks listed are filtered by _gender instead.
    /// </summary>
    private static int Gender => PluginMM.mainRole.GetMainRoleAppear()?.gender ?? 1;

    private static EquipBase Item(int equip_id) => DB.EquipBase.HasKey(equip_id) ? DB.EquipBase[equip_id] : null;

    private static int SortOf(int look_id) => DB.AvatarBookBase.HasKey(look_id) ? DB.AvatarBookBase[look_id].sort_id : 0;

    private void SetAvatarItem(UINode node, ChAvatarBook look)
    {
        EquipBase item = Item(look.equip_id);
        UINodeHelper.SetActive(node, "equip_image", Model.IsAvatarEquiped(look.id));
        if (item != null)
        {
            // The colour on the player's look wins over the item's default. Both may be missing,
            // hence the empty string passed on below.
            string colors = string.IsNullOrEmpty(look.res_color) ? item.res_color : look.res_color;
            EquipUtils.SetPartPicture(node.FindChild("equip_icon"), AnimUtils.SplitGender(Gender, item.res_id), AnimUtils.SplitGender(Gender, colors ?? ""),
                item.sort_id == EquipDefs.AVATAR_SORT_ID_SHANGSHEN ? BodyAspect : 0);
        }
        UINodeHelper.SetActive(node, "icon_gender", item is { avatar_gender: > 0 });
        // 1 shows the boy icon and any other positive value the girl icon; at 0 the icon is
        // hidden.
        if (item is { avatar_gender: > 0 })
            UINodeHelper.SetSprite(node, "icon_gender", ValueText.Format("common/icon_{0}", item.avatar_gender == 1 ? "boy" : "girl"));
        // Box items1 serves both suits and slot 2, so the count that SetSuitPicture turns on must
        // be turned off for a single look.
        UINodeHelper.SetActive(node, "num", false);
        UINodeHelper.SetActive(node, "select_effect", false);
    }

    private void SetAvatarCell(UINode node, ChAvatarBook look)
    {
        EquipUtils.SetEquipItem(node.FindChild("item"), look.equip_id);
        UINodeHelper.SetActive(node, "icon_equip", Model.IsAvatarEquiped(look.id));
    }

    /// <summary>The suit's upper-body piece, which stands for it; 0 when it has none.</summary>
    private static int BodyPiece(AvatarSuitsBase suit) =>
        (suit.avatar_book_ids ?? []).FirstOrDefault(id => SortOf(id) == EquipDefs.AVATAR_SORT_ID_SHANGSHEN);

    /// <summary>
    /// Every piece of the suit that the player holds is worn. A suit is marked so, and a tap then takes it off: one piece of four,
    /// worn, is the whole suit as far as the player can wear it.
    /// </summary>
    private static bool AllWorn(AvatarSuitsBase suit)
    {
        // Locked pieces are ignored: with two of four held and both worn the answer is true. The
        // length check is needed because All is true for an empty array, which would mark a suit
        // with no held piece as worn.
        int[] held = [.. (suit.avatar_book_ids ?? []).Where(Model.IsAvatarUnlock)];
        return held.Length > 0 && held.All(Model.IsAvatarEquiped);
    }

    private void SetSuitPicture(UINode node, AvatarSuitsBase suit)
    {
        int piece = BodyPiece(suit);
        if (piece > 0 && DB.AvatarBookBase.HasKey(piece) && Item(DB.AvatarBookBase[piece].equip_id) is { } item)
        {
            // Null when the player has no such look; the suit is then drawn in the item's default
            // colours.
            string own = Model.GetAvatarBook(piece)?.res_color;
            string colors = string.IsNullOrEmpty(own) ? item.res_color : own;
            EquipUtils.SetPartPicture(node.FindChild("equip_icon"), AnimUtils.SplitGender(Gender, item.res_id), AnimUtils.SplitGender(Gender, colors ?? ""), BodyAspect);
        }
        // Slot 2 shares this box, and SetAvatarItem may have left the gender icon on.
        UINodeHelper.SetActive(node, "icon_gender", false);
        UINodeHelper.SetActive(node, "num", true);
        UINodeHelper.SetText(node, "num", Model.GetSuitCollectNumStr(suit.id));
        UINodeHelper.SetActive(node, "equip_image", AllWorn(suit));
        UINodeHelper.SetActive(node, "select_effect", false);
    }

    private void SetSuitItem(UINode node, AvatarSuitsBase suit)
    {
        int piece = BodyPiece(suit);
        if (piece > 0)
            EquipUtils.SetEquipItem(node.FindChild("item"), DB.AvatarBookBase[piece].equip_id);
        UINodeHelper.SetActive(node, "icon_equip", AllWorn(suit));
        UINodeHelper.SetActive(node, "number", true);
        UINodeHelper.SetText(node, "number", Model.GetSuitCollectNumStr(suit.id));
    }

    /// <summary>A look is put on or taken off; a suit is put on whole, or taken off when all its unlocked pieces are worn.</summary>
    private void Wear(UINode sender)
    {
        // A tap that comes while _hold is set only clears the flag and sends nothing; the next one
        // acts normally.
        if (_hold)
        {
            _hold = false;
            return;
        }
        if (sender.FindData<ChAvatarBook>() is { } look)
        {
            EquipBase item = Item(look.equip_id);
            // Comes before the worn check, so a weapon of another career gives the tip whether it
            // is worn or not. Without an item row the career is not checked.
            if (SortOf(look.id) == EquipDefs.AVATAR_SORT_ID_WEAPON && item != null && item.career != PluginMM.role.model.role.career)
                BaseMM.notice.ShowTip(Lang.GetString("tujian_hd"));
            else if (Model.IsAvatarEquiped(look.id))
                Model.SendAvatarUnload(look.id);
            else
                Model.SendAvatarDress(look.id);
            return;
        }
        if (sender.FindData<AvatarSuitsBase>() is not { } suit)
            return;
        // Decided once before the loop, so one tap sends either only unloads or only dresses. With
        // piece A worn and piece B held but not worn, it is false and only B is sent, to be put
        // on.
        bool all_worn = AllWorn(suit);
        foreach (int id in (suit.avatar_book_ids ?? []).Where(Model.IsAvatarUnlock))
        {
            if (all_worn)
                Model.SendAvatarUnload(id);
            else if (!Model.IsAvatarEquiped(id))
                Model.SendAvatarDress(id);
        }
    }
}
