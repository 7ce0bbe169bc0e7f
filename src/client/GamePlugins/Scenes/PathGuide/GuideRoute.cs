using vorl_scene;

/// <summary>A path of x, z pairs and how far along it the character has come; it tells the guide's arrow where to stand.</summary>
internal sealed class GuideRoute(float[] path)
{
    private const float min_dist_next_seg_sqr = 5.3f * 5.3f;
    private const float path_far_max_sqr = 5 * 5;

    /// <summary>Ground further above the character than this is a cliff or a roof, and the arrow stays below.</summary>
    private const float MaxRise = 3.5f;

    private const float Hover = 0.5f;

    /// <summary>An obstacle that ends within this distance beyond the arrow is pointed across.</summary>
    private const float ThinObstacle = 2;

    /// <summary>The point at which the current segment starts.</summary>
    private int cur_path_idx;

    /// <summary>A corner counts as reached some way before it, so the segment behind counts too.</summary>
    public bool HasStrayed(Vector3 role_pos) =>
        IsFarFrom(cur_path_idx, role_pos) && (cur_path_idx == 0 || IsFarFrom(cur_path_idx - 1, role_pos));

    public void Advance(Vector3 role_pos)
    {
        while (cur_path_idx < path.Length / 2 - 2
            && Vector3.DistanceSquared(PointAt(cur_path_idx + 1, role_pos), role_pos) <= min_dist_next_seg_sqr)
        {
            cur_path_idx++;
        }
    }

    /// <summary>Towards the next corner, or back to the path if something is in the way. The map and the grid may be null.</summary>
    public (Vector3 Place, Vector3 Target) Aim(Vector3 role_pos, float dist, HeightMap height_map, AStar astar)
    {
        Vector3 target = PointAt(cur_path_idx + 1, role_pos);
        Vector3 place = MathUtils2.GetDirectionPos(role_pos, target, dist);
        if (height_map != null)
        {
            float ground = height_map.GetHeight((int)place.X, (int)place.Z) / HeightMap.FILE_SCALE;
            place.Y = ground > role_pos.Y + MaxRise ? role_pos.Y + Hover : ground;
        }

        if (IsOpen(place) || IsOpen(MathUtils2.GetDirectionPos(role_pos, target, dist + ThinObstacle)))
            return (place, target);

        MathUtils.PointToSegDistSqr(PointAt(cur_path_idx, role_pos), target, role_pos, out float foot_x, out float foot_z);
        target = new Vector3(foot_x, role_pos.Y + Hover, foot_z);
        return (MathUtils2.GetDirectionPos(role_pos, target, dist) with { Y = target.Y }, target);

        bool IsOpen(Vector3 point) => astar == null || astar.IsValidAndPassable((int)point.X, (int)point.Z, is_outer: true);
    }

    private Vector3 PointAt(int index, Vector3 role_pos) => new(path[2 * index], role_pos.Y, path[2 * index + 1]);

    private bool IsFarFrom(int segment, Vector3 role_pos) =>
        MathUtils.PointToSegDistSqr(PointAt(segment, role_pos), PointAt(segment + 1, role_pos), role_pos) > path_far_max_sqr;
}
