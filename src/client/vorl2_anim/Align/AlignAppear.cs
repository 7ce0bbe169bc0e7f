namespace vorl_anim;

/// <summary>Keeps its node placed on the appearance of the nearest owner above it, so that one template fits any body.</summary>
public abstract class AlignAppear : Component
{
    private IAppearOwner _owner;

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
        if (_placed.Holds(appear, appear.GetAlignHeight(align), Transform) && look != LookType.Camera)
            return;

        Transform.Position = appear.GetAlignPos(align);
        if (look == LookType.Front)
            Transform.Rotation = appear.Transform.Rotation;
        else if (look == LookType.Camera && Camera.Main != null)
            Transform.LookAt(Camera.Main.Transform.Position);
        _placed.Placed(Transform);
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
