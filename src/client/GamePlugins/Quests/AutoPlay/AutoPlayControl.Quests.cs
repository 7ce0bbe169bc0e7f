/*
 * Carries a quest out by itself: the character travels to the scene of its current step, then
 * talks, fights or picks plants there. StartDoTask decides how the trip begins; StartDoTask2 stops
 * what was running and starts _DoTaskMain, which chooses a step by the quest's status. The steps
 * read _cur_task, so it is set before they are built, and they hand their action to DoStep, which
 * makes the journey first. The world boss trip shares the transmit, walk and fight routines.
 */
using System.Collections;
using entity;
using static entity.TaskDefs;

// Automatic questing, and the trip to a world boss.
public sealed partial class AutoPlayControl
{
    private const float WorldBossDistance = 1;
    private const float GoalPlantRange = 30;
    private const int CollectStartFrames = 10;
    private const float ProgressPatience = 2;

    private ChTask _cur_task;
    /// <summary>
    /// Set together with _cur_task but kept when the routine leaves, so it still names the quest
    /// taken up last.
    /// </summary>
    private ChTask _last_task;
    private bool _is_manual_click_task;

    /// <summary>Whether the quest tracker is taking the character through this quest now: walking there, or talking about it.</summary>
    public bool IsDoingTask(int task_id) => _cur_task?.task_id == task_id;

    public bool CheckDoTask(ChTask ct)
    {
        if (ct?.task_base is not { } row)
            return false;
        if (PluginMM.team.IsFollow)
            return Refuse("team_follow_newtip");

        // wait_expire is a server time in seconds: at 1000, with the clock at 970, the offer is
        // refused and the tip says 30.
        int wait = ct.wait_expire - TimeUtils.GetServerTimeSec();
        if (ct.status == STATUS_CAN_ACCEPT && row.wait_time >= 1 && wait > 0)
            return Refuse("task_accept_wait", wait);
        return true;
    }

    public void StartDoTask(ChTask ct, bool is_restore_guide, bool is_manual_click_task)
    {
        if (!CheckDoTask(ct))
            return;

        TaskBase row = ct.task_base;
        if (row.action_type > 0 && ct.status == STATUS_HAD_ACCEPTED)
        {
            PluginMM.play.DoAction(row.action_type, [row.action_type_value]);
            return;
        }

        // Without a direct scene, or already in it, the quest routine starts here. From elsewhere,
        // if_no_moonbook 1 sends the character off at once; otherwise the world map opens with the
        // quest passed to it.
        int direct_scene_id = PluginMM.task.model.GetTaskDirectDstSceneId(ct);
        if (direct_scene_id < 1 || IsInScene(direct_scene_id))
            StartDoTask2(ct, false, is_manual_click_task);
        else if (row.if_no_moonbook == 1)
            DirectTransForTaskGuide(ct, direct_scene_id);
        else
            PluginMM.map.ShowMapMainPanel(null, MapMainPanel.WorldTab, -1, 0, 0, ct);
    }

    public void StartDoTask2(ChTask ct, bool is_check, bool is_manual_click_task)
    {
        _is_manual_click_task = is_manual_click_task;
        // A transmit bar that is already running is left to finish. StartDoTask passes false for
        // is_check because it has made the check itself.
        if ((is_check && !CheckDoTask(ct)) || _play_state == PlayState.TaskTransmit)
            return;

        StopGamePlay();
        StartAutoPlay(_DoTaskMain(ct));
    }

    /// <summary>For quests that only show the way, of which there are none: see <see cref="TaskControl.IsOpenTaskAutoPath"/>.</summary>
    public void CheckAndStartDoTask2(ChTask ch_task, bool is_manual_click_task) { }

    public void StartDoWorldBoss(WorldBossBase wbb)
    {
        StopGamePlay();
        StopScenePlay(false);
        StartAutoPlay(_DoWorldBoss(wbb));
    }

    public IEnumerator _DoTaskMain(ChTask ct)
    {
        StopScenePlay(false);
        _cur_task = _last_task = ct;
        Task.SetLeave(() =>
        {
            ClearPlayState();
            _cur_task = null;
        });

        IEnumerator step = ct.status switch
        {
            STATUS_CAN_DELIVER => _DoTaskCanDeliver(),
            STATUS_HAD_ACCEPTED => _DoTaskCanNotDeliver(),
            STATUS_CAN_ACCEPT => _DoTaskCanAccept(),
            _ => null,
        };
        if (step != null)
            yield return Task.Call(step);
    }

    public IEnumerator _DoTask_NpcTalk()
    {
        TaskBase row = _cur_task.task_base;
        yield return Task.Call(_MoveToScene(row.deliver_scene_id, StopFlag.None));
        yield return Task.Call(TalkAboutTask(row.deliver_npc_id));
    }

    public IEnumerator _DoTaskHadDelivered()
    {
        yield return null;
    }

    private static bool Refuse(string tip, params object[] args)
    {
        BaseMM.notice.ShowTip(Lang.GetString(tip, args));
        return false;
    }

    private IEnumerator _DoTaskCanAccept()
    {
        TaskBase row = _cur_task.task_base;
        return DoStep(row.accept_direct_scene_id, row.accept_scene_id, TalkAboutTask(row.accept_npc_id));
    }

    private IEnumerator _DoTaskCanDeliver()
    {
        TaskBase row = _cur_task.task_base;
        return DoStep(row.deliver_direct_scene_id, row.deliver_scene_id, TalkAboutTask(row.deliver_npc_id));
    }

