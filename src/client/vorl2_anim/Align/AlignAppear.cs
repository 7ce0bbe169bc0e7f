namespace vorl_anim;

/// <summary>Keeps its node placed on the appearance of the nearest owner above it, so that one template fits any body.</summary>
public abstract class AlignAppear : Component
{
    private IAppearOwner _owner;

    // The node's own transform, found once: a crowd's effects placed on bodies each went through their node to it every frame.
    private Transform _own;

    protected Transform Own => _own ??= Transform;

    /// <summary>Null while the body is hidden or absent.</summary>
    public AnimAppear GetAppear()
    {
        _owner ??= GetComponentInParent<IAppearOwner>();
        var appear = _owner?.GetAppear(AppearUsage.Align);
        return appear != null && appear.Visible ? appear : null;
    }

    protected void Park() => AnimUtils.MoveToHidePos(Transform, change_parent: false);
}

/// <summary>Which way an <see cref="AlignToBody"/> turns.</summary>
public enum LookType
{
    None,
    Front,
    Camera,
}

/// <summary>Stays at a height of the body.</summary>
public sealed class AlignToBody : AlignAppear
{
    public AlignType align;
    public LookType look;

    private BodyPlacement _placed;

    protected override void LateTick()
    {
        if (GetAppear() is not { } appear)
        {
            _placed.Forget();
            Park();
            return;
        }

        // Facing the camera follows a pose that is not watched.
        if (_placed.Holds(appear, appear.GetAlignHeight(align), Own) && look != LookType.Camera)
            return;

        Own.Position = appear.GetAlignPos(align);
        if (look == LookType.Front)
            Own.Rotation = appear.Transform.Rotation;
        else if (look == LookType.Camera && Camera.Main != null)
            Own.LookAt(Camera.Main.Transform.Position);
        _placed.Placed(Own);
    }
}

/// <summary>Stays on a bone of the body or of one of its parts.</summary>
public sealed class AlignToBone : AlignAppear
{
    public int slot;
    public string bname;

    protected override void LateTick()
    {
        var bone = GetAppear()?.FindBone((PartSlot)slot, bname);
        if (bone != null)
            SceneNodeUtils.AlignToTarget(Transform, bone);
        else
            Park();
    }
}

/// <summary>Shrinks with a young body.</summary>
public sealed class AlignScale : AlignAppear
{
    protected override void LateTick()
    {
        if (GetAppear() is { } appear)
            Transform.LocalScale = new Vector3(appear.ShapeScale);
    }
}
