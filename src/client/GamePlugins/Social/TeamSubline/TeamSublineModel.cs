using entity;

/// <summary>
/// Team dungeons ("subline"): today's boss target, the reward runs set for a scene, the entry notice that every member
/// confirms, and the result of the last run.
/// </summary>
public partial class TeamSublineModel : Model
{
    private static readonly int[] _levels = [1, 50, 80, 100];

    public B2C_TEAMS_ENTER_SCENE enter_data;

    /// <summary>An entry notice for a team of more than one arrived.</summary>
    public readonly MyEvent TeamSublineEnterChangeEvent = new();

    public readonly MyEvent TeamSublineCancelEnterChangeEvent = new();

    /// <summary>The reward runs of one scene; null until asked, and forgotten whenever the dungeon panel opens.</summary>
    public TeamSublineSceneInfo ts_info;

    public readonly MyEvent TeamSublineSceneInfoChangeEvent = new();

    public M2C_TEAM_SUBLINE_FINISH result_subline;
    public readonly MyEvent TeamSublineResutChangeEvent = new();

    /// <summary>Today's boss target; 0 until the server says.</summary>
    public int today_target_id;

    public readonly MyEvent TeamSublineTargetChangeEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    private static void Send(object message) => PluginApp.network.SendProto(message);

    public void RequestGetTargetId() => Send(new C2B_TEAM_SUBLINE_GET_TARGET_ID());

    public void RequestSceneInfo(int scene_id) => Send(new C2M_TEAM_SUBLINE_GET_SCENE_INFO { scene_id = scene_id });

    public void SetTimes(int scene_id, int times) => Send(new C2M_TEAM_SUBLINE_SCENE_SET_TIMES { scene_id = scene_id, times = times });

    /// <summary>A member's answer to the entry: 1 agrees, 0 refuses.</summary>
    public void RequestReplyAgreeEnter(int is_agree) => Send(new C2B_TEAMS_ENTER_REPLY { is_agree = is_agree });

    public void RequestCancelEnter() => Send(new C2B_TEAM_ENTER_CANCEL());

    // The server reads neither gold nor the caller's repeat flag: a second run is one asked for inside a team dungeon.
    public void SendEnter(int wanfa_id, int scene_id, int gold, int is_again, Vector2? pos = null) =>
        Send(new C2B_TEAMS_ENTER_SCENE
        {
            scene_id = scene_id,
            wanfa_id = wanfa_id,
            is_again = PluginMM.scene.model.scene_base?.scene_sort_id == SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE ? 1 : 0,
            x = pos?.X ?? 0,
            y = pos?.Y ?? 0,
            balance_gold = PluginMM.role.model.role.gold,
            gold = 0,
        });

    public void RequestEnter(int wanfa_id, int scene_id, int gold, bool is_again, Vector2? pos = null) =>
        SendEnter(wanfa_id, scene_id, gold, is_again ? 1 : 0, pos);

    public void RecvTargetId(B2C_TEAM_SUBLINE_GET_TARGET_ID data)
    {
        today_target_id = data.target_id;
        TeamSublineTargetChangeEvent.Invoke();
    }

    public void RecvTeamSublineInfo(M2C_TEAM_SUBLINE_SCENE_INFO_SEND data)
    {
        ts_info = data.scene_info;
        TeamSublineSceneInfoChangeEvent.Invoke();
    }

    public void RecvResult(M2C_TEAM_SUBLINE_FINISH data)
    {
        result_subline = data;
        TeamSublineResutChangeEvent.Invoke();
    }

    public void RecvEnter(B2C_TEAMS_ENTER_SCENE data)
    {
        enter_data = data;
        if (data.member_num != 1)
            TeamSublineEnterChangeEvent.Invoke();
    }

    public void RecvCancelEnter(B2C_TEAM_ENTER_CANCEL data) => TeamSublineCancelEnterChangeEvent.Invoke();

    /// <summary>The ticket's small icon inside a text; its name where it has no icon.</summary>
    public static string TicketText(int ticket_equip_id)
    {
        string icon = SomeUtils.GetEquipIconRichTxt(ticket_equip_id);
        return icon != "" || ticket_equip_id == 0 ? icon : DB.EquipBase[ticket_equip_id]?.title + " ";
    }

    public TeamTargetBase GetCurttb() => DB.TeamTargetBase.HasKey(today_target_id) ? DB.TeamTargetBase[today_target_id] : null;

    /// <summary>The hardest scene whose recommended strength the character meets; the first when none is met.</summary>
    public static int GetBestByTjZl(TeamTargetBase ttb)
    {
        int capacity = PluginMM.role.model.role.fight_capacity;
        int best = 0;
        int best_gap = int.MaxValue;
        foreach (int scene_id in ttb.scene_ids ?? [])
        {
            int gap = capacity - (DB.SceneBase[scene_id]?.tj_power ?? 0);
            if (gap >= 0 && gap < best_gap)
                (best, best_gap) = (scene_id, gap);
        }
        return best != 0 ? best : ttb.scene_ids is [int first, ..] ? first : 0;
    }

    /// <summary>The lowest level a team for the scene asks of its members.</summary>
    public static int GetMinLevelByScene(int scene_id)
    {
        if (scene_id <= 0)
            return 1;
        int level = DB.SceneBase[scene_id]?.level ?? 0;
        if (level <= 1)
            return 1;

        foreach (int step in _levels)
        {
            if (step >= level)
                return step;
        }

        int max = PluginMM.team.model.GetServerMaxLevelByShi();
        for (int step = 110; step < max; step += 10)
        {
            if (step >= level)
                return step;
        }
        return level / 10 * 10;
    }

    /// <summary>The robots that stand in for team members in a team dungeon; null elsewhere.</summary>
    public List<ObjBehaviour> GetTeamMachineObjs()
    {
        if (PluginMM.scene.model.scene_base?.scene_sort_id != SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE)
            return null;

        long own = PluginMM.role.model.role.gcid;
        TeamModel teams = PluginMM.team.model;
        return [.. PluginMM.obj.GetObjsByAoiType(AoiObjectType.AOI_OBJECT_TYPE_ID_ROBOT).Where(obj => obj.Data.GetOriId() != own && teams.IsInTeam(obj.Data.GetOriId()))];
    }
}
