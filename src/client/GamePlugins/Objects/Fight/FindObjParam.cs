public enum FindObjType
{
    ForCollect,
    ForAttack,
}

/// <summary>A search for the nearest plant or enemy, and its answer.</summary>
public class FindObjParam
{
    public ObjBehaviour att;
    public FindObjType type;

    /// <summary>An optional further filter.</summary>
    public Predicate<ObjBehaviour> check;

    /// <summary>0 or less for any distance.</summary>
    public float max_dist;

    /// <summary>The centre of the search, when that is not the searcher.</summary>
    public Vector3? pos;

    public ObjBehaviour ret_obj;

    /// <summary>When given, receives every match, the nearest first.</summary>
    public List<ObjBehaviour> ret_list;
}
