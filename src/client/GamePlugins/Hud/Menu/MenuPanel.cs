/*
 * Shows the feature buttons and the play modes, and opens whichever is tapped. While it shows, it
 * lays the Menu mode over the scene's HUD mode; hiding it restores that mode. The model events
 * subscribed in the constructor refresh the buttons and the place text only while the panel shows,
 * so OnShow runs both refreshes itself to catch up. A tap goes through OnClick to ClickPlay if the
 * sender carries a PlayBase, and otherwise to ClickFunction, which finds the opener by function
 * id.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The grid of every feature that the character may reach, and the list of play modes ("wanfa").</summary>
public partial class MenuPanel : MyPanel
{
    public Action hide_call_back;

    public MenuPanel() : base("mainui/mainui_menu")
    {
        _depth = PanelDepth.MainUI_Float;
        _hide_when_click_outside = true;
        PluginMM.role.model.OpenFuncChangeEvent.AddLisenter(UpdateBtnsVisible);
        PluginMM.place.model.InfoChangeEvent.AddLisenter(UpdatePlace);
    }

    /// <summary>
    /// OnHide runs the callback without clearing it, so it stays in force for later hides until it
    /// is replaced.
    /// </summary>
    public void SetInfo(Action hide_call_back) => this.hide_call_back = hide_call_back;

    public void UpdateBtnsVisible()
    {
        if (!has_show)
            return;

        SetBtnsVisible(FindChild("meum_info/grip_group"));
        // The second pass also meets grip_group itself, which is skipped because its name has no
        // "btn_".
        SetBtnsVisible(FindChild("meum_info"));
        wanfa_lt.UpdateItems(PluginMM.play.model.GetShowList(), SetWanfaInfo);
    }

    /// <summary>A function that the server has switched off has no button; one that the character has yet to earn has a lock.</summary>
    public void SetBtnsVisible(UINode btns_menu)
    {
        foreach (UINode button in btns_menu.Children)
        {
            // Children that are no buttons, or that map to no function id above 0, keep the state
            // they have.
            if (!button.name.Contains("btn_") || FunctionButtons.FunctionOf(button.name) is not (> 0 and var func_id))
                continue;

            button.SetActive(PluginMM.role.IsSystemFuncOpen(func_id));
            UINodeHelper.SetActive(button, "lock", !PluginMM.role.IsFuncOpen(func_id));
        }
    }

    public void UpdatePlace()
    {
        if (!has_show)
            return;

        bool is_open = PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_PLACE);
        SetText("funcs/meum_info/btn_12/time", is_open ? PluginMM.place.model.GetLeftTime() : "");
    }

    public override void OnClickBelow(string id)
    {
        // That button's own click closes the grid.
        if (id != "btn_meum")
            base.OnClickBelow(id);
    }

    protected override void OnInit() => wanfa_lt = FindChild<List>("wanfa_meum/grip_group");

    protected override void OnShow()
    {
        PluginMM.anying.model.RequestGetAyInfo();
        // If the answer raises InfoChangeEvent, the place text is drawn again; until then
        // UpdatePlace below shows what the model already holds.
        PluginMM.place.model.SendGetSimpleInfo();
        // The false leaves the stored scene mode alone, which is what OnHide goes back to.
        PluginMM.main_ui.UpdateMainUIMode(MainUIMode.Menu, false);
        PluginMM.chat.ShowMainPanel(false);
        UpdateBtnsVisible();
        UpdatePlace();
    }

    protected override void OnHide()
    {
        // The scene's mode returns before the callback runs, so a mode that the callback sets is
        // not overwritten here.
        PluginMM.main_ui.RestoreSourceMode();
        hide_call_back?.Invoke();
        PluginMM.main_ui.PlayMainUIAnim();
    }

    protected override void OnClick(string id)
    {
        // The data is tested before the name, so an entry of the list opens as a play whatever its
        // node is called.
        if (cur_event_data.sender.data is PlayBase play)
            ClickPlay(play);
        else if (id.Contains("btn") && FunctionButtons.FunctionOf(id) is > 0 and var func_id)
            ClickFunction(func_id);
    }

    /// <summary>
    /// Null stands for a function that has no opener, and ClickFunction then does nothing. A new
    /// button needs a case here as well as an id from FunctionButtons.
    /// </summary>
    private static Action OpenerOf(int func_id) => func_id switch
    {
        FunctionOpenDefs.TYPE_OPEN_JINENG => () => PluginMM.skill.ShowSkillMainPanel(true),
        FunctionOpenDefs.TYPE_OPEN_SHENGHUOJINENG => () => PluginMM.life_skill.ShowLifeSkillMainPanel(true),
        FunctionOpenDefs.TYPE_OPEN_TONGBAN => PluginMM.pet.ShowMainPanel,
        FunctionOpenDefs.TYPE_OPEN_MOWU => PluginMM.mowu.ShowMainPanel,
        FunctionOpenDefs.TYPE_OPEN_SHEJIAO => PluginMM.mail.ShowMainPanel,
        FunctionOpenDefs.TYPE_OPEN_HAOYOU => PluginMM.friend.ShowMainPanel,
        FunctionOpenDefs.TYPE_OPEN_JIEJING => PluginMM.crystal.ShowMainPanel,
        FunctionOpenDefs.TYPE_OPEN_PLACE => PluginMM.place.ShowMainPanel,
        FunctionOpenDefs.TYPE_OPEN_TUJIAN => PluginMM.tujian.ShowMainPanel,
        FunctionOpenDefs.TYPE_OPEN_JUESE => PluginMM.equip.ShowAttriPanel,
        FunctionOpenDefs.TYPE_OPEN_ZUOQI => PluginMM.horse.ShowMainPanel,
        FunctionOpenDefs.TYPE_OPEN_YICHU => PluginMM.tujian.ShowYichuPanel,
        FunctionOpenDefs.TYPE_OPEN_SHEZHI => () => UIManager.ShowPanel<RoleSettingPanel>(),
        FunctionOpenDefs.TYPE_OPEN_JIAOYI => () => PluginMM.trade.ShowTradePanel(true),
        FunctionOpenDefs.TYPE_OPEN_HUALINGGONGFANG => PluginMM.pet.ShowMgrPanel,
        _ => null,
    };

    private void ClickFunction(int func_id)
    {
        if (!PluginMM.role.IsFuncOpenAndTips(func_id) || OpenerOf(func_id) is not { } open)
            return;

        // These two open while the menu stays; for the others it is told to hide before the opener
        // runs.
        if (func_id is not (FunctionOpenDefs.TYPE_OPEN_SHEZHI or FunctionOpenDefs.TYPE_OPEN_HUALINGGONGFANG))
            PlayHide();
        open();
    }
}
