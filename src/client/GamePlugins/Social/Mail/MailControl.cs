using mygui;

/// <summary>Mail: the new-mail hint and the mailbox.</summary>
public partial class MailControl : Control
{
    /// <summary>The hint that a letter has come.</summary>
    public const int NewMailNotice = 1018;

    public MailModel model;

    public override void OnAppInit() => model.MainNewNumChangeEvent.AddLisenter(UpdateNewMail);

    public void UpdateNewMail(int num)
    {
        if (num < 1)
            PluginMM.notice.model.RemoveNotice(NewMailNotice, false);
        else
            PluginMM.notice.model.AddNotice(NewMailNotice, ShowMainPanel);
    }

    public void ShowMainPanel() => UIManager.ShowPanel<MailMainPanel>();
}
