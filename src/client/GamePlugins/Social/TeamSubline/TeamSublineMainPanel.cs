/*
 * Draws the team dungeon panel in steps that wait for the server. OnShow clears the selection and
 * asks for today's target; the reply runs UpdateUI and then UpdateRight, which picks a scene, asks
 * for its info and stops. The reply to that raises another event, and the same path now reaches
 * the Show methods. Changes to the role or the package take this path too, so every step must bear
 * being repeated.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>The team dungeon panel: today's boss, its difficulties, the rewards, the runs the tickets pay for, and the start.</summary>
public sealed partial class TeamSublineMainPanel : MyPanel
{
    private const string NewItemEffect = "520086";
    private const float BossTurn = 10;

    /// <summary>
    /// The boss asked for through SetInfo, 0 for none; the first UpdateUI that knows today's target
    /// uses it up.
    /// </summary>
    private int _outside_boss_id;
    /// <summary>
    /// 0 until UpdateRight picks a scene; after that StepDifficulty moves it.
    /// </summary>
    private int _sel_scene_id;
    /// <summary>
    /// 0 marks that the spinner has not had its starting value since the panel opened.
    /// </summary>
    private int _sel_times;
    private List<EquipItem> _last_itms;
    /// <summary>
    /// 0 after each opening, which keeps ComparedWith from using rewards of an earlier visit.
    /// </summary>
    private int _last_dif;

    // The list shown before a step up in difficulty, whose items the new cells are compared with; null when no step up is shown.
    private List<EquipItem> _gains_from;
    private GuiAppearRoom _room;

    public TeamSublineMainPanel() : base("mulit_stage/mulit_panel")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
    }

    private static TeamSublineModel Dungeons => PluginMM.team_subline.model;

    private static Character Role => PluginMM.role.model.role;

    /// <summary>Opens on a boss: another than today's first shows the list of bosses.</summary>
    public void SetInfo(int boss_id) => _outside_boss_id = boss_id;

    protected override void Created()
    {
        base.Created();
        // These listeners are added at creation, not at each show, so events can arrive while the
        // panel is hidden; UpdateUI checks has_show for that.
        Dungeons.TeamSublineTargetChangeEvent.AddLisenter(UpdateUI);
        Dungeons.TeamSublineSceneInfoChangeEvent.AddLisenter(UpdateUI);
        PluginMM.role.model.OnRoleAttrUpdateEvent.AddLisenter(UpdateUI);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateUI);
    }

    protected override void OnInit()
    {
        SetActive("btn_list", false);
        SetActive("right_info/btn_search", false);
        AddLogic<MoneyBar>("money_bar");
        _room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild("role_img").raw_image);
        _room.ViewType = AppearViewType.All;
        SetInteractable("input_bar/text", false);
    }

    protected override void OnShow()
    {
        (_last_dif, _sel_scene_id, _sel_times) = (0, 0, 0);
        // Dropping the old info makes UpdateRight ask again at each opening, even for the same
        // scene, so the run limit is fresh.
        Dungeons.ts_info = null;
        Dungeons.RequestGetTargetId();
        // A target known from an earlier opening is shown at once; without one this returns early
        // and the reply draws the panel.
        UpdateUI();
    }

    private TeamTargetBase Target => Dungeons.GetCurttb();

    private MonsterBase Boss => Target is { monster_id: > 0 } target ? DB.MonsterBase[target.monster_id] : null;

    public void UpdateUI()
    {
        if (!has_show || Target is not { } target)
            return;

        // Asked for boss 12 while today's is 15, the panel opens the boss list; with equal ids it
        // does not.
        if (_outside_boss_id > 0 && _outside_boss_id != target.monster_id)
            PluginMM.team_subline.ShowBossTargetsPanel();
        // Cleared so that later refreshes do not open the list again.
        _outside_boss_id = 0;
        SetText("boss_name/text", Boss?.nick);
        UpdateRight();
    }

    private void UpdateRight()
    {
        if (Dungeons.today_target_id == 0 || Target is not { } target)
            return;
        // Chosen once per opening, so a difficulty the player stepped to survives later refreshes.
        if (_sel_scene_id == 0)
            _sel_scene_id = TeamSublineModel.GetBestByTjZl(target);
        // Keeps the team's target in line with the selection; when both ids already match, nothing
        // is called.
        if (PluginMM.team.model.team is { } team && (team.target_id != target.id || team.scene_id != _sel_scene_id))
            PluginMM.team.model.UpdateTeamTarget(target.id, _sel_scene_id);
        // The reply stores ts_info and raises an event that leads back here, where the ids now
        // match and drawing goes on. A reply for a scene no longer selected only causes another
        // request. The Show methods below rely on ts_info being set.
        if (Dungeons.ts_info == null || Dungeons.ts_info.scene_id != _sel_scene_id)
        {
            Dungeons.RequestSceneInfo(_sel_scene_id);
            return;
        }

        SceneBase scene = DB.SceneBase[_sel_scene_id];
        if (scene == null)
            return;
        ShowBoss(scene);
        ShowPower(scene);
        ShowDifficulty(scene, target);
        ShowRewards(scene);
        ShowTimes(scene);
    }

    private void ShowBoss(SceneBase scene)
    {
        MonsterBase boss = Boss;
        SetText("name_info/title", boss?.nick + "：" + scene.title);
        SetText("name_info/text", boss?.boss_intro);
        // The texts are set even without a boss, but the model view needs its res_id.
        if (boss == null)
            return;
        RoomUtils.SetAppear(_room, boss.res_id);
        RoomUtils.SetRotationY(_room, BossTurn);
        RoomUtils.PlayIdle(_room);
    }

    private void ShowPower(SceneBase scene)
    {
        SetText("mypower_info/title", Lang.GetString("subline_my_fight"));
        SetText("mypower_info/Text", Role.fight_capacity.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText("referralpower_info/title", Lang.GetString("subline_tj_fight"));
        // The same test as in StartRun: equal strength is not weak. Greying is the visible side,
        // and StartRun still refuses with a tip.
        bool is_weak = Role.fight_capacity < scene.tj_power;
        string power = scene.tj_power.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetText("referralpower_info/Text", is_weak ? "<color=red1>" + power + "</color>" : power);
        UIGray.Set(node, "btn_go", is_weak);
    }

    private void ShowDifficulty(SceneBase scene, TeamTargetBase target)
    {
        SetText("diff_select/text", Lang.GetString("subline_dif") + scene.difficulty);
        UIGray.Set(node, "diff_select/btn_red2", scene.difficulty == 1);
        // The step up is greyed on the last scene of sort_scene_ids, the order StepDifficulty
        // walks; without such an order it is not greyed.
        UIGray.Set(node, "diff_select/btn_add2", target.sort_scene_ids is { Length: > 0 } order && order[^1] == scene.id);
    }

    private void ShowTimes(SceneBase scene)
    {
        NumberInput spinner = FindChild<NumberInput>("input_bar");
        int max_times = Dungeons.ts_info.max_times;
        // The first draw after opening starts at the maximum, so a max_times of 3 puts 3 in the
        // spinner. Later redraws keep the player's own number.
        if (_sel_times == 0)
        {
            _sel_times = max_times;
            spinner.Value = _sel_times;
        }
        // With a maximum of 0 the field would stay 0, and each redraw would count as the first
        // again.
        if (_sel_times == 0)
            _sel_times = 1;
        spinner.MinValue = 1;
        // Held at 1 or more so that the range does not end below its minimum.
        spinner.MaxValue = Math.Max(1, max_times);
        if (spinner.Value > max_times)
            spinner.Value = max_times;

        // Two runs at 3 tickets each need 6; with 5 held the cost turns red.
        int needed = spinner.Value * scene.ticket_equip_num;
        string cost = needed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (PluginMM.equip.model.GetEquipNumByTableId(scene.ticket_equip_id) < needed)
            cost = "<color=red1>" + cost + "</color>";
        SetText("price2", Lang.GetString("teamsubline_xh") + TeamSublineModel.TicketText(scene.ticket_equip_id) + cost);
        SetText("price", "");
    }
}
