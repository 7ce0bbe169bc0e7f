/*
 * Lays flat ground from the cliffs out to max_radius, one rectangle per index. Three pieces lie
 * beyond z_max, two beside the field and three beyond z_min, leaving a ring one tile wide for the
 * cliffs.
 */
namespace vorl_scene.farm;

/// <summary>One of the eight pieces of low ground round a farm's cliffs.</summary>
public class FarmTerrainOuter : FarmTerrainBase
{
    /// <summary>In tiles.</summary>
    public static Rect GetBounds(FarmTerrainParams p, int index)
    {
        // CheckParams keeps this at least two tiles beyond the field, so no piece turns inside
        // out: a width of 5 gives x_max 3 and a radius of 5 or more, and piece 4 starts at 4.
        int r = p.max_radius;
        return index switch
        {
            0 => Rect.FromEdges(-r, p.z_max + 1, p.x_min, r),
            1 => Rect.FromEdges(p.x_min, p.z_max + 1, p.x_max, r),
            2 => Rect.FromEdges(p.x_max, p.z_max + 1, r, r),
            3 => Rect.FromEdges(-r, p.z_min - 1, p.x_min - 1, p.z_max + 1),
            4 => Rect.FromEdges(p.x_max + 1, p.z_min - 1, r, p.z_max + 1),
            5 => Rect.FromEdges(-r, -r, p.x_min, p.z_min - 1),
            6 => Rect.FromEdges(p.x_min, -r, p.x_max, p.z_min - 1),
            7 => Rect.FromEdges(p.x_max, -r, r, p.z_min - 1),
            _ => throw new NotImplementedException(),
        };
    }

    public override void Build(FarmTerrainParams param)
    {
        Transform.LocalPosition = Vector3.Down * FarmDefs2.INNER_HEIGHT;
        Cover(GetBounds(param, _index), param.FindMaterial("terrain_outer"));
    }
}
