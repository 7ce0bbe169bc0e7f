/*
 * Sends fight requests and raises OnFightResult, through which listeners hear of fights. A hit of
 * a controlled object is announced twice: by PreDoFight at once, and by Confirm when the server's
 * result comes; calc_type tells the two apart. OnRecvFight reads a binary message and settles the
 * beat moves before it confirms; OnRecvFight2 gets a decoded one and fills in missing result
 * types. OnRecvFightSkills stands apart from this and stores the skills of an object.
 */
using entity;

/// <summary>Sends fight requests, and announces their previews and the server's results.</summary>
public partial class FightModel : Model
{
    /// <summary>The fight request's positions travel as whole hundredths.</summary>
    private const float PositionScale = 100;

    /// <summary>How far a killing blow throws its target.</summary>
    private const float DeathFlightDistance = 2;

    public readonly MyEvent<FightResults> OnFightResult = new();

    public override void OnAppInit()
    {
        // This message is read by hand from a BinaryReader, so it is bound by its opcode, apart
        // from the protobuf ones.
        OpcodeMap.AddCallback((int)OpCodes_S2C.M2C_FIGHT_ONE_FIGHT, OnRecvFight);
        OpcodeMap.AddCallback_Protobufs(this);
    }

    public void SendFight(FightParams fparams, SkillDetail sdetail)
    {
        PluginApp.network.SendProto(new C2M_FIGHT_ONE_FIGHT { fparams = fparams });
        if (BaseApp.IsTestServer)
            EngineLog.Warning(Describe(fparams, sdetail));
    }

    public void SendPlaySkillExFinish(ObjData attacker, int skill_detail_id) =>
        PluginApp.network.SendProto(new C2M_FIGHT_PLAY_SKILL_EX_FINISH
        {
            scene_ins_id = PluginMM.scene.model.scene_ins_id,
            aoi_id = attacker.aoi_id,
            skill_detail_id = skill_detail_id,
        });

    /// <summary>Lets the targets react at once. Hit points and numbers wait for the server.</summary>
    public void PreDoFight(FightParams fparams, SkillDetail sdetail, SkillBase sbase) => OnFightResult.Invoke(new FightResults
    {
        play_id = fparams.play_id,
        sdetail_id = sdetail.id,
        from_player_aoi_id = PluginMM.mainRole.GetMainRoleAoiId(),
        attacker_aoi_id = fparams.attacker_aoi_id,
        scene_ins_id = PluginMM.scene.model.scene_ins_id,
        target_aoi_id = fparams.target_aoi_id,
        target_pos_x = fparams.target_pos_x,
        target_pos_y = fparams.target_pos_y,
        target_infos = fparams.targets.ConvertAll(Preview),
        result_reason = fparams.is_merged_play == 1 ? FightDefs.RESULT_REASON_DOFIGHT_MERGED : FightDefs.RESULT_REASON_DOFIGHT,
        calc_type = FightDefs.CALC_TYPE_SELF_PRE_FIGHT,
    });

    public void OnRecvFight(BinaryReader reader)
    {
        FightResults result = FightResultCodec.ReadHead(reader);
        // A result from another scene instance is dropped after the head, since its ids could find
        // the wrong objects here.
        if (!PluginMM.scene.model.CheckSceneInsId("OnRecvFight", result.scene_ins_id))
            return;

        FightResultCodec.ReadRest(reader, result);

        // Only a message that was read to its end may change an object.
        ObjBehaviour attacker = Find(result.attacker_aoi_id);
        // This comes before Confirm, as the listeners get these same infos and must find type and
        // destination settled.
        foreach (FightTargetInfo info in result.target_infos)
            SettleBeatMove(attacker, info);
        Confirm(result, attacker);
    }

