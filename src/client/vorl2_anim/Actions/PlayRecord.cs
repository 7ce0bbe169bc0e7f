using resource;

namespace vorl_anim;

/// <summary>How far a requested action has got.</summary>
public enum PlayFlags
{
    None,

    /// <summary>Requested, but no clip is known for it.</summary>
    Wait,

    Loading,
    Playing,
}

/// <summary>One requested action. Whoever requests it sets wrap mode, fade, start, speed and index in the same frame.</summary>
public sealed class PlayRecord
{
    public string act;
    public ActionTypeDetail act2;
    public int layer;
    public bool stop_same_layer;
    public bool fade;

    /// <summary>Which of several clips to take, from 1; below 1 any.</summary>
    public int index;

    public float time_start;
    public WrapMode wrap_mode;
    public float speed;

    public PlayFlags _flag;
    public string _clipname;
    public IAssetBundle _ab;
    public ClipState _state;

    public override string ToString() => $"{act}/{layer}/{_flag}";

    /// <summary>The same request, tied to no body.</summary>
    internal PlayRecord CloneRequest()
    {
        var clone = (PlayRecord)MemberwiseClone();
        clone._clipname = null;
        clone.Unbind();
        return clone;
    }

    /// <summary>Forgets the body that played it, so that another can.</summary>
    internal void Unbind()
    {
        if (_flag != PlayFlags.None)
            _flag = PlayFlags.Wait;
        _ab = null;
        _state = null;
    }
}
