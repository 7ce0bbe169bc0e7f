/*
 * Holds one colour set; its text columns default to empty, but the two item arrays stay null until
 * filled.
 */
namespace entity;

/// <summary>A colour set of the appearance editor.</summary>
public sealed class CharacterColourBase
{
    public int id;
    public int sort_id;
    public string res_color = "";
    [RefersTo(typeof(EquipBase))] public int[] equip_male_ids;
    [RefersTo(typeof(EquipBase))] public int[] equip_female_ids;
    public string pb_ids = "";
    public string pb_colors = "";
}
