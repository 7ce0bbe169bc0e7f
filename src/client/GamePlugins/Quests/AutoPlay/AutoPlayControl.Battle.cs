using System.Collections;
using entity;

// Switching auto-battle ("scene play") on and off, and remembering that it was on.
public sealed partial class AutoPlayControl
{
    private const int PreferenceOn = 1;
    private const int PreferenceOff = 2;
    private const int RobotCheckMs = 1000;
    private const float RobotFightRange = 48;
    private const float RobotLeash = 15;

    public readonly MyEvent ScenePlayChangeEvent = new();

    private bool _is_scene_play;
    private bool _is_wanfa_play;
    private bool _is_manual_stop;
    private bool _is_restart_play;

    // Whether the scene before this one was a play mode's, so that auto-battle carried from one stage to the next goes unsaid.
    private bool _was_in_wanfa;

    public bool IsScenePlay => _is_scene_play;

    /// <summary>It was on in a play mode's ("wanfa") scene, and is to come back in the next one that fights by itself.</summary>
    public bool IsWanfaPlay => _is_wanfa_play;

    public bool CanScenePlay => false;

    /// <summary>The character's preference, which outlasts a log-out.</summary>
    public bool WasScenePlayLeftOn => MyPlayerPrefs.GetInt(PreferenceKey) == PreferenceOn;

    private static string PreferenceKey => "AutoPlayControlScenePlay_" + PluginMM.role.model.role.gcid;

    private bool IsDueBack => _is_wanfa_play && Scene.scene_base.is_auto_fight > 0;

    public bool IsInWanFa() => Scene.scene_base?.scene_sort_id is not (null
        or SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY
        or SceneDefs.SCENE_SORT_ID_OUTDOOR
        or SceneDefs.SCENE_SORT_ID_SINGLE_STORY_FIGHT
        or SceneDefs.BORN_SCENE_ID);

    public void StartScenePlay()
    {
        if (!CheckScenePlay())
            return;

        _scene_play_task.Stop();
        TellTeam(1);
        MyPlayerPrefs.SetInt(PreferenceKey, PreferenceOn);
        SetCameraFollow(false);
        _scene_play_task.Start(_ScenePlay_Main());
    }

    /// <param name="is_manul_stop">The stop comes from a result screen, and auto-battle is to come back in the next scene.</param>
    public void StopScenePlay(bool is_manul_stop)
    {
        _is_manual_stop = is_manul_stop;
        _scene_play_task.Stop();
    }

    public void ToggleScenePlay()
    {
        if (_scene_play_task.IsRunning)
            StopScenePlay(false);
        else
            StartScenePlay();
    }

    public void OnEnterScene()
    {
        bool from_world = !_was_in_wanfa;
        _was_in_wanfa = IsInWanFa();
        if (IsInWanFa() && IsDueBack)
        {
            StartScenePlay();
            if (from_world)
                TellBackInPlay();
        }
        else if (IsInWanFa() || !WasScenePlayLeftOn)
        {
            StopScenePlay(false);
        }
        TellResumed();
    }

    /// <summary>Keeps the team's robots near the player in a team dungeon, after a pause of auto-battle of that many ms.</summary>
    public IEnumerator TeamMachinesScenePlay(int wait)
    {
        if (wait > 0)
        {
            bool is_due_back = IsDueBack;
            StopScenePlay(false);
            GetSelf()?.StopNow();
            yield return wait;
            if (is_due_back && !_is_scene_play)
                StartScenePlay();
        }

        while (true)
        {
            yield return RobotCheckMs;
            if (GetSelf() is { } self)
                CallStrayRobots(self);
        }
    }

    private static void CallStrayRobots(ObjBehaviour self)
    {
        foreach (ObjBehaviour robot in PluginMM.team_subline.model.GetTeamMachineObjs() ?? [])
        {
            bool has_strayed = !PluginMM.obj.HasEnemy(robot, RobotFightRange) && robot.GetDistance(self) > RobotLeash;
            if (has_strayed && robot.IsControlled && !robot.IsDead)
                robot.StartMoveTo(self.Data.pos.X, self.Data.pos.Z, 1);
        }
    }

    private static bool CheckScenePlay()
    {
        if (PluginMM.scene.CurrentBehavior?.IsCanAutoPlay() != true)
            return Refuse("autoplay_need_pass");
        return PluginMM.role.model.role.career != 0 || Refuse("role_equip_huge");
    }

    private static void TellTeam(int is_hang_up)
    {
        if (PluginMM.team.model.IsCaptain())
            PluginMM.team.model.RequestLeaderHangUp(is_hang_up);
    }

    private void _ScenePlay_Leave()
    {
        TellTeam(0);
        if (!_is_restart_play)
            MyPlayerPrefs.SetInt(PreferenceKey, PreferenceOff);

        GetSelf()?.SetTarget(null);
        _is_scene_play = false;
        _hunted_task_id = 0;
        if (IsInWanFa() && !_is_manual_stop)
            _is_wanfa_play = false;
        _is_manual_stop = false;
        ScenePlayChangeEvent.Invoke();

        GetSelf()?.StopAI();
        GetSelf()?.StopNow();
    }
}
