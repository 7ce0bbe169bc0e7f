/*
 * Answers the pointer events of the HUD's buttons and sets their red dots. A press first reaches
 * OnDown, which notes the hint under the finger; a toggle then passes OnPreChange, where the
 * change can still be cancelled, and OnChanged once it has flipped; OnClick handles the tap
 * itself. Ids that need the tapped node's data or the HUD's own state have a case in OnClick, and
 * the rest go through the table in ActionOf. The weapon cases hand over to the weapon slot
 * methods, which share sel_itm with OnChanged.
 */
using entity;
using fast_ui;
using mygui;

// What the buttons do, and their red dots.
public partial class FunctionLogic
{
    private const int TmpBagPrompt = PromptDefs.PROMPT_SORT_ID_TMP_PACKAGE;
    private const int RedDotLevels = 10;

    private static bool IsAutoBattleOpen => PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_ZIDONGGUAJI);

    protected override void OnClick(string id)
    {
        // The order of the cases counts: the id of the weapon switch, "btn_job_switch", also
        // contains "job", so its case has to stand before the one for the slots.
        switch (id)
        {
            case "btn_meum":
                ToggleMenu();
                break;
            case "btn_mission":
                ToggleNoticeList();
                break;
            case "btn" when cur_event_data.sender.data is NoticeBase notice:
                PluginMM.notice.ShowCallBack(TakePressedNotice(notice).id);
                break;
            case WeaponSwitch:
                SwitchWeaponMenu();
                break;
            case var _ when id.Contains("job"):
                ClickWeaponSlot(cur_event_data.sender.data as EquipItem);
                break;
            case "info" when cur_event_data.sender.IsChildOf("guide_dialog"):
                // The timer is stopped before the box closes; left running, it would close the box
                // a second time, perhaps over a newer line.
                StopTask(DialogueTask);
                CloseDialogue();
                break;
            // Once the function is open this case no longer matches, ActionOf has no entry for the
            // id, and the tap is left to OnChanged.
            case "btn_aut" when !IsAutoBattleOpen:
                BaseMM.notice.ShowTip(PluginMM.role.GetFuncOpenTip(FunctionOpenDefs.TYPE_OPEN_ZIDONGGUAJI));
                CancelChange();
                break;
            default:
                ActionOf(id)?.Invoke();
                break;
        }
    }

    protected override void OnDown(string id)
    {
        if (id == "btn" && cur_event_data.sender.data is NoticeBase)
            PressNotice();
    }

    protected override void OnPreChange(string id)
    {
        // Runs before the toggle flips, so a locked or empty slot can be refused without the
        // selection moving.
        if (id == WeaponMenu && cur_event_data.node.data is EquipItem slot)
            CheckWeaponSlot(slot);
    }

    protected override void OnChanged(string id)
    {
        if (id == WeaponMenu)
            sel_itm = FindChild(WeaponMenu).ToggleGroup.GetSelectedData<EquipItem>();
        else if (id == "btn_aut")
            ToggleAutoBattle();
    }

    /// <summary>
    /// The node is the dot itself, so its button is found by looking up through its parents. A dot
    /// under none of these buttons is left as it is.
    /// </summary>
    protected override void OnRedFlag(UINode node)
    {
        if (node.IsChildOf("btn_mission", RedDotLevels))
            FunctionButtons.ShowCount(node, PluginMM.notice.model.GetNoticeNum());
        else if (node.IsChildOf("btn_shop", RedDotLevels))
            node.SetActive(PromptUtils.HasShopShowRed());
        else if (node.IsChildOf("btn_ls_bag", RedDotLevels))
            node.SetActive(PluginMM.prompt.model.HasRedDot(TmpBagPrompt));
        else if (node.IsChildOf("btn_33", RedDotLevels))
            node.SetActive(PluginMM.activity.model.HasRed());
        else if (node.IsChildOf("btn_pet_lotter", RedDotLevels))
            node.SetActive(PluginMM.pet_lottery.model.HasLotteryRed());
    }

    /// <summary>The buttons that only lead to another module.</summary>
    private static Action ActionOf(string id) => id switch
    {
        "btn_bag" => () => PluginMM.equip.ShowEquipPanel(true),
        "btn_shop" => () => PluginMM.recharge.ShowMainPanel(0),
        "btn_tips" => () => PluginMM.scene.CurrentBehavior?.OnClickHelp(),
        "btn_exit" => LeaveScene,
        "btn_ls_bag" => OpenTmpBag,
        "btn_deadline" => PluginMM.play.ShowPlaysLtPanel,
        "btn_pet_lotter" => PluginMM.pet_lottery.ShowMainPanel,
        "btn_horse" => () => PluginMM.horse.model.RequestRideOrDown(!PluginMM.horse.model.IsRide(), false),
        "btn_33" => PluginMM.activity.ShowMainActivityPanel,
        "cook_info" => PluginMM.life_skill.ShowBufferTipPanel,
        "btn_place_tip" => PluginMM.place.model.SendOnlineIncome,
        _ => null,
    };

    private static void LeaveScene()
    {
        if (PluginMM.scene.CurrentBehavior is { } behavior)
            behavior.OnClickLeave();
        else
            PluginMM.scene.model.SendMoveToLast();
    }

    private static void OpenTmpBag()
    {
        // The prompt is deleted only if it is there; the panel opens either way.
        if (PluginMM.prompt.model.HasRedDot(TmpBagPrompt))
            PluginMM.prompt.model.SendDelPrompt(TmpBagPrompt);
        PluginMM.equip.ShowTmpPanel();
    }

    private void ToggleMenu()
    {
        if (UIManager.FindPanel<MenuPanel>() is { } menu)
        {
            ResetMenuIcon();
            menu.PlayHide();
            return;
        }

        SetSprite("btn_meum/icon", "main_ui/btn_meum2");
        UIManager.ShowPanel<MenuPanel>().SetInfo(ResetMenuIcon);
    }

    /// <summary>
    /// MenuPanel also gets this as a callback, which may come when the HUD is no longer shown; the
    /// icon is then left alone.
    /// </summary>
    private void ResetMenuIcon()
    {
        if (has_show)
            SetSprite("btn_meum/icon", "main_ui/btn_meum");
    }

    private void ToggleAutoBattle()
    {
        // No tip here, because OnClick already gives one for a function that isn't open.
        if (!IsAutoBattleOpen)
        {
            CancelChange();
        }
        else if (!HasCareer || PluginMM.scene.CurrentBehavior?.IsCanAutoPlay() != true)
        {
            // A scene without a behavior counts as one that forbids auto-battle. The tip names the
            // missing career first, and the scene's refusal only for a player who has one.
            CancelChange();
            BaseMM.notice.ShowTip(Lang.GetString(HasCareer ? "autoplay_need_pass" : "role_equip_huge"));
        }
        else
        {
            PluginMM.team.model.is_click_hangup = 1;
            if (PluginMM.autoPlay.IsScenePlay)
                PluginMM.autoPlay.StopScenePlay(false);
            else
                PluginMM.autoPlay.StartScenePlay();
        }

        // The toggle has flipped already, whatever came of the tap.
        UpdateAutoBtn();
    }
}
