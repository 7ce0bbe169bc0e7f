namespace entity;

/// <summary>A quality tier of equipment: its colours, frames and growth.</summary>
public sealed class EquipQualityBase
{
    public int id;
    public string title;
    public int star;
    public string color;
    public string color2;
    public string awaken_pzk;
    public string tips_res_id;
    public string icon_res_id;
    public string icon_res_id2;
    public float quality_ratio;
    public int weapon_consume_id;
    public int[] armor_consume_ids;
    public string bg_cycle;
}
