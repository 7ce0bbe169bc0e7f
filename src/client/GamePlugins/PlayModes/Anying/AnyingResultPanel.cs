using entity;
using fast_ui;
using mygui;

/// <summary>The end of a stay in the shadow zone: what was gained. A click after its first second leads out of the zone.</summary>
public class AnyingResultPanel : MyPanel
{
    private const float ClickGuardSeconds = 1;

    /// <summary>When it was shown, in unscaled time, so that the tap that ended the stay does not close it too.</summary>
    private float _start_time;

    public AnyingResultPanel() : base("shadow_world/shadow_world_result")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Modal;
    }

    protected override void OnShow()
    {
        PluginMM.autoPlay.StopScenePlay(false);
        _start_time = AppTime.unscaledTime;
        List<EquipItem> gained = SomeUtils.FormatEquipItems(PluginMM.anying.model.exit_info?.other_equips);
        FindChild<List>("img_group").UpdateItems(gained, EquipUtils.SetEquipItem);
    }

    protected override void OnClick(string id)
    {
        if (cur_event_data.sender?.data is { } data)
        {
            SomeUtils.ShowEquipTip(data);
            return;
        }

        if (AppTime.unscaledTime - _start_time <= ClickGuardSeconds)
            return;
        PlayHide();
        PluginMM.anying.MoveToLastScene();
    }
}
