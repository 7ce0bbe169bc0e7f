namespace randmap;

/// <summary>What the artist says about a dungeon block's template.</summary>
public class BlockConfig : Component
{
    /// <summary>Groups of variants: a placed block keeps one child of each.</summary>
    public Transform[] sel_one_arr;

    public bool has_scene_aoi;
}
