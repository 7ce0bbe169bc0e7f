/*
 * Lets the player choose bag items to feed and shows what they would give. _selects holds the
 * choice, and the ticks on the cells are kept in step with it. Each change goes through
 * SendUpgrade(true); the server's reply is kept in _data, and UpdateDetail draws it beside the
 * current record. The real feeding runs through SendUpgrade(false) and PlayMove, which sends the
 * request after its animation. The reply, or a change in the bag, then leads to OnUpgrade, which
 * empties the choice and redraws.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>Feeding the spirit companion: up to twenty cells of food or spare equipment, a preview of what they give, and the feeding.</summary>
public class MowuUpgradePanel : MyPanel
{
    /// <summary>
    /// Limits the chosen cells, not the pieces: a stack of 50 counts as one.
    /// </summary>
    private const int MaxSelects = 20;
    private const string QualityKey = "MowuUpgradePanel._quality";
    private const string SortKey = "MowuUpgradePanel._sort";
    private const string MoveTask = "MowuUpgradePanel._PlayMove";
    private const string Content = "bag_info/scroll_rect_item/content";

    /// <summary>
    /// The items of the open tab, in the order of the cells. SelectAll and GetGuideNode use an
    /// index in this list as the index of a cell, so both have to be filled together.
    /// </summary>
    private List<EquipItem> _materials = [];
    /// <summary>
    /// The names of the ticked filter boxes, kept as text: _quality is compared with an item's
    /// quality, _sort with its sort_id.
    /// </summary>
    private List<string> _quality;
    private List<string> _sort;
    /// <summary>
    /// The last preview; null when nothing is chosen or no reply has come yet.
    /// </summary>
    private M2C_MOWU_UPGRADE_PREVIEW _data;
    /// <summary>
    /// Number of pieces to feed, keyed by the item's order_by; it goes to the server as
    /// eat_pos2num.
    /// </summary>
    private readonly Dictionary<int, int> _selects = [];
    private GuiAppearRoom _room;

    public MowuUpgradePanel() : base("black_elf/efl_upgrade_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        Mowu.MowuGetEvent.AddLisenter(UpdateUI);
        Mowu.MowuUpPreEvent.AddLisenter(OnPreview);
        Mowu.MowuUpgradeEvent.AddLisenter(OnUpgrade);
        // A changed bag empties the choice too, since the positions and counts in it may no longer
        // match what the bag holds.
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(OnUpgrade);
    }

    private static MowuModel Mowu => PluginMM.mowu.model;

    private ToggleGroup Cells => FindChild(Content).ToggleGroup;

    protected override void OnInit()
    {
        SetActive("left_info/arrtri_info/bg/price", false);
        AddLogic<MoneyBar>("top/money_bar");
        // With no box ticked the saved text has no entries; dropping empty ones makes it read back
        // as an empty list, not as a list with one blank name.
        _quality = [.. MyPlayerPrefs.GetString(QualityKey, "2,3").Split(',', StringSplitOptions.RemoveEmptyEntries)];
        _sort = [.. MyPlayerPrefs.GetString(SortKey, "3008").Split(',', StringSplitOptions.RemoveEmptyEntries)];
        _room = MowuMainPanel.CreateRoom(FindChild("b_elf_model/pet_model"), 0.5f);
        _room.Adjust.angle_x = -7;
    }

    protected override void OnShow()
    {
        // Without the full record the panel asks for it and fills itself when MowuGetEvent calls
        // UpdateUI.
        if (Mowu.GetChMowu() != null)
            UpdateUI();
        else
            Mowu.SendGetInfo();
    }

    public void UpdateUI()
    {
        if (!has_show)
            return;
        // The tab is set first because UpdateMaterials reads its filter from the selected tab.
        FindChild("bag_info/tap_bar").ToggleGroup.SelectItemByIndex(0);
        UpdateMaterials();
        UpdateDetail();
    }

    private void UpdateMaterials()
    {
        string tab = FindChild("bag_info/tap_bar").ToggleGroup.GetSelectedId() ?? "tab_1";
        // The last character of the tab's id is its number, and GetMaterials takes one less: tab_1
        // gives 0, which means all, and tab_3 gives 2. This works for one digit only.
        int n = tab[^1] - '0';
        _materials = MowuModel.GetMaterials(n - 1);
        FindChild<List>(Content).UpdateItems(_materials, SetCell);

        // A tab shows other items: what is no longer shown is no longer chosen.
        foreach (int position in _selects.Keys.Where(pos => !_materials.Exists(item => item.order_by == pos)).ToList())
            _selects.Remove(position);
        // Ticks follow the item a cell carries now, so a choice that is still on show keeps its
        // tick.
        foreach (UINode cell in FindChild(Content).Children)
            cell.Set(cell.data is EquipItem item && _selects.ContainsKey(item.order_by), false);
        SetSelectNum();
        SendUpgrade(true);
    }

    // The cell draws its own check box (see the layout), so the item shows none.
    private static void SetCell(UINode node, EquipItem item) => EquipUtils.SetEquipItemType(node.FindChild("item"), item, 0);

    private void SetSelectNum() => SetText("bag_info/Text", Lang.GetString("mowu_yxz", _selects.Count, MaxSelects));

    protected override void OnPreChange(string id)
    {
        if (id != "content" || cur_event_data.node?.data is not EquipItem item)
            return;
        // This runs before the toggle changes, so a cell that is on is about to go off. _selects
        // is brought up to date here, and OnChanged then counts and previews the new choice.
        if (cur_event_data.node.is_on)
        {
            _selects.Remove(item.order_by);
            return;
        }
        // Checked before adding: with 20 cells chosen, the next tap is cancelled.
        if (_selects.Count >= MaxSelects)
        {
            CancelChange();
            return;
        }
        if (EquipmentUtils.IsShengjied(item))
        {
            CancelChange();
            BaseMM.notice.ShowTip(Lang.GetString("equipment_qwhy"));
            return;
        }
        // A single piece leaves nothing to ask, so the toggle goes ahead with a count of 1.
        if (item.stack_num < 2)
        {
            _selects[item.order_by] = 1;
            return;
        }

        // For a stack the cell stays off until a count is confirmed, so closing the question
        // leaves nothing chosen.
        CancelChange();
        // Kept in a local because cur_event_data may describe another event by the time the
        // callback runs.
        UINode cell = cur_event_data.node;
        MowuFeedNumPanel ask = UIManager.ShowPanel<MowuFeedNumPanel>();
        ask.equip_item = item;
        ask.callback = count =>
        {
            // Since the toggle was cancelled, the callback does its work by hand: it stores the
            // count, ticks the cell, and refreshes the number and the preview.
            _selects[item.order_by] = count;
            cell.Set(true, false);
            SetSelectNum();
            SendUpgrade(true);
        };
    }

    protected override void OnChanged(string id)
    {
        if (id == "content")
        {
            SetSelectNum();
            SendUpgrade(true);
        }
        else if (id == "tap_bar")
        {
            UpdateMaterials();
        }
        else if (id is "equip_info" or "item_info")
        {
            // The names of the ticked boxes are saved as they are, so boxes 2 and 3 give "2,3".
            // They affect the next use of btn_select_all and leave the current choice alone.
            List<string> on = [.. FindChild("bag_info/shaixuan_tips/" + id).ToggleGroup.GetSelectedItemList().Select(node => node.name)];
            if (id == "equip_info")
                _quality = on;
            else
                _sort = on;
            MyPlayerPrefs.SetString(id == "equip_info" ? QualityKey : SortKey, string.Join(",", on));
        }
    }

    private void SendUpgrade(bool is_preview)
    {
        // With nothing chosen no request is sent. The old preview is dropped so that the details
        // show the record alone, and a real feeding also gets a tip.
        if (_selects.Count == 0)
        {
            if (!is_preview)
                BaseMM.notice.ShowTip(Lang.GetString("mowu_qxxz"));
            if (has_show)
            {
                _data = null;
                UpdateDetail();
            }
            return;
        }

        // One id for each chosen position, in the order of _selects; a position not found among
        // the materials gives 0.
        int[] ids = [.. _selects.Keys.Select(pos => _materials.Find(item => item.order_by == pos)?.equip_id ?? 0)];
        // A copy, because _selects can be changed or cleared while PlayMove is still waiting to
        // send.
        var positions = new Dictionary<int, int>(_selects);
        if (is_preview)
            Mowu.SendUpgrade(1, ids, positions, true);
        else
            StartTask(MoveTask, PlayMove(ids, positions));
    }

    private IEnumerator PlayMove(int[] ids, Dictionary<int, int> positions)
    {
        // Only ticked cells of the open tab take part, and those without an effect node are passed
        // over.
        List<UINode> effects = [.. FindChild(Content).Children.Where(cell => cell.is_on)
            .Select(cell => cell.FindChild("effect", raise_error: false)).Where(effect => effect != null)];
        foreach (UINode effect in effects)
        {
            effect.rt.AnchoredPosition = Vector2.Zero;
            UIEffectManager.PlayEffect(effect, "520057");
        }
        yield return 500;

        UINode target = FindChild("left_info");
        for (int i = 0; i < effects.Count; i++)
        {
            UIEffectManager.SetEffect(effects[i], "520130");
            // The target's world position is turned into the space of the effect's parent, in
            // which the effect is moved.
            Vector3 local = effects[i].parent.Transform.InverseTransformPoint(target.Transform.Position);
            StartTask("MowuUpgradePanel.Fly" + i, TweenUtils.MovePos(effects[i].rt, new Vector2(local.X, local.Y), 0.3f));
        }
        // As long as the flight above, 0.3 seconds, so the effects are cleared once they have
        // arrived.
        yield return 300;

        effects.ForEach(effect => UIEffectManager.SetEffect(effect, ""));
        UIEffectManager.PlayEffect(FindChild("left_info/b_elf_model"), "520058");
        // Sent only now, with the ids and counts taken at the tap, whatever has been chosen since.
        Mowu.SendUpgrade(1, ids, positions, false);
    }

    private void OnPreview(M2C_MOWU_UPGRADE_PREVIEW data)
    {
        if (!has_show)
            return;
        _data = data;
        UpdateDetail();
    }

    private void OnUpgrade()
    {
        if (!has_show)
            return;
        _data = null;
        // Cleared before UpdateMaterials, whose SendUpgrade(true) then finds no choice and sends
        // nothing.
        _selects.Clear();
        foreach (UINode cell in FindChild(Content).Children)
            cell.Set(false, false);
        UpdateMaterials();
        UpdateDetail();
    }

    private void UpdateDetail()
    {
        if (!has_show || Mowu.GetChMowu() is not { } record)
            return;
        UINode list = FindChild("left_info/arrtri_info/bg/arrtri_list");
        UINodeHelper.SetText(list, "level/title", Lang.GetString("mowu_dj"));
        UINodeHelper.SetText(list, "fight/title", Lang.GetString("mowu_zj"));
        UINodeHelper.SetText(list, "level/Text1", "Lv." + record.level);
        UINodeHelper.SetText(list, "fight/Text1", record.total_fc.ToString());
        // The second column appears only when the preview reaches a higher level; a gain within
        // the level shows on the second slider alone.
        bool higher = _data != null && _data.level > record.level;
        foreach (string path in (string[])["level/pic", "fight/pic", "level/Text2", "fight/Text2"])
            UINodeHelper.SetActive(list, path, higher);
        if (higher)
        {
            UINodeHelper.SetText(list, "level/Text2", "Lv." + _data.level);
            UINodeHelper.SetText(list, "fight/Text2", _data.total_fc.ToString());
        }
        SetExp(record);
        SetRetEquips();
        RoomUtils.SetAppear(_room, DB.MowuDetailBase[record.sel_detail_id].res_id);
        RoomUtils.PlayIdle(_room);
    }

    private void SetExp(ChMowuCli record)
    {
        // No row for the next level means the companion is at the top: the bar is full, and the
        // label replaces the button.
        MowuDetailBase next = MowuModel.GetMowuDetailBase(record.level + 1);
        float now = next == null ? 1 : (float)record.exp / next.need_exp;
        // With 120 needed and 30 held the first bar stands at 0.25; a preview of 90 at the same
        // level puts the second at 0.75. A preview that gains a level fills it, and no preview
        // empties it. The cast keeps the division from being cut to a whole number.
        float after = _data == null ? 0 : _data.level > record.level || next == null ? 1 : (float)_data.exp / next.need_exp;
        FindChild<ClipSlider>("left_info/arrtri_info/exp_progress/progress_bar/silder").Value = now;
        FindChild<ClipSlider>("left_info/arrtri_info/exp_progress/progress_bar/silder2").Value = after;
        SetActive("left_info/btn_ungrade", next != null);
        SetActive("left_info/level_max", next == null);
    }

    private void SetRetEquips()
    {
        Dictionary<int, int> returns = [];
        foreach (int position in _selects.Keys)
        {
            // Skips a position that is not among the items of the open tab.
            if (_materials.Find(item => item.order_by == position) is not { } item)
                continue;
            foreach (System.Collections.DictionaryEntry entry in DB.EquipBase[item.equip_id].eat_ret_equips_val ?? [])
                PetUtils.AddVal(returns, Convert.ToInt32(entry.Key), Convert.ToInt32(entry.Value));
        }

        SetActive("left_info/arrtri_info/bg/price", returns.Count > 0);
        if (returns.Count > 0)
            SetText("left_info/arrtri_info/bg/price/Text", Lang.GetString("mowu_sjkz",
                string.Concat(returns.OrderBy(pair => pair.Key).Select(pair => SomeUtils.GetEquipIconRichTxt(pair.Key) + pair.Value + "     "))));
    }

    /// <summary>
    /// The return goes back to the spirit, also when the feeding was opened from elsewhere (a quest's tracker, an item, a hint),
    /// where its own screen is not beneath.
    /// </summary>
    protected override bool ProcessDefaultClick(string id)
    {
        if (id != CompId.BTN_BACK || UIManager.FindPanel<MowuMainPanel>() is { has_show: true })
            return base.ProcessDefaultClick(id);

        PlayHide();
        PluginMM.mowu.ShowMainPanel();
        return true;
    }

    protected override void OnClick(string id)
    {
        UINode filter = FindChild("bag_info/shaixuan_tips");
        // A tap elsewhere closes the filter. Its own boxes are excepted, and so is btn_shaixuan:
        // otherwise the filter would be closed here and ToggleFilter would open it again at once.
        if (filter.GetActive() && id is not ("shaixuan_tips" or "2" or "3" or "4" or "3006" or "3008" or "btn_shaixuan"))
            filter.SetActive(false);

        switch (id)
        {
            case "btn_shaixuan": ToggleFilter(filter); break;
            case "btn_select_all": SelectAll(); break;
            case "btn_ungrade":
                SoundManager.instance.PlayUISound(SoundDefs.JL_UP);
                SendUpgrade(false);
                break;
            case "btn_bag": PluginMM.equip.ShowEquipPanel(true); break;
        }
    }

    private void ToggleFilter(UINode filter)
    {
        bool open = !filter.GetActive();
        filter.SetActive(open);
        if (!open)
            return;
        // The boxes are set from the saved lists at each opening, so they show what btn_select_all
        // will go by.
        foreach (UINode toggle in filter.FindChild("equip_info").Children)
            toggle.Set(_quality.Contains(toggle.name), false);
        foreach (UINode toggle in filter.FindChild("item_info").Children)
            toggle.Set(_sort.Contains(toggle.name), false);
    }

    /// <summary>
    /// Builds the choice anew from the open tab. GetMaterials sorts by quality, so when more than
    /// 20 items qualify, those of the lowest quality are taken first.
    /// </summary>
    private void SelectAll()
    {
        _selects.Clear();
        List<UINode> cells = [.. FindChild(Content).Children];
        cells.ForEach(cell => cell.Set(false, false));
        int first = -1;
        for (int i = 0; i < _materials.Count && _selects.Count < MaxSelects; i++)
        {
            EquipItem item = _materials[i];
            if (EquipmentUtils.IsShengjied(item))
                continue;
            if (!IsTakenByChooseAll(item, _quality, _sort))
                continue;
            // Takes the whole stack without asking: a stack of 7 uses one cell and feeds 7.
            _selects[item.order_by] = item.stack_num;
            // Cell i shows item i; an item beyond the last cell is still chosen, only without a
            // tick.
            if (i < cells.Count)
                cells[i].Set(true, false);
            if (first < 0)
                first = i;
        }

        SetSelectNum();
        SendUpgrade(true);
        // Still -1 when no item passed the filter, which gets a tip; otherwise the list scrolls to
        // the first item taken.
        if (first < 0)
            BaseMM.notice.ShowTip(Lang.GetString("mowu_my"));
        else
            FindChild<ScrollRect>("bag_info/scroll_rect_item").MoveToIndex(first, MoveFlags.AlignMax);
    }

    /// <summary>
    /// Whether Choose all takes the item: gear by its quality, other items by their kind. The filter says so ("Choose all takes gear
    /// of quality … and these items"); a quality taken from any item fed the Books of Forms that skills are raised with while the box
    /// of books stood unticked. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public static bool IsTakenByChooseAll(EquipItem item, IReadOnlyCollection<string> qualities, IReadOnlyCollection<string> sorts) =>
        EquipmentUtils.IsEquip(item.equip_id)
            ? qualities.Contains(item.quality.ToString())
            : sorts.Contains(DB.EquipBase[item.equip_id].sort_id.ToString());

    /// <summary>
    /// Gives the cell of the first item of sort 3008 on the open tab, or null when the panel is
    /// hidden, no such item is listed, or its index has no cell.
    /// </summary>
    public UINode GetGuideNode()
    {
        if (!has_show)
            return null;
        int index = _materials.FindIndex(item => DB.EquipBase[item.equip_id].sort_id == 3008);
        UINode content = FindChild(Content);
        return index >= 0 && index < content.ChildCount ? content.GetChild(index) : null;
    }
}
