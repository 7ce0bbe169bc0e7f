namespace vorl_scene.farm;

/// <summary>On the template of something built on a farm: the cells it needs (green) and the ones it blocks (red).</summary>
public class FarmItemConfig : Component
{
    public int green_width = 3;
    public int green_height = 3;
    public int red_x = 1;
    public int red_z = 1;
    public int red_width = 1;
    public int red_height = 1;
    public bool complex_block;
    public uint[] block_map;
    public bool has_extra_appear;
}
