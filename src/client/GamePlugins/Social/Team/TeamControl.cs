/// <summary>Teams.</summary>
[Unbuilt]
public partial class TeamControl : Control
{
    public TeamModel model;

    public void CheckPkConnect() { }

    public bool has_click_interrut;

    public bool IsFollow => false;

    public override void OnPostFirstEnterScene()
    {
        if (PluginMM.autoPlay.WasScenePlayLeftOn)
            PluginMM.autoPlay.StartScenePlay();
    }

    public void ShowTeamMainPanel(bool bShow) => MissingFeature.Tell();

    /// <summary>Invites the player of a menu, or asks to join their team.</summary>
    [Unbuilt]
    public void InviteOtherByMenu(entity.Menu menu) => MissingFeature.Tell();
}
