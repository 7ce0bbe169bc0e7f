/*
 * Turns grass blocks into culling spheres and checks that a tuft template can be drawn.
 */
namespace vorl_scene;

/// <summary>Helpers for baked grass.</summary>
public static class GrassUtils
{
    /// <summary>
    /// Keeps the order of the blocks, so a sphere's index is also its block's index.
    /// </summary>
    public static BoundingSphere[] BuildBoxArray(GrassBlock[] block_arr) =>
        Array.ConvertAll(block_arr, block => new BoundingSphere(block.pos, block.radius));

    public static bool CheckValid(GrassAsset asset)
    {
        // Stops at the first fault, so a null asset is never asked for its mesh.
        string fault = asset == null ? "CheckValid, asset 为空!"
            : asset.Mesh == null ? $"CheckValid, 缺少 mesh! asset:{asset}"
            : asset.Mat == null ? $"CheckValid, 缺少 mat! asset:{asset}"
            : null;
        if (fault != null)
            EngineLog.Error(fault);
        return fault == null;
    }
}
