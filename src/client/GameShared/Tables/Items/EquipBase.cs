using System.Collections;

namespace entity;

/// <summary>An item of any kind: weapon, armour, fashion, material, chest or currency.</summary>
public sealed class EquipBase
{
    public int id;
    public int base_sort_id;
    public int sort_id;
    public string sort_str;
    public string res_id;
    public string res_id_name;
    public int[] res_ids;
    public string res_color;
    public string title;
    public int level;
    public int career;
    public int stack_num;
    public int pic_id;
    public int bind_type;
    public int is_recycle;
    public int buy_price;
    public int sale_price;
    [RefersTo(typeof(EquipBase))] public string recycle_equips;
    public int quality;
    public int need_trace;
    public int is_use;
    public int is_use_batch;
    public int useful_expire;
    public int function_type;
    public int function_value1;
    public string function_value2;
    public int price_gold;
    public int is_color;
    public int avatar_gender;
    public string base_effect_values;
    public int extra_effect_num;
    public int extra_effect_lib_sort_id;
    public string intro;
    public int produce_scene_id;
    public int client_use_type;
    [RefersTo(typeof(EquipSourceBase))] public ArrayList equip_source_ids;
    public ArrayList compose_needs;
    public float suggest_price;
    public float[] trade_values;
    public int[] box_gen_equip_ids;
    public ArrayList preview_equip_ids;
    public int package_type;
    public int trade_sort_id;
    public int add_mowu_exp;
    public int mowu_ch_level;
    [RefersTo(typeof(EquipBase))] public string eat_ret_equips;
    public int prob;
    public int full_val;
    [RefersTo(typeof(SkillBase))] public int[] equip_skill_ids;
    public int base_fight_capacity;
    [RefersTo(typeof(EquipExhBase))] public int equip_exh_id;
    public string small_coin_icon = "";
    public int[] action_ids;

    public Hashtable recycle_equips_val => Helper.Convert(recycle_equips, ref field);
    public Hashtable function_value2_val => Helper.Convert(function_value2, ref field);
    public Hashtable base_effect_values_val => Helper.Convert(base_effect_values, ref field);
    public Hashtable eat_ret_equips_val => Helper.Convert(eat_ret_equips, ref field);

    /// <summary>The slot of a weapon or armour piece.</summary>
    public int pos => sort_id % 10;
}
