using vorl_scene;

namespace randmap;

/// <summary>The fixed dungeon layout of a story scene.</summary>
public class RandmapGenerator : ItemPlayerBase
{
    public string block_arr_str;
}
