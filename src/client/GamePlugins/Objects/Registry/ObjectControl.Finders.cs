/*
 * Finds objects in the registry by id, record field, collider or point on the screen. The searches
 * by field share two roots, LiveObjects for lists and FindFirst for a single object, and both pass
 * over objects that have ended. A single search that finds nothing gives null, and a list search
 * gives an empty list. They walk the whole registry, whereas GetObject looks up an aoi_id
 * directly.
 */
using static entity.AoiObjectType;

// Searches of the registry. "First" is in the order of the array of all objects.
public partial class ObjectControl
{
    private const float TouchRayLength = 1000;
    /// <summary>
    /// The last bit is the layer that CreateNode gives to its nodes, so touch follows a change of
    /// NodeLayer.
    /// </summary>
    private const int TouchLayers = (1 << 11) | (1 << 12) | (1 << NodeLayer);

    private IEnumerable<ObjBehaviour> LiveObjects => GetAllObject().Where(IsLive);

    /// <summary>Spares the look-up when the object at hand is already the one.</summary>
    public ObjBehaviour GetObject(ObjBehaviour obj, int aoi_id)
    {
        // 0 stands for no object; AddObject never stores one under it.
        if (aoi_id == 0)
            return null;
        return IsLive(obj) && obj.Data.aoi_id == aoi_id ? obj : GetObject(aoi_id, false);
    }

    public ObjBehaviour GetObjByCollider(Collider collider) => collider.GetComponentInParent<ObjBehaviour>();

    /// <summary>
    /// Either list may be null; one that is given is emptied first. An object with several
    /// colliders is listed once for each of them, and one without an ObjId is missing from id_list,
    /// so the two lists need not match by index.
    /// </summary>
    public void GetObjByColliderList(IEnumerable<Collider> c_list, List<string> id_list, List<ObjBehaviour> obj_list, Collider c_limit)
    {
        id_list?.Clear();
        obj_list?.Clear();
        foreach (ObjBehaviour obj in c_list.Where(collider => collider != null).Select(GetObjByCollider).Where(obj => obj != null))
        {
            obj_list?.Add(obj);
            if (!string.IsNullOrEmpty(obj.ObjId))
                id_list?.Add(obj.ObjId);
        }
    }

    public ObjBehaviour FindBySceneAoiId(int sceneaoi_id) => FindFirst(data => data.sceneaoi_id == sceneaoi_id);

    public ObjBehaviour FindObjByObjId(string obj_id, bool check_alive = false) => LiveObjects.FirstOrDefault(obj => obj.ObjId == obj_id);

    public List<ObjBehaviour> FindObjsByObjId(string obj_id) => [.. LiveObjects.Where(obj => obj.ObjId == obj_id)];

    public ObjBehaviour FindObjByType(int aoi_type) => FindFirst(data => data.aoi_type == aoi_type);

    public ObjBehaviour FindObjByType(int aoi_type, int base_id) => FindFirst(data => data.aoi_type == aoi_type && data.base_id == base_id);

    public ObjBehaviour FindObjByType(int aoi_type, int item_type, int base_id) =>
        FindFirst(data => data.aoi_type == aoi_type && data.item_type == item_type && data.base_id == base_id);

    public ObjBehaviour GetObjByBaseId(int base_id) => FindFirst(data => data.base_id == base_id);

    public List<ObjBehaviour> GetObjsByAoiType(int aoi_type) => [.. LiveObjects.Where(obj => obj.Data.aoi_type == aoi_type)];

    /// <summary>
    /// Compares with GetOriId, whose meaning depends on the record: for a pet's appearance it is
    /// the base_id.
    /// </summary>
    public ObjBehaviour GetObjByGcid(long gcid) => FindFirst(data => data.GetOriId() == gcid);

    /// <summary>
    /// Adds to the list without emptying it, so the caller can gather over several calls.
    /// </summary>
    public void LocalAI_GetObjList(IEnumerable<int> phase_ids, List<ObjBehaviour> obj_list) =>
        obj_list.AddRange(LiveObjects.Where(obj => phase_ids.Contains(obj.Data.phase_id)));

    /// <summary>
    /// Also true when the phase has no live object of this type, since All holds for an empty
    /// sequence.
    /// </summary>
    public bool IsPhaseDead(int phase_id, int aoi_type) =>
        LiveObjects.All(obj => obj.Data.phase_id != phase_id || obj.Data.aoi_type != aoi_type || obj.IsDead);

    public bool HasEnemy(ObjBehaviour self, float dist) => FightUtils.FindNearestEnemy(self, dist) != null;

    /// <summary>Of the objects under a finger, the first of the kind that matters most.</summary>
    public ObjBehaviour FindObjByScreenPos(Vector2 spos)
    {
        Camera camera = CameraUtils.main;
        if (camera == null)
            return null;

        // A collider without an object, or with one that the filter rejects, becomes null and is
        // dropped. MinBy gives null when nothing is left, so a touch on empty ground selects
        // nothing.
        return Physics.RaycastAll(camera.ScreenToRay(spos), TouchRayLength, TouchLayers)
            .Select(hit => GetObjByCollider(hit.Collider) is { } obj && FilterObject(obj, hit) ? obj : null)
            .Where(obj => obj != null)
            .MinBy(GetObjSelectWeight);
    }

    /// <summary>
    /// The main role is left out so that it cannot block a touch on what stands behind it.
    /// </summary>
    public bool FilterObject(ObjBehaviour obj, RayHit hit) => IsLive(obj) && obj.IsAppearVisible && !obj.IsMainRole;

    /// <summary>The lightest is selected.</summary>
    public int GetObjSelectWeight(ObjBehaviour obj) => obj.Data.aoi_type switch
    {
        AOI_OBJECT_TYPE_ID_PLANT => 10000,
        AOI_OBJECT_TYPE_ID_NPC => 20000,
        AOI_OBJECT_TYPE_ID_PLAYER or AOI_OBJECT_TYPE_ID_ROBOT => 30000,
        AOI_OBJECT_TYPE_ID_MONSTER => 40000,
        _ => 50000,
    };

    // Scripts may ask for these three, but heights follow the ground by themselves and only the server kills.
    public void UpdateAllObjHeight() { }

    public void LocalAI_KillObj(ObjBehaviour obj) { }

    public void LocalAI_KillAllMonsters(bool kill_boss, int camp_id) { }

    /// <summary>
    /// Liveness is tested first, so a match is never handed a null record.
    /// </summary>
    private ObjBehaviour FindFirst(Predicate<ObjData> match) => Array.Find(GetAllObject(), obj => IsLive(obj) && match(obj.Data));
}
