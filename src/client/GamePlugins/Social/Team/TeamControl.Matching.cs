using System.Collections;
using entity;
using mygui;

// Matching: the player's own matching offers to create a team after each wait, and a matched team calls robots while it waits.
public partial class TeamControl
{
    private const int FirstMatchWaitMin = 30;
    private const int FirstMatchWaitMax = 45;
    private const int MatchWaitGrowth = 20;
    private const int LongestMatchWait = 120;

    /// <summary>Holds at most one of the two matching routines: starting one stops the other.</summary>
    private Task _tk_match;

    private SimpleAlert _self_match_alert;
    private SimpleAlert _leader_alert;

    /// <summary>Server seconds at which the player's current matching wait ends; 0 while idle.</summary>
    public int self_match_time;

    /// <summary>Server seconds at which the current robot cycle ends; 0 while idle.</summary>
    public int team_match_time;

    // A hidden panel is destroyed at the end of the frame, and then equals null.
    private static bool IsShowing(MyPanel box) => box != null;

    /// <summary>The size the team aims for: its target's, or the usual four.</summary>
    private int TargetSize(Team team) =>
        team.target_id >= 1 && DB.TeamTargetBase[team.target_id] is { } row ? row.max_num : TeamDefs.TEAM_MEMBER_NUM_LIMIT;

    private void UpdateTeam()
    {
        if (model.team is not { } team)
            return;
        if (team.auto_match == 1 && model.MemberCount >= TargetSize(team) && model.IsCaptain())
            model.RequestTeamAutoMatch(2);
    }

    private void UpdateTeamMatch()
    {
        UpdatePlayerMatch();
        UpdateRobotMatch();
        OfferFullTeamEntry();
    }

    private void UpdatePlayerMatch()
    {
        if (model.player_match > 0)
        {
            _tk_match ??= new Task(true);
            _tk_match.Stop();
            _tk_match.Start(CheckNoneMatch());
        }
        else if (self_match_time != 0)
        {
            self_match_time = 0;
            _tk_match?.Stop();
        }
    }

    private void UpdateRobotMatch()
    {
        if (model.team is not { } team)
            return;

        if (team.auto_match < 1)
        {
            team_match_time = 0;
            _tk_match?.Stop();
            _tk_match = null;
            return;
        }

        _tk_match ??= new Task(true);
        if (_tk_match.IsRunning)
            return;

        bool is_dungeon_target = team.target_id < 0
            || (team.target_id > 0 && DB.TeamTargetBase[team.target_id]?.sort_id == TeamDefs.TEAM_TARGET_SORT_ID_TEAM_SUBLINES);
        if (PluginMM.role.IsFuncOpen(RobotMatchFunction) || !is_dungeon_target)
            _tk_match.Start(CheckTeamMatch());
        else
            model.RequestCallRobot();
    }

    private void OfferFullTeamEntry()
    {
        if (model.team is not { } team || model.GetTeamTargetBySceneId(team.scene_id) is not { } row)
            return;
        if (!PluginMM.role.IsFuncOpen(RobotMatchFunction) || row.max_num != model.MemberCount || !model.IsCaptain() || IsShowing(_leader_alert))
            return;

        // A team already in its dungeon is not asked to go there, though a full team is asked at every other news of it: the team's
        // news comes again as it enters. A deliberate departure, listed in docs/departures.md.
        if (SceneId == team.scene_id)
            return;

        int scene_id = team.scene_id;
        _leader_alert = SimpleAlert.Show(
            Lang.GetString("team_full"), Lang.GetString("team_match_forward"), Lang.GetString("team_match_forward_after"),
            () => PluginMM.team_subline.EnterTeamSubline(row.wanfa_id, scene_id), PanelDepth.SysAlert);
        model.RequestTeamAutoMatch(2);
    }

    /// <summary>Seconds of the wait before the attempt: longer each time, up to two minutes.</summary>
    public static int MatchWait(int attempt) =>
        Math.Min(Dice.Range(FirstMatchWaitMin, FirstMatchWaitMax + 1) + MatchWaitGrowth * attempt, LongestMatchWait);

    private IEnumerator CheckNoneMatch()
    {
        int attempt = 0;
        bool has_created = false;
        while (true)
        {
            int wait = MatchWait(attempt);
            self_match_time = TimeUtils.GetServerTimeSec() + wait;
            yield return wait * 1000;
            attempt++;
            if (IsShowing(_self_match_alert))
                continue;

            _self_match_alert = SimpleAlert.Show(
                Lang.GetString("team_match_fail"), Lang.GetString("team_match_create"), Lang.GetString("team_match_continue"),
                () =>
                {
                    has_created = true;
                    CreateMatchedTeam();
                },
                PanelDepth.SysAlert);
            while (IsShowing(_self_match_alert))
                yield return 0;
            if (has_created)
                yield break;
        }
    }

    private void CreateMatchedTeam()
    {
        int min_level = model.match_scene_id < 1 ? 1 : HundredsAtLeast(DB.SceneBase[model.match_scene_id]?.level ?? 0);
        model.RequestCreateTeam(model.match_target_id, model.match_scene_id, min_level, 0, 1);
    }

    /// <summary>The first of 100, 200, ... 6000 that is at least the level; 1 beyond that.</summary>
    public static int HundredsAtLeast(int level)
    {
        for (int step = 100; step <= 6000; step += 100)
        {
            if (step >= level)
                return step;
        }
        return 1;
    }

    private IEnumerator CheckTeamMatch()
    {
        while (true)
        {
            int[] waits = [Dice.Range(10, 15), Dice.Range(10, 20), Dice.Range(20, 25), Dice.Range(20, 25)];
            team_match_time = TimeUtils.GetServerTimeSec() + waits.Sum();
            foreach (int wait in waits)
            {
                yield return wait * 1000;
                model.RequestCallRobot();
            }
        }
    }
}
