/*
 * Shows the current placement and leads to the panels and requests that change it. Opening it only
 * asks the server for the state; UpdateUI draws the panel when the model's info or the role's
 * level changes. Clicks are told apart by node id, and a click on a reward cell by the item id
 * that SetReward stored on it. Quick placement is checked against the placed monster before
 * PlaceQuickPanel opens.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>
/// The placement: the placed monster and its scene, the fighting time left, the income coefficient, what one kill brings,
/// the offline switch, and the ways to a new monster, a quick placement and more fighting time.
/// </summary>
public partial class PlacePanel : MyPanel
{
    private const int TimeItemSort = EquipDefs.BAOXIANG_SORT_ID_PLACE_ADDTIME;

    public PlacePanel() : base("place/place_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        // Subscribed from construction on, so both events can arrive while the panel isn't
        // showing; UpdateUI therefore checks has_show first.
        Model.InfoChangeEvent.AddLisenter(UpdateUI);
        PluginMM.role.model.LevelUpdateEvent.AddLisenter(UpdateUI);
    }

    private static PlaceModel Model => PluginMM.place.model;

    private static int OwnDefence => PluginMM.role.model.role.defence;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        SetActive("left_info/no_privilege", false);
        SetActive("left_info/mounts_text", false);
        SetActive("left_info/elt_info", false);
    }

    // The mount's privileges are worked out but not offered: the mount that grants them can't be had.
    protected override void OnUpdate() => SetActive("left_info/mounts_info", false);

    /// <summary>
    /// Nothing is drawn here: the contents wait for UpdateUI, which the model's change event calls.
    /// </summary>
    protected override void OnShow() => Model.SendInfoGet();

    public void UpdateUI()
    {
        if (!has_show || Model.info is not { } info)
            return;

        int left = info.max_place_ttime - info.place_ttime;
        SetText("left_info/stronger_progress/value", TimeUtils.Format_Time_By_Seconds(left, false));
        // The cast to float keeps the fraction that integer division would lose: 21600 left of
        // 28800 gives 0.75. A maximum of 0 shows an empty bar instead of dividing by zero.
        FindChild<ClipSlider>("left_info/stronger_progress/img_progress").SetValues(0, info.max_place_ttime == 0 ? 0 : (float)left / info.max_place_ttime);
        FindChild<Toggle>("viewstack/toggle_switch").IsOn = info.is_open_offplace > 0;
        // The time and the switch above don't depend on a monster, so they are refreshed even when
        // the placed id isn't in the table; the rest is left as it was.
        if (!DB.MonsterBase.HasKey(info.sel_monster_id))
            return;

        MonsterBase mb = DB.MonsterBase[info.sel_monster_id];
        PlaceUtils.SetMonsterItem(FindChild("viewstack/setup_info/head"), mb);
        string scene = DB.SceneBase.HasKey(info.sel_scene_id) ? DB.SceneBase[info.sel_scene_id].title : "";
        SetText("viewstack/setup_info/name", scene + "-" + mb.nick);
        SetText("viewstack/setup_info/lev", "Lv." + mb.level);
        string power = Lang.GetString("place_tj", mb.tj_defence);
        SetText("viewstack/setup_info/power", OwnDefence < mb.tj_defence ? ColorDefs.AddRed1(power) : power);

        float coeff = Model.GetCoeff(mb.id);
        // A coefficient of 1 means full income, so the decline notice appears only below it.
        SetActive("decline_info", coeff < 1);
        SetText("decline_info/decline_text", PlaceUtils.DeclineText(coeff));
        FindChild<List>("viewstack/reward_list").UpdateItems(PlaceUtils.KillRewards(mb, coeff), SetReward);
        ShowMountPrivileges();
        ShowSpiritPrivileges();
    }

    /// <summary>
    /// Also used by PlaceSelectPanel for its reward list, so it must not rely on this panel's
    /// state.
    /// </summary>
    public static void SetReward(UINode node, EquipItem item)
    {
        // The copy carries only the id, leaving stack_num out; the amount is written separately
        // below, and just for experience and silver.
        EquipUtils.SetEquipItemNoType(node, new EquipItem { equip_id = item.equip_id });
        bool counted = item.equip_id is EquipDefs.VIRTUAL_EQUIP_ID_EXP or EquipDefs.VIRTUAL_EQUIP_ID_SILVER;
        UINodeHelper.SetActive(node, "number", counted);
        if (counted)
            UINodeHelper.SetText(node, "number", PlaceUtils.ConvertToKM(item.stack_num));
        // OnClick looks for exactly this int to open the item's tips, so the stored type and the
        // test there must change together.
        node.SetData(item.equip_id);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_replace":
                PluginMM.place.ShowSelectPanel();
                return;
            case "btn_details":
                SimpleAlert2.ShowHelp(Lang.GetString("place_bz"));
                return;
            case "btn_fast":
                QuickPlace();
                return;
            case "btn_add":
                AddTime();
                return;
            case "icon_horse":
                PluginMM.horse.ShowMainPanel(HorseDefs.PRIVILEGE_HORSE_ID);
                return;
            case "icon_elf":
                PluginMM.mowu.ShowMainPanel();
                return;
        }
        if (cur_event_data.sender.data is int equip_id)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, new EquipItem { equip_id = equip_id });
    }

    /// <summary>
    /// Defence is checked first, then income, so a monster failing both gives the defence message.
    /// Only a coefficient of exactly 0 stops the player here; a reduced one such as 0.5 still opens
    /// the offer. An id missing from the table skips the defence check.
    /// </summary>
    private static void QuickPlace()
    {
        int monster = Model.GetSelMonsterId();
        if (DB.MonsterBase.HasKey(monster) && OwnDefence < DB.MonsterBase[monster].tj_defence)
            AskToChange("place_dq");
        else if (Model.GetCoeff(monster) == 0)
            AskToChange("place_yy");
        else
            UIManager.ShowPanel<PlaceQuickPanel>();
    }

    private static void AskToChange(string text_id) => SimpleAlert.Show(Lang.GetString(text_id), Lang.GetString("place_gh"),
        Lang.GetString("btn_cancel"), PluginMM.place.ShowSelectPanel, PanelDepth.SysAlert);

    private static void AddTime()
    {
        List<EquipItem> items = PluginMM.equip.model.GetEquipsBySortId(TimeItemSort);
        if (items.Count > 0)
        {
            // One tap uses the first matching item held; with none, the tips of the standard time
            // item open with its sources shown.
            PluginMM.equipment.UseItem(items[0]);
            return;
        }
        BaseMM.notice.ShowTip(Lang.GetString("equipment_djbz"));
        PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, new EquipItem { equip_id = PlaceDefs.ID_PLACE_ADDTIME }, show_source: true);
    }

    protected override void OnChanged(string id)
    {
        if (id != "toggle_switch")
            return;
        bool on = cur_event_data.sender.toggle.IsOn;
        BaseMM.notice.ShowTip(Lang.GetString(on ? "place_yq" : "place_yt"));
        // The server takes the switch as 1 or 0, matching is_open_offplace, which UpdateUI reads
        // as on when above 0.
        Model.SendSetOffPlace(on ? 1 : 0);
    }

    /// <summary>
    /// The replace button is marked by either of two prompts, the quick button by at least one free
    /// placement left. Before info has arrived the quick button stays unmarked.
    /// </summary>
    protected override void OnRedFlag(UINode node)
    {
        if (node.IsChildOf("btn_replace"))
            node.SetActive(PluginMM.prompt.model.HasRedDot(PromptDefs.PROMPT_SORT_ID_OPEN_NEWOUTDOOR) ||
                           PluginMM.prompt.model.HasRedDot(PromptDefs.PROMPT_SORT_ID_PLACE_OFFLINE_MONSTER));
        else if (node.IsChildOf("btn_fast"))
            node.SetActive(Model.info != null && PlaceModel.FreeQuickCount(Model.info.en_quick_place_cnt, Model.info.max_quick_place_cnt) >= 1);
    }
}
