/*
 * Covers the field's tiles with one plane at local height 0, level with the clifftops.
 */
namespace vorl_scene.farm;

/// <summary>A farm's raised field.</summary>
public class FarmTerrainInner : FarmTerrainBase
{
    public override void Build(FarmTerrainParams param) =>
        Cover(Rect.FromEdges(param.x_min, param.z_min, param.x_max, param.z_max), param.FindMaterial("terrain_inner"));
}
