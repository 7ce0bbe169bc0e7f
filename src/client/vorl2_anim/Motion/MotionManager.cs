/*
 * Load fills the table dictionary and the enumerations in one forward pass over the file, and
 * GetMotionTable then looks tables up by a key packed from a race and two tools. Load must come
 * first: until then the dictionary is empty and the static enumeration members are null. Within a
 * body kind or race, the lookup goes from the exact tools to any tools, and it logs an error when
 * nothing fits.
 */
namespace vorl_anim;

/// <summary>Reads "motion.bytes" (written by <see cref="MotionFile"/>) and finds the motion table of a body.</summary>
public static class MotionManager
{
    private static Dictionary<uint, MotionTable> _table_hash = [];

    public static void Load(DataAsset asset)
    {
        using var reader = new BinaryReader(new MemoryStream(asset.Bytes));
        Load(reader);
    }

    /// <summary>Replaces every enumeration member: none may be kept across a load.</summary>
    public static void Load(BinaryReader reader)
    {
        LoadTables(reader);
        LoadEnum<ActionType>(reader, is_compact: true);
        LoadEnum<ActionTypeDetail>(reader, is_compact: true);
        LoadEnum<ActionAdjustType>(reader, is_compact: true);
        LoadEnum<RaceType>(reader, is_compact: true);
        LoadEnum<RaceTypeDetail>(reader, is_compact: false);
        LoadEnum<ToolType>(reader, is_compact: true);
        // Comes after the enumerations, because it parses its numbers into ActionTypeDetail
        // members; the tables hold plain numbers and can be read before them.
        ActionStatistics.Load(reader);
        RaceStatistics.Load(reader);
    }

    public static MotionTable GetMotionTable(uint key) => _table_hash.GetValueOrDefault(key);

    /// <summary>The closest table: of the body kind itself, else of its whole race.</summary>
    public static MotionTable GetMotionTable(string fw_name, RaceTypeDetail r2, ToolType t1, ToolType t2)
    {
        int whole_race = r2.value / RaceStatistics.value_scale * RaceStatistics.value_scale;
        // For body 201 the whole race is 200. A table of 201 for any tools wins over one of 200
        // for the exact pair.
        var table = FindByTools(r2.value, t1, t2) ?? FindByTools(whole_race, t1, t2);
        if (table == null)
            EngineLog.Error($"GetMotionTable, no table! fw_name:{fw_name}, r2:{r2}, t1:{t1}, t2:{t2}");
        return table;
    }

    internal static T[] ReadArray<T>(BinaryReader reader, int count, Func<ushort, T> convert)
    {
        var values = new T[count];
        for (int i = 0; i < count; i++)
            values[i] = convert(reader.ReadUInt16());
        return values;
    }

    private static MotionTable FindByTools(int race, ToolType t1, ToolType t2)
    {
        int any = ToolType.All.value;
        // A table for any first tool with a given second one is not tried.
        return GetMotionTable(MotionTable.MakeKey(race, t1.value, t2.value))
            ?? GetMotionTable(MotionTable.MakeKey(race, t1.value, any))
            ?? GetMotionTable(MotionTable.MakeKey(race, any, any));
    }

    private static void LoadTables(BinaryReader reader)
    {
        int slot_count = reader.ReadUInt16();
        // Entry 0 stays null, so slot number 0 can mean no clip.
        var names = new string[reader.ReadUInt16() + 1];
        for (int i = 1; i < names.Length; i++)
            names[i] = reader.ReadString();

        int table_count = reader.ReadUInt16();
        _table_hash = new Dictionary<uint, MotionTable>(table_count);
        for (int i = 0; i < table_count; i++)
        {
            uint key = reader.ReadUInt32();
            var slots = ReadArray(reader, slot_count, number => number);
            _table_hash.Add(key, new MotionTable { key = key, act_table = slots, name_list = names });
        }
    }

    private static void LoadEnum<T>(BinaryReader reader, bool is_compact) where T : RuntimeEnum<T>, new()
    {
        // Each section opens with its type's name, so a file out of step fails here instead of
        // filling the wrong enumeration.
        if (reader.ReadString() != typeof(T).Name)
            throw new InvalidDataException("LoadEnum, type error!");

        int count = reader.ReadUInt16();
        RuntimeEnum<T>.Init(count, is_compact);
        for (int i = 0; i < count; i++)
            RuntimeEnum<T>.Add(reader.ReadUInt16(), reader.ReadString());
        RuntimeEnum<T>.FixMembers();
    }
}