    public void OnRecvFight2(M2C_FIGHT_ONE_FIGHT2 data)
    {
        FightResults result = data.result;
        // A missing list becomes an empty one in the result itself, so listeners can walk it.
        foreach (FightTargetInfo info in result.target_infos ??= [])
        {
            if (info.result_type == FightDefs.ResultTypeNone)
                info.result_type = FightDefs.ResultTypeHit;
        }

        Confirm(result, result.attacker_aoi_id >= 1 ? Find(result.attacker_aoi_id) : null);
    }

    public void OnRecvFightSkills(M2C_FIGHT_SKILLS data)
    {
        if (!PluginMM.scene.model.CheckSceneInsId("OnRecvFightSkills", data.scene_ins_id))
            return;

        ObjBehaviour owner = PluginMM.obj.GetObject(data.aoi_id, true);
        if (owner == null)
            return;

        var skills = new ObjSkillData();
        foreach (CharacterSkill skill in data.dress_ch_skills ?? [])
            skills.AddSkill(skill);
        // Replaces the former skills as a whole; a message without skills leaves an empty set.
        owner.Data._cache_skill_data = skills;
    }

    public void OnRecvFightSkills(M2C_FIGHT_ONE_FIGHT_FAIL data) { }

    public void OnRecvPlaySkillEx(M2C_FIGHT_PLAY_SKILL_EX data) { }

    private static ObjBehaviour Find(int aoi_id) => PluginMM.obj.GetObject(aoi_id, false);

    /// <summary>
    /// Destinations are divided back to units, 1250 to 12.5. now_hp repeats the present value, so
    /// the preview announces no loss of hit points; it is 0 for an object that has gone.
    /// </summary>
    private static FightTargetInfo Preview(FightParamTarget target) => new()
    {
        aoi_id = target.aoi_id,
        beat_move_type = target.beat_move_type,
        dst_x = target.dst_x / PositionScale,
        dst_y = target.dst_y / PositionScale,
        now_hp = Find(target.aoi_id) is { } found ? found.Data.hp : 0,
        harm = 1,
    };

    private static void SettleBeatMove(ObjBehaviour attacker, FightTargetInfo info)
    {
        ObjBehaviour target = Find(info.aoi_id);
        // Kept from the message, as the next step may overwrite info.beat_move_type while the
        // later tests go by what was sent.
        int type = info.beat_move_type;
        if (type == FightDefs.BEAT_MOVE_TYPE_JIFEI_DEAD)
        {
            // The end of a killing throw is worked out from both objects; if either is missing,
            // the throw becomes no move.
            bool can_fly = attacker != null && target != null;
            info.beat_move_type = can_fly ? FightDefs.BEAT_MOVE_TYPE_JIFEI : FightDefs.BEAT_MOVE_TYPE_NONE;
            if (can_fly)
                SetDestination(info, FightUtils.GetJituiPos(attacker, target, DeathFlightDistance));
        }

        if (target == null || !FightResultCodec.HasDestination(type))
            return;

        // The player's character goes down where it stands on this client, whatever place the
        // server named.
        if (type == FightDefs.BEAT_MOVE_TYPE_JIDAO && target.IsMainRole)
            SetDestination(info, target.Data.pos);
        // A type with no slot in beat_move_expires starts no expiry.
        if (type < target.Data.beat_move_expires.Length)
            target.Data.AppendBeatMoveExpire(type, FightUtils.GetBeatMoveMianyiSec(type));
    }

    private static void SetDestination(FightTargetInfo info, Vector3 pos) => (info.dst_x, info.dst_y) = (pos.X, pos.Z);

    private void Confirm(FightResults result, ObjBehaviour attacker)
    {
        // This is the test by which FightControl.DoFight previews; change both together, or
        // results are marked wrongly. An attacker that was not found counts as somebody else's.
        bool was_previewed = attacker != null && attacker.IsControlled;
        result.calc_type = was_previewed ? FightDefs.CALC_TYPE_SELF_FIGHT_DONE : FightDefs.CALC_TYPE_OTHER_FIGHT_DONE;
        OnFightResult.Invoke(result);
    }
}
