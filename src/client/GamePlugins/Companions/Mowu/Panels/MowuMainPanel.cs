/*
 * Runs the companion's main screen. Opening it stops scene play and asks the server for the full
 * records; the reply arrives as MowuGetEvent, fills the texts and puts the companion's look on the
 * main role, and later updates reach the same UpdateUI through MowuChangeEvent. Hiding it undoes
 * what was done to the scene: the temporary look is cleared, and scene play starts again if it was
 * running before. The buttons only lead on to other panels, and CreateRoom also serves the other
 * companion panels.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>The spirit companion's screen: it stands in the player's place in the scene, with its attributes and the ways to grow.</summary>
public class MowuMainPanel : MyPanel
{
    private const string ActionTask = "MowuMainPanel.PlayAction";
    private const int ActionMs = 1400;

    /// <summary>
    /// Menu buttons with the function each one depends on; OnInit hides those whose function is not
    /// open, and UpdateUI does not look at them again.
    /// </summary>
    private static readonly (string Button, int Function)[] MenuButtons =
    [
        ("memu_info/btn_stronger", 20), ("memu_info/btn_advance", 21), ("memu_info/btn_awake", 22), ("memu_info/btn_recovery", 37),
        ("memu_info/btn_strong", 50), ("memu_info/btn_upgrade", 44),
    ];

    private GuiAppearRoom _room;
    /// <summary>
    /// Whether scene play was running when the panel opened, so that OnHide restarts only what
    /// OnShow stopped.
    /// </summary>
    private bool _bScenePlay;

    public MowuMainPanel() : base("black_elf/efl_enter_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        Mowu.MowuGetEvent.AddLisenter(OnGetInfo);
        Mowu.MowuChangeEvent.AddLisenter(UpdateUI);
    }

    private static MowuModel Mowu => PluginMM.mowu.model;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        _room = CreateRoom(FindChild("b_elf_model/pet_model"), 0.75f);
        foreach ((string button, int function) in MenuButtons)
            SetActive(button, PluginMM.role.IsFuncOpen(function));
    }

    /// <summary>A preview room of the companion's looks.</summary>
    public static GuiAppearRoom CreateRoom(UINode image, float distance)
    {
        GuiAppearRoom room = RoomUtils.AddRoom<GuiAppearRoom>(image.raw_image);
        (room.Adjust.distance, room.Adjust.angle_x) = (distance, -5);
        room.ViewType = AppearViewType.All;
        return room;
    }

    protected override void OnShow()
    {
        // Has to be read before the stop below, after which the earlier state could no longer be
        // told.
        _bScenePlay = PluginMM.autoPlay.IsScenePlay;
        PluginMM.autoPlay.StopScenePlay(false);
        Mowu.SendGetInfo();
        PanelLookSelfUtils.LookSelf(this);
    }

    private void OnGetInfo()
    {
        UpdateUI();
        StartTask(ActionTask, PlayAction());
    }

    private static IEnumerator PlayAction()
    {
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        role?.PlayAction("Emotion_01", WrapMode.Once, ObjAnimLayer.Base);
        yield return ActionMs;
        // The role is fetched again because it may be gone or replaced after the pause; the idle
        // loop then follows the emotion, which plays once.
        PluginMM.mainRole.GetMainRole()?.PlayAction("Stand_Idle", WrapMode.Loop, ObjAnimLayer.Base);
    }

    public void UpdateUI()
    {
        // The listeners are added in the constructor, so an event can come while the panel is
        // hidden. GetChMowu also turns a sel_detail_id of 0 into the default look, which the table
        // lookup at the end relies on.
        if (!has_show || Mowu.GetChMowu(1) is not { } record)
            return;
        FindChild<List>("left_info/arrtri").UpdateItems(Attributes(record.effects), SetAttr);
        SetText("left_info/head/Text", MowuModel.GetMowuDetailBase(record.level)?.title ?? "");
        SetText("left_info/head/text_lv", "Lv." + record.level);
        SetText("left_info/fight/value", record.total_fc.ToString());
        // This dresses the role in the scene, not the preview room, and lasts until OnHide clears
        // it.
        PluginMM.mainRole.GetMainRole()?.ChangeTempAppear(new NpcAppearData { res_id = DB.MowuDetailBase[record.sel_detail_id].res_id });
    }

    /// <summary>"name,value" for each attribute the companion grants, in the game's order of attributes.</summary>
    public static List<string> Attributes(MowuFightData effects)
    {
        List<string> entries = [];
        foreach (string name in FightAttr.names)
        {
            // Attributes are matched to the fields of MowuFightData by name through reflection, so
            // renaming a field drops its row without an error. Null effects give an empty list.
            if (effects == null || typeof(MowuFightData).GetField(name) is not { } field)
                continue;
            int value = Convert.ToInt32(field.GetValue(effects));
            // Attributes below 1 get no row: a field x of 12 becomes "x,12", while one of 0 is
            // left out.
            if (value >= 1)
                entries.Add(name + "," + value);
        }
        return entries;
    }

    private static void SetAttr(UINode node, string entry)
    {
        // Splits what Attributes joined: the name picks both the icon and the translated title,
        // the second part is shown as it is.
        string[] parts = entry.Split(',');
        UINodeHelper.SetSprite(node, "title/icon", "common/pic_" + parts[0]);
        UINodeHelper.SetText(node, "title/Text", Lang.GetString(parts[0]));
        UINodeHelper.SetText(node, "value", parts[1]);
    }

    protected override void OnHide()
    {
        PluginMM.mainRole.GetMainRole()?.ClearTempApepar();
        if (_bScenePlay)
            PluginMM.autoPlay.StartScenePlay();
    }

    protected override void OnDrag(UINode from, TouchInfo ti) => PanelLookSelfUtils.RotateCamera(from, ti);

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_upgrade": PluginMM.mowu.ShowUpgradePanel(); break;
            case "btn_bag": PluginMM.equip.ShowEquipPanel(true); break;
            case "btn_stronger": PluginMM.equipment.ShowQianghuaPanel(0); break;
            case "btn_advance": PluginMM.equipment.ShowJinjiePanel(); break;
            case "btn_awake": PluginMM.equipment.ShowJuexingPanel(); break;
            case "btn_recovery": PluginMM.equipment.ShowResumePanel(0); break;
            case "btn_strong": PluginMM.stronger.ShowMainPanel(); break;
            case "btn_tips":
                // The flag is stored under the role's id, so the hint stays off for this role
                // until something sets it again.
                Mowu.NewAppearRedFlag = false;
                UIManager.ShowPanel<MowuAppearPanel>();
                break;
            case "btn_tips2": SimpleAlert2.ShowHelp(Lang.GetString("mowu_help")); break;
            case "btn_unlock":
                Mowu.NewFunRedFlag = false;
                UIManager.ShowPanel<MowuFunOverviewPanel>();
                break;
        }
    }

    protected override void OnRedFlag(UINode node)
    {
        EquipmentModel equipment = PluginMM.equipment.model;
        // The mark is a child of the button it belongs to, so the parent's name picks the rule. A
        // button without a rule here, such as btn_strong, never shows one.
        node.SetActive(node.parent.name switch
        {
            "btn_tips" => Mowu.NewAppearRedFlag,
            "btn_unlock" => Mowu.NewFunRedFlag,
            "btn_upgrade" => Mowu.UpRedFlag(),
            "btn_stronger" => equipment.CanQianghua(),
            "btn_advance" => equipment.CanShengjie(),
            "btn_awake" => equipment.CanJuexing(),
            "btn_recovery" => equipment.HasResumeEquip(),
            _ => false,
        });
    }
}
