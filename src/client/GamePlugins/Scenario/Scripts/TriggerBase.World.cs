/*
 * Turns a row's arguments into scene nodes, components, world objects and positions. Each lookup
 * reads its argument through the getters of the other half of the class, so with a runner the
 * value may come from a script variable. A target that is not found gives null or a shorter list,
 * not an exception, but a malformed number throws. What raise_error silences differs from method
 * to method, because some misses are logged regardless of it.
 */
using entity;

namespace scenario;

// Arguments that name scene nodes, world objects and places.
public sealed partial class TriggerBase
{
    public static SceneObject FindSceneNode(string name) => PluginMM.scenario.FindGo(name, true);

    public SceneObject GetSceneNode(TriggerRunner runner, bool raise_error) => GetSceneNode(runner, "go_id", raise_error);

    public SceneObject GetSceneNode(TriggerRunner runner, string name, bool raise_error)
    {
        string go_id = GetString(runner, name);
        // A missing or empty id is not looked up and counts as not found.
        SceneObject go = string.IsNullOrEmpty(go_id) ? null : FindSceneNode(go_id);
        if (go == null && raise_error)
            Log.LogError("GetSceneNode, cant find go:{0}, cmd:{1}", go_id, cmd);
        return go;
    }

    public List<SceneObject> GetSceneNodes(TriggerRunner runner, string name, bool raise_error)
    {
        name ??= "go_id";
        List<SceneObject> nodes = [];
        // With "a|b" and no node b, the list holds a alone and b is logged even when raise_error
        // is false. That flag only adds the message for an empty result.
        foreach (string go_id in GetStringArr(runner, name))
        {
            if (FindSceneNode(go_id) is { } go)
                nodes.Add(go);
            else
                Log.LogError("GetSceneNodes, cant find go:{0}, cmd:{1}", go_id, cmd);
        }
        if (nodes.Count == 0 && raise_error)
            Log.LogError("GetSceneNodes, no gos, name:{0}, cmd:{1}", name, cmd);
        return nodes;
    }

    public T GetComponent<T>(TriggerRunner runner, bool raise_error) where T : Component
    {
        // With raise_error, a missing node is logged twice, first by GetSceneNode and then here.
        T component = GetSceneNode(runner, raise_error)?.GetComponent<T>();
        if (component == null && raise_error)
            Log.LogError("GetComponent failed, cmd:{0}", cmd);
        return component;
    }

    public List<T> GetComponents<T>(TriggerRunner runner, string name, bool raise_error) where T : Component
    {
        List<T> components = [];
        foreach (SceneObject go in GetSceneNodes(runner, name, raise_error))
        {
            if (go.GetComponent<T>() is { } component)
                components.Add(component);
            else
                Log.LogError("GetComponents, cant get T:{0}, go:{1}, cmd:{2}", typeof(T).Name, go.Name, cmd);
        }
        if (components.Count == 0 && raise_error)
            Log.LogError("GetComponents, no comps, name:{0}, cmd:{1}", name, cmd);
        return components;
    }

    public ClipPlayer GetAnimation(TriggerRunner runner, bool raise_error)
    {
        // The player may sit on a child of the node. One without a default clip counts as a
        // failure, so a non-null result has a clip to play.
        ClipPlayer anim = GetSceneNode(runner, raise_error)?.GetComponentInChildren<ClipPlayer>();
        if (anim != null && anim.DefaultClip != null)
            return anim;
        if (raise_error)
            Log.LogError("GetAnimation failed, cmd:{0}, anim:{1}", cmd, anim);
        return null;
    }

