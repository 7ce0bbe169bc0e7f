using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Vorl.Engine;

public sealed partial class Transform
{
    // Replaced, never changed in place, so a loop over the children may move or destroy them.
    private Transform[] children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => children.Length;

    /// <summary>The children in order, as they are now: later changes to the hierarchy do not show in it.</summary>
    public ImmutableArray<Transform> Children => ImmutableCollectionsMarshal.AsImmutableArray(children);

    /// <summary>The place among the parent's children (0 at the top level). A value out of range means last.</summary>
    public int SiblingIndex
    {
        get => Parent is null ? 0 : Parent.children.IndexOf(this);
        set
        {
            if (Parent is null)
                return;

            int last = Parent.ChildCount - 1;
            int index = (uint)value > last ? last : value;
            if (ReferenceEquals(Parent.children[index], this))
                return;

            Transform[] others = Parent.ChildrenWithout(this);
            Parent.SetChildren([.. others.AsSpan(0, index), this, .. others.AsSpan(index)]);
            Parent.SceneObject.Notify(Hook.ChildrenChanged);
        }
    }

    /// <summary>Counts changes to the order or number of children anywhere in this subtree.</summary>
    public int SubtreeVersion { get; private set; }

    public Transform GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The descendant at a path of child names separated by "/", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Becomes the parent's last child, or a top-level object for null. Without <paramref name="keepWorldPose"/> the local pose
    /// stays, and a rect transform keeps its place relative to its anchors.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent == null ? null : parent;
        if (ReferenceEquals(parent, Parent) || SceneObject.IsDying)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"\"{Name}\" cannot become its own descendant.");

        Transform? oldParent = Parent;
        if (keepWorldPose)
            LinkKeepingWorldPose(parent);
        else
            Link(parent);

        SceneObject.Reparented(oldParent);
        NotifyParentChanged();
        oldParent?.SceneObject.Notify(Hook.ChildrenChanged);
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>Takes a destroyed object out of its parent.</summary>
    internal void Unlink()
    {
        if (Parent is not { } oldParent)
            return;

        oldParent.SetChildren(oldParent.ChildrenWithout(this));
        Parent = null;
        oldParent.SceneObject.Notify(Hook.ChildrenChanged);
    }

    private void Link(Transform? parent)
    {
        Parent?.SetChildren(Parent.ChildrenWithout(this));
        Parent = parent;
        parent?.SetChildren([.. parent.children, this]);
        MarkStale();
        SceneObject.RectTransform?.Lay();
    }

    private void LinkKeepingWorldPose(Transform? parent)
    {
        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Link(parent);
        Position = position;
        Rotation = rotation;
        LocalScale = parent is null ? scale : Divide(scale, parent.WorldScale);
    }

    private Transform[] ChildrenWithout(Transform child)
    {
        int index = children.IndexOf(child);
        return [.. children.AsSpan(0, index), .. children.AsSpan(index + 1)];
    }

    private void SetChildren(Transform[] changed)
    {
        children = changed;
        for (Transform? node = this; node is not null; node = node.Parent)
            node.SubtreeVersion++;
    }

    private void NotifyParentChanged()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;

        SceneObject.Notify(Hook.ParentChanged);
        foreach (Transform child in children)
            child.NotifyParentChanged();
    }
}
