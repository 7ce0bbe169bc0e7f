using System.Collections;
using entity;
using mygui;

// Following the captain: the call to follow, and the routine that keeps the player near the captain and fighting with them.
public partial class TeamControl
{
    private const int FollowAnswerSeconds = 10;
    private const float StickPauseSeconds = 5;
    private const float WalkError = 2;

    private SimpleAlert _alert;
    private Task _alert_tk;
    private Task _follow_tk;

    /// <summary>How near counts as near while the player's character fights.</summary>
    private int _follow_dis = 20;

    private readonly int _follow_nofight_dis = 2;

    /// <summary>Nearness never reaches beyond this, fighting or not.</summary>
    private readonly int _bonfire_dis = 7;

    /// <summary>Beyond this the player's automatic battle is not kept on.</summary>
    private readonly int _give_up_dis = 25;

    private float _interrut_time;
    private bool _has_click_interrut;
    private bool _has_show_click_tip;

    public bool IsFollow => _follow_tk is { IsRunning: true };

    /// <summary>The move stick sets it in every frame it is touched.</summary>
    public bool has_click_interrut
    {
        get => _has_click_interrut;
        set => _has_click_interrut = value;
    }

    private void ShowFollowTeam()
    {
        if (!model.IsCaptain())
            UIManager.ShowPanel<TeamFollowPanel>();
    }

    private void UpdateFollow()
    {
        if (model.is_follow_state || IsShowing(_alert))
            return;

        // The box takes its first count with it: a text set before the box is on screen is not kept.
        _alert = SimpleAlert.Show(
            Lang.GetString("team_invite_follow"), FollowButtonText(FollowAnswerSeconds), Lang.GetString("team_follow_decline"),
            AgreeToFollow, StopFollowCountdown, PanelDepth.SysAlert);
        _alert_tk ??= new Task(true);
        _alert_tk.Start(FollowCountdown());
    }

    private IEnumerator FollowCountdown()
    {
        for (int left = FollowAnswerSeconds; left > 0; left--)
        {
            if (_alert != null)
                _alert.SetBtn1Txt(FollowButtonText(left));
            yield return 1000;
        }

        if (_alert != null)
            UIManager.HidePanel(_alert);
        StartFollowing();
    }

    private static string FollowButtonText(int seconds_left) => Lang.GetString("team_follow_agree") + "(" + seconds_left + ")";

    private void AgreeToFollow()
    {
        StopFollowCountdown();
        StartFollowing();
    }

    private void StopFollowCountdown() => _alert_tk?.Stop();

    private void StartFollowing()
    {
        model.SetFollowState(true);
        model.RequestFindLeader();
    }

    private void UpdateFollowState()
    {
        if (!model.is_follow_state)
        {
            model.leader_scene_id = 0;
            _follow_tk?.Stop();
            _follow_tk = null;
            return;
        }

        UIManager.HidePanel<TeamMainPanel>();
        model.is_click_hangup = 0;
        ResetInterrupt();
        _follow_tk ??= new Task(true);
        _follow_tk.Stop();
        _follow_tk.Start(PlayFollowState());
    }

    private void ResetInterrupt()
    {
        _interrut_time = 0;
        _has_click_interrut = false;
        _has_show_click_tip = false;
    }

    private IEnumerator PlayFollowState()
    {
        Task.SetLeave(OnFollowEnd);
        while (model.is_follow_state && model.team != null)
        {
            if (TakeInterrupt() && CanFollowNow())
            {
                float distance = DistanceToLeader(out Vector3 goal);
                if (SceneId == model.leader_scene_id && Hero is { } hero)
                {
                    if (IsNear(hero, distance))
                        JoinLeaderBattle();
                    else if (!hero.IsMoving)
                        yield return Task.Call(WalkToLeader(goal));
                }
                KeepBattleWithLeader(distance);
            }
            yield return 0;
        }
    }

    private void OnFollowEnd()
    {
        PluginMM.autoPlay.StopScenePlay(false);
        ResetInterrupt();
    }

    private static ObjBehaviour Hero => PluginMM.mainRole.GetMainRole();

    private static int SceneId => PluginMM.scene.model.scene_data?.scene_id ?? 0;

    // A touch of the stick pauses following for a while; the tip that it resumes comes once the pause is over.
    private bool TakeInterrupt()
    {
        if (_has_click_interrut)
        {
            _interrut_time = AppTime.unscaledTime + StickPauseSeconds;
            _has_click_interrut = false;
            _has_show_click_tip = true;
        }
        return true;
    }

    private bool CanFollowNow()
    {
        if (!PluginMM.scene.model.is_ready)
            return false;
        if (PluginMM.scene.model.scene_base != null)
            _follow_dis = 20;
        if (AppTime.unscaledTime <= _interrut_time)
            return false;

        if (_has_show_click_tip)
        {
            _has_show_click_tip = false;
            BaseMM.notice.ShowTip(Lang.GetString("team_follow_newtip2"));
        }
        return true;
    }

    private float DistanceToLeader(out Vector3 goal)
    {
        ObjBehaviour captain = PluginMM.obj.GetObjByGcid(model.team.captain_id);
        if (PluginMM.scene.model.scene_data != null && (captain == null || SceneId != model.leader_scene_id))
            model.RequestFindLeader();

        (float x, float y) = (model.leader_xpos, model.leader_ypos);
        if (captain != null)
            (x, y) = (captain.Data.pos.X, captain.Data.pos.Z);
        goal = PluginMM.scene.GetPos(x, y);
        return Hero is { } hero ? Vector3.Distance(hero.Data.pos, goal) : 0;
    }

    private bool IsNear(ObjBehaviour hero, float distance) =>
        distance <= (hero.IsCombat ? _follow_dis : _follow_nofight_dis) && distance <= _bonfire_dis;

    private void JoinLeaderBattle()
    {
        if (model.leader_is_hangup > 0 && model.is_click_hangup == 0 && !PluginMM.autoPlay.IsScenePlay)
            PluginMM.autoPlay.StartScenePlay();
    }

    // To where the captain stands now, also when the captain is in view, rather than after the captain's figure: a walk that chases
    // a figure waits for ever once the figure is put somewhere else, and the next step sets off again for wherever the captain has
    // gone. A deliberate departure, listed in docs/departures.md.
    private static IEnumerator WalkToLeader(Vector3 goal) => PluginMM.autoPlay._AutoMoveToPos(new Vector3(goal.X, goal.Z, 0), WalkError, null);

    private void KeepBattleWithLeader(float distance)
    {
        if (model.leader_is_hangup == 0 && model.is_click_hangup == 0)
            PluginMM.autoPlay.StopScenePlay(false);
        else if (model.leader_is_hangup > 0 && !PluginMM.autoPlay.IsScenePlay && distance <= _give_up_dis)
            PluginMM.autoPlay.StartScenePlay();
        else if (distance > _give_up_dis && PluginMM.autoPlay.IsScenePlay)
            PluginMM.autoPlay.StopScenePlay(false);
    }
}