    public ObjBehaviour GetObjById(TriggerRunner runner, string name, bool use_mainrole)
    {
        // Without a name, the first of these that the row has decides, so aoi_id wins over
        // boss_id. A row with none of them gets null without a log, before use_mainrole is looked
        // at.
        name ??= Array.Find(["obj_id", "aoi_id", "boss_id"], HasArg);
        if (name == null)
            return null;

        string value = GetArg(runner, name);
        // The arms are tried in order: an empty object id falls through to the main role if
        // use_mainrole allows it, and otherwise to null. "target_obj_id" is reached only when the
        // caller passes that name.
        ObjBehaviour obj = name switch
        {
            "obj_id" or "target_obj_id" when !string.IsNullOrEmpty(value) => PluginMM.obj.FindObjByObjId(value),
            "obj_id" or "target_obj_id" when use_mainrole => PluginMM.mainRole.GetMainRole(),
            "aoi_id" => PluginMM.obj.GetObject(int.Parse(value)),
            "boss_id" => PluginMM.obj.FindObjByType(AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER, int.Parse(value)),
            _ => null,
        };
        if (obj == null)
            Log.LogError("GetObjById, 找不到对象, name:{0}, value:{1}", name, value);
        return obj;
    }

    public List<ObjBehaviour> GetObjArrById(TriggerRunner runner, string name, bool raise_error)
    {
        List<ObjBehaviour> objs = [];
        foreach (string obj_id in GetStringArr(runner, name ?? "obj_id"))
        {
            // One id can stand for several objects, so the result may be longer than the list of
            // ids.
            List<ObjBehaviour> found = PluginMM.obj.FindObjsByObjId(obj_id);
            if (found.Count == 0 && raise_error)
                Log.LogError("GetObjArr, 找不到对象, id:{0}", obj_id);
            objs.AddRange(found);
        }
        return objs;
    }

    public List<ObjBehaviour> GetObjArrByPhase(TriggerRunner runner, bool raise_error)
    {
        int[] phase_ids = GetIntArr(runner, "phase_id");
        List<ObjBehaviour> objs = [];
        PluginMM.obj.LocalAI_GetObjList(phase_ids, objs);
        if (objs.Count == 0 && raise_error)
            Log.LogError("GetObjArrByPhase, 找不到对象, id_arr:{0}", StringUtils.FormatArray(phase_ids));
        return objs;
    }

    /// <summary>Null when the row names no targets. Targets that it names and the scene lacks are always logged.</summary>
    public List<ObjBehaviour> GetObjArrByObjIdOrPhaseId(TriggerRunner runner, bool raise_error)
    {
        // When a row has both, obj_id wins and phase_id is ignored. A bare "obj_id" flag gives an
        // empty list, not null.
        if (HasArg("obj_id"))
            return GetObjArrById(runner, "obj_id", true);
        return HasArg("phase_id") ? GetObjArrByPhase(runner, true) : null;
    }

    /// <summary>The ground at "pos", which is "x|z" or "x|z|height"; or else the place of the node "go_id".</summary>
    public Vector3? GetPos(TriggerRunner runner, bool raise_error)
    {
        // "10|20" gives the ground at x 10, z 20, and "10|20|3" a point 3 above it. A single
        // number does not match and falls through to the node.
        if (GetFloatArr(runner, "pos") is [float x, float z, .. var rest])
            return PluginMM.scene.GetPos(x, z) + Vector3.Up * rest.FirstOrDefault();
        if (GetSceneNode(runner, false) is { } go)
            return go.Transform.Position;
        if (raise_error)
            Log.LogError("GetPos, 缺少 pos 或 go_id. cmd:{0}", cmd);
        return null;
    }

    /// <summary>A place on the map and a heading, as (x, z, degrees). Here "pos" is written with a comma.</summary>
    public Vector3 GetPosDir(TriggerRunner runner)
    {
        // "10,20" with dir=90 gives (10, 20, 90). The form "10|20" has no comma, stays in one
        // piece and falls through to the node.
        if (GetString(runner, "pos")?.Split(',') is [string x, string y, ..])
            return new Vector3(float.Parse(x), float.Parse(y), GetInt(runner, "dir"));
        Transform place = GetSceneNode(runner, true)?.Transform;
        // The node's height is dropped and its turn about the vertical axis becomes the heading.
        // Without a node the result is the zero vector.
        return place != null ? new Vector3(place.Position.X, place.Position.Z, place.EulerAngles.Y) : Vector3.Zero;
    }
}
