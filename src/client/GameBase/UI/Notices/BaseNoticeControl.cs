using mygui;

/// <summary>The floating tips, the broadcast line and the network error box that every feature uses.</summary>
public class BaseNoticeControl : Control
{
    public const int MaxErrorLength = 300;

    private NoticePanel notice;
    private BroadCastPanel m_boradpanel;
    private string m_lastTip;

    public override void OnAppInit()
    {
        notice = UIManager.ShowPanel<NoticePanel>();
        m_boradpanel = UIManager.ShowPanel<BroadCastPanel>();
    }

    /// <param name="checkSameTip">Drops a repeat of the last tip while tips are on screen.</param>
    /// <param name="mustshow">Keeps the tip from being dropped when too many are waiting.</param>
    public void ShowTip(string msg, bool checkSameTip = false, bool mustshow = false)
    {
        if (notice is not { has_show: true } || (checkSameTip && msg == m_lastTip && notice.HasTipOnScreen))
        {
            return;
        }

        notice.AddTip(msg, mustshow);
        m_lastTip = msg;
    }

    /// <summary>
    /// A tip that answers what the player has just done, as why a tap waits: it enters before the tips already waiting, which a
    /// fight's gains keep full for seconds, and is never dropped from the queue, as the answer came too late or not at all behind them.
    /// It is not repeated while it shows.
    /// </summary>
    public void ShowAnswer(string msg)
    {
        if (notice is not { has_show: true } || (msg == m_lastTip && notice.HasTipOnScreen))
            return;

        notice.AddTipFirst(msg);
        m_lastTip = msg;
    }

    /// <summary>Takes back floating tips: see <see cref="NoticePanel.Withdraw"/>.</summary>
    public List<string> WithdrawTips(Func<string, bool> which) => notice is { has_show: true } ? notice.Withdraw(which) : [];

    /// <summary>There is no tip line high on the screen: this shows nothing.</summary>
    public void ShowHighTip(string msg, bool checkSameTip = false, bool mustshow = false) { }

    /// <summary>There is no tip line low on the screen: this shows nothing.</summary>
    public void ShowLowTip(string msg, bool checkSameTip = false, bool mustshow = false) { }

    /// <summary>A tip that only players on a test server see.</summary>
    public void Debug_ShowTip(string fmt, params object[] args)
    {
        if (BaseApp.IsTestServer)
        {
            ShowTip("(仅内网) " + string.Format(fmt, args));
        }
    }

    public void ShowBroadcast(string msg, int messagetype = BroadCastPanel.NORMAL_NOTICE)
    {
        if (m_boradpanel is { has_show: true })
        {
            m_boradpanel.AddBroadCast(msg, messagetype);
        }
    }

    /// <summary>Shows a failed request, or else <paramref name="msg"/>, in a box whose button runs the action, and reports it.</summary>
    public void ShowErrorMsg(WWWLoader www, Action action, string msg, GamePhase phase, string btn_ok = null)
    {
        string time = Clock.Now.ToString("yyyy-MM-dd HH:mm:ss");
        if (www is not null)
        {
            // A login URL carries the player's token, which belongs neither on the screen nor in a report.
            msg = SecretMask.Apply("Error:" + www.Error + " Url:" + www.Url + " IP:" + DnsUtils.GetIpsFromUrl(www.Url).Replace(".", ""));
        }

        msg = msg?.Length > MaxErrorLength ? msg[..MaxErrorLength] : msg;
        string button = string.IsNullOrEmpty(btn_ok) ? LocalLang.GetLang("btn_ok") : btn_ok;
        SimpleAlert.Show(LocalLang.GetLang("stat_check_net_failed", msg), button, action);
        BaseMM.report.ReportPhase(phase, msg, time);
    }
}
