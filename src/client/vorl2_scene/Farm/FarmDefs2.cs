namespace vorl_scene.farm;

/// <summary>The measures of a farm.</summary>
public static class FarmDefs2
{
    public const int TILE_SIZE = 8;

    /// <summary>How far the field stands above the ground round it.</summary>
    public const float INNER_HEIGHT = 2.6f;

    public const int STUFF_RANGE = 150;
    public const int STUFF_COUNT = 20;
    public const int HILL_RANGE_NEAR = 100;
    public const int HILL_RANGE_FAR = 150;
    public const int HILL_COUNT = 5;
    public const byte MASK_FREE = 101;
    public const byte MASK_SIZE = 102;
    public const byte MASK_BLOCK = 255;
    public const float HEIGHT_GRID = 0.05f;
    public const float HEIGHT_GRID_FARMLAND_ADD = 0.15f;
    public const float HEIGHT_EDITOR = 0.01f;
}
