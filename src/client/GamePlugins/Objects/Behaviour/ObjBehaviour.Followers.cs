using entity;
using vorl_anim;

// A master and the pets or summons that follow it.
public sealed partial class ObjBehaviour
{
    // A pet's fly height is given for a master of this height.
    private const float ReferenceMasterHeight = 2;
    private const float MinFollowHeightChange = 0.1f;

    private static readonly Vector3[] s_child_poss = [new(-0.5f, 0, 0), new(0.5f, 0, 0)];
    private static readonly List<ObjBehaviour> s_empty_list = [];

    private List<ObjBehaviour> _children;
    private ObjBehaviour _master;
    private float _follow_height;

    public ObjBehaviour GetMaster() => _master;

    public List<ObjBehaviour> GetChildren() => _children ?? s_empty_list;

    public int GetChildIndex(ObjBehaviour child) => GetChildren().IndexOf(child);

    /// <summary>Where a follower belongs. Only the first two have a place of their own.</summary>
    public Vector3 GetChildPos(ObjBehaviour child) => Transform.TransformPoint(s_child_poss.ElementAtOrDefault(GetChildIndex(child)));

    public void AddChild(ObjBehaviour obj)
    {
        _children ??= [];
        _children.Remove(obj);
        _children.Add(obj);
    }

    /// <summary>The master may come into view after its follower, so this is tried every frame.</summary>
    public void UpdateMaster()
    {
        if (_data.master_aoi_id == 0 || _master != null)
            return;

        _master = PluginMM.obj.GetObject(_data.master_aoi_id, false);
        if (_master == null)
            return;

        _master.AddChild(this);
        UpdateFollowHeight();
    }

    public void UpdateFollowHeight()
    {
        if (_data == null || _master == null || !_master.IsAppearReady() || !IsPet || _data.xbase is not PetBase pet)
            return;

        float master_height = _master.GetAlignPos(AlignType.HeadPos).Y - _master.Transform.Position.Y;
        float height = master_height + pet.fly_high - ReferenceMasterHeight;
        if (MathF.Abs(height - _follow_height) <= MinFollowHeightChange)
            return;

        _follow_height = height;
        UpdateAppear();
    }
}
