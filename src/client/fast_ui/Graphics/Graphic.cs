namespace fast_ui;

public enum GraphicShowType
{
    Default,

    /// <summary>Drawn from behind as well, for mirrored nodes.</summary>
    DoubleSide,
    Gray,
}

/// <summary>A component that turns its node's rect and its own state into the mesh of the node's renderer.</summary>
public abstract class Graphic : UIComp
{
    /// <summary>A colour fainter than this means "none" in change records and text effects.</summary>
    internal const float NoColorAlpha = 0.1f;

    internal const float DefaultBestSize = 100;

    /// <summary>The scale of graphics whose node has no canvas, which are those of light UI seeds.</summary>
    internal static float defaultPixelsPerUnit = 1;

    private static readonly GraphicBuilder s_builder = new();

    public GraphicShowType _st;
    public bool _nohit;
    public Color _color = Color.White;

    internal ChangeInfo _change;
    private Material _custom_mat;

    // Reading the count here starts the watcher before any label can have used a font.
    private int _font_change_count = FontChangeWatcher.ChangeCount;

    public GraphicShowType show_type
    {
        get => _st;
        set => SetShowType(value);
    }

    public Material CustomMaterial
    {
        get => _custom_mat;
        set => ChangeLook(ref _custom_mat, value);
    }

    public float pixelsPerUnit => _node._first_canvas != null ? _node._first_canvas.ScaleFactor : defaultPixelsPerUnit;

    public virtual Texture mainTexture => Texture.White;

    public virtual Material materialForRendering
    {
        get
        {
            if (GetGray() || _st == GraphicShowType.Gray)
            {
                return MaterialManager.mat_gray;
            }

            if (_st == GraphicShowType.DoubleSide)
            {
                return MaterialManager.mat_double;
            }

            return _custom_mat != null ? _custom_mat : MaterialManager.mat_default;
        }
    }

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._graphic = this;
        node._trace_visible = true;
    }

    public override void SetInitStatus()
    {
        base.SetInitStatus();
        _st = GraphicShowType.Default;
        _custom_mat = null;
    }

    public void SetColor(Color color)
    {
        if (_color != color)
        {
            _color = color;
            _node?.SetGraphicDirty();
        }
    }

    public void SetShowType(GraphicShowType st)
    {
        if (_st != st)
        {
            _st = st;
            _node?.SetGraphicDirty();
        }
    }

    /// <summary>Sets the look that the node's interaction state asks for; null for the graphic's own.</summary>
    public void SetChange(ChangeInfo info) => ChangeLook(ref _change, info);

    public Sprite GetSprite(Sprite value) => _change != null && _change.sprite != null ? _change.sprite : value;

    public Color GetColor(Color value) => _change != null && _change.color.A > NoColorAlpha ? _change.color : value;

    public Color GetColor2(Color value) => _change != null && _change.color2.A > NoColorAlpha ? _change.color2 : value;

    public int GetSize(int size) => _change != null ? size + _change.size_add : size;

    public bool GetGray() => _change != null && _change.gray;

    /// <summary>Rebuilds the node's mesh. Not re-entrant: all graphics share one builder.</summary>
    public void Build()
    {
        var renderer = _node._cr;
        renderer.Clear();
        var rect = _node._rt.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        try
        {
            if (OnBuild(s_builder))
            {
                s_builder.Submit(renderer);
            }
        }
        finally
        {
            s_builder.Clear();
        }
    }

    /// <summary>Adds the graphic's draw calls to the builder; false when there is nothing to submit.</summary>
    public virtual bool OnBuild(IGraphicBuilder gb)
    {
        var mat = materialForRendering;
        var tex = mainTexture;
        if (mat == null || tex == null)
        {
            return false;
        }

        var vh = gb.AddDrawCall(mat, tex, GetDrawFlags());
        vh.BeginGraphic();
        OnFillVBO(vh);
        ApplyVertexModify(vh);
        return true;
    }

    public void ApplyVertexModify(VertexHelper vh)
    {
        foreach (var comp in _node._comps)
        {
            (comp as IVertexModify)?.ModifyVertices(vh);
        }
    }

    public virtual void CheckChange()
    {
        if (_font_change_count != FontChangeWatcher.ChangeCount)
        {
            _font_change_count = FontChangeWatcher.ChangeCount;
            OnFontChanged();
        }
    }

    public bool HitTest(Vector2 pos, Camera camera) => HitTest(LocalRay.Of(pos, camera, _node.rt.Transform));

    /// <summary>Whether a touch along the ray, given in the node's own space, falls on the graphic.</summary>
    public virtual bool HitTest(in LocalRay ray) => !_nohit && _node.Contains(ray);

    /// <summary>The id of the part of the graphic that was last touched, such as a link.</summary>
    public virtual string GetInnerId() => null;

    /// <summary>The size the content would like along an axis: 0 for the width, 1 for the height.</summary>
    public virtual float GetBestSize(int axis) => DefaultBestSize;

    public virtual DrawFlags GetDrawFlags() => DrawFlags.None;

    public virtual void OnVisibleChanged()
    {
    }

    public virtual void OnFontChanged()
    {
    }

    protected virtual void OnFillVBO(VertexHelper vh)
    {
    }

    /// <summary>Stores a different object and has the mesh rebuilt.</summary>
    private protected void ChangeLook<T>(ref T field, T value)
        where T : class
    {
        if (!ReferenceEquals(field, value))
        {
            field = value;
            _node?.SetGraphicDirty();
        }
    }

    /// <summary>Stores a different object and has both the layout and the mesh rebuilt.</summary>
    private protected void ChangeContent<T>(ref T field, T value)
        where T : class
    {
        if (!ReferenceEquals(field, value))
        {
            field = value;
            _node?.SetAllDirty();
        }
    }
}
