namespace Vorl.Sandbox;

/// <summary>What one blow did to one fighter.</summary>
/// <param name="Harm">Negative for a heal.</param>
/// <param name="Kind">One of the result types of <see cref="FightDefs"/>.</param>
public sealed record Hit(FighterObject Target, int Harm, int Kind = FightDefs.ResultTypeHit)
{
    public int BeatMove { get; init; }

    /// <summary>Where the beat move ends.</summary>
    public Vector2 Landing { get; init; }
}

/// <summary>The skill play that hits belong to. A buff's tick has only its attacker and reason.</summary>
public sealed record Strike(FighterObject Attacker, int Reason)
{
    public int PlayId { get; init; }

    public int DetailId { get; init; }

    /// <summary>The object of the player whose client reported the hits.</summary>
    public int ReporterAoiId { get; init; }

    public Vector2 Centre { get; init; }

    /// <summary>The fight result, with the hit points that the targets have now.</summary>
    public void Write(BinaryWriter writer, IReadOnlyList<Hit> hits) => FightResultCodec.Write(writer, new FightResults
    {
        play_id = PlayId,
        scene_ins_id = Attacker.Instance.Id,
        from_player_aoi_id = ReporterAoiId,
        attacker_aoi_id = Attacker.AoiId,
        sdetail_id = DetailId,
        result_reason = Reason,
        target_pos_x = Centre.X,
        target_pos_y = Centre.Y,
        target_aoi_id = hits is [var aimed, ..] ? aimed.Target.AoiId : 0,
        target_infos = [.. hits.Select(Told)],
    });

    private static FightTargetInfo Told(Hit hit) => new()
    {
        aoi_id = hit.Target.AoiId,
        result_type = hit.Kind,
        beat_move_type = hit.BeatMove,
        dst_x = hit.Landing.X,
        dst_y = hit.Landing.Y,
        now_hp = hit.Target.Hp,
        harm = hit.Harm,
        kz_result_type = FightDefs.KZ_RESULT_TYPE_NONE,
    };
}
