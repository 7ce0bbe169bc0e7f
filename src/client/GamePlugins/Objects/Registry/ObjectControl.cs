/// <summary>The objects of the scene.</summary>
[Unbuilt]
public partial class ObjectControl : Control
{
    public ObjBehaviour GetObject(int aoi_id, bool raise_error = true) => null;

    public void DoUpdate() { }

    public void DoLateUpdate() { }

    public ObjectModel model;

    public void InitScene() { }

    public void LeaveScene() { }

    public void InitAllObjHeight() { }

    public ObjBehaviour AddObject(ObjData data, SceneObject node) => null;

    public ObjBehaviour FindBySceneAoiId(int sceneaoi_id) => null;
}
