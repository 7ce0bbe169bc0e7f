/// <summary>
/// The part that every record of the appearance message begins with, after its kind, and the part that every fighter adds, with their
/// layout: the server writes them and the client reads them (into an <c>ObjAppearData</c>) through this one class.
/// </summary>
public sealed class AppearHeadRecord
{
    /// <summary>The flag before a time: it follows only after this.</summary>
    private const int TimeFollows = 1;

    public int aoi_id;
    public int zhenying;

    /// <summary>When the appearance last changed.</summary>
    public int ctime;

    /// <summary>Server milliseconds; null for an object that stays.</summary>
    public long? disappear_ms;

    public string owner_nick = "";
    public int owner_monster_id;

    public static AppearHeadRecord Read(BinaryReader reader)
    {
        var head = new AppearHeadRecord { aoi_id = reader.ReadVarint(), zhenying = reader.ReadVarint(), ctime = reader.ReadVarint() };
        if (reader.ReadVarint() == TimeFollows)
            head.disappear_ms = reader.ReadPair();
        (head.owner_nick, head.owner_monster_id) = (reader.ReadString(), reader.ReadVarint());

        // Reserved.
        reader.ReadVarint();
        return head;
    }

    public void Write(BinaryWriter writer)
    {
        writer.WriteVarint(aoi_id);
        writer.WriteVarint(zhenying);
        writer.WriteVarint(ctime);
        WriteTime(writer, disappear_ms);
        writer.Write(owner_nick ?? "");
        writer.WriteVarint(owner_monster_id);
        writer.WriteVarint(0);
    }

    /// <summary>A fighter's hit points and speeds, and until when it is protected, in server milliseconds; null for not.</summary>
    public static (long MaxHp, float Speed, float MountSpeed, long? ProtectedUntil) ReadFighter(BinaryReader reader)
    {
        (long max_hp, float speed, float mount) = (reader.ReadPair(), reader.ReadThousandths(), reader.ReadThousandths());
        return (max_hp, speed, mount, reader.ReadVarint() == TimeFollows ? reader.ReadPair() : null);
    }

    /// <summary><paramref name="speed"/> includes <paramref name="mountSpeed"/>.</summary>
    public static void WriteFighter(BinaryWriter writer, long maxHp, float speed, float mountSpeed, long? protectedUntil = null)
    {
        writer.WritePair(maxHp);
        writer.WriteThousandths(speed);
        writer.WriteThousandths(mountSpeed);
        WriteTime(writer, protectedUntil);
    }

    private static void WriteTime(BinaryWriter writer, long? time)
    {
        writer.WriteVarint(time.HasValue ? TimeFollows : 0);
        if (time is { } value)
            writer.WritePair(value);
    }
}
