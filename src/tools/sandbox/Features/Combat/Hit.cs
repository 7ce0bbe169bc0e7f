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
    public void Write(BinaryWriter writer, IReadOnlyList<Hit> hits)
    {
        writer.Varints(PlayId, Attacker.Instance.Id, ReporterAoiId, Attacker.AoiId, DetailId, Reason);
        writer.Point(Centre);
        writer.Varints(hits is [var aimed, ..] ? aimed.Target.AoiId : 0, hits.Count);
        foreach (Hit hit in hits)
        {
            writer.Varints(hit.Target.AoiId, hit.Kind, hit.BeatMove);
            if (hit.BeatMove != FightDefs.BEAT_MOVE_TYPE_NONE)
                writer.Point(hit.Landing);
            writer.Pair(hit.Target.Hp);
            writer.Varints(hit.Harm < 0 ? 1 : 0, Math.Abs(hit.Harm), FightDefs.KZ_RESULT_TYPE_NONE);
        }
    }
}