    private IEnumerator _DoTaskCanNotDeliver()
    {
        TaskBase row = _cur_task.task_base;
        // Hunting comes first and, where the function is open, switches auto-battle on. The DoStep
        // after it finds the scene already reached and walks with is_stop_autoplay false, unlike
        // the hunting walk.
        if (row.is_hang_up >= 1)
            yield return Task.Call(_DoTask_KillMonster());
        yield return Task.Call(DoStep(row.do_direct_scene_id, row.do_scene_id, CollectAfter(WalkToGoal(row, false), row)));
    }

    /// <summary>
    /// A goal of plants is picked where the walk ends, one plant at a time, for as long as each pick counts towards the quest:
    /// the player who taps the quest in the tracker expects the character to get on with it.
    /// </summary>
    private IEnumerator CollectAfter(IEnumerator walk, TaskBase row)
    {
        yield return Task.Call(walk);
        if (row.special_dst_id != OPR_SORT_ID_PLANT || row.special_dst_value is not [int plant_id, ..])
            yield break;

        // Only the id is kept: looking the quest up on each pass gives its present status and
        // count, or shows that it is gone.
        int task_id = _cur_task.task_id;
        while (PluginMM.task.model.GetTask(task_id) is { status: STATUS_HAD_ACCEPTED } quest && GetSelf() is { } self
            && FightUtils.FindNearestPlant(self, GoalPlantRange, plant_id) is { } plant)
        {
            // Read before the collect starts, as the count may move before the collect ends: 2
            // then 3 goes straight on to the next plant, while 2 then 2 waits for the deadline.
            int before = quest.cur_pro;
            self.StartCollect(plant, false);
            yield return Task.Call(WaitForCollect(self));

            // The quest's count follows the collect's answer; a pick that never counts would be tried for ever.
            float deadline = AppTime.time + ProgressPatience;
            while (PluginMM.task.model.GetTask(task_id) is { status: STATUS_HAD_ACCEPTED } same && same.cur_pro == before)
            {
                if (AppTime.time >= deadline)
                    yield break;
                yield return null;
            }
        }
    }

    /// <summary>Until the collect that was just asked for has ended, or has not begun within a moment.</summary>
    private static IEnumerator WaitForCollect(ObjBehaviour self)
    {
        // collect_info may appear some frames after the request. If ten frames pass without it,
        // the second loop falls through and the pick counts as over.
        for (int frame = 0; self != null && self.collect_info == null && frame < CollectStartFrames; frame++)
            yield return null;
        while (self != null && self.collect_info != null)
            yield return null;
    }

    private IEnumerator _DoTask_KillMonster()
    {
        TaskBase row = _cur_task.task_base;
        return DoStep(row.do_direct_scene_id, row.do_scene_id, FightAfter(WalkToGoal(row, true)));
    }

    /// <summary>Travels to the step's scene and acts there. Should the scene not be reached, the whole quest routine ends.</summary>
    private IEnumerator DoStep(int direct_scene_id, int walk_scene_id, IEnumerator action)
    {
        Task.SetLeave(LeaveTrip);
        _play_state = PlayState.MoveAutoWalk;

        // A direct scene wins: 5 and 3 transmit to 5, 0 and 3 go to 3 through _MoveToScene, and 0
        // and 0 act where the character stands.
        int scene_id = direct_scene_id > 0 ? direct_scene_id : walk_scene_id;
        if (scene_id > 0 && !IsInScene(scene_id))
        {
            yield return Task.Call(direct_scene_id > 0 ? Transmit(scene_id) : _MoveToScene(scene_id, StopFlag.None));
            if (!IsInScene(scene_id))
            {
                // A bare yield break would only return to the caller, and _DoTaskCanNotDeliver
                // would then go on to its second step.
                StopGamePlay();
                yield break;
            }
        }

        yield return Task.Call(action);
    }

    private IEnumerator TalkAboutTask(int npc_sceneaoi_id) => _TalkWithNpc(npc_sceneaoi_id, _cur_task, true, false, null);

    private IEnumerator WalkToGoal(TaskBase row, bool is_stop_autoplay)
    {
        // do_pos needs at least x and y; otherwise there is no walk and the action starts on the
        // spot.
        if (row.do_pos is [int x, int y, ..])
            yield return Task.Call(_MoveToTarget(new Vector3(x, y, 0), AUTO_TO_DIST_ERR, is_stop_autoplay));
    }

    private IEnumerator FightAfter(IEnumerator walk)
    {
        yield return Task.Call(walk);
        if (!PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_ZIDONGGUAJI))
            yield break;
        StartScenePlay();
        // With no current quest this is 0, for which TellGoalMet does nothing. It follows the
        // start because TellGoalMet drops the id when auto-battle is not running.
        _hunted_task_id = _cur_task?.task_id ?? 0;
    }

    private IEnumerator _DoWorldBoss(WorldBossBase wbb)
    {
        Task.SetLeave(LeaveTrip);
        if (!IsInScene(wbb.scene_id))
        {
            // WaitShowPro takes a moving character as a cancelled trip, so any walk has to end
            // before the bar starts.
            GetSelf()?.StopNow();
            yield return Task.Call(Transmit(wbb.scene_id));
            if (!IsInScene(wbb.scene_id))
                yield break;
        }

        _play_state = PlayState.MoveAutoWalk;
        var pos = new Vector3(Convert.ToSingle(wbb.pos[0]), Convert.ToSingle(wbb.pos[1]), 0);
        yield return Task.Call(FightAfter(_MoveToTarget(pos, WorldBossDistance, true)));
    }

    /// <summary>
    /// Also called by WaitShowPro when movement cancels the bar, before it stops the play.
    /// </summary>
    private void LeaveTrip()
    {
        ClearPlayState();
        PluginMM.main_ui.ShowProBar(false);
    }
}
