namespace Vorl.Engine;

/// <summary>
/// One animated value of one node, while the samples of a frame are mixed into it. The clips of a layer are averaged by weight, and a
/// layer covers those below it by its total weight. The lowest layer always counts in full, so no rest pose ever shows through.
/// </summary>
internal sealed class PoseSlot
{
    /// <summary>The bytes of a slot's fields in memory.</summary>
    public const int Bytes = 64;

    private readonly Transform _node;
    private readonly ChannelTarget _target;
    private readonly Action<Vector4>? _write;
    private Vector4 _sum;
    private Vector4 _below;
    private float _weight;
    private int _layer;
    private bool _hasBelow;

    private PoseSlot(Transform node, ChannelTarget target, Action<Vector4>? write)
    {
        _node = node;
        _target = target;
        _write = write;
    }

    public bool IsEmpty => _weight == 0;

    /// <summary>Whether it drives a node's position, rotation or scale, which runs nothing when written.</summary>
    public bool IsPose => _write == null;

    public Transform Node => _node;

    /// <summary>Null when the node lacks what the channel drives.</summary>
    public static PoseSlot? Create(Transform node, ClipChannel channel)
    {
        if (channel.Target is ChannelTarget.Position or ChannelTarget.Rotation or ChannelTarget.Scale)
            return new PoseSlot(node, channel.Target, null);

        Action<Vector4>? write = ChannelWriters.Create(node.SceneObject, channel);
        return write == null ? null : new PoseSlot(node, channel.Target, write);
    }

    public void Add(Vector4 value, int layer, float weight)
    {
        // An empty sum is zero, which any rotation faces, as does a layer's first sample once the layer below is closed.
        if (!IsEmpty && layer != _layer)
        {
            _below = CloseLayer();
            _hasBelow = true;
        }
        else if (!IsEmpty)
        {
            value = Facing(value, _sum);
        }

        _layer = layer;
        _sum += value * weight;
        _weight += weight;
    }

    public void Apply()
    {
        if (IsEmpty)
            return;

        Vector4 value = CloseLayer();
        _hasBelow = false;
        if (_node == null)
            return;

        switch (_target)
        {
            case ChannelTarget.Position:
                _node.LocalPosition = value.AsVector3();
                break;
            case ChannelTarget.Rotation:
                _node.LocalRotation = PoseMaths.Normalize(value);
                break;
            case ChannelTarget.Scale:
                _node.LocalScale = value.AsVector3();
                break;
            default:
                _write!(value);
                break;
        }
    }

    private Vector4 CloseLayer()
    {
        Vector4 value = _sum / _weight;
        if (_hasBelow && _weight < 1)
            value = _below + (Facing(value, _below) - _below) * _weight;

        _sum = default;
        _weight = 0;
        return value;
    }

    /// <summary>A rotation and its negation are the same turn; mixing the nearer one takes the short way round.</summary>
    private Vector4 Facing(Vector4 value, Vector4 other)
    {
        return _target == ChannelTarget.Rotation && PoseMaths.Dot(value, other) < 0 ? -value : value;
    }
}
