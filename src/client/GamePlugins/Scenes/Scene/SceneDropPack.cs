using entity;

/// <summary>What one killed object dropped.</summary>
public class SceneDropPack
{
    public int from_scene_id;
    public int from_aoi_id;
    public int from_scene_aoi_id;
    public bool is_killed;
    public List<SceneDropItem> items;
}
