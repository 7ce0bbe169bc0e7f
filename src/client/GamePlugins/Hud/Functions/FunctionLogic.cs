/*
 * Decides which of the HUD's buttons and strips are visible and what state they show. The
 * constructor ties the update methods to the models' events, and OnShow runs them afresh, since
 * several return early while the HUD is hidden. UpdateShowMode applies a mode through SetShowMode
 * and then lets the finer rules, such as horse, auto-battle and open functions, correct the
 * result. OnUpdate polls the battery and the limited-time plays once a second. has_show and the
 * nodes' own active state are what the methods share.
 */
using System.Collections;
using easing;
using entity;
using fast_ui;
using mygui;

/// <summary>The HUD's buttons: applies the mode to their nodes and keeps each in step with what it stands for.</summary>
public partial class FunctionLogic : UILogic
{
    private const int RefreshMs = 1000;
    private const float FullBattery = 100;
    private const string AutoBattleEffect = "520120";
    private const string ProgressBar = "comm_progress_bar";

    /// <summary>
    /// Nodes that stay hidden until the mode or their own update method shows them.
    /// </summary>
    private static readonly string[] HiddenAtFirst =
    [
        "skill", WeaponMenu, "notice_tips", "navigation_info", "move_bar", "guide_dialog", ProgressBar, "auto_path", "btn_tips",
        "btn_exit", "left_entrance", "btn_ls_bag",
    ];

    /// <summary>
    /// Nodes whose visibility follows one bit of the mode. The skill bar and the notice strip are
    /// absent, because the mode can hide them but not by itself show them.
    /// </summary>
    private static readonly (string Path, MainUIMode Bit)[] ModeParts =
    [
        ("navigation_info", MainUIMode.Task),
        ("icon_group", MainUIMode.MenuIcons),
        ("move_bar", MainUIMode.MoveBar),
        ("guide_dialog", MainUIMode.TaskDb),
        ("btn_tips", MainUIMode.Help),
        ("btn_exit", MainUIMode.Exit),
        ("left_entrance", MainUIMode.EnterTip),
        ("btn_aut", MainUIMode.Auto),
        ("btn_horse", MainUIMode.Horse),
        (WeaponSwitch, MainUIMode.Switch),
    ];

    public FunctionLogic()
    {
        RoleModel role = PluginMM.role.model;
        // These events can arrive while the HUD is hidden, so a handler must cope with that or
        // check has_show.
        PluginMM.equip.model.RoleEquipItemsChangeEvent.AddLisenter(UpdateJobs);
        role.RoleWeaponChangeEvent.AddLisenter(UpdateWeaponIdx);
        role.RoleWeaponChangeEvent.AddLisenter(UpdateJobs);
        PluginMM.condition.model.ConditionChangeEvent.AddLisenter(UpdateJobs);
        PluginMM.notice.model.NoticesChangeEvent.AddLisenter(UpdateNotice);
        role.OpenFuncChangeEvent.AddLisenter(UpdateNotice);
        role.OpenFuncChangeEvent.AddLisenter(UpdatePetLottery);
        role.OpenFuncChangeEvent.AddLisenter(UpdateAutoBtnActive);
        role.OpenFuncChangeEvent.AddLisenter(UpdateFuncs);
        role.OnRoleAttrUpdateEvent.AddLisenter(UpdateTmpBag);
        PluginMM.play.model.PlayStatesChangeEvent.AddLisenter(UpdatePlayLt);
        PluginMM.horse.model.HorseInfoChangeEvent.AddLisenter(UpdateHorseBtn);
        PluginMM.activity.model.ActivityInfoChangeEvent.AddLisenter(UpdateFuncs);
        PluginMM.autoPlay.ScenePlayChangeEvent.AddLisenter(UpdateAutoBtn);
    }

    // Both are missing for a while during a reconnect, when the HUD stays up.
    private static Character Role => PluginMM.role.model.role;

    private static SceneBase Scene => PluginMM.scene.model.scene_base;

    /// <summary>The order matters: the later steps overwrite what the mode set for their nodes.</summary>
    public void UpdateShowMode(MainUIMode mode)
    {
        sel_itm = null;
        // The menu has to close first, because UpdateCareerInfo does nothing while it is open.
        ShowWeaponMenu(false);
        UpdateCareerInfo();
        UpdateNotice();
        // Comes after UpdateCareerInfo, which shows the skill bar by career alone; a mode without
        // the bar hides it again here.
        SetShowMode(mode);
        UpdateHorseBtn();
        // Needs the dialogue box as the mode has just set it, and does nothing if it is hidden.
        UpdateTaskDb();
        UpdateFuncs();
        UpdatePetLottery();
        UpdateAutoBtnActive();
    }

    public void SetShowMode(MainUIMode mode)
    {
        if (!has_show)
            return;

        if ((mode & MainUIMode.SkillBar) == 0)
        {
            SetActive("skill", false);
            ShowWeaponMenu(false);
        }

        foreach ((string path, MainUIMode bit) in ModeParts)
            SetActive(path, mode.HasFlag(bit));
        // Only hides the strip; whether there is a hint to show is for UpdateNotice to say.
        if (!mode.HasFlag(MainUIMode.Notice))
            SetActive("notice_tips", false);
        SetActive("chat_region", MainUIPanel.mode.HasFlag(MainUIMode.Chat));
    }

