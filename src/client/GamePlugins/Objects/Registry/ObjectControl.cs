/*
 * Keeps the scene's objects by aoi_id and leads them from the server's record to their end. Events
 * of the model add and remove objects; DoUpdate and DoLateUpdate then drive them, send the
 * gathered appearance requests and refresh visibility. InitScene must run before objects are
 * added, since it empties the registry and learns which id is the main role's. An object can end
 * while lists still refer to it, so readers test IsLive and the side lists drop ended objects in
 * their own passes.
 */
using entity;
using obj;

/// <summary>The registry of the scene's objects: makes them from their records, drives them in every frame, and ends them.</summary>
public partial class ObjectControl : Control
{
    private const int FirstLocalAoiId = -100;
    private const int UsualObjectCount = 100;
    private const int NodeLayer = 25;

    public ObjectModel model;

    private readonly ArrayDictionaryT<int, ObjBehaviour> _obj_map = new();

    /// <summary>The objects that have a master.</summary>
    private readonly List<ObjBehaviour> _child_list = new(UsualObjectCount);

    private int _my_aoi_id;
    private int _next_aoi_id = FirstLocalAoiId;
    private ObjData _main_data;

    public override void OnAppInit()
    {
        model.OnObjAppearEvent.AddLisenter(OnObjAppear);
        model.OnObjDisAppearEvent.AddLisenter(OnObjDisAppear);
        model.OnGetObjAppearDataEvent.AddLisenter(OnGetObjAppearData);
        PluginMM.fight.model.OnFightResult.AddLisenter(OnFightResult);
        SceneObject.AddComponent<OutlineUpdater>();
    }

    public override void OnRestart() => ClearApparCache(true, true);

    public void InitScene()
    {
        // Needs the scene data to be set. The id decides which object is announced as the main
        // role and which ones distance may hide.
        _my_aoi_id = PluginMM.scene.model.scene_data.aoi_id;
        _next_aoi_id = FirstLocalAoiId;
        _obj_map.Clear();
        _child_list.Clear();
        _change_visible_list.Clear();
        ObjBehaviour.InitScene();
        _miss_appear_list.Clear();
        PlaySkillCache.Clear();
        _mask_ui = ObjUIMask.All;
        _show_all_objs = ShowAllOff;
        _time_update_visible = 0;
    }

    public void LeaveScene()
    {
        _miss_appear_list.Clear();
        // A copy is taken because ending objects may change the registry. Appearances are saved
        // first, while the records are still there and the scene data, which is part of the cache
        // key, still names the scene being left.
        ObjBehaviour[] all = [.. GetAllObject().Where(IsLive)];
        Array.ForEach(all, SaveAppear2Cache);
        ObjBehaviour.StopAll();

        // Not at the end of the frame: until then a waiting command or a held button could start a routine without a scene.
        foreach (ObjBehaviour obj in all.Where(IsLive))
            obj.DestroyNow();
        _obj_map.Clear();
    }

    public void InitAllObjHeight()
    {
        foreach (ObjBehaviour obj in GetAllObject())
            obj.SetInitHeight();
    }

    /// <summary>
    /// Children come second, so that they follow where their master stands in this frame.
    /// </summary>
    public void DoUpdate()
    {
        ObjBehaviour.UpdateAll();
        UpdateChildObjs();
    }

    /// <summary>
    /// Runs after the updates, so appearances that they asked for leave in the same frame as one
    /// message.
    /// </summary>
    public void DoLateUpdate()
    {
        SendAppearRequests();
        Update_Visible();
    }

    /// <summary>
    /// Only an unknown id is reported; an object that is registered but has ended gives null
    /// without a word.
    /// </summary>
    public ObjBehaviour GetObject(int aoi_id, bool raise_error = true)
    {
        if (!_obj_map.TryGetValue(aoi_id, out ObjBehaviour obj) && raise_error)
            Log.LogError("GetObject, 找不到对象! aoi_id:{0}", aoi_id);
        return IsLive(obj) ? obj : null;
    }

