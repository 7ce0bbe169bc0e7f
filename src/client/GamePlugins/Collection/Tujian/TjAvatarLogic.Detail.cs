/*
 * Shows one look of the wardrobe book in detail and handles the page's taps. A tapped entry passes
 * OnPreChange, then OnChanged hands it to Choose, which records it before UpdateDetail fills in
 * the texts and bonuses and ShowPreview draws it. The methods share _select_id, the look's id,
 * _selected, its framed entry, and _is_preview, which decides between the lone item and the whole
 * figure. The static methods work from their arguments and the shared models, not from these
 * fields.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using room;
using vorl_anim;

// The chosen look: its bonuses, how it is unlocked, the preview and the buttons.
public partial class TjAvatarLogic
{
    // The count follows the item's name after a space, unless the language writes none: bare, "Moonlit Gown Patternx1" read as one
    // word. Listed in docs/departures.md.
    private static string CountGap => BuilderConfig.lang_id == "cn" ? "" : " ";

    /// <summary>
    /// Fills the detail pane for _select_id. When the look or its item cannot be found it returns
    /// before touching anything, and the pane keeps what it showed.
    /// </summary>
    public void UpdateDetail()
    {
        if (Row(_select_id) is not { } abb || Item(abb) is not { } eb)
            return;
        SetActive("overview", false);
        SetActive("detail_info", true);
        SetText("detail_info/left_info/suit_name/text", eb.title);
        // A suits_id below 1 means no suit; the text is then blanked, so that the last look's
        // count does not stay.
        SetText("detail_info/left_info/suit_name/text2", abb.suits_id >= 1 ? Lang.GetString("tujian_tz", Model.GetSuitCollectNumStr(abb.suits_id)) : "");
        SetText("detail_info/left_info/scroll_rect_info/content/title1", eb.intro);
        ShowRequirement(this, abb);

        // Row 0 holds the item's own bonuses and row 1, when there is one, the suit's. The index
        // also picks the title, tujian_jl0 or tujian_jl1, and what earns the row.
        List<Hashtable> rows = [eb.base_effect_values_val];
        bool in_suit = abb.suits_id >= 1 && DB.AvatarSuitsBase.HasKey(abb.suits_id);
        if (in_suit)
            rows.Add(DB.AvatarSuitsBase[abb.suits_id].effects_val);
        bool unlocked = Model.IsAvatarUnlock(abb.id);
        // The suit's bonuses are earned once the collected number reaches the number of looks in
        // the suit: with 3 of 4 the row stays grey, with 4 of 4 it lights up.
        bool suit_done = in_suit && Model.GetSuitCollectNum(abb.suits_id) >= (DB.AvatarSuitsBase[abb.suits_id].avatar_book_ids?.Length ?? 0);
        FindChild<List>("detail_info/left_info/scroll_rect_info/content/arrtri_list").UpdateItems(Enumerable.Range(0, rows.Count), (node, i) =>
            SetBonusRow(node, "tujian_jl" + i, rows[i], i == 0 ? unlocked : suit_done));
    }

    /// <summary>
    /// An unlock item, when there is one, wins over a condition; a condition met says so; nothing shows for an unlocked look.
    /// </summary>
    public static void ShowRequirement(UILogic page, AvatarBookBase abb)
    {
        const string Left = "detail_info/left_info/";
        if (Model.IsAvatarUnlock(abb.id))
        {
            page.SetText(Left + "text", "");
            page.SetActive(Left + "btn_blue", false);
            page.SetActive(Left + "btn_unlock", false);
            return;
        }
        // btn_blue leads to the way of getting the look, btn_unlock to unlocking it; each of the
        // two blocks below sets them as opposites.
        page.SetActive(Left + "btn_blue", true);
        string text = "";
        if (abb.unlock_condition_id > 0 && DB.ConditionBase.HasKey(abb.unlock_condition_id))
        {
            text = DB.ConditionBase[abb.unlock_condition_id].intro;
            bool done = PluginMM.condition.model.IsConditionComplete(abb.unlock_condition_id);
            page.SetActive(Left + "btn_blue", !done);
            page.SetActive(Left + "btn_unlock", done);
            // Bare, a condition already met read as a lock still to be lifted, above a ready Unlock.
            if (done)
            {
                text = ColorDefs.AddColor(Lang.GetString("tujian_met", text), "green1");
            }
            else
            {
                text = ColorDefs.AddColor(text, "gray2");
                page.SetText(Left + "btn_blue/Text", Lang.GetString("tujian_qw"));
            }
        }
        // Runs after the condition and overwrites its text and both buttons. With the condition
        // met but the item not in the bag, the page shows the item's name in grey, btn_blue on and
        // btn_unlock off.
        if (abb.unlock_equip_id > 0 && DB.EquipBase.HasKey(abb.unlock_equip_id))
        {
            text = DB.EquipBase[abb.unlock_equip_id].title + CountGap + "x1";
            bool held = PluginMM.equip.model.GetEquipNumByTableId(abb.unlock_equip_id) > 0;
            page.SetActive(Left + "btn_blue", !held);
            page.SetActive(Left + "btn_unlock", held);
            if (!held)
            {
                text = ColorDefs.AddColor(text, "gray2");
                page.SetText(Left + "btn_blue/Text", Lang.GetString("tujian_ly"));
            }
        }
        page.SetText(Left + "text", text);
    }

    /// <summary>A row of bonuses, greyed until earned; a row without bonuses is hidden.</summary>
    public static void SetBonusRow(UINode row, string title, Hashtable effects, bool earned)
    {
        // Set both ways on each call, so a row hidden for one look comes back for the next.
        row.SetActive(effects is { Count: > 0 });
        UINodeHelper.SetActive(row, "dot", !earned);
        UINodeHelper.SetActive(row, "dot2", earned);
        string text = Lang.GetString(title);
        string value = SomeUtils.FormatAttrStr(effects, 1, "", "+", "");
        UINodeHelper.SetText(row, "text", earned ? text : ColorDefs.AddColor(text, "gray2"));
        UINodeHelper.SetText(row, "value", earned ? value : ColorDefs.AddColor(value, "gray2"));
    }

    /// <summary>
    /// Draws the look by _is_preview: when off, the lone item on its effect; when on, the player's
    /// figure wearing it. Each branch also hides what the other shows, since both use the same
    /// area, so a new element needs a line in both.
    /// </summary>
    public void ShowPreview()
    {
        if (Row(_select_id) is not { } abb || Item(abb) is not { } eb)
            return;
        if (!_is_preview)
        {
            SetEffect("detail_info/middle_info", PreviewEffect);
            SetActive("detail_info/middle_info/model", false);
            // AVATAR_SORT_ID_SHANGSHEN uses image model1, AVATAR_SORT_ID_XIASHEN model2 and the
            // other sorts model3; the loop leaves only that one active.
            int k = eb.sort_id switch { EquipDefs.AVATAR_SORT_ID_SHANGSHEN => 1, EquipDefs.AVATAR_SORT_ID_XIASHEN => 2, _ => 3 };
            for (int i = 1; i <= 3; i++)
                SetActive("detail_info/middle_info/model" + i, i == k);
            SetActive("detail_info/middle_info/suit", false);
            SetText("detail_info/btn_preview/Text2", Lang.GetString("tujian_yl"));
            // One room serves all three images: it is created once, on model2, and ChangeTarget
            // then moves it to the image chosen above.
            _part_room ??= RoomUtils.AddRoom<GuiPartAppearRoom>(FindChild<RawImage>("detail_info/middle_info/model2"));
            _part_room.ChangeTarget(FindChild<RawImage>("detail_info/middle_info/model" + k));
            _part_room.SetPartAppear(PartText(eb, Gender()), Gender());
            return;
        }

        SetEffect("detail_info/middle_info", null);
        SetActive("detail_info/middle_info/model", true);
        for (int i = 1; i <= 3; i++)
            SetActive("detail_info/middle_info/model" + i, false);
        SetActive("detail_info/middle_info/suit", true);
        SetText("detail_info/btn_preview/Text2", Lang.GetString("tujian_yl2"));
        // The whole suit is worn only while the suit toggle is on and the look's suit is in the
        // table; otherwise the figure tries on this look alone.
        bool suit = FindChild("detail_info/middle_info/suit").is_on && abb.suits_id >= 1 && DB.AvatarSuitsBase.HasKey(abb.suits_id);
        // The suit lists book ids while the figure is dressed by item ids, so each id goes through
        // its row, and ids without a row are dropped.
        int[] items = suit ? [.. (DB.AvatarSuitsBase[abb.suits_id].avatar_book_ids ?? []).Select(Row).Where(row => row != null).Select(row => row.equip_id)]
            : [abb.equip_id];
        // Made at the first full preview and kept; later calls only change what the figure wears.
        _appear_room ??= MakeFigureRoom(FindChild<RawImage>("detail_info/middle_info/model"));
        RoomUtils.SetAppear(_appear_room, Model.CrateTmpAppear(items));
        RoomUtils.PlayLoop(_appear_room, "Stand_Idle");
    }

    public static GuiAppearRoom MakeFigureRoom(RawImage image)
    {
        GuiAppearRoom room = RoomUtils.AddRoom<GuiAppearRoom>(image);
        (room.Adjust.distance, room.Adjust.angle_x) = (0.35f, -0.2f);
        return room;
    }

    /// <summary>The item's part and colours, "part+colours", of the variant for <paramref name="gender"/>.</summary>
    public static string PartText(EquipBase eb, int gender) =>
        ValueText.Format("{0}+{1}", AnimUtils.SplitGender(gender, eb.res_id), AnimUtils.SplitGender(gender, eb.res_color ?? ""));

    /// <summary>
    /// 1 is used while the main role has no appearance yet.
    /// </summary>
    public static int Gender() => PluginMM.mainRole.GetMainRoleAppear()?.gender ?? 1;

    protected override void OnClick(string id)
    {
        // A tap on anything but the filter's own controls closes it. btn_screen has to be exempt:
        // closed here, the filter would be opened again by ToggleFilter.
        if (id is not ("btn_screen" or "sex_switch_tips" or "man" or "female") && FindChild(FilterTips).GetActive())
            SetActive(FilterTips, false);
        AvatarBookBase abb = Row(_select_id);
        switch (id)
        {
            case "btn_screen":
                ToggleFilter();
                break;
            case "btn_overview":
                UpdateOverview();
                // OnPreChange refuses taps on an entry that is on, so the frame must come off
                // here, or the look last shown could not be opened again from the overview.
                if (_selected != null)
                    BookFrame.Set(_selected, false);
                _selected = null;
                break;
            // The overview clears _selected, so this button does nothing until an entry is chosen
            // again.
            case "btn_blue" when _selected != null && abb != null:
                GoGet(abb);
                break;
            case "btn_unlock" when abb != null:
                AskUnlock(abb);
                break;
            case "btn_preview":
                // Flipped before drawing, because ShowPreview reads it. Choose leaves it alone, so
                // the next look is drawn in the same mode.
                _is_preview = !_is_preview;
                ShowPreview();
                break;
            default:
                PageButton(id);
                break;
        }
    }

    /// <summary>
    /// Ids not listed here do nothing, which lets OnClick pass on whatever it does not handle
    /// itself.
    /// </summary>
    public static void PageButton(string id)
    {
        switch (id)
        {
            case "btn_shop": PluginMM.recharge.ShowMainPanel(0); break;
            case "btn_yichu": PluginMM.tujian.ShowYichuPanel(); break;
            case "btn_bag": PluginMM.equip.ShowEquipPanel(true); break;
        }
    }

    /// <summary>
    /// The two ways do not exclude each other: a look with both a condition and an item starts the
    /// condition's action and then opens the item's tips with its sources.
    /// </summary>
    public static void GoGet(AvatarBookBase abb)
    {
        if (abb.unlock_condition_id > 0 && DB.ConditionBase.HasKey(abb.unlock_condition_id))
        {
            ConditionBase condition = DB.ConditionBase[abb.unlock_condition_id];
            PluginMM.play.DoAction(condition.action_type, [condition.action_param]);
        }
        if (abb.unlock_equip_id > 0)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, abb.unlock_equip_id, show_source: true);
    }

    /// <summary>
    /// Only a look with an unlock item asks the player first; for the others the request goes out
    /// at once.
    /// </summary>
    public static void AskUnlock(AvatarBookBase abb)
    {
        if (abb.unlock_equip_id <= 0)
        {
            Model.SendAvatarUnlock(abb.id);
            return;
        }
        int id = abb.id;
        // The callback holds this look's id, so choosing another look while the question is open
        // does not change what is unlocked.
        SimpleAlert.ShowYesNo(Lang.GetString("tujian_xh", EquipmentUtils.GetColorEquipTitle(abb.unlock_equip_id)), () => Model.SendAvatarUnlock(id), null);
    }

    private void ToggleFilter()
    {
        UINode tips = FindChild(FilterTips);
        bool open = !tips.GetActive();
        tips.SetActive(open);
        if (!open)
            return;
        // The ticks are set from _filter_flag at each opening: bit 1 is the first box and bit 2
        // the second, so 3 ticks both and 0 neither.
        ToggleGroup group = FindChild<ToggleGroup>("right_info/sex_switch_tips/equip_info");
        group.SelectItemByIndex(0, (_filter_flag & 1) != 0);
        group.SelectItemByIndex(1, (_filter_flag & 2) != 0);
    }

    /// <summary>
    /// Refuses a tap on the entry already chosen, so that it cannot be turned off by tapping it
    /// again. Entries are told from other controls by their data, a look id or a book row.
    /// </summary>
    protected override void OnPreChange(string id)
    {
        if (cur_event_data.node is { } item && (item.data is int || item.data is AvatarBookBase) && item.is_on)
            CancelChange();
    }

    protected override void OnChanged(string id)
    {
        switch (id)
        {
            case "tap_bar":
                UpdateList();
                break;
            case "equip_info":
                UINode group = FindChild("right_info/sex_switch_tips/equip_info");
                // Packs the boxes into the bits that ToggleFilter reads back: the first alone
                // gives 1, the second alone 2, both 3.
                _filter_flag = (group.GetChild(0).is_on ? 1 : 0) | (group.GetChild(1).is_on ? 2 : 0);
                break;
            case "suit":
                ShowPreview();
                break;
            default:
                // Any other control counts as an entry only if its node carries a look id; the
                // rest are ignored.
                if (cur_event_data.node is { data: int aid } item)
                    Choose(item, aid);
                break;
        }
    }

    private void Choose(UINode item, int aid)
    {
        // Entries in different rows do not turn each other off, so the old frame is removed by
        // hand. The comparison spares the entry just tapped.
        if (_selected != null && _selected != item)
            BookFrame.Set(_selected, false);
        BookFrame.Set(item, true);
        _selected = item;
        // Must be set before the two calls below, which both look up the row by it.
        _select_id = aid;
        UpdateDetail();
        ShowPreview();
    }
}
