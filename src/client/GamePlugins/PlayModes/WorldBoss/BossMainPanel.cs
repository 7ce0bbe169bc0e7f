using entity;
using fast_ui;
using mygui;
using room;

/// <summary>
/// The world-boss screen: every world boss as a head on the left; on the right the chosen one in a preview, with its level, scene,
/// killed mark, the time until it comes back and its reward groups; a boss with a shadow form has a second tab for that form.
/// </summary>
public partial class BossMainPanel : MyPanel
{
    private const int HeadSlots = 6;

    /// <summary>A <c>monster_id</c> to select when the panel opens; 0 for none.</summary>
    private int _outside_boss_id;

    /// <summary>An <c>anying_boss_id</c> to select when the panel opens; 0 for none.</summary>
    private int _outside_ay_boss_id;

    private WorldBossBase _sel_wb;

    /// <summary>The right side's tab: 0 the world boss, 1 its shadow form.</summary>
    private int _left_sel_idx;

    /// <summary>Open on the shadow view; consumed by the first right-side refresh that has the boss's state.</summary>
    private bool _is_anying;

    private GuiAppearRoom _room;

    public BossMainPanel() : base("boss/boss_panel")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        Model.GetBossInfoEvent.AddLisenter(UpdateUI);
    }

    private static WorldBossModel Model => PluginMM.world_boss.model;

    public void SetBossId(int boss_id) => _outside_boss_id = boss_id;

    public void SetAyBossId(int boss_id) => _outside_ay_boss_id = boss_id;

    public void SetAnAnying() => _is_anying = true;

    protected override void OnInit() => AddLogic<MoneyBar>("money_bar");

    protected override void OnShow()
    {
        _room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild("boss_model").raw_image);
        _room.ViewType = AppearViewType.All;
        _left_sel_idx = 0;
        _sel_wb = null;
        Model.SendGetInfos();
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (!has_show)
            return;

        List<WorldBossBase> rows = [.. DB.WorldBossBase.Values];
        while (rows.Count < HeadSlots)
            rows.Add(new WorldBossBase());
        FindChild<List>("left_info/content").UpdateItems(rows, SetHeadInfo);

        _sel_wb ??= Preselect(rows);
        if (_sel_wb != null)
            FindChild<ToggleGroup>("left_info/content").SelectItemByData(_sel_wb);
        UpdateRight();
    }

    // A preselection is used once; one that matches no row leaves nothing selected until the next refresh takes the first row.
    private WorldBossBase Preselect(List<WorldBossBase> rows)
    {
        List<WorldBossBase> real = rows.FindAll(row => row.id != 0);
        if (_is_anying)
            return real.Find(row => row.anying_boss_id >= 1);
        if (_outside_boss_id >= 1)
        {
            int wanted = _outside_boss_id;
            _outside_boss_id = 0;
            return real.Find(row => row.monster_id == wanted);
        }

        if (_outside_ay_boss_id >= 1)
        {
            int wanted = _outside_ay_boss_id;
            _outside_ay_boss_id = 0;
            return real.Find(row => row.anying_boss_id == wanted);
        }

        return real.FirstOrDefault();
    }

    public static void SetHeadInfo(UINode node, WorldBossBase wbb)
    {
        bool is_filler = wbb.id == 0;
        UINodeHelper.SetActive(node, "pic_unknown", is_filler);
        UINodeHelper.SetActive(node, "icon", !is_filler);
        UINodeHelper.SetActive(node, "select", !is_filler);
        if (is_filler)
            return;

        bool shadow = wbb.anying_boss_id != 0 && PluginMM.world_boss.model.GetBossInfo(wbb.id) is { is_anying: >= 1 };
        UINodeHelper.SetTexture(node, "icon", DB.MonsterBase[shadow ? wbb.anying_boss_id : wbb.monster_id]?.pic_id);
    }

    protected override void OnPreChange(string id)
    {
        if (id != "content" || cur_event_data.node?.data is not WorldBossBase { id: 0 })
            return;
        BaseMM.notice.ShowTip(Lang.GetString("horse_lock_tip"));
        CancelChange();
    }

    protected override void OnChanged(string id)
    {
        switch (id)
        {
            case "tap_bar":
                _left_sel_idx = Math.Max(0, FindChild<ToggleGroup>("tap_bar").GetSelectedIndex());
                UpdateRight();
                break;
            case "content":
                _sel_wb = FindChild<ToggleGroup>("left_info/content").GetSelectedData<WorldBossBase>();
                _left_sel_idx = 0;
                UpdateRight();
                break;
        }
    }

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        if (from.name == "boss_model")
            RoomUtils.RotateY(_room, from, ti);
    }

    protected override void OnClick(string id)
    {
        SomeUtils.ShowEquipTip(cur_event_data.sender?.data);
        switch (id)
        {
            case "btn_tips":
                SimpleAlert2.ShowHelp(Lang.GetString("world_boss_gs2"));
                break;
            case "btn_go" when _sel_wb != null:
                PlayHide();
                BaseMM.notice.ShowTip(Lang.GetString("world_boss_forward"));
                PluginMM.autoPlay.StartDoWorldBoss(_sel_wb);
                break;
        }
    }
}
