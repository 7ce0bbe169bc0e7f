using mygui;

/// <summary>Which view the team panel shows: the teams to join, or the player's own team.</summary>
public enum TeamPanelType
{
    main = 0,
    member = 1,
}

/// <summary>The team panel: the team finder for a player without a team, and the member view of the player's own team.</summary>
public sealed class TeamMainPanel : MyPanel
{
    /// <summary>The target and scene the team finder preselects; 0 for none.</summary>
    public static int target_id;

    public static int scene_id;

    private TeamPanelType _type = TeamPanelType.main;
    private TeamMemberLogic _team_member_logic;

    public TeamMainPanel() : base("team/team_panel")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
    }

    public TeamPanelType ShowType => _type;

    public void Show(TeamPanelType type)
    {
        _type = type;
        if (has_show)
            SetShowType();
    }

    /// <summary>Preselects a target; a captain's team is first set to its own target at the scene chosen before.</summary>
    public void SetTarget(int id, int sid)
    {
        TeamModel teams = PluginMM.team.model;
        if (teams.team is { } team)
            teams.RequestTeamTargetUpdate(team.target_id, scene_id, team.min_level, team.max_level);
        (target_id, scene_id) = (id, sid);
    }

    public void UpdateTime()
    {
        if (_team_member_logic != null)
            _team_member_logic.UpdateTime();
    }

    protected override void OnInit()
    {
        _team_member_logic = AddLogic<TeamMemberLogic>("viewstack/team_list");
        AddLogic<TeamListLogic>("viewstack/team_main");
    }

    protected override void OnShow() => SetShowType();

    protected override void OnHide() => (target_id, scene_id) = (0, 0);

    private void SetShowType()
    {
        SetActive("viewstack/team_list", _type == TeamPanelType.member);
        SetActive("viewstack/team_main", _type == TeamPanelType.main);
    }
}
