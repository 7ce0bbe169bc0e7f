/*
 * ShowAlert works out the seconds left, opens the box and starts CountDown, which rewrites the
 * text once a second. All of them share _seconds: NoNoticeYet before the first notice, positive
 * while counting, 0 when time is up. The button reads it too, so it leaves the game only at 0.
 */
using System.Collections;
using mygui;
using network;

/// <summary>The notice that the server is about to close, with its countdown. It shows once in a run of the game.</summary>
public static class MaintainPanel
{
    private const int NoNoticeYet = -1;
    private const int SecondMs = 1000;

    private static SimpleAlert _alert;
    private static int _seconds = NoNoticeYet;
    private static Task _tk;
    private static bool _is_maintain;

    public static bool IsMaintian => _is_maintain;

    public static void ShowAlert(GameSocket sock)
    {
        // NetworkControl calls this each frame during maintenance; without the guard the box and
        // the count would start over each time.
        if (_seconds != NoNoticeYet)
            return;

        // The cast drops the fraction: 59.8 gives 59, and 0.7 gives 0, which shows no box.
        _seconds = (int)(sock.connectInfo.MaintainEndTime - TimeUtils.GetServerTimeAsDateTime()).TotalSeconds;
        if (sock.connectInfo.state != ConnectState.Maintain || _seconds < 1)
            return;

        _is_maintain = true;
        _alert = SimpleAlert.Show(
            Lang.GetString("error_close_tip", _seconds), Lang.GetString("btn_ok"), QuitIfOver, true, false, PanelDepth.Vertical_Layer);
        (_tk ??= new Task(true)).Start(CountDown());
    }

    public static void Hide()
    {
        // After a notice _seconds keeps its value, so hiding the box does not let ShowAlert open
        // another.
        _tk?.Stop();
        if (_alert != null)
            UIManager.HidePanel(_alert);
        _is_maintain = false;
    }

    private static void QuitIfOver()
    {
        if (_seconds == 0)
            MM.sdk.Exit();
    }

    // The count goes on when the player has closed the box.
    private static IEnumerator CountDown()
    {
        while (--_seconds > 0)
        {
            if (_alert != null)
                _alert.SetDec(Lang.GetString("error_close_tip", _seconds));
            yield return SecondMs;
        }

        if (_alert == null)
            yield break;
        _alert.SetDec(Lang.GetString("error_net_close"));
        _alert.SetBtn1Txt(Lang.GetString("error_leave_game"));
    }
}
