/*
 * Fills the fashion tab of the collection book from the AvatarBookBase and AvatarSuitsBase tables
 * and the unlock state kept in TujianModel. OnShow takes the look to open, then builds the list
 * for the current tab and draws the overview. UpdateList sends its rows to SetSuitRow or SetItem,
 * and the cell whose id equals _select_id becomes _selected and brings up its detail and preview.
 * A change in the model's avatar books redraws the list and whichever page is visible. The static
 * cell and overview helpers take the node or page as an argument and use no state of this tab.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>
/// The fashion tab of the collection book: the looks by suit or by part, the progress and bonuses of the fashion book, and for a
/// chosen look what it grants, how it is unlocked, and a preview as the part alone or on the player's own figure.
/// </summary>
public partial class TjAvatarLogic : UILogic
{
    private const string Percent = "<size=50>%</size>";
    private const string PreviewEffect = "520177";
    private const string FilterTips = "right_info/sex_switch_tips";

    private int _select_id;
    private UINode _selected;
    private int _filter_flag = 3;
    private GuiAppearRoom _appear_room;
    private GuiPartAppearRoom _part_room;
    private bool _is_preview;

    public TjAvatarLogic() => Model.AvatarBooksChangeEvent.AddLisenter(OnAavatarChange);

    private static TujianModel Model => PluginMM.tujian.model;

    private static AvatarBookBase Row(int id) => DB.AvatarBookBase.HasKey(id) ? DB.AvatarBookBase[id] : null;

    /// <summary>
    /// Gives null for a null row as well as for a look whose equipment is missing, so callers can
    /// test the result with one pattern.
    /// </summary>
    private static EquipBase Item(AvatarBookBase row) => row != null && DB.EquipBase.HasKey(row.equip_id) ? DB.EquipBase[row.equip_id] : null;

    protected override void OnInit()
    {
        SetActive(FilterTips, false);
        SetActive("detail_info/middle_info/suit", false);
        FindChild("detail_info/middle_info/suit").Set(false, false);
    }

    protected override void OnShow()
    {
        // The id has to be in place before UpdateList, because SetItem compares each cell with it.
        // Without a TujianPanel above this tab the panel's choice counts as 0.
        _select_id = task_guide.GuideManager.BookLookToOpen(FindUpLogic<TujianPanel>()?.GetSelectId() ?? 0);
        FindChild<ToggleGroup>("right_info/tap_bar").SelectItemByIndex(0);
        UpdateList();
        UpdateOverview();
    }

    protected override void OnHide()
    {
        SetEffect("detail_info/middle_info", null);
        _selected = null;
        _select_id = 0;
    }

    public void OnAavatarChange()
    {
        // The list is redrawn whichever page is open, since lock marks, red dots and suit counts
        // all depend on the unlock state.
        UpdateList();
        if (FindChild("overview").GetActive())
            UpdateOverview();
        if (FindChild("detail_info").GetActive())
            UpdateDetail();
    }

    /// <summary>The number after the underscore of the chosen tab: a part, or 0 for the suits.</summary>
    private int TabPart() => FindChild<ToggleGroup>("right_info/tap_bar").GetSelectedId() is { } id
        && int.TryParse(id.Split('_').ElementAtOrDefault(1), out int n) ? n : 0;

    public void UpdateList()
    {
        // Until the model holds the avatar books the lists stay as they are; OnAavatarChange calls
        // this again when the books change.
        if (Model.avatar_books == null)
            return;
        // A tab id of the form x_2 gives 2 and shows that part's list; an id with no number after
        // its first underscore gives 0 and shows the suits.
        int n = TabPart();
        SetActive("right_info/scroll_rect_other", n > 0);
        SetActive("right_info/scroll_rect_suit", n <= 0);
        if (n > 0)
        {
            // The last decimal digit of the item's sort_id names the part, so an item sort of 23
            // falls under tab 3. Looks without an equipment row drop out, and weapons are kept out
            // by the book row's own sort.
            List<int> ids = [.. DB.AvatarBookBase.Values.Where(row => Item(row) is { } item && item.sort_id % 10 == n && row.sort_id != EquipDefs.AVATAR_SORT_ID_WEAPON).Select(row => row.id)];
            FindChild<List>("right_info/scroll_rect_other/others").UpdateItems(ids, SetItem);
            return;
        }
        // The closing 0 is no suit id: SetSuitRow reads it as the row of looks outside the suits,
        // and adding it after the ordering keeps that row last.
        List<int> suits = [.. DB.AvatarSuitsBase.Values.Select(suit => suit.id).Order(), 0];
        FindChild<List>("right_info/scroll_rect_suit/content").UpdateItems(suits, SetSuitRow);
    }

    private void SetSuitRow(UINode node, int suit_id)
    {
        if (suit_id >= 1)
        {
            AvatarSuitsBase suit = DB.AvatarSuitsBase[suit_id];
            UINodeHelper.SetText(node, "name", suit.title);
            // A suit without a look list counts as empty, here in the total and below in the
            // cells.
            UINodeHelper.SetText(node, "text", ValueText.Format("({0}/{1})", Model.GetSuitCollectNum(suit_id), suit.avatar_book_ids?.Length ?? 0));
            node.FindChild<List>("item_list").UpdateItems(suit.avatar_book_ids ?? [], SetItem);
            return;
        }
        // From here on the row is the one for id 0, made of the non-weapon looks with suits_id 0.
        List<AvatarBookBase> loose = [.. DB.AvatarBookBase.Values.Where(row => row.suits_id == 0 && row.sort_id != EquipDefs.AVATAR_SORT_ID_WEAPON)];
        int fashion = DB.AvatarBookBase.Values.Count(row => row.sort_id != EquipDefs.AVATAR_SORT_ID_WEAPON);
        int in_suits = DB.AvatarSuitsBase.Values.Sum(suit => suit.avatar_book_ids?.Length ?? 0);
        UINodeHelper.SetText(node, "name", Lang.GetString("tujian_ftz"));
        // The total is the number of non-weapon looks less those listed in suits: 50 looks with 42
        // in suits show 8. It matches the cells below only while each look that has a suits_id is
        // listed exactly once among the suits.
        UINodeHelper.SetText(node, "text", ValueText.Format("({0}/{1})", loose.Count(row => Model.IsAvatarUnlock(row.id)), fashion - in_suits));
        node.FindChild<List>("item_list").UpdateItems(loose.Select(row => row.id), SetItem);
    }

    private void SetItem(UINode node, int aid)
    {
        SetEntryItem(node, aid);
        // An id of 0 or less means nothing is chosen, so no cell is framed and the detail is left
        // alone.
        if (_select_id <= 0 || _select_id != aid)
            return;
        // The frame belongs to the node, so the earlier one has to lose it before _selected is
        // overwritten, or two cells would stay framed.
        if (_selected != null && _selected != node)
            BookFrame.Set(_selected, false);
        _selected = node;
        BookFrame.Set(node, true);
        UpdateDetail();
        ShowPreview();
    }

    /// <summary>The cell of a look as both book tabs draw it: grey and locked until it is unlocked.</summary>
    public static void SetEntryItem(UINode node, int aid)
    {
        bool unlocked = Model.IsAvatarUnlock(aid);
        UINodeHelper.SetActive(node, "select", true);
        UINodeHelper.SetActive(node, "lock", !unlocked);
        UINodeHelper.SetActive(node, "red_dot", Model.CanAvatarActive(aid));
        UINode cell = node.FindChild("item");
        // With no book row the item picture is left untouched, while the lock, red dot and grey
        // state are still set.
        if (Row(aid) is { } row)
            EquipUtils.SetEquipItem(cell, row.equip_id);
        GraphicShowType look = unlocked ? GraphicShowType.Default : GraphicShowType.Gray;
        // Either picture may be absent from a cell, so a missing child or graphic is passed over.
        cell.FindChild("icon", raise_error: false)?.graphic?.SetShowType(look);
        cell.FindChild("pzk", raise_error: false)?.graphic?.SetShowType(look);
    }

    /// <summary>The book's progress in place of the chosen look, whose preview's sparkles go with it: they stayed over the overview.</summary>
    public void UpdateOverview()
    {
        SetEffect("detail_info/middle_info", null);
        SetActive("overview", true);
        SetActive("detail_info", false);
        // With no avatar books the capacity arrives as null, which sends ShowBookOverview into its
        // blank branch.
        ShowBookOverview(this, Model.avatar_books?.fight_capacity, 0, "tujian_wg");
    }

    /// <summary>The progress and bonuses of the fashion book (sort 0) or of the weapon book (4000).</summary>
    public static void ShowBookOverview(UILogic page, int? capacity, int sort, string title)
    {
        List list = page.FindChild<List>("overview/info2/attri");
        if (Model.avatar_books == null || capacity == null)
        {
            // Each field is emptied, so figures from an earlier draw can't remain beside missing
            // data.
            page.SetText("overview/text1", "");
            page.SetText("overview/info2/text_zhanli", "");
            page.SetText("overview/info1/value", "");
            page.FindChild<ClipSlider>("overview/info1/progress_bar").Value = 0;
            list.UpdateItems(Array.Empty<string>(), (_, _) => { });
            return;
        }
        int num = Model.GetAvatarNum(sort);
        int sum = Model.GetAvatarSum(sort);
        // The cast keeps this from being an integer division, and an empty book gives 0 instead of
        // dividing by zero.
        float fill = sum == 0 ? 0 : (float)num / sum;
        page.SetText("overview/text1", Lang.GetString(title, num, sum));
        page.SetText("overview/info2/text_zhanli", Lang.GetString("tujian_zl", capacity));
        page.FindChild<ClipSlider>("overview/info1/progress_bar").Value = fill;
        // The per cent is cut, not rounded: 7 of 12 is 0.583 and shows 58.
        page.SetText("overview/info1/value", ((int)(fill * 100)).ToString() + Percent);
        Dictionary<string, float> effects = Model.GetAvatarEffects(sort);
        // The keys of effects serve three times: as the sprite name's ending, as the language key
        // and to look up the value, so a new attribute needs a sprite and a text of the same name.
        EquipmentUtils.UpdateAttrList(list, effects, (item, attr) =>
        {
            UINodeHelper.SetSprite(item, "pic", "common/pic_" + attr);
            UINodeHelper.SetText(item, "text", ValueText.Format("{0}+{1}", Lang.GetString(attr), AttrValue(effects[attr])));
        });
    }

    /// <summary>At most seven significant digits and no trailing zeros: 12, 0.5.</summary>
    public static string AttrValue(float value) => value.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A dot under any other parent is switched off, and so is the button's while no look is
    /// chosen.
    /// </summary>
    protected override void OnRedFlag(UINode node) =>
        node.SetActive(node.parent.name == "btn_unlock" && _select_id >= 1 && Model.CanAvatarActive(_select_id));

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        // Only the whole figure turns with the finger; before its room exists a drag does nothing.
        if (_appear_room != null)
            RoomUtils.RotateY(_appear_room, from, ti);
    }
}
