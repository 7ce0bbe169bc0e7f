/*
 * Lists the weapon looks of one career and shows either the book's overview or the chosen weapon's
 * detail. The career is read from the selected tab, UpdateList fills _books and the list from it,
 * and the choice lives in the list itself, where Chosen looks it up. Taps come back through
 * OnChanged, which refills the list or redraws the detail, and UpdateDetail ends in ShowPreview.
 * What a look needs, grants and how it is unlocked is drawn by TjAvatarLogic. The two preview
 * rooms are made on first use and then kept.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>
/// The weapon tab of the collection book: a tab for each career with its weapon looks, the weapon book's progress, and for a
/// chosen weapon what it grants, how it is unlocked and a preview bare or in the player's hand.
/// </summary>
public class TjWeaponLogic : UILogic
{
    private const string PreviewEffect = "520177";
    private const string ListPath = "right_info/scroll_rect_item/content";

    /// <summary>The look that the book was opened with; 0 for none.</summary>
    public int select_id;

    private GuiAppearRoom _appear_room;
    private GuiPartAppearRoom _part_room;
    /// <summary>
    /// The rows in the order of the list's items, so that an index found here selects the matching
    /// item.
    /// </summary>
    private List<AvatarBookBase> _books = [];
    /// <summary>
    /// True shows the player's figure with the weapon, false the weapon alone. It stays as set when
    /// another weapon is chosen.
    /// </summary>
    private bool _is_preview;

    public TjWeaponLogic() => Model.AvatarBooksChangeEvent.AddLisenter(OnAavatarChange);

    private static TujianModel Model => PluginMM.tujian.model;

    private ToggleGroup Items => FindChild<ToggleGroup>(ListPath);

    /// <summary>The chosen weapon is the data of the list's chosen item.</summary>
    private AvatarBookBase Chosen => Items.GetSelectedData<int>() is var id and > 0 && DB.AvatarBookBase.HasKey(id) ? DB.AvatarBookBase[id] : null;

    public void OnAavatarChange()
    {
        // Repaints the items in place, which keeps the choice; with nothing chosen UpdateDetail
        // returns at once and the page stays as it is.
        FindChild<List>(ListPath).RepaintItems();
        UpdateDetail();
    }

    /// <summary>
    /// Selects a career from the start, since without a selected tab Career gives 0 and the list is
    /// empty.
    /// </summary>
    protected override void OnInit() => FindChild<ToggleGroup>("right_info/tap_bar").SelectItemByIndex(0);

    protected override void OnShow()
    {
        select_id = FindUpLogic<TujianPanel>()?.GetSelectId() ?? 0;
        AvatarBookBase wanted = select_id > 0 && DB.AvatarBookBase.HasKey(select_id) ? DB.AvatarBookBase[select_id] : null;
        // The tab has to change before UpdateList, which lists only the selected career; a weapon
        // of career 2 selects tap_2.
        if (wanted != null && DB.EquipBase.HasKey(wanted.equip_id))
            FindChild<ToggleGroup>("right_info/tap_bar").SelectItemById("tap_" + DB.EquipBase[wanted.equip_id].career);
        UpdateList();
        if (wanted == null)
        {
            UpdateOverview();
            return;
        }
        // Searches the list just filled. If the row isn't in it, the index is -1 and no item is
        // selected here.
        int index = _books.FindIndex(row => row.id == wanted.id);
        if (index >= 0)
            Items.SelectItemByIndex(index);
        UpdateDetail();
    }

    protected override void OnHide()
    {
        SetEffect("detail_info/middle_info", null);
        Items.SelectAll(false);
    }

    /// <summary>
    /// Takes the number after the underscore, so tap_3 gives 3. No selected tab, or an id without a
    /// number there, gives 0.
    /// </summary>
    private int Career() => FindChild<ToggleGroup>("right_info/tap_bar").GetSelectedId() is { } id
        && int.TryParse(id.Split('_').ElementAtOrDefault(1), out int career) ? career : 0;

    public void UpdateList()
    {
        // Until the book data has come the list is left untouched, and _books with it.
        if (Model.avatar_books == null)
            return;
        int career = Career();
        // Rows whose item is missing from the item table are dropped before their career is read,
        // as that lookup needs the key.
        _books = career <= 0 ? [] : [.. DB.AvatarBookBase.Values.Where(row => row.sort_id == EquipDefs.AVATAR_SORT_ID_WEAPON
                                                                         && DB.EquipBase.HasKey(row.equip_id) && DB.EquipBase[row.equip_id].career == career)];
        FindChild<List>(ListPath).UpdateItems(_books.Select(row => row.id), TjAvatarLogic.SetEntryItem);
    }

    public void UpdateOverview()
    {
        SetActive("overview", true);
        SetActive("detail_info", false);
        TjAvatarLogic.ShowBookOverview(this, Model.avatar_books?.weapon_fight_capacity, EquipDefs.AVATAR_SORT_ID_WEAPON, "tujian_wg2");
    }

    public void UpdateDetail()
    {
        if (Chosen is not { } abb || !DB.EquipBase.HasKey(abb.equip_id))
            return;
        EquipBase eb = DB.EquipBase[abb.equip_id];
        SetActive("overview", false);
        SetActive("detail_info", true);
        SetText("detail_info/left_info/arms_name/text", eb.title);
        SetText("detail_info/left_info/scroll_rect_info/content/title1", eb.intro);
        TjAvatarLogic.ShowRequirement(this, abb);

        bool unlocked = Model.IsAvatarUnlock(abb.id);
        UINode bonus = FindChild("detail_info/left_info/scroll_rect_info/content/arrtri_list");
        bonus.SetActive(eb.base_effect_values_val is { Count: > 0 });
        // The whole attribute table is passed as a single item, so the list has one row, and
        // SetBonusRow gets all the bonuses at once.
        bonus.list.UpdateItems([eb.base_effect_values_val], (row, effects) => TjAvatarLogic.SetBonusRow(row, "tujian_sj2", effects, unlocked));
        ShowPreview();
    }

    private void ShowPreview()
    {
        if (Chosen is not { } abb || !DB.EquipBase.HasKey(abb.equip_id))
            return;
        EquipBase eb = DB.EquipBase[abb.equip_id];
        SetActive("detail_info/middle_info/model", _is_preview);
        SetActive("detail_info/middle_info/model2", !_is_preview);
        SetText("detail_info/btn_preview/Text2", Lang.GetString(_is_preview ? "tujian_yl2" : "tujian_yl"));
        // The effect belongs to the bare weapon: it is set in this branch and removed again when
        // the figure is shown.
        if (!_is_preview)
        {
            SetEffect("detail_info/middle_info", PreviewEffect);
            _part_room ??= RoomUtils.AddRoom<GuiPartAppearRoom>(FindChild<RawImage>("detail_info/middle_info/model2"));
            _part_room.SetPartAppear(TjAvatarLogic.PartText(eb, 1), 1);
            return;
        }
        SetEffect("detail_info/middle_info", null);
        _appear_room ??= TjAvatarLogic.MakeFigureRoom(FindChild<RawImage>("detail_info/middle_info/model"));
        // CrateTmpAppear builds on the main character's present appearance, so the figure wears
        // its other pieces along with this weapon.
        RoomUtils.SetAppear(_appear_room, Model.CrateTmpAppear([abb.equip_id]));
        RoomUtils.PlayLoop(_appear_room, "Stand_Idle");
    }

    protected override void OnClick(string id)
    {
        AvatarBookBase abb = Chosen;
        switch (id)
        {
            case "btn_overview":
                UpdateOverview();
                // If clearing the items raises OnChanged, UpdateDetail finds nothing chosen and
                // returns, so the overview just shown stays.
                Items.SelectAll(false);
                break;
            case "btn_blue" when abb != null:
                TjAvatarLogic.GoGet(abb);
                break;
            case "btn_unlock" when abb != null:
                TjAvatarLogic.AskUnlock(abb);
                break;
            case "btn_preview" when abb != null:
                _is_preview = !_is_preview;
                ShowPreview();
                break;
            // Also reached by the weapon buttons above while no weapon is chosen, because their
            // conditions then fail.
            default:
                TjAvatarLogic.PageButton(id);
                break;
        }
    }

    protected override void OnChanged(string id)
    {
        // The id is the name of the toggle group that changed: the career tabs, or the content
        // node at the end of ListPath.
        if (id == "tap_bar")
            UpdateList();
        else if (id == "content")
            UpdateDetail();
    }

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        // The figure's room doesn't exist until the first preview in hand, so a drag before that
        // is ignored.
        if (_appear_room != null)
            RoomUtils.RotateY(_appear_room, from, ti);
    }

    protected override void OnRedFlag(UINode node)
    {
        string parent = node.parent.name;
        // The unlock button's dot follows the chosen weapon, and a tab's dot any weapon of its
        // career: tap_2 is cut to 2. Dots under other parents are switched off.
        if (parent == "btn_unlock")
            node.SetActive(Chosen is { } abb && Model.CanAvatarActive(abb.id));
        else if (parent.StartsWith("tap_") && int.TryParse(parent[4..], out int career))
            node.SetActive(Model.CanAvatarActiveByCareer(career));
        else
            node.SetActive(false);
    }
}
