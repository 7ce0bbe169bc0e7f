/*
 * Lists the tollgates and keeps track of which one, and which of its stages, is selected. UpdateUI
 * rebuilds the list, settles the selection and ends in UpdateRight, which draws the chosen stage.
 * The constructor subscribes it to changes of the tollgate record, the bag and the conditions, so
 * it can run at any time and returns at once while the panel is not shown. A choice in the list
 * passes OnPreChange, which can cancel it, before OnChanged applies it.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>The tollgate selection: every tollgate with its tickets, and for the chosen one its boss, stage, rewards and first-pass reward.</summary>
public partial class SublineMainPanel : MyPanel
{
    private const float BossAngle = 4;

    private static readonly Color s_gray = new Color32(164, 164, 164, 255);

    /// <summary>
    /// Items and difficulty of the stage drawn last; ShowRewards writes both together and compares
    /// with them on the next redraw.
    /// </summary>
    private List<EquipItem> _last_itms;
    private int _last_dif;
    /// <summary>
    /// A boss requested through SetInfo, or 0 for none; UpdateUI uses it once and clears it.
    /// </summary>
    private int _outside_boss_id;
    private int _sel_scene_id;
    private TollgateBase _sel_tg;
    private GuiAppearRoom _room;

    public SublineMainPanel() : base("single/single_panel")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        Model.SublineInfoChangeEvent.AddLisenter(UpdateUI);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateUI);
        PluginMM.condition.model.ConditionChangeEvent.AddLisenter(UpdateUI);
    }

    private static SublineModel Model => PluginMM.subline.model;

    /// <summary>The tollgate of this boss is chosen when the panel opens.</summary>
    public void SetInfo(int boss_id) => _outside_boss_id = boss_id;

    public static void SetBtnGray(UINode btn, bool is_gray)
    {
        btn.SetInteractable(!is_gray);
        // A button without an icon child is accepted and is then only switched on or off, without
        // a tint.
        if (btn.FindChild("icon", raise_error: false) is { } icon)
            icon.graphic?.SetColor(is_gray ? s_gray : Color.White);
    }

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("money_bar");
        _room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild("middle_info/role_img").raw_image);
    }

    protected override void OnShow()
    {
        // The answer arrives later and redraws through SublineInfoChangeEvent; until then UpdateUI
        // shows what the model already holds.
        Model.RequestSublineInfo();
        (_sel_scene_id, _sel_tg) = (0, null);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (!has_show)
            return;

        List<TollgateBase> rows = [.. DB.TollgateBase.Values.OrderBy(tol => tol.order_by)];
        FindChild<List>("left_info/content").UpdateItems(rows, SetTollgateInfo);
        if (rows.Count == 0)
            return;

        // Falls back to the first row only after OnShow has cleared the selection, so redraws
        // caused by events keep the player's choice.
        _sel_tg ??= rows[0];
        if (_outside_boss_id > 0)
        {
            _sel_tg = rows.Find(tol => tol.boss_id == _outside_boss_id) ?? _sel_tg;
            // Cleared after use; otherwise each later event would pull the selection back to this
            // boss.
            _outside_boss_id = 0;
        }

        FindChild<ToggleGroup>("left_info/content").SelectItemByData(_sel_tg);
        // Puts the selection on the best open stage, which is why StepDifficulty calls UpdateRight
        // and not this method.
        _sel_scene_id = Model.GetBestSceneIdByTolId(_sel_tg.id);
        UpdateRight();
    }

    private static void SetTollgateInfo(UINode node, TollgateBase tol)
    {
        int best = PluginMM.subline.model.GetBestSceneIdByTolId(tol.id);
        SceneBase stage = DB.SceneBase.HasKey(best) ? DB.SceneBase[best] : null;
        UINodeHelper.SetText(node, "text_difficulty", stage == null ? "" : stage.title + " " + stage.difficulty);
        UINodeHelper.SetText(node, "text", SomeUtils.GetEquipIconRichTxt(tol.need_equip_id) + SublineControl.Tickets(tol));
        UINodeHelper.SetTexture(node, "head/icon", DB.MonsterBase[tol.boss_id]?.pic_id);
        UINodeHelper.SetActive(node, "lock_cycle", IsLocked(tol));
        UINodeHelper.SetActive(node, "select", true);
        // OnRedFlag reads this tollgate back from the node to decide on the row's own dot.
        UINodeHelper.SetData(node, "red_dot", tol);
    }

    /// <summary>
    /// A condition_id of 0 means that the tollgate has no condition and is open.
    /// </summary>
    private static bool IsLocked(TollgateBase tol) =>
        tol.condition_id != 0 && !PluginMM.condition.model.IsConditionComplete(tol.condition_id);

    protected override void OnPreChange(string id)
    {
        if (id != "content" || cur_event_data.sender.data is not TollgateBase tol || !IsLocked(tol))
            return;
        BaseMM.notice.ShowTip(DB.ConditionBase[tol.condition_id]?.intro);
        cur_event_data.canceled = true;
    }

    protected override void OnChanged(string id)
    {
        if (id != "content" || FindChild<ToggleGroup>("left_info/content").GetSelectedData<TollgateBase>() is not { } tol)
            return;
        if (IsLocked(tol))
            BaseMM.notice.ShowTip(DB.ConditionBase[tol.condition_id]?.intro);
        _sel_tg = tol;
        _sel_scene_id = Model.GetBestSceneIdByTolId(tol.id);
        UpdateRight();
    }

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        if (from.name == "role_img")
            RoomUtils.RotateY(_room, from, ti);
    }

    protected override void OnRedFlag(UINode node)
    {
        if (node.FindData<TollgateBase>(5) is { } tol)
        {
            node.SetActive(Model.FindCanFetchRewardScene(tol.id) > 0);
            return;
        }
        // Nodes in the reward list are left untouched; the other nodes without a tollgate of their
        // own follow the selected one.
        if (node.IsChildOf("reward_list"))
            return;
        node.SetActive(_sel_tg != null && Model.FindCanFetchRewardScene(_sel_tg.id) > 0);
    }
}
