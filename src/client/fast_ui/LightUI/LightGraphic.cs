using fast_ui;

namespace light_ui;

/// <summary>Draws a whole template, filled with one data object, as a single mesh: a list cell without a node tree of its own.</summary>
public class LightGraphic : Graphic
{
    private static readonly Vector3 NoTouch = new(-5000, -5000, -5000);

    public SceneObject _pfb;

    /// <summary>Where the template's centre goes in the mesh that is being built.</summary>
    internal Vector3 builder_offset;

    /// <summary>Set to have the next rebuild traced.</summary>
    internal bool dump_rebuild;

    internal int _touch_fc = -1;
    internal Vector3 _touch_pos;
    internal int _inner_fc;
    internal string _inner_id;

    private Delegate _handler;
    private Vector2 _last_size;

    public Delegate Handler => _handler;

    public void SetHandler(object data, Delegate handler)
    {
        _node.data = data;
        _handler = handler;
        SetAllDirty();
    }

    public void SetHandler<T>(T data, UpdateUIHandler<T> handler) => SetHandler((object)data, (Delegate)handler);

    public void FillSeed(UINode seed)
    {
        seed.SetInitStatus();
        seed.rt.SizeDelta = _node.rt.SizeDelta;
        UIUtils.InvokeUpdateUIHandler(_handler, seed, _node.data);
    }

    public void SetBuildSize(Vector2 size)
    {
        size = new Vector2(MathF.Ceiling(size.X), MathF.Ceiling(size.Y));
        if (size == _last_size)
        {
            return;
        }

        _last_size = size;
        if (_node._element._use_content != UseContentSize.None)
        {
            SetLayoutDirty();
        }
    }

    /// <summary>Follows a finger that is down on the node, so that the template's button under it looks pressed.</summary>
    public void Update(TouchInfo t)
    {
        _node.rt.ScreenToLocal(t.position, t.camera, out var local);
        _touch_fc = Clock.FrameCount;
        _touch_pos = t.HasEnded ? NoTouch : new Vector3(local, 0);
        SetGraphicDirty();
    }

    /// <summary>Always false: the light builder has already given the mesh to the renderer.</summary>
    public override bool OnBuild(IGraphicBuilder gb)
    {
        if (_pfb != null)
        {
            LightBuilder.Rebuild(this, out var size);
            SetBuildSize(size);
            _node._parent?._list?.OnLightItemBuilt(_node);
        }

        return false;
    }

    public override void OnFontChanged() => SetGraphicDirty();

    /// <summary>The name of the template's button that was under the finger in this frame or the one before.</summary>
    public override string GetInnerId() => _inner_fc + 1 >= Clock.FrameCount ? _inner_id : null;

    public override float GetBestSize(int axis)
    {
        if (_pfb == null)
        {
            return DefaultBestSize;
        }

        return _last_size[axis] >= 1 ? _last_size[axis] : (int)_pfb.RectTransform.SizeDelta[axis];
    }

    public override void ReloadResources(IResourceLoader loader)
    {
        if (_pfb != null)
        {
            loader.LoadTemplate(_pfb);
        }
    }
}
