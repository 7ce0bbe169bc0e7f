using System.Collections;

namespace entity;

/// <summary>A stretch of water that can be fished.</summary>
public sealed class FishingArea
{
    public int id;
    [RefersTo(typeof(SceneBase))] public int scene_id;
    public ArrayList diagonal_points;
    [RefersTo(typeof(PlantBase))] public int plant_id;
    public ArrayList ref_line;
    public float water_height;
    public float[] plant_map_pos;
    public float max_dist;
}
