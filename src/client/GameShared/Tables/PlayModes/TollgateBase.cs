namespace entity;

/// <summary>A single-player tollgate and its scenes, easiest first once the tables are loaded.</summary>
public sealed class TollgateBase
{
    public int id;
    public string title;
    public int sort_id;
    public string pic_id;
    [RefersTo(typeof(SceneBase))] public int[] scene_ids;
    [RefersTo(typeof(ConditionBase))] public int condition_id;
    [RefersTo(typeof(MonsterBase))] public int boss_id;
    [RefersTo(typeof(EquipBase))] public int need_equip_id;
    public int order_by;
    public string intro;
}
