/// <summary>The objects of the scene.</summary>
[Unbuilt]
public partial class ObjectControl : Control
{
    public ObjBehaviour GetObject(int aoi_id, bool raise_error = true) => null;

    public void DoUpdate() { }

    public void DoLateUpdate() { }
}
