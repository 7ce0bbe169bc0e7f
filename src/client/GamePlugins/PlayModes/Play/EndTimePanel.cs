/*
 * Counts down in one coroutine fed by either of two fields: a number of seconds that it uses up,
 * or a server time that it compares with the clock on each pass. Each setter zeroes the other
 * field, so one loop at most has work before the panel hides itself.
 */
using System.Collections;
using mygui;

/// <summary>A big countdown: so many seconds, or the seconds left until a server time.</summary>
public class EndTimePanel : MyPanel
{
    private const int SecondMs = 1000;
    private const int LastSecondMs = 900;

    private int _seconds;
    private int _time_stamp;

    public EndTimePanel() : base("high_ladder_war/count_down_number") => _depth = PanelDepth.Alert;

    public static void Show(int seconds) => UIManager.ShowPanel<EndTimePanel>().SetInfo(seconds);

    public static void ShowTimeStamp(int time_stamp) => UIManager.ShowPanel<EndTimePanel>().SetTimeStamp(time_stamp);

    public void SetInfo(int seconds) => (_seconds, _time_stamp) = (seconds, 0);

    public void SetTimeStamp(int stamp) => (_seconds, _time_stamp) = (0, stamp);

    protected override void OnShow() => StartTask("EndTimePanel.MiniteTime", MiniteTime());

    private IEnumerator MiniteTime()
    {
        while (_seconds > 0)
        {
            SetText("img_number", _seconds.ToString());
            _seconds--;
            // The count is already lowered here, so 3 seconds wait 1000, 1000 and then 900.
            yield return _seconds == 0 ? LastSecondMs : SecondMs;
        }

        // Zero still counts as running, so "0" shows until the server's clock has passed the
        // stamp.
        while (_time_stamp > 0 && _time_stamp - TimeUtils.GetServerTimeSec() >= 0)
        {
            SetText("img_number", (_time_stamp - TimeUtils.GetServerTimeSec()).ToString());
            yield return 0;
        }

        PlayHide();
    }
}
