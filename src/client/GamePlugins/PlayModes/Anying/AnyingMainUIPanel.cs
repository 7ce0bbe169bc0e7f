/*
 * Two paths feed the HUD. UpdateUI runs when the panel is shown and on the model's two change
 * events, and fills the gauge, the drop count and the boss head. OnUpdate polls for what moves
 * with the clock or the role: the switch label, its effect and the elite's countdown. The PvP lock
 * ties them together: UpdateUI starts or stops the SecondTime task, which sets _is_in_cd, and
 * SwitchPvp refuses while that flag is set. A click on the switch changes no PvP state here; the
 * label follows the main role's appearance.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The shadow zone's HUD: the sunlight gauge, the elite monster, the PvP switch with its lock, the gains, drinks and the exit.</summary>
public class AnyingMainUIPanel : MyPanel
{
    private const string LockTask = "AnyingMainUIPanel.SecondTime";
    private const int RefreshMs = 300;
    private const int SecondMs = 1000;
    private const float WalkStop = 1;

    private Text _refresh_txt;
    private Text _btn_txt;
    private bool _has_effect;
    private bool _is_in_cd;

    public AnyingMainUIPanel() : base("shadow_world/shadow_world_mainui")
    {
        _depth = PanelDepth.MainUI_Float;
        // The events can fire while the panel is hidden, which is why UpdateUI checks has_show
        // first.
        Model.AnyingInfoChangeEvent.AddLisenter(UpdateUI);
        Model.AnyingJyInfoChangeEvent.AddLisenter(UpdateUI);
    }

    private static AnyingModel Model => PluginMM.anying.model;

    private static bool IsPvpOn => PluginMM.mainRole.GetMainRoleAppear() is { pvp_model: 1 };

    /// <summary>Where picked-up items fly to while the main HUD has no bag button.</summary>
    public UINode GetAnyingBag() => has_show ? FindChild("btn_box") : null;

    protected override void OnInit()
    {
        _refresh_txt = FindChild<Text>("monster_info/times");
        // OnUpdate writes link and colour markup into this text, so it has to be rich.
        _refresh_txt._is_rich = true;
        _btn_txt = FindChild<Text>("btn_shadow/text");
        SetText("cd/time", "");
    }

    protected override void OnShow()
    {
        // With the flag cleared, the next OnUpdate pass sets the effect again if PvP is on.
        _has_effect = false;
        _is_in_cd = false;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (!has_show || Model.ay_info is not { } info)
            return;

        // The same bound as in SecondTime: a lock ending at 1000 still runs at 999, with 1 second
        // left, and is over at 1000.
        if (info.set_pvp_cool_time - TimeUtils.GetServerTimeSec() < 1)
        {
            SetActive("cd", false);
            StopTask(LockTask);
        }
        else
        {
            StartTask(LockTask, SecondTime());
        }

        SetText("monster_info/Text", ValueText.Format(Lang.GetString("anying_right_tip"), info.jym_drop_num + "/" + info.jym_drop_num_max));
        SetText("exp_bar/text", "(" + info.sunning + "/" + info.sunning_max + ")");
        // The float cast keeps the fraction: 30 of 120 fills 0.25, where integer division would
        // give 0. A maximum of 0 shows an empty gauge instead of dividing by it.
        FindChild<ClipSlider>("exp_bar/img").SetValues(0, info.sunning_max == 0 ? 0 : Math.Clamp((float)info.sunning / info.sunning_max, 0, 1));
        if (PluginMM.scene.model.scene_base?.monster_ids is { Length: > 0 } monsters && DB.MonsterBase[monsters[0]] is { } elite)
            EquipUtils.SetBossHead(FindChild("monster_info/icon_monster"), elite.pic_id);
    }

    protected override void OnUpdate()
    {
        if (!TimeUtils.CheckFreq("AnyingMainUIPanel.OnUpdate", RefreshMs))
            return;

        int now = TimeUtils.GetServerTimeSec();
        bool is_on = IsPvpOn;
        // Without a record the end counts as 0, so the result is negative and no countdown is
        // added to the label.
        int lock_left = (Model.ay_info?.set_pvp_cool_time ?? 0) - now;
        string label = is_on ? Lang.GetString("anying_tuichu") : Lang.GetString("anying_huge");
        if (is_on && lock_left >= 1)
            label += "(" + TimeUtils.Format_Time_By_Seconds(lock_left, false) + "s)";
        _btn_txt.SetText(label);
        ShowPvpEffect(is_on);

        if (Model.jy_info is not { } jy)
            return;
        // A link is shown once the refresh time has come or a position is known, where one
        // non-zero coordinate is enough. Otherwise the wait is shown: a refresh at 500 seen at
        // 470, with both coordinates 0, gives 30 seconds.
        _refresh_txt.SetText(now >= jy.next_refresh_time || jy.x != 0 || jy.y != 0
            ? SomeUtils.MakeLinkAndColor("abc", Lang.GetString("anying_right_tip3"), "green2")
            : Lang.GetString("anying_right_tip2") + " " + TimeUtils.Format_Time_By_Seconds(jy.next_refresh_time - now, false));
    }

    /// <summary>
    /// OnUpdate calls this on every pass, so the effect is touched only when is_on differs from
    /// what _has_effect remembers.
    /// </summary>
    private void ShowPvpEffect(bool is_on)
    {
        if (is_on && !_has_effect)
        {
            UIEffectManager.SetEffect(FindChild("btn_shadow"), EffectDefs.ANYING_EFFECT1);
            _has_effect = true;
        }
        else if (!is_on && _has_effect)
        {
            UIEffectManager.SetEffect(FindChild("btn_shadow"), "");
            _has_effect = false;
        }
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_box":
                UIManager.ShowPanel<AnyingRewardsPanel>();
                break;
            case "btn_add":
                PluginMM.anying.AddDrinks();
                break;
            case "btn_shadow":
                SwitchPvp();
                break;
            // The guarded case must stand before the plain one: with PvP on the exit is refused
            // with a tip, otherwise the player is asked to confirm.
            case "btn_exit" when IsPvpOn:
                BaseMM.notice.ShowTip(Lang.GetString("anying_no_tc"));
                break;
            case "btn_exit":
                SimpleAlert.Show(Lang.GetString("anying_tc_tip"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"),
                    Model.RequestExitAnying, PanelDepth.SysAlert);
                break;
            case "monster_info":
                WalkToElite();
                break;
        }
    }

    // No position is given while both are 0, and walking to the scene's corner would help nobody.
    private static void WalkToElite()
    {
        if (Model.jy_info is { } jy && (jy.x != 0 || jy.y != 0))
            PluginMM.autoPlay.StartAutoMoveToPos(new Vector3(jy.x, jy.y, 0), WalkStop, null);
    }

    private void SwitchPvp()
    {
        // The lock holds in both directions. Past it, switching off is sent at once, while
        // switching on needs a confirmation.
        if (_is_in_cd)
        {
            BaseMM.notice.ShowTip(Lang.GetString("anying_no_change"));
            return;
        }

        if (IsPvpOn)
            Model.RequestCloseAnYing(0);
        else
            SimpleAlert.Show(Lang.GetString("anying_pvp"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), SwitchOn, PanelDepth.SysAlert);
    }

    /// <summary>
    /// Despite the method's name its argument is the wanted state: 1 switches PvP on, 0 off.
    /// </summary>
    private static void SwitchOn() => Model.RequestCloseAnYing(1);

    private IEnumerator SecondTime()
    {
        // Clearing the lock hangs on the task's leave callback, as nothing after the loop does it.
        Task.SetLeave(EndLock);
        SetActive("cd", true);
        _is_in_cd = true;
        UINode sweep = FindChild("btn_shadow/cd");
        while (true)
        {
            // Read anew on each pass, so a changed lock time from the server moves the end of the
            // running sweep.
            int left = (Model.ay_info?.set_pvp_cool_time ?? 0) - TimeUtils.GetServerTimeSec();
            if (left < 1)
                yield break;
            sweep.FindComponent<Image>()._fill_amount = Math.Clamp(left / (float)AnyingZoneDefs.SET_PVP_COOL_SEC, 0, 1);
            sweep.SetGraphicDirty();
            yield return SecondMs;
        }
    }

    private void EndLock()
    {
        // OnShow resets _is_in_cd itself, so a lock that ends while the panel is hidden leaves
        // nothing behind.
        if (!has_show)
            return;
        SetActive("cd", false);
        _is_in_cd = false;
    }
}
