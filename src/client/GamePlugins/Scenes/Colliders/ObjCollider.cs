namespace vorl_scene;

/// <summary>One object's footprint in a <see cref="MapCollider"/>.</summary>
public class ObjCollider
{
    internal int _x;
    internal int _y;
    internal int _r;
    internal LinkedListNode<ObjCollider> _node;

    private MapCollider _mgr;

    public bool HasCollider => _mgr != null;

    public void SetCollider(MapCollider mc, int x, int y, int r)
    {
        ClearCollider();
        (_mgr, _x, _y, _r) = (mc, x, y, r);
        mc.Add(this);
    }

    /// <summary>No place beside a target is ever reserved: this only gives up the present one.</summary>
    public bool SetCollider(ObjBehaviour target, int r, bool is_fanyu, EditorLog log)
    {
        ClearCollider();
        PluginMM.scene.GetCollider();
        return false;
    }

    public void ClearCollider()
    {
        _mgr?.Remove(this);
        _mgr = null;
    }

    public Vector3 GetColliderPos(Vector3 pos) => HasCollider ? new Vector3(_x + 0.5f, pos.Y, _y + 0.5f) : pos;
}
