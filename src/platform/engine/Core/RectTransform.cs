namespace Vorl.Engine;

/// <summary>
/// Gives an object a rectangle that hangs from anchors in its parent's rectangle. It stands beside the object's
/// <see cref="Transform"/> and keeps the x and y of its local position in step with <see cref="AnchoredPosition"/>, both ways.
/// </summary>
public sealed class RectTransform : Component
{
    private const float DefaultSide = 100f;
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 sizeDelta = new(DefaultSide);
    private Vector2 anchoredPosition;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    [Stored]
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    /// <summary>The upper right anchor, as a share of the parent's rectangle.</summary>
    [Stored]
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point of the rectangle, as a share of it, that lies at the object's position.</summary>
    [Stored]
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    [Stored]
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The pivot's offset from the corresponding point between the anchors.</summary>
    [Stored]
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>The lower left corner's offset from the lower left anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's offset from the upper right anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMax { get => anchoredPosition + sizeDelta * (Vector2.One - pivot); set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The actual size. Setting it keeps the anchors and the pivot.</summary>
    public Vector2 Size { get => Rect.Size; set => SizeDelta = value - ParentRect.Size * (anchorMax - anchorMin); }

    /// <summary>The parent object's rect transform, if it has one.</summary>
    public RectTransform? Parent => Transform.Parent?.SceneObject.RectTransform;

    private Rect ParentRect => Parent is { } parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Position + ParentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Lay();
    }

    /// <summary>Covers the parent's rectangle exactly, whatever size that takes.</summary>
    public void Stretch()
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = Transform.TransformPoint(new Vector3(Rect.XMin, Rect.YMin, 0f));
        corners[1] = Transform.TransformPoint(new Vector3(Rect.XMin, Rect.YMax, 0f));
        corners[2] = Transform.TransformPoint(new Vector3(Rect.XMax, Rect.YMax, 0f));
        corners[3] = Transform.TransformPoint(new Vector3(Rect.XMax, Rect.YMin, 0f));
    }

    internal void Attached()
    {
        FollowLocalPosition();
        Lay();
    }

    internal void FollowLocalPosition() => anchoredPosition = Transform.LocalPosition.XY - AnchorPoint;

    /// <summary>Works out the position and the rectangle, and passes a changed rectangle on to the children.</summary>
    internal void Lay()
    {
        if (!Place())
            return;

        foreach (Transform child in Transform.Children)
            child.SceneObject.RectTransform?.Lay();
        SceneObject.Notify(Hook.RectResized);
    }

    /// <summary>Gives a copy of the object these settings. The copy is laid out when its whole tree has them: see <see cref="LayCopy"/>.</summary>
    internal void CopySettingsTo(RectTransform copy)
    {
        copy.Enabled = Enabled;
        (copy.anchorMin, copy.anchorMax, copy.pivot, copy.sizeDelta, copy.anchoredPosition) = (anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition);
    }

    /// <summary>
    /// Lays out a copy whose parent is laid out already, leaving its children to be laid out after it. Set one by one, each setting
    /// of each object laid out its whole subtree again.
    /// </summary>
    internal void LayCopy()
    {
        if (Place())
            SceneObject.Notify(Hook.RectResized);
    }

    /// <summary>Works out the position and the rectangle; whether the rectangle changed.</summary>
    private bool Place()
    {
        Transform.MoveTo((AnchorPoint + anchoredPosition).WithZ(Transform.LocalPosition.Z));

        Vector2 size = ParentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return false;

        Rect = rect;
        return true;
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Lay();
    }
}