    /// <summary>
    /// May contain objects that have ended, so callers filter with IsLive.
    /// </summary>
    public ObjBehaviour[] GetAllObject() => _obj_map.Values;

    /// <summary>With a <paramref name="node"/>, the object lives on that node and has no body of its own.</summary>
    public ObjBehaviour AddObject(ObjData data, SceneObject node)
    {
        // The object that is already there stays untouched, and the caller gets null.
        if (_obj_map.ContainsKey(data.aoi_id))
        {
            Log.LogError("AddObject, 该对象已经存在, aoi_id:{0}", data.aoi_id);
            return null;
        }

        // A record without an id is a local object. It gets -100, the next one -101, and so on,
        // apart from the positive ids whose appearances are cached.
        if (data.aoi_id == 0)
            data.aoi_id = _next_aoi_id--;

        bool is_shared = node != null;
        ObjBehaviour obj = (is_shared ? node : CreateNode(data.aoi_id)).AddComponent<ObjBehaviour>();
        obj.Init(data, is_shared);
        // Registered before the AI starts, so that a search by id finds the object from then on.
        _obj_map.Add(data.aoi_id, obj);
        obj.StartAI(true);
        // Must come before the test of change_visible below, which it sets.
        InitVisibleInfo(obj);
        obj.PlayAlphaAppear();

        if (data.master_aoi_id != 0)
            _child_list.Add(obj);
        if (obj.change_visible)
            _change_visible_list.Add(obj);
        AnnounceIfOwn(obj);
        return obj;
    }

    public void RemoveObject(int aoi_id)
    {
        if (!_obj_map.TryGetValue(aoi_id, out ObjBehaviour obj))
            return;

        // Taken out first, so nothing finds the object by id while it disappears, and an entry
        // whose object has already ended is cleared as well. The side lists drop it later.
        _obj_map.Remove(aoi_id);
        if (!IsLive(obj))
            return;

        // Must come before Destroy, as it needs the record.
        SaveAppear2Cache(obj);
        obj.PlayDisappear(false);
        obj.Destroy();
    }

    public void OnObjAppear(ObjData[] list)
    {
        foreach (ObjData data in list)
        {
            // The table reports a row that is missing. Without it the object could only fail, again and again.
            if (data.aoi_type == AoiObjectType.AOI_OBJECT_TYPE_ID_ITEM || data.xbase != null)
                AddObject(data, null);
        }
    }

    public void OnObjDisAppear(int[] list) => Array.ForEach(list, RemoveObject);

    /// <summary>
    /// An object without a record has ended or was not yet set up; either way its Data must not be
    /// used.
    /// </summary>
    private static bool IsLive(ObjBehaviour obj) => obj != null && obj.Data != null;

    private static void DropEnded(List<ObjBehaviour> list) => list.RemoveAll(static obj => !IsLive(obj));

    /// <summary>
    /// The layer makes the node reachable for touches, and the parent keeps it under the registry's
    /// own node.
    /// </summary>
    private SceneObject CreateNode(int aoi_id)
    {
        var node = new SceneObject(string.Format("Object {0}", aoi_id)) { Layer = NodeLayer };
        node.Transform.SetParent(Transform, false);
        return node;
    }

    private void AnnounceIfOwn(ObjBehaviour obj)
    {
        // The main role's record is kept because distances are measured from its position. Pets
        // are told apart by their master.
        if (obj.Data.aoi_id == _my_aoi_id)
        {
            _main_data = obj.Data;
            PluginMM.mainRole.OnAddMainRole(obj);
        }
        else if (obj.Data.IsPet && obj.Data.master_aoi_id == _my_aoi_id)
        {
            PluginMM.mainRole.OnAddMainRolePet(obj);
            PluginMM.pet.model.OnPetAdd(obj);
        }
    }

    private void UpdateChildObjs()
    {
        // Ended children go first, since UpdateMaster would otherwise run without a record.
        // Nothing may add a child during the loop: changing the list would make the foreach throw.
        DropEnded(_child_list);
        foreach (ObjBehaviour child in _child_list)
            child.UpdateMaster();
    }
}
