using entity;

/// <summary>
/// The parts that monsters, plants and pets add to the appearance record, each beginning with the row id, with their layout: the
/// server writes them and the client's records read them through this one class.
/// </summary>
public static class AppearKindParts
{
    public static (int BaseId, int Level) ReadMonster(BinaryReader reader) => (reader.ReadVarint(), reader.ReadVarint());

    public static void WriteMonster(BinaryWriter writer, int baseId, int level)
    {
        writer.WriteVarint(baseId);
        writer.WriteVarint(level);
    }

    /// <summary>The owner of what it drops goes only with an owner's type above 0.</summary>
    public static (int BaseId, int Collector, int IsDead, int DropOwnerType, long DropOwnerId) ReadPlant(BinaryReader reader)
    {
        (int base_id, int collector, int is_dead) = (reader.ReadVarint(), reader.ReadVarint(), reader.ReadVarint());
        int owner_type = reader.ReadVarint();
        return (base_id, collector, is_dead, owner_type, owner_type > 0 ? reader.ReadPair() : 0);
    }

    public static void WritePlant(BinaryWriter writer, int baseId, int collector, int isDead, int dropOwnerType = 0, long dropOwnerId = 0)
    {
        foreach (int field in (ReadOnlySpan<int>)[baseId, collector, isDead, dropOwnerType])
            writer.WriteVarint(field);
        if (dropOwnerType > 0)
            writer.WritePair(dropOwnerId);
    }

    /// <summary>The worn items are read into <paramref name="items"/>. An empty name leaves the row's.</summary>
    public static (int BaseId, int Level, string Nick, int Quality) ReadPet(BinaryReader reader, RoleItemAppearData items)
    {
        int base_id = reader.ReadVarint();
        RoleLookRecord.ReadItems(reader, items);
        return (base_id, reader.ReadVarint(), reader.ReadString(), reader.ReadVarint());
    }

    public static void WritePet(BinaryWriter writer, int baseId, RoleItemAppearData items, int level, string nick, int quality)
    {
        writer.WriteVarint(baseId);
        RoleLookRecord.WriteItems(writer, items);
        writer.WriteVarint(level);
        writer.Write(nick ?? "");
        writer.WriteVarint(quality);
    }
}