    public void UpdateHorseBtn()
    {
        HorseModel horse = PluginMM.horse.model;
        // Missing horse info hides the button, while a missing scene doesn't: only a scene that
        // forbids horses does.
        SetActive("btn_horse", horse.horse_info?.horse_id > 0 && Scene is not { is_hide_horse: > 0 });
        SetSprite("btn_horse/icon", horse.IsRide() ? "main_ui/icon_horse_dowm" : "main_ui/icon_horse");
    }

    public void UpdateAutoBtnActive()
    {
        SetActive("btn_aut", Scene?.is_auto_fight > 0);
        // The button stays visible under its lock, so that a tap can tell the player when the
        // function opens.
        SetActive("btn_aut/lock", !IsAutoBattleOpen);

        // Auto-battle may have started or ended while the button was hidden.
        UpdateAutoBtn();
    }

    public void UpdateAutoBtn()
    {
        // Looks at the whole hierarchy, so a button under a hidden parent is skipped too;
        // UpdateAutoBtnActive catches up later.
        if (!has_show || FindChild("btn_aut") is not { SceneObject.ActiveInHierarchy: true } button)
            return;

        bool is_on = PluginMM.autoPlay.IsScenePlay;
        SetEffect("btn_aut", is_on ? AutoBattleEffect : null);
        // The toggle is set from the real state, which also puts it back after a tap that started
        // nothing.
        button.Set(is_on, false);
        SetActive("btn_place_tip", is_on && Scene.scene_sort_id == SceneDefs.SCENE_SORT_ID_OUTDOOR);
    }

    public void UpdateTmpBag() => SetActive("btn_ls_bag", Role?.has_tmppackage_equip > 0);

    public void UpdatePlayLt()
    {
        if (PluginMM.scene.CurrentBehavior != null)
            UpdateDeadline();
    }

    public void UpdateFuncs()
    {
        foreach (UINode entrance in FindChild("left_entrance").Children)
        {
            // "btn_33" gives 33. Entrances named without a number, such as "btn_deadline" and
            // "btn_pet_lotter", give 0 and are left to their own update methods.
            int func_id = FunctionButtons.FunctionOf(entrance.name);
            if (func_id <= 0)
                continue;

            // The activity entrance must also have something to show; the others need only their
            // function to be open.
            bool has_content = func_id != FunctionOpenDefs.TYPE_OPEN_YUNYINGHUODONG || PluginMM.activity.model.GetActsNumExRechage() > 0;
            entrance.SetActive(PluginMM.role.IsFuncOpen(func_id) && has_content);
        }
    }

    public void UpdatePetLottery()
    {
        if (has_show)
            SetActive("left_entrance/btn_pet_lotter", PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_TONGBAN));
    }

    public void ShowPro(float seconds, string title) => StartTask("FunctionLogic.ShowPro", _PlayProBar(seconds, title));

    public void HidePro() => SetActive(ProgressBar, false);

    protected override void OnInit()
    {
        foreach (string path in HiddenAtFirst)
            SetActive(path, false);
        // The mode shows the container alone, so its entrances start hidden and appear one by one
        // as their own checks pass.
        SetActiveChildren("left_entrance", false);
        SetActive("icon_group2", true);
        SetInteractable("btn_meum/icon", false);
        SetInteractable("btn_mission/icon", false);
    }

    protected override void OnShow()
    {
        // Brings the nodes up to date with what changed while the HUD was hidden.
        UpdateTmpBag();
        UpdatePlayLt();
        UpdateShowMode(MainUIPanel.mode);
    }

    protected override void OnUpdate()
    {
        if (!TimeUtils.CheckFreq("FunctionLogic.OnUpdate", RefreshMs))
            return;

        UpdateDeadline();
        // The slider takes a fraction, so a battery at 80 fills it to 0.8.
        FindChild<ClipSlider>("other_components/phone_info/battery/progress").SetValues(0, MM.sdk.GetBattery() / FullBattery);
    }

    private void UpdateDeadline() =>
        SetActive("left_entrance/btn_deadline", PluginMM.play.model.HasOnGoingLts(MyPlayerPrefs.GetInt("PlaysStatePanel", 1)));

    private IEnumerator _PlayProBar(float seconds, string title)
    {
        // Hiding is the task's leave action, set before the bar appears, rather than a last step
        // after the tween. The HUD may be gone by then, hence the null check.
        Task.SetLeave(() =>
        {
            if (this != null)
                HidePro();
        });

        SetActive(ProgressBar, true);
        SetText(ProgressBar + "/text", title);
        var slider = FindChild<ClipSlider>(ProgressBar + "/img");
        EaseFunc ease = EaseUtils.GetEaseFunc(EaseType.Sine_InOut);
        // The fill grows from 0 with the eased rate over the given seconds.
        yield return Task.Call(TweenUtils.Animate(seconds, true, rate => slider.SetValues(0, rate), ease));
    }
}
