/*
 * Lists the goods of one production skill and makes the chosen one in the wanted quantity. The
 * owner sets skb and calls InitInfo, which clears the choice and draws through UpdateInfo; a tap
 * on a row sets _sel_itm and redraws. The make button starts the making with the row as its
 * context, and RecvMakeEvent sends the request from that context when the making has finished.
 * Lowered, SetInputInfo, TellLacking and StartMake are static because the cooking views use them
 * too.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>
/// The view of a production skill: what it makes, in groups; the chosen row's products and materials; the quantity, and the
/// stamina it costs. The making plays on the player, and the request leaves when it is done.
/// </summary>
public partial class LifeProduceLogic : UILogic
{
    private const int CellsInGroup = 3;

    /// <summary>The production skill shown; the panel sets it before <see cref="InitInfo"/>.</summary>
    public SkillBase skb;

    /// <summary>
    /// The chosen row, or null, which keeps the product area hidden. It is kept when the bag or the
    /// skills change.
    /// </summary>
    private ProductionItemBase _sel_itm;
    private List _pro_lt;
    private NumberInput _input;
    private ScrollRect _srt;

    public LifeProduceLogic()
    {
        Model.LifeSkillsChangeEvent.AddLisenter(UpdateInfo);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateInfo);
        ObjBehaviour.MainRoleEvent.Make.AddLisenter(RecvMakeEvent);
    }

    private static LifeSkillModel Model => PluginMM.life_skill.model;

    protected override void OnInit()
    {
        _pro_lt = FindChild<List>("info/info2/content");
        _pro_lt.KeepItems = true;
        _input = FindChild<NumberInput>("product/input_bar2");
        _srt = FindChild<ScrollRect>("scroll_rect_item");
        SetActive("product", false);
        SetActive("info/no_info", false);
    }

    /// <summary>
    /// Does nothing until OnInit has found the controls, so a call before that leaves the view
    /// untouched and has to be repeated.
    /// </summary>
    public void InitInfo()
    {
        if (_input == null)
            return;
        SetActive("product", false);
        _srt.MoveToFirst();
        (_input.MinValue, _input.MaxValue, _input.Value) = (1, 1, 1);
        // Cleared before UpdateInfo, because a row chosen under another skill would otherwise stay
        // in the product area.
        _sel_itm = null;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // The change events also arrive while the view is hidden or has no skill yet.
        if (!has_show || skb == null)
            return;
        SetHeadInfo(FindChild("info"), skb);
        _pro_lt.UpdateItems(LifeSkillModel.GetProItemsById(skb.id), SetGroup);
        UpdateLeftInfo();
    }

    /// <summary>
    /// The group must hold at least one row, as the title is read from its first. A group of two
    /// fills item1 and item2 and hides item3.
    /// </summary>
    private void SetGroup(UINode node, List<ProductionItemBase> group)
    {
        UINodeHelper.SetText(node, "name", Lang.GetString("lifeskill_produce_title", group[0].sort_str));
        for (int k = 1; k <= CellsInGroup; k++)
        {
            UINode cell = node.FindChild("item" + k);
            cell.SetActive(group.Count >= k);
            if (group.Count < k)
                continue;
            ProductionItemBase row = group[k - 1];
            UINodeHelper.SetActive(cell, "select", row == _sel_itm);
            EquipUtils.SetTitleEquipInfo4(cell, row, LifeSkillModel.GetMaxCountByItems(LifeSkillModel.GetProEquips(row.consume_equips)));
            // OnClick recognises a row by this data and makes it the chosen one.
            cell.SetData(row);
        }
    }

    public void UpdateLeftInfo()
    {
        if (_sel_itm == null)
        {
            SetActive("product", false);
            return;
        }
        SetActive("product", true);
        SetActive("product/info1", true);
        SetActive("product/info1b", false);
        EquipUtils.SetProItemInfo2(FindChild("product/info1"), LifeSkillModel.GetProEquips(_sel_itm.equip_ids), show_num: false);
        // Lowered writes the reduced counts into the items it is given. The same list is then
        // drawn and used for the limit, so the quantity offered fits the materials shown.
        List<EquipItem> materials = Lowered(LifeSkillModel.GetProEquips(_sel_itm.consume_equips));
        EquipUtils.SetProItemInfo(FindChild("product/info2"), materials, show_num: true);
        SetInputInfo(node, _input, materials, _sel_itm);
    }

    /// <summary>The first three rows of the first group, for a guide's pointer.</summary>
    public UINode GetProItem() => _pro_lt is { ItemCount: > 0 } ? _pro_lt.ItemList[0].FindChild("item1", raise_error: false) : null;

    protected override void OnClick(string id)
    {
        object data = cur_event_data.sender.data;
        if (id == "btn_product")
        {
            // The button's data is the limit written by SetInputInfo. At 4 the making starts; at 0
            // the tap names the lacking materials instead.
            if (data is int max && max > 0 && _sel_itm != null && DB.SkillBase.HasKey(_sel_itm.skill_id))
                StartMake(DB.SkillBase[_sel_itm.skill_id], _sel_itm);
            else if (_sel_itm != null)
                TellLacking(Lowered(LifeSkillModel.GetProEquips(_sel_itm.consume_equips)));
        }
        else if (data is EquipItem item)
        {
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item, false, 0);
        }
        else if (data is ProductionItemBase row)
        {
            _sel_itm = row;
            // The whole list is redrawn, not just the product area, since SetGroup draws the
            // select mark of the old and the new row.
            UpdateInfo();
        }
    }

    protected override void OnChanged(string id)
    {
        // A new quantity changes the stamina cost, which UpdateLeftInfo writes again through
        // SetInputInfo.
        if (id is "content" or "input_bar2")
            UpdateLeftInfo();
    }

    /// <summary>
    /// The context comes back in make_info when the making ends, and each view tells its own making
    /// by it: a production row here, a recipe in the book, the slot list in free-form cooking.
    /// Without a player nothing starts.
    /// </summary>
    public static void StartMake(SkillBase sbase, object context)
    {
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        if (role != null)
            role.StartMake(sbase, context);
    }

    /// <summary>The quantity is read when the making ends, so a change during it counts.</summary>
    public void RecvMakeEvent()
    {
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        // The event also fires for cooking, so the type of the context is what keeps this view
        // from answering a cook.
        if (role == null || role.make_info is not { state: ObjBehaviour.MakeInfo.Finished, context: ProductionItemBase row } || skb == null)
            return;
        Model.RequestProduce(skb.id, row.id, _input.Value);
    }
}
