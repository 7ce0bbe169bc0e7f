namespace entity;

/// <summary>A way to obtain an item, and where its go-to button leads.</summary>
public sealed class EquipSourceBase
{
    public int id;
    public string intro;
    public int action_type;
    public int func_id;
    public string func_open_intro;
    [RefersTo(typeof(SceneBase))] public int plant_scene_id;
    public int shop_type;
    public int star;
    [RefersTo(typeof(PlantBase))] public int plant_id;
    [RefersTo(typeof(NpcBase))] public int npc_id;
    [RefersTo(typeof(MonsterBase))] public int monster_id;
    [RefersTo(typeof(SceneAoi))] public int scene_aoi_id;
    public int action_param;
    public string action_tips;
}
