namespace vorl_anim;

/// <summary>
/// Remembers what a node was last placed from on a body, so that a node placed again from the same poses, which would land where it
/// stands, is left alone: in a brawl most bodies stand while they strike, and their effects' nodes each walked both hierarchies a frame.
/// </summary>
internal struct BodyPlacement
{
    private AnimAppear _appear;
    private Transform _body;
    private Transform _root;
    private float _height;
    private int _root_version;
    private int _body_version;
    private int _own_version;

    /// <summary>Whether the node stands as it was placed: the same body, height and poses of the body's root, the body and the node.</summary>
    public bool Holds(AnimAppear appear, float height, Transform own)
    {
        // Each version is read, and so brought up to date, whether or not an earlier one already differs: they are kept below. The
        // body's transform is its node's for good, so it is found only for another body.
        Transform body = ReferenceEquals(appear, _appear) ? _body : appear.Transform;
        Transform root = appear.AnimRoot ?? body;
        bool same = appear == _appear & root == _root & height.Equals(_height);
        int root_version = root.PoseVersion;
        int body_version = body.PoseVersion;
        same &= root_version == _root_version & body_version == _body_version & own.PoseVersion == _own_version;
        _appear = appear;
        _body = body;
        _root = root;
        _height = height;
        _root_version = root_version;
        _body_version = body_version;
        return same;
    }

    /// <summary>Called once the node is placed, after <see cref="Holds"/> said it was not.</summary>
    public void Placed(Transform own) => _own_version = own.PoseVersion;

    public void Forget()
    {
        _appear = null;
        _body = null;
        _root = null;
    }
}
