/*
 * Lets the player browse mounts, previews the chosen one under the character and offers what its
 * state allows: train, try, buy or use. OnShow clears the selection, copies the character's looks
 * and calls UpdateUI, which fills the list, settles the selected row and hands over to
 * UpdateDetail. UpdateDetail draws the preview and stores an action number on each button it
 * shows; OnClick reads that number back to decide which request or dialog follows. Requests change
 * nothing here directly: the panel redraws when HorseInfoChangeEvent fires. CopyLooks has to
 * succeed once before UpdateModel can show anything, and OnHide takes the temporary look off
 * again.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The mounts: the list of all of them, and the chosen one under the player, with its privileges and what can be done with it.</summary>
public class HorseMainPanel : MyPanel
{
    private const string RepaintKey = "HorseMainPanel.OnUpdate";
    private const int RepaintMs = 500;
    private const string List = "wings_change_panel/content";
    /// <summary>
    /// Actions carried by btn_buy1. The numbers overlap with those of btn_buy2 below, so an action
    /// means something only together with the button's name: 1 is Train here but Use there.
    /// </summary>
    private const int Train = 1, Try = 2, BuyForGood = 3;
    private const int Use = 1, Buy = 2;

    /// <summary>The preview's looks, shared by every panel that shows the player on a mount.</summary>
    public static RoleItemAppearData _tmp_appear;
    public static RoleAppearData _tmp_rad;

    /// <summary>
    /// Null from OnShow until UpdateUI picks a row, which makes each opening start from the first
    /// row unless SetInfo asked for another.
    /// </summary>
    private HorseBase _sel_hb;
    /// <summary>
    /// The mount requested through SetInfo, or 0 for none. UpdateUI uses it once and resets it, so
    /// later updates keep the player's own choice.
    /// </summary>
    private int _out_sel_id;

    public HorseMainPanel() : base("mounts/mounts_main")
    {
        _depth = PanelDepth.Normal;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        Horses.HorseInfoChangeEvent.AddLisenter(UpdateUI);
    }

    private static HorseModel Horses => PluginMM.horse.model;

    public void SetInfo(int horse_id) => _out_sel_id = horse_id;

    protected override void OnInit() => AddLogic<MoneyBar>("money_bar");

    protected override void OnShow()
    {
        PluginMM.mainRole.GetMainRole()?.StopNow();
        PanelLookSelfUtils.LookSelf(this);
        _sel_hb = null;
        CopyLooks();
        UpdateUI();
    }

    protected override void OnHide() => PluginMM.mainRole.GetMainRole()?.ClearTempApepar();

    protected override void OnUpdate()
    {
        if (TimeUtils.CheckFreq(RepaintKey, RepaintMs))
            FindChild<List>(List).RepaintItems();
    }

    protected override void OnDrag(UINode from, TouchInfo ti) => PanelLookSelfUtils.RotateCamera(from, ti);

    /// <summary>The looks are taken from the character afresh, so that a change of outfit shows.</summary>
    public static void CopyLooks()
    {
        // Without a main role the previous copies stay as they are, or stay null on the first
        // call.
        if (PluginMM.mainRole.GetMainRoleAppear() is not { } role)
            return;
        _tmp_appear = new RoleItemAppearData();
        ConvertUtils.UpdateEntity(_tmp_appear, role.item_appear_data ?? new RoleItemAppearData());
        _tmp_rad = new RoleAppearData();
        TypeUtils.SimpleCopy(role, _tmp_rad);
        // UpdateModel writes the mount and its colour into this object, so it must be separate
        // from the character's own horse_appear_data.
        _tmp_rad.horse_appear_data = new HorseAppearData();
        ConvertUtils.UpdateEntity(_tmp_rad.horse_appear_data, role.horse_appear_data ?? new HorseAppearData());
    }

    /// <summary>Shows the player on the mount, or on none for 0.</summary>
    public static void UpdateModel(int horse_id)
    {
        if (_tmp_rad == null)
            CopyLooks();
        // CopyLooks may have returned without making a copy, so a second check is needed before
        // the fields are used.
        if (_tmp_rad == null)
            return;
        _tmp_rad.item_appear_data = _tmp_appear;
        _tmp_rad.horse_appear_data.horse_id = horse_id;
        // The colour belongs to the mount and changes along with the id; for 0 it is emptied, so
        // none is left over from the mount shown before.
        _tmp_rad.horse_appear_data.color = horse_id > 0 ? DB.HorseBase[horse_id]?.res_color ?? "" : "";
        PluginMM.mainRole.GetMainRole()?.ChangeTempAppear(_tmp_rad);
    }

    public void UpdateUI()
    {
        // The event listener is added in the constructor and can be called while the panel is
        // hidden; OnShow calls this again, so nothing is missed.
        if (!has_show)
            return;
        List<HorseBase> rows = Horses.GetShowHorseLt();
        UINode list = FindChild(List);
        list.list.UpdateItems(rows, EquipUtils.SetHorseInfo);

        HorseBase selected;
        if (_out_sel_id >= 1)
        {
            // An id that is not among the rows, such as a hidden mount's, gives null: the request
            // is used up and the earlier selection stays.
            selected = rows.Find(row => row.id == _out_sel_id);
            _out_sel_id = 0;
        }
        else
        {
            // The first row is the mount in use, if there is one, because GetShowHorseLt sorts it
            // to the front.
            selected = _sel_hb != null ? rows.Find(row => row.id == _sel_hb.id) : rows.FirstOrDefault();
        }

        if (selected == null)
            return;
        _sel_hb = selected;
        list.ToggleGroup.SelectItemByData(selected);
        UpdateDetail();
    }

    protected override void OnPreChange(string id)
    {
        // Rows with id 0 are the fillers that pad a short list to five; refusing the change keeps
        // the present mount selected.
        if (id == "content" && cur_event_data.node?.data is HorseBase { id: 0 })
        {
            CancelChange();
            BaseMM.notice.ShowTip(Lang.GetString("horse_lock_tip"));
        }
    }

    protected override void OnChanged(string id)
    {
        if (id != "content" || FindChild(List).ToggleGroup.GetSelectedData<HorseBase>() is not { id: > 0 } row)
            return;
        _sel_hb = row;
        UpdateDetail();
    }

    private void UpdateDetail()
    {
        HorseBase hb = _sel_hb;
        if (hb is not { id: > 0 })
            return;
        UpdateModel(hb.id);
        ChHorse owned = Horses.GetHorse(hb.id);
        UINode panel = FindChild("btn_panel");
        UINodeHelper.SetText(panel, "neme_info/text", hb.name);
        string title = hb.name + " " + (owned != null ? "Lv." + owned.level : "");

        // Everything is hidden first, so each branch below only has to turn on what its case
        // needs.
        foreach (string button in (string[])["lock", "btn_ride", "btn_buy1", "btn_buy2"])
            UINodeHelper.SetActive(panel, button, false);
        string buy_for_good = Lang.GetString("horse_yj") + SomeUtils.GetEquipIconRichTxt(EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD) + "X" + hb.gold;
        if (Horses.IsUsable(hb.id))
        {
            HorseUpgradeBase level = HorseRules.GetLevelRow(hb.id, owned.level);
            // A mount held for a limited time offers permanent purchase in the place of training;
            // only one without an expiry reaches the Train case.
            if (owned.expire > 0)
                SetButton(panel, "btn_buy1", buy_for_good, BuyForGood);
            else if (hb.is_upgrade > 0 && level is { upgrade_exp: >= 1 })
                SetButton(panel, "btn_buy1", Lang.GetString("horse_upgrade"), Train);
            SetButton(panel, "btn_buy2", Lang.GetString("horse_swqc"), Use);
            // The mount in use keeps its button, but grey: there is nothing to make it, and a tap says how to ride it instead.
            if (Horses.IsHorseSelf(hb.id))
                panel.FindChild("btn_buy2").graphic?.SetShowType(GraphicShowType.Gray);
            // A missing level row counts as the top level too, as does one whose upgrade_exp is
            // below 1.
            if (level is not { upgrade_exp: >= 1 })
                title += Lang.GetString("horse_max_level");
        }
        else if (!string.IsNullOrEmpty(hb.source) && (owned != null || hb.gold < 1))
        {
            UINodeHelper.SetActive(panel, "lock", true);
            UINodeHelper.SetText(panel, "lock/text", hb.source);
        }
        else if (owned == null && hb.gold >= 1)
        {
            SetButton(panel, "btn_buy1", Lang.GetString("horse_tyb", 1, SomeUtils.GetEquipIconRichTxt(EquipDefs.EQUIP_ID_HORSE_TRY)), Try);
            SetButton(panel, "btn_buy2", buy_for_good, Buy);
        }
        else
        {
            // Reached only with an empty source text, for instance by a mount whose time has run
            // out: it is still in the record, so it gets no trial, only the purchase.
            SetButton(panel, "btn_buy1", buy_for_good, BuyForGood);
        }

        SetText("info1/horse_name", title);
        SetText("info1/Text", hb.info);
        SetText("info2/horse_name", Lang.GetString("horse_zytq"));
        SetText("info2/Text", Horses.GetPrivilegeIntro(hb));
    }

    private static void SetButton(UINode panel, string name, string text, int action)
    {
        UINode button = panel.FindChild(name);
        button.SetActive(true);
        button.SetData(action);
        // Puts the colour back, since the button may still be grey from a mount in use shown
        // before. The greying in UpdateDetail therefore has to come after this call.
        button.graphic?.SetShowType(GraphicShowType.Default);
        UINodeHelper.SetText(button, "Text", text);
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        // Tapping an owned row still marked new tells the server it has been seen; the mark goes
        // when RecvClickHorse handles the answer.
        if (sender.data is HorseBase { id: > 0 } row && Horses.GetHorse(row.id) is { is_new: > 0 })
            Horses.RequestClickHorse(row.id);

        if (_sel_hb is not { id: > 0 } hb)
            return;
        // Senders without a number, such as list rows, give 0, which matches none of the actions.
        int action = sender.data is int value ? value : 0;
        switch (id)
        {
            case "btn_buy1" when action == Train: UIManager.ShowPanel<HorseUpTipPanel>().SetInfo(hb.id); break;
            case "btn_buy1" when action == Try:
                SimpleAlert.ShowOkCancel(Lang.GetString("horse_buytips1", SomeUtils.GetEquipIconRichTxt(EquipDefs.EQUIP_ID_HORSE_TRY), hb.name),
                    () => Horses.RequestTryHorse(hb.id));
                break;
            case "btn_buy1" when action == BuyForGood:
            case "btn_buy2" when action == Buy:
                SimpleAlert.ShowOkCancel(Lang.GetString("horse_buytips", hb.gold, hb.name), () => Horses.RequestBuyHorse(hb.id));
                break;
            case "btn_buy2" when action == Use:
                if (Horses.IsHorseSelf(hb.id))
                    BaseMM.notice.ShowTip(Lang.GetString("horse_owned"));
                else
                    Horses.RequestSetHorse(hb.id);
                break;
            case "btn_overview": UIManager.ShowPanel<HorseTqPanel>(); break;
            case "btn_color": PluginMM.dye.ShowSelectHorse(); break;
        }
    }
}
