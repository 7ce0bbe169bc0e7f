using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Vorl.Engine;

public sealed partial class Transform
{
    // The children in order fill the first places. An array handed out by Children is never changed afterwards, so that a loop over
    // the children may move or destroy them: a change then goes into a new array. Until the children are asked for again, further
    // changes are made in place, with room to grow, so that a list that takes its cells one by one copies them a few times rather
    // than at every cell. These fields count in the size that the pose's fields speak of.
    private Transform[] children = [];
    private int childCount;
    private bool childrenHandedOut;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => childCount;

    /// <summary>The children in order, as they are now: later changes to the hierarchy do not show in it.</summary>
    public ImmutableArray<Transform> Children
    {
        get
        {
            if (children.Length != childCount)
                children = ChildSpan.ToArray();
            childrenHandedOut = true;
            return ImmutableCollectionsMarshal.AsImmutableArray(children);
        }
    }

    /// <summary>The place among the parent's children (0 at the top level). A value out of range means last.</summary>
    public int SiblingIndex
    {
        get => Parent is null ? 0 : Parent.IndexOfChild(this);
        set
        {
            if (Parent is null)
                return;

            int last = Parent.ChildCount - 1;
            int index = (uint)value > last ? last : value;
            if (ReferenceEquals(Parent.children[index], this))
                return;

            Parent.RemoveChild(this);
            Parent.InsertChild(index, this);
            Parent.SceneObject.Notify(Hook.ChildrenChanged);
        }
    }

    private Span<Transform> ChildSpan => children.AsSpan(0, childCount);

    public Transform GetChild(int index) => ChildSpan[index];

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
        foreach (Transform child in ChildSpan)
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

        oldParent.RemoveChild(this);
        Parent = null;
        oldParent.SceneObject.Notify(Hook.ChildrenChanged);
    }

    private void Link(Transform? parent)
    {
        Parent?.RemoveChild(this);
        Parent = parent;
        parent?.InsertChild(parent.childCount, this);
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

    // By reference and from the last child: the child that leaves is most often the newest (a pool hands out its last node, a list
    // lets go of its items from the last), where a search from the first went through every other child, each through Equals.
    private int IndexOfChild(Transform child)
    {
        Span<Transform> span = ChildSpan;
        for (int i = span.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(span[i], child))
                return i;
        }

        return -1;
    }

    private void InsertChild(int index, Transform child)
    {
        // Once handed out, the array grows by one only, as it is likely to be asked for again after this change.
        if (childrenHandedOut || childCount == children.Length)
        {
            var grown = new Transform[childrenHandedOut ? childCount + 1 : Math.Max(childCount * 2, 1)];
            ChildSpan[..index].CopyTo(grown);
            ChildSpan[index..].CopyTo(grown.AsSpan(index + 1));
            (children, childrenHandedOut) = (grown, false);
        }
        else
        {
            ChildSpan[index..].CopyTo(children.AsSpan(index + 1));
        }

        children[index] = child;
        childCount++;
    }

    private void RemoveChild(Transform child)
    {
        int index = IndexOfChild(child);
        if (childrenHandedOut)
        {
            Transform[] rest = new Transform[childCount - 1];
            ChildSpan[..index].CopyTo(rest);
            ChildSpan[(index + 1)..].CopyTo(rest.AsSpan(index));
            (children, childrenHandedOut) = (rest, false);
        }
        else
        {
            ChildSpan[(index + 1)..].CopyTo(children.AsSpan(index));
            children[childCount - 1] = null!;
        }

        childCount--;
    }

    private void NotifyParentChanged()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;

        SceneObject.Notify(Hook.ParentChanged);
        foreach (Transform child in Children)
            child.NotifyParentChanged();
    }
}
