using System.Collections;
using entity;

/// <summary>The appearance record of a player character.</summary>
[Unbuilt]
public class RoleAppearData : FighterAppearData
{
    public int cfg_id;
    public int gender;
    public int age;
    public string shape;
    public RoleItemAppearData item_appear_data;
    public HorseAppearData horse_appear_data;
    public string tmp_res_weapon1;
    public string tmp_res_weapon2;
    public string tmp_res_weapon2b;
    public bool tmp_hide_body;
    public bool tmp_hide_weapon;

    public static RoleAppearData TryFromHashtable(Hashtable ht) => null;
}
