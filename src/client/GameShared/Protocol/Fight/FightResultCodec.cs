using entity;

/// <summary>
/// The layout of the hand-packed fight result: the server writes it and the client reads it through this one class. The play id and
/// the scene instance come first, so that a client in another scene can stop reading there.
/// </summary>
public static class FightResultCodec
{
    /// <summary>The sign of a harm that heals.</summary>
    private const int Heals = 1;

    /// <summary>A beat move that ends at a point carries it; a death's flight is worked out by the client itself.</summary>
    public static bool HasDestination(int beat_move_type) => beat_move_type is > 0 and not FightDefs.BEAT_MOVE_TYPE_JIFEI_DEAD;

    public static void Write(BinaryWriter writer, FightResults result)
    {
        foreach (int field in (ReadOnlySpan<int>)[result.play_id, result.scene_ins_id, result.from_player_aoi_id, result.attacker_aoi_id,
            result.sdetail_id, result.result_reason])
        {
            writer.WriteVarint(field);
        }

        writer.WriteHundredths(result.target_pos_x);
        writer.WriteHundredths(result.target_pos_y);
        writer.WriteVarint(result.target_aoi_id);
        writer.WriteVarint(result.target_infos?.Count ?? 0);
        foreach (FightTargetInfo info in result.target_infos ?? [])
            WriteTarget(writer, info);
    }

    /// <summary>The play id and the scene instance, with an empty list of targets.</summary>
    public static FightResults ReadHead(BinaryReader reader) =>
        new() { play_id = reader.ReadVarint(), scene_ins_id = reader.ReadVarint(), target_infos = [] };

    /// <summary>What follows the head, into <paramref name="result"/>.</summary>
    public static void ReadRest(BinaryReader reader, FightResults result)
    {
        result.from_player_aoi_id = reader.ReadVarint();
        result.attacker_aoi_id = reader.ReadVarint();
        result.sdetail_id = reader.ReadVarint();
        result.result_reason = reader.ReadVarint();
        result.target_pos_x = reader.ReadHundredths();
        result.target_pos_y = reader.ReadHundredths();
        result.target_aoi_id = reader.ReadVarint();
        for (int left = reader.ReadVarint(); left > 0; left--)
            result.target_infos.Add(ReadTarget(reader));
    }

    public static FightTargetInfo ReadTarget(BinaryReader reader)
    {
        var info = new FightTargetInfo
        {
            aoi_id = reader.ReadVarint(),
            result_type = reader.ReadVarint(),
            beat_move_type = reader.ReadVarint(),
        };
        if (HasDestination(info.beat_move_type))
            (info.dst_x, info.dst_y) = (reader.ReadHundredths(), reader.ReadHundredths());
        info.now_hp = reader.ReadPair();
        bool heals = reader.ReadVarint() == Heals;
        info.harm = heals ? -reader.ReadVarint() : reader.ReadVarint();
        info.kz_result_type = reader.ReadVarint();
        return info;
    }

    public static void WriteTarget(BinaryWriter writer, FightTargetInfo info)
    {
        writer.WriteVarint(info.aoi_id);
        writer.WriteVarint(info.result_type);
        writer.WriteVarint(info.beat_move_type);
        if (HasDestination(info.beat_move_type))
        {
            writer.WriteHundredths(info.dst_x);
            writer.WriteHundredths(info.dst_y);
        }

        writer.WritePair(info.now_hp);
        writer.WriteVarint(info.harm < 0 ? Heals : 0);
        writer.WriteVarint(Math.Abs(info.harm));
        writer.WriteVarint(info.kz_result_type);
    }
}
