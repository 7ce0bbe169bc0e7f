namespace fast_ui;

/// <summary>How the texture of a dyed picture is divided.</summary>
public enum DyeType
{
    Default,

    /// <summary>The base on the left half, one dye layer on the right.</summary>
    Color_x1,

    /// <summary>The base and three dye layers, a quarter each.</summary>
    Color_x3,
}

/// <summary>Draws a whole texture or a rectangle of it, optionally through a mask or with dyed layers.</summary>
public class RawImage : Graphic
{
    private const string MaskTexture = "_MaskTex";
    private const float Half = 0.5f;

    public Texture _tex;
    public string _tex_id;
    public LoadType _load_type;
    public float _uv_x;
    public float _uv_y;
    public float _uv_w = 1;
    public float _uv_h = 1;
    public Texture _mask;
    public string _mask_id;

    /// <summary>Whether the mask covers just the rectangle that is drawn, rather than the whole texture.</summary>
    public bool _mdm;

    private Material _base_mat;
    private Material _mask_mat;
    private DyeType _dye;
    private Color32 _c1, _c2, _c3;

    public enum LoadType
    {
        /// <summary>The textures are found by their ids when the panel's resources load.</summary>
        Auto,
        Manual,
    }

    /// <summary>Whoever renders into this image's texture.</summary>
    public object Room { get; set; }

    public Rect UVRect
    {
        get => new(_uv_x, _uv_y, _uv_w, _uv_h);
        set
        {
            (_uv_x, _uv_y, _uv_w, _uv_h) = (value.X, value.Y, value.Width, value.Height);
            _node?.SetAllDirty();
        }
    }

    public override Texture mainTexture => _tex;

    public override Material materialForRendering
    {
        get
        {
            var mat = base.materialForRendering;

            // One seed draws every cell of a light list, so it cannot have a masked material for each.
            if (_mask == null || _node.is_light_ui)
            {
                return mat;
            }

            if (_mask_mat == null || _base_mat != mat)
            {
                _base_mat = mat;
                _mask_mat = new Material(mat) { Name = $"{mat.Name} mask" };
                _node.AddObject(_mask_mat);
            }

            SetupMaskMaterial(_mask_mat, _base_mat);
            return _mask_mat;
        }
    }

    public static void AddRect(VertexHelper vh, Vector4 v, Rect uv, Color32 color) => vh.AddQuad(v, VertexHelper.Edges(uv), color);

    public void SetTexture(Texture tex) => ChangeContent(ref _tex, tex);

    public void SetMask(Texture m) => ChangeLook(ref _mask, m);

    public void SetDyeColor(Color c1)
    {
        (_dye, _c1) = (DyeType.Color_x1, c1);
        _node?.SetAllDirty();
    }

    public void SetDyeColor(Color c1, Color c2, Color c3)
    {
        (_dye, _c1, _c2, _c3) = (DyeType.Color_x3, c1, c2, c3);
        _node?.SetAllDirty();
    }

    public void SetupMaskMaterial(Material mask_mat, Material base_mat)
    {
        mask_mat.CopyPropertiesFrom(base_mat);
        mask_mat.Keywords[MaterialManager.MaskKeyword] = true;
        mask_mat.SetTexture(MaskTexture, _mask);
        var scale = _mdm ? Vector2.One / UVRect.Size : Vector2.One;
        var offset = _mdm ? -new Vector2(_uv_x, _uv_y) * scale : Vector2.Zero;
        mask_mat.SetTextureScale(MaskTexture, scale);
        mask_mat.SetTextureOffset(MaskTexture, offset);
    }

    public override void OnClear()
    {
        base.OnClear();
        _tex = _mask = null;
        Room = null;
    }

    public override void SetInitStatus()
    {
        base.SetInitStatus();
        _dye = DyeType.Default;
        if (_mask != null)
        {
            Log.LogError("RawImage 在 light_ui 中使用时, 不支持 mask! path:{0}, mask:{1}", _node.GetPath(), _mask);
        }
    }

    public override void ReloadResources(IResourceLoader loader)
    {
        if (_load_type == LoadType.Auto)
        {
            Resolve(loader, _tex_id, ref _tex);
            Resolve(loader, _mask_id, ref _mask);
        }
    }

    public override float GetBestSize(int axis)
    {
        if (_tex == null)
        {
            return DefaultBestSize;
        }

        return axis == 0 ? _tex.Width : _tex.Height;
    }

    protected override void OnFillVBO(VertexHelper vh)
    {
        if (mainTexture == null)
        {
            return;
        }

        var v = VertexHelper.Edges(_node.GetPixelAdjustedRect());
        switch (_dye)
        {
            case DyeType.Color_x3:
                AddRect(vh, v, new Rect(0, 0, Half, Half), Color.White);
                AddRect(vh, v, new Rect(Half, 0, Half, Half), _c1);
                AddRect(vh, v, new Rect(0, Half, Half, Half), _c2);
                AddRect(vh, v, new Rect(Half, Half, Half, Half), _c3);
                break;
            case DyeType.Color_x1:
                AddRect(vh, v, new Rect(Half, 0, Half, 1), _c1);
                AddRect(vh, v, new Rect(0, 0, Half, 1), Color.White);
                break;
            case DyeType.Default:
                AddRect(vh, v, UVRect, GetColor(_color));
                break;
        }
    }

    private static void Resolve(IResourceLoader loader, string id, ref Texture texture)
    {
        if (!string.IsNullOrEmpty(id))
        {
            loader.GetTexture(id, out texture);
        }
    }
}
