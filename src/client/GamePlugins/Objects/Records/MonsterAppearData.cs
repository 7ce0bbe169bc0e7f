/// <summary>The appearance record of a monster.</summary>
public class MonsterAppearData : FighterAppearData
{
    public int guild_id;
    public int team_id;

    /// <summary>0 for the level of its row.</summary>
    public int level;

    /// <summary>
    /// Sets nothing but res_id, so level stays 0 and GetLevel turns to the table row.
    /// </summary>
    public static MonsterAppearData CreateSimple(int cfg_id) => new() { res_id = cfg_id };

    public override void LoadData(BinaryReader reader)
    {
        base.LoadData(reader);
        (base_id, level) = AppearKindParts.ReadMonster(reader);
    }

    /// <summary>
    /// A sent level of 12 wins over the row; 0 or less falls back to monster_base, which must then
    /// exist.
    /// </summary>
    public override int GetLevel() => level >= 1 ? level : monster_base.level;

    public override long GetOriId() => monster_base.id;

    public override string GetSoundClass() => monster_base.sound_class;

    /// <summary>
    /// Tests for a missing row, so a record that has none can still be printed.
    /// </summary>
    public override string ToString() => monster_base is { } row
        ? $"MonsterAppearData, aoi_id:{aoi_id}, base_id:{row.id}, res_id:{row.res_id},max_hp:{max_hp}"
        : $"MonsterAppearData, aoi_id:{aoi_id}, res_id:{res_id},max_hp:{max_hp}";
}
