using entity;
using mygui;

/// <summary>The end of a shadow boss fight: won or lost, the player's rewards as chests, then back to where the player came from.</summary>
public class AnyingBossResultPanel : MyPanel
{
    /// <summary>Set before the panel is made, because the template depends on it.</summary>
    public static M2C_ANYING_BOSS_FINISH _result;

    public AnyingBossResultPanel() : base(IsWin ? "boss/boss_result_panel_win" : "boss/boss_result_panel_lose")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.SolidColor;
    }

    private static bool IsWin => _result is { is_success: > 0 };

    protected override void OnShow()
    {
        if (PluginMM.anying_boss.model.room_info is not { } room)
            return;

        EquipUtils.SetBossHead(FindChild("boss_head2"), DB.MonsterBase[room.monster_id]?.pic_id);
        SetActive("title_win", IsWin);
        SetActive("title_lose", !IsWin);
        BossResultPanel.ShowRewards(this, _result?.boss_rewards);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_ok")
        {
            PlayHide();
            PluginMM.scene.model.SendMoveToLast();
        }

        SomeUtils.ShowEquipTip(cur_event_data.sender?.data);
    }
}
