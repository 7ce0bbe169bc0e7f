/// <summary>Makes its node follow another transform, once a frame after all updates.</summary>
public abstract class AlignBase : Component
{
    public Transform target;
    public bool pos;
    public bool dir;
    public bool scale;

    public void SetAlign(Transform t, bool pos, bool dir, bool scale)
    {
        target = t;
        this.pos = pos;
        this.dir = dir;
        this.scale = scale;
    }

    public void SetSideByside(Transform t) => Transform.SiblingIndex = t.SiblingIndex + 1;

    /// <summary>Follows the target now, for a picture taken before the late update.</summary>
    public void AlignNow()
    {
        if (target == null)
            return;

        if (pos)
            Transform.Position = target.Position;
        if (dir)
            Transform.Rotation = target.Rotation;
        if (scale)
            Transform.LocalScale = target.WorldScale;
    }

    protected override void LateTick() => AlignNow();
}
