namespace vorl_scene.farm;

/// <summary>One side of a farm's cliffs: a corner, then random pieces whose profiles meet.</summary>
public class FarmTerrainEdge : FarmTerrainBase
{
    internal const string PartName = "edge";

    private const int CornerProfile = 1;
    private const int LastProfile = 3;

    /// <summary>The pieces are modelled lying on their backs.</summary>
    private const float Pitch = 270;

    private readonly List<SceneObject> _go_list = [];

    /// <summary>The tiles of a side, from its own corner to the next side's.</summary>
    public static void GetSplits(FarmTerrainParams p, int index, out int x1, out int x2, out int z1, out int z2)
    {
        (x1, x2, z1, z2) = index switch
        {
            0 => (p.x_min - 1, p.x_max, p.z_max, p.z_max),
            1 => (p.x_max, p.x_max, p.z_max, p.z_min - 1),
            2 => (p.x_max, p.x_min - 1, p.z_min - 1, p.z_min - 1),
            3 => (p.x_min - 1, p.x_min - 1, p.z_min - 1, p.z_max),
            _ => throw new NotImplementedException(),
        };
    }

    public override void Build(FarmTerrainParams param)
    {
        ClearGos(_go_list);
        GetSplits(param, _index, out int x1, out int x2, out int z1, out int z2);
        int count = Math.Abs(x1 != x2 ? x2 - x1 : z2 - z1);
        float yaw = _index * 90;
        CreateGo(_go_list, Transform, param.FindTemplate("terrain_corner"), x1, z1, yaw, flip_x: false);

        int start = CornerProfile;
        for (int i = 1; i < count; i++)
        {
            int end = i == count - 1 ? CornerProfile : Dice.Range(CornerProfile, LastProfile + 1);
            CreateGo(_go_list, Transform, param, x1 + i * Math.Sign(x2 - x1), z1 + i * Math.Sign(z2 - z1), start, end, yaw);
            start = end;
        }
    }

    /// <summary>At once, or the old pieces would be taken for light receivers and batched with the new.</summary>
    private static void ClearGos(List<SceneObject> list)
    {
        list.ForEach(DestroyNow);
        list.Clear();
    }

    private static void CreateGo(
        List<SceneObject> list, Transform parent, FarmTerrainParams param, int x, int z, int type1, int type2, float rot_y)
    {
        SceneObject template = param.FindTemplate($"terrain_edge_{Math.Min(type1, type2)}{Math.Max(type1, type2)}");
        CreateGo(list, parent, template, x, z, rot_y, flip_x: type1 < type2);
    }

    /// <summary>A missing template leaves a gap.</summary>
    private static void CreateGo(List<SceneObject> list, Transform parent, SceneObject template, int x, int z, float rot_y, bool flip_x)
    {
        if (template == null)
            return;

        SceneObject piece = template.Copy(parent);
        list.Add(piece);
        Vector3 position = new Vector3(x + 0.5f, 0, z + 0.5f) * FarmDefs2.TILE_SIZE;
        piece.Transform.SetLocalPose(position, Quaternion.FromEuler(Pitch, rot_y, 0), new Vector3(flip_x ? -1 : 1, 1, 1));
    }
}
