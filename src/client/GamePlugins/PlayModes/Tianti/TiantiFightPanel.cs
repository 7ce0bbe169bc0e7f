using mygui;

/// <summary>The HUD of an arena fight: the time left, and the big countdown of its last seconds.</summary>
public class TiantiFightPanel : MyPanel
{
    private const int RefreshFrames = 12;
    private const int CountdownSeconds = 9;

    private int _end_time;

    /// <summary>0 until the closing countdown has been shown, then 1.</summary>
    private int phase;

    private int count;

    public TiantiFightPanel() : base("single/mainui_single") => _depth = PanelDepth.MainUIDefault;

    protected override void OnInit()
    {
        SetActive("icon_group", false);
        SetActive("navigation_info", false);
    }

    protected override void OnShow()
    {
        SetText("times", "");
        phase = 0;
        if (PluginMM.tianti.model.pk_room is { } room)
            _end_time = room.etime;
    }

    protected override void OnUpdate()
    {
        if (++count < RefreshFrames)
            return;
        count = 0;

        int left = _end_time - TimeUtils.GetServerTimeSec();
        SetText("times", TimeUtils.Format_Time_By_Seconds(left, false));
        if (PluginMM.tianti.fight_state > 0)
        {
            if (left <= CountdownSeconds && phase == 0)
            {
                phase = 1;
                EndTimePanel.ShowTimeStamp(_end_time);
            }
            return;
        }
        UIManager.HidePanel<EndTimePanel>();
    }

    protected override void OnHide() => UIManager.HidePanel<EndTimePanel>();
}
