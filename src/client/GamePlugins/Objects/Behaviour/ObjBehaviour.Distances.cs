// Distances on the ground, from the edge of one body to the edge of the other.
public sealed partial class ObjBehaviour
{
    private const int RandFreePosTries = 10;
    private const int RandFreePosCandidates = 3;

    /// <summary>The squared distance that was measured last; searches sort by it.</summary>
    public float tmp_dist_sq;

    public Vector3 CenterPos => _data.pos + Vector3.Up;

    public float SelfRadius => 1;

    public float Radius => 1;

    /// <summary>Negative when the bodies overlap.</summary>
    public float GetDistance(ObjBehaviour other) => GetDistance(other._data.pos) - other._body_size;

    public float GetDistance(Vector3 pos) => VectorUtils.Distance2D(_data.pos, pos) - _body_size;

    public bool IsNearBy(ObjBehaviour target, float range) => IsNearBy(target._data.pos, target._body_size + range);

    public bool IsNearBy(Vector3 point, float range)
    {
        float reach = _body_size + range;
        tmp_dist_sq = MathUtils.Distance2D_Sq(_data.pos, point);
        return tmp_dist_sq <= reach * reach;
    }

    public bool IsNearByMaster(ObjBehaviour master, bool is_fight) => IsNearBy(master, is_fight ? PET_DIST_FIGHT : PET_DIST);

    /// <summary>
    /// Whether none of the other objects controlled here stands on the spot. For the spot that the object already has, only those
    /// with lower ids count, so that of two exactly one gives way.
    /// </summary>
    public bool IsFreePos(Vector3 pos, bool is_new_pos)
    {
        foreach (var other in _ctrl_list)
        {
            if (other == this || other._data == null || (!is_new_pos && other._data.aoi_id >= _data.aoi_id))
                continue;
            if (MathUtils.IsNearBy2D(other._data.pos, pos, _body_size + other._body_size))
                return false;
        }
        return true;
    }

    /// <summary>The nearest of a few free spots picked at random.</summary>
    public bool GetRandFreePos(Vector3 center, float range, out Vector3 pos)
    {
        pos = center;
        int found = 0;
        for (int i = 0; i < RandFreePosTries && found < RandFreePosCandidates; i++)
        {
            var point = MathUtils.GetRandomPos(center, range);
            bool is_free = !PluginMM.scene.IsPosBlock(point) && IsFreePos(point, true);
            if (found == 0 || (is_free && Vector3.DistanceSquared(point, center) < Vector3.DistanceSquared(pos, center)))
                pos = point;
            if (is_free)
                found++;
        }
        return found > 0;
    }
}
