using entity;
using fast_ui;
using mygui;

/// <summary>The strip along the bottom of the HUD, with the experience bar and the clock.</summary>
public class OtherFuncLogic : UILogic
{
    private const int RefreshMs = 1000;

    // The clock shows minutes: its text is made anew only when the minute turns.
    private long _shown_minute = -1;

    public OtherFuncLogic() => PluginMM.role.model.OnRoleAttrUpdateEvent.AddLisenter(UpdateInfo);

    public void UpdateInfo()
    {
        Character role = PluginMM.role.model.role;
        float share = role is { level: not CharacterDefs.MAX_CUMULATE_LEVEL } ? (float)role.exp / role.upgrade_exp : 0;
        FindChild<ClipSlider>("exp_bar/img").SetValues(0, float.IsNaN(share) ? 0 : Math.Clamp(share, 0, 1));
    }

    public void UpdateUI()
    {
        DateTime now = TimeUtils.GetServerTimeAsDateTime();
        long minute = now.Ticks / TimeSpan.TicksPerMinute;
        if (minute == _shown_minute)
            return;

        _shown_minute = minute;
        SetText("phone_info/times", now.ToString("MM/dd HH:mm"));
    }

    protected override void OnShow()
    {
        UpdateInfo();
        _shown_minute = -1;
        UpdateUI();
    }

    protected override void OnUpdate()
    {
        if (TimeUtils.CheckFreq("MainUIPanel.OtherFuncLogic", RefreshMs))
            UpdateUI();
    }
}
