/*
 * Draws the room record that AnyingBossModel keeps. A new record raises AnyingBossRoomChangeEvent
 * and UpdateUI redraws holder, ranking and time, while OnUpdate refreshes the time alone between
 * records. Leaving goes through a confirmation and then the scene model.
 */
using fast_ui;
using mygui;

/// <summary>The shadow boss fight's HUD: who holds the boss's reward now, the damage ranking and the time left.</summary>
public class AnyingBossMainUIPanel : MyPanel
{
    private const int TimeRefreshMs = 1000;

    public AnyingBossMainUIPanel() : base("boss/mainui_boss")
    {
        _depth = PanelDepth.MainUI_Float;
        Model.AnyingBossRoomChangeEvent.AddLisenter(UpdateUI);
    }

    private static AnyingBossModel Model => PluginMM.anying_boss.model;

    protected override void OnInit()
    {
        // UpdateUI returns early without a room record, so the template's own texts would stay
        // visible if they were not emptied here.
        SetText("content/text", "");
        SetText("reward_info/text", "");
        SetText("times", "");
    }

    protected override void OnShow() => UpdateUI();

    public void UpdateUI()
    {
        if (!has_show || Model.room_info is not { } room)
            return;
        SetText("reward_info/text", HolderOf(room.nick));
        SetText("content/text", WorldBossModel.FormatHarms(room.harm_infos));
        UpdateTime();
    }

    /// <summary>The player who holds the reward, named as typed, or a word for nobody.</summary>
    public static string HolderOf(string nick) => string.IsNullOrEmpty(nick) ? Lang.GetString("anying_boss_wu") : PlayerText.Plain(nick);

    public void UpdateTime()
    {
        if (Model.room_info is not { } room)
        {
            SetText("times", "");
            return;
        }

        // Worked out from the fixed end time on each call, not counted down, so a late or skipped
        // refresh adds no error: an end at 600 seen at 540 shows 60 seconds.
        SetText("times", TimeUtils.Format_Time_By_Seconds(room.etime - TimeUtils.GetServerTimeSec(), false));
    }

    protected override void OnUpdate()
    {
        if (TimeUtils.CheckFreq("AnyingBossNavPanel", TimeRefreshMs))
            UpdateTime();
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_tips":
                SimpleAlert2.ShowHelp(Lang.GetString("anying_help"));
                break;
            case "btn_exit":
                SimpleAlert.ShowOkCancel(Lang.GetString("world_exit_tip"), PluginMM.scene.model.SendMoveToLast);
                break;
        }
    }
}
