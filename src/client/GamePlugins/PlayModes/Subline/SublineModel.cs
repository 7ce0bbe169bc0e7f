using entity;
using mygui;

/// <summary>
/// The player's tollgate record (passed difficulties, boss book levels, multiplier caps, fetched first-pass rewards), the
/// current tollgate room and the last run's result, with the queries that the tollgate panels share.
/// </summary>
public class SublineModel : Model
{
    private const int RequestKb = 4;

    /// <summary>Null until the server first answers; updates merge into it.</summary>
    public M2C_TOLLGATE_GET_INFO subline_info;
    public readonly MyEvent SublineInfoChangeEvent = new();

    public M2C_TOLLGATE_ROOM_INFO subline_state;
    public readonly MyEvent SublineStateChangeEvent = new();

    public M2C_TOLLGATE_RESULT result;
    public readonly MyEvent SublineResultChangeEvent = new();

    /// <summary>How the result screen goes on: 0 not by itself, 1 the same stage, 2 the next difficulty, 3 the next tollgate.</summary>
    public int set_auto_mode;

    /// <summary>The multiplier that a chain of tollgates keeps from its first run; 0 until taken.</summary>
    public int first_times;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart() => first_times = 0;

    public void RecvSublineInfo(M2C_TOLLGATE_GET_INFO data)
    {
        subline_info = data;
        SublineInfoChangeEvent.Invoke();
    }

    public void RecvUpdateSublineInfo(M2C_TOLLGATE_UPDATE_INFO data)
    {
        if (subline_info == null)
            return;
        ConvertUtils.SetProperty(subline_info, data);
        SublineInfoChangeEvent.Invoke();
    }

    public void RecvSublineState(M2C_TOLLGATE_ROOM_INFO data)
    {
        subline_state = data;
        SublineStateChangeEvent.Invoke();
    }

    public void RecvSublineStateUp(M2C_TOLLGATE_ROOM_INFO_UP data)
    {
        if (subline_state == null)
            return;
        ConvertUtils.SetProperty(subline_state, data);
        SublineStateChangeEvent.Invoke();
    }

    public void RecvResult(M2C_TOLLGATE_RESULT data)
    {
        result = data;
        SublineResultChangeEvent.Invoke();
    }

    public void RequestSublineInfo() => PluginApp.network.SendProto(new C2M_TOLLGATE_GET_INFO(), RequestKb);

    public void RequestThroughRewards(int reward_scene_id) =>
        PluginApp.network.SendProto(new C2M_TOLLGATE_FETCH_FIRSTPASS_REWARD { firstpass_reward_scene_id = reward_scene_id }, RequestKb);

    /// <summary>Enters a stage, unless the character is dead; a player in a team is asked to leave it first.</summary>
    public void EnterSubline(int tol_id, int scene_id, int reward_times)
    {
        if (PluginMM.mainRole.IsDead)
        {
            BaseMM.notice.ShowTip(Lang.GetString("dead_change_scene"));
            return;
        }

        if (PluginMM.team.model.team == null)
        {
            SendEnter(tol_id, scene_id, reward_times);
            return;
        }

        SimpleAlert.Show(Lang.GetString("team_entersub_tip"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), () =>
        {
            PluginMM.team.model.RequestTeamLeave();
            SendEnter(tol_id, scene_id, reward_times);
        }, PanelDepth.SysAlert);
    }

    public void SendEnter(int tol_id, int scene_id, int reward_times) => PluginApp.network.SendProto(new C2B_GLOBAL_PK_ENTRY_GAMESERV_WANFA
    {
        dst_scene_id = scene_id,
        tollgate = new TollgateEntryParams { tollgate_id = tol_id, scene_id = scene_id, reward_multi = reward_times },
    }, RequestKb);

    public TollgateBase GetTolBySceneId(int scene_id) => DB.TollgateBase.Find(tol => tol.scene_ids?.Contains(scene_id) == true);

    public int GetBossIdBySceneId(int scene_id) => GetTolBySceneId(scene_id)?.boss_id ?? 0;

    /// <summary>The stage after the hardest one passed, or the last stage once all are passed; the first stage to begin with.</summary>
    public int GetBestSceneIdByTolId(int tol_id)
    {
        int[] stages = Stages(tol_id);
        if (stages.Length == 0)
            return 0;
        if (subline_info?.pass_tollgate_infos is not { } passed || !passed.TryGetValue(tol_id, out int difficulty))
            return stages[0];

        int index = Array.FindIndex(stages, stage => Difficulty(stage) == difficulty);
        if (index < 0)
            return stages[0];
        return stages[Math.Min(index + 1, stages.Length - 1)];
    }

    /// <summary>The stage whose first-pass reward can be fetched now, lowest first; 0 for none.</summary>
    public int FindCanFetchRewardScene(int tol_id)
    {
        if (subline_info?.fetched_fpass_rewards is not { } fetched_map)
            return 0;
        int fetched = fetched_map.GetValueOrDefault(tol_id);
        int passed = subline_info.pass_tollgate_infos?.GetValueOrDefault(tol_id) ?? 0;
        if (fetched >= passed)
            return 0;
        return Array.Find(Stages(tol_id), stage => Difficulty(stage) == fetched + 1);
    }

    /// <summary>The highest multiplier that the boss's tollgate allows.</summary>
    public int GetTolTimes(int boss_id) => subline_info?.boss_id2tj_tqbs?.TryGetValue(boss_id, out int cap) == true ? cap : 1;

    public int GetHighestDifScene(int tol_id)
    {
        int best = 0;
        foreach (int stage in Stages(tol_id))
        {
            if (best == 0 || Difficulty(stage) > Difficulty(best))
                best = stage;
        }
        return best;
    }

    public bool IsSceneLock(int scene_id) =>
        !(subline_info?.pass_tollgate_infos is { } passed && GetTolBySceneId(scene_id) is { } tol &&
          passed.GetValueOrDefault(tol.id) >= Difficulty(scene_id));

    public static int Difficulty(int scene_id) => DB.SceneBase.HasKey(scene_id) ? DB.SceneBase[scene_id].difficulty : 0;

    private static int[] Stages(int tol_id) => DB.TollgateBase.HasKey(tol_id) ? DB.TollgateBase[tol_id].scene_ids ?? [] : [];
}
