/*
 * Shows the player's season standing beside rotating previews of the character and up to two fight
 * pets, and opens the other arena panels. OnShow requests the info and builds the previews at
 * once; the figures follow when TiantiInfoChangeEvent calls OnGetInfo. That also sets _end_time,
 * which OnUpdate counts down once a second and OnHide clears. The red dots are decided in
 * OnRedFlag from the model and from _is_click_left, which lasts for one showing.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>The arena's lobby: the season standing with the character and its fight pets, and the ways into the arena's panels.</summary>
public class TiantiMainPanel : MyPanel
{
    private const int ClickGapMs = 500;
    private const int SecondMs = 1000;
    private const int SearchDepth = 10;
    private const float PetDistance = 0.6f;

    private static readonly string[] EmptiedTexts =
    [
        "left_panel/score_info/value", "left_panel/ranking_info/number", "left_panel/times", "left_panel/detail_info/zhanli/value",
        "left_panel/detail_info/total/value", "left_panel/detail_info/win/value", "left_panel/detail_info/lose/value",
        "left_panel/detail_info/win_rate/value",
    ];

    /// <summary>
    /// The rooms are created at first need and then reused by later shows.
    /// </summary>
    private GuiAppearRoom _role_room;
    private GuiAppearRoom _pet_room1;
    private GuiAppearRoom _pet_room2;

    /// <summary>The season's end in server seconds; 0 for none.</summary>
    private int _end_time;

    /// <summary>The records were opened while this panel is shown: their red dot stays off until it shows again.</summary>
    private bool _is_click_left;

    public TiantiMainPanel() : base("high_ladder_war/high_ladder_panel")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        Model.TiantiInfoChangeEvent.AddLisenter(OnGetInfo);
    }

    private static TiantiModel Model => PluginMM.tianti.model;

    private static bool InArena => PluginMM.scene.model.scene_base?.scene_sort_id == SceneDefs.SCENE_SORT_ID_TIANTI_SCENE;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("money_bar");
        // Blanks the prefab's texts, which would otherwise be visible until the first info
        // arrives.
        foreach (string path in EmptiedTexts)
            SetText(path, "");
        SetActive("right_panel/btn_reward2/bubble", false);
    }

    protected override void OnShow()
    {
        _is_click_left = false;
        Model.RequestGetInfo();
        ShowPreviews();
    }

    private void ShowPreviews()
    {
        // Only the room is created once; the appearance below is set on every show, so a change of
        // looks since the last one is picked up.
        if (_role_room == null)
        {
            _role_room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild("model/role_model").raw_image);
            (_role_room.ViewType, _role_room.Adjust.angle_y, _role_room.Adjust.distance) = (AppearViewType.All, -10, 0.8f);
        }
        RoomUtils.SetAppear(_role_room, PluginMM.role.GetMainRolePanelAppearData());
        RoomUtils.PlayIdle(_role_room);

        List<SimpleChPet> pets = PluginMM.pet.model.GetFightPets(true);
        // A missing pet is passed as null, which hides its image: with one fight pet, pet_model1
        // shows and pet_model2 does not.
        ShowPet(ref _pet_room1, "pet_model1", pets.Count > 0 ? pets[0] : null);
        ShowPet(ref _pet_room2, "pet_model2", pets.Count > 1 ? pets[1] : null);
    }

    /// <summary>
    /// The room is passed by reference because the first call with a drawable pet creates it and
    /// must store it in the caller's field.
    /// </summary>
    private void ShowPet(ref GuiAppearRoom room, string path, SimpleChPet pet)
    {
        UINode image = FindChild(path);
        // A pet whose id has no table row counts as absent, since its res_id is read from that row
        // below.
        bool shown = pet != null && DB.PetBase.HasKey(pet.pet_id);
        image.SetActive(shown);
        if (!shown)
            return;
        if (room == null)
        {
            room = RoomUtils.AddRoom<GuiAppearRoom>(image.raw_image);
            (room.ViewType, room.Adjust.distance) = (AppearViewType.All, PetDistance);
        }
        RoomUtils.SetAppear(room, DB.PetBase[pet.pet_id].res_id);
        RoomUtils.PlayIdle(room);
    }

    private void OnGetInfo()
    {
        // The info can exist without a record, for example when RecvFetchTargetReward has just
        // created it; the texts then stay as they are.
        if (!has_show || Model.info?.ch_tian_ti is not { } record)
            return;
        // An update that comes before the season's record leaves no season: its end is then unknown.
        _end_time = Model.info.tian_ti_ins?.etime ?? 0;
        SetActive("right_panel/btn_reward2/bubble", record.leiji_reawrd_num > 0);
        SetText("left_panel/score_info/value", record.score.ToString());
        SetText("left_panel/ranking_info/number", ValueText.Format(Lang.GetString("tianti_m"), record.rank));
        // The total is derived, not sent: 3 wins and 1 loss give 4, and WinRate receives 3 and 4.
        int total = record.win_cnt + record.fail_cnt;
        SetText("left_panel/detail_info/zhanli/value", PluginMM.role.model.role.fight_capacity.ToString());
        SetText("left_panel/detail_info/total/value", total.ToString());
        SetText("left_panel/detail_info/win/value", record.win_cnt.ToString());
        SetText("left_panel/detail_info/lose/value", record.fail_cnt.ToString());
        SetText("left_panel/detail_info/win_rate/value", TiantiVsPanel.WinRate(record.win_cnt, total) + "%");
        // Draws the remaining time now, so that it does not wait for the next tick of OnUpdate.
        OnPer1s();
    }

    protected override void OnUpdate()
    {
        if (TimeUtils.CheckFreq("TiantiMainPanel.OnUpdate", SecondMs))
            OnPer1s();
    }

    private void OnPer1s()
    {
        if (_end_time != 0)
            SetText("left_panel/times", SomeUtils.FormatExpireTime7(_end_time - TimeUtils.GetServerTimeSec()));
    }

    /// <summary>
    /// Stops the countdown from running on an old season's end at the next show, until OnGetInfo
    /// sets it again.
    /// </summary>
    protected override void OnHide() => _end_time = 0;

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        if (from.name == "role_model" && _role_room != null)
            RoomUtils.RotateY(_role_room, from, ti);
    }

    protected override void OnRedFlag(UINode node)
    {
        // The dot is identified by a button among its ancestors, searched to a limited depth; dots
        // under other buttons are left untouched.
        if (node.FindParent("btn_reward1", SearchDepth) is not null)
            node.SetActive(Model.HasScoreReward());
        else if (node.FindParent("btn_record", SearchDepth) is not null)
            node.SetActive(Model.check_logs && !_is_click_left);
    }

    protected override bool ProcessDefaultClick(string id)
    {
        // Closing the lobby inside the arena scene also asks to leave that scene; the base call
        // then handles the click as usual.
        if (id == CompId.BTN_CLOSE && InArena)
            PluginMM.scene.model.SendMoveToLast();
        return base.ProcessDefaultClick(id);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            // The guard runs only after the id has matched, and each id has its own timer. A
            // second click on the same button within 500 ms is ignored, while another button still
            // responds at once.
            case "btn_tiaozhan" when Allowed(id):
                UIManager.ShowPanel<TiantiEnemiesPanel>();
                break;
            case "btn_record" when Allowed(id):
                // The setter ignores the value and stores the current server time, so check_logs
                // turns false until a record newer than this moment exists.
                Model.check_logs = true;
                _is_click_left = true;
                UIManager.ShowPanel<TiantiFightRecordPanel>();
                break;
            case "btn_reward1" when Allowed(id):
                UIManager.ShowPanel<TiantiScorePanel>();
                break;
            case "bubble":
                // Without a record there is only a tip; with one, the reward is requested only if
                // something is waiting, and a count of 0 does nothing.
                if (Model.info?.ch_tian_ti is not { } record)
                    BaseMM.notice.ShowTip(Lang.GetString("tianti_js"));
                else if (record.leiji_reawrd_num > 0)
                    Model.RequestFetchRankReward();
                break;
            case "btn_reward2" when Allowed(id):
                // Unlike the bubble, this needs only the info itself, not the player's record in
                // it.
                if (Model.info == null)
                    BaseMM.notice.ShowTip(Lang.GetString("tianti_js"));
                else
                    UIManager.ShowPanel<TiantiRankRewardPanel>();
                break;
            case "btn_toplist" when Allowed(id):
                UIManager.ShowPanel<TiantiRankPanel>();
                break;
            case "btn_shop":
                PluginMM.shop.ShowMainPanel(ShopType.Jingji, 0);
                break;
            case "btn_defense":
                PluginMM.pet.ShowTiantiTeamPanel();
                break;
        }
    }

    private static bool Allowed(string id) => TimeUtils.CheckFreq("TiantiMainPanel." + id, ClickGapMs);
}
