namespace fast_ui;

/// <summary>What a label does with a text that is taller than its rect.</summary>
public enum TextSizeMode
{
    None,
    Bestfit,
    AddDots,
    Fadeout,
}

/// <summary>A label: one string in one font, with faces, links and named colours when it is rich.</summary>
public class Text : Graphic
{
    /// <summary>How many glyph pixels are drawn for each pixel of the canvas; one of the player's display settings.</summary>
    public static float FontScale = 1;

    public Font _font;
    public string _font_id;
    public FontStyle _font_st;

    /// <summary>The name of a UI colour that replaces the stored colour.</summary>
    public string _color_id;
    public TextAnchor _align;
    public HorizontalWrap _horz;
    public VerticalWrap _vert;
    public int _size;
    public string _text;
    public string _text_id;
    public bool _is_rich;

    /// <summary>The font size that faces take room for; below 1, that of the text round them.</summary>
    public int _face_size;
    public TextSizeMode _sm;
    public float _line_spacing = 1;

    internal readonly TextWrapper2 _text_wrapper;

    /// <summary>The label of an input field: what the player types shows as typed, with no tag obeyed.</summary>
    internal bool _typed;

    private bool _check_modifier;
    private string _disp_text;
    private RichTextInfo _rich_info;
    private string _last_hit_link_id;

    public Text()
    {
        _text_wrapper = new TextWrapper2(this);
    }

    /// <summary>The text as the generator gets it: colour names resolved, link tags gone, placeholders for faces.</summary>
    public string DisplayText => _disp_text ??= ParseDisplayText();

    public string text
    {
        get => _text;
        set => SetText(value);
    }

    public RichTextInfo richTextInfo => _rich_info;

    public string LastHitLinkId => _last_hit_link_id;

    public override Texture mainTexture => _font != null ? _font.Texture : null;

    public override Material materialForRendering => MaterialManager.mat_text;

    public void SetText(string text)
    {
        if (_text != text)
        {
            _text = text;
            _disp_text = null;
            _node?.SetAllDirty();
        }
    }

    public void ClearRichInfo() => _rich_info = null;

    /// <summary>Called by the gradients and outlines that are bound after the label.</summary>
    public void CheckModifier() => _check_modifier = true;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        ColorManager.UpdateColor(_color_id, ref _color);
        _check_modifier = false;
    }

    public override void ReloadResources(IResourceLoader loader)
    {
        // Without an id the loader gives its default font.
        if (_font == null || !string.IsNullOrEmpty(_font_id))
        {
            loader.GetFont(_font_id, out _font);
        }

        loader.GetLang(_text_id, ref _text);
        _disp_text = null;
    }

    public override void OnFontChanged()
    {
        _text_wrapper.Invalidate();
        SetGraphicDirty();
    }

    public override float GetBestSize(int axis) => axis == 0 ? _text_wrapper.GetPreferredWidth() : _text_wrapper.GetPreferredHeight();

    /// <summary>The part of the node's rectangle that the lines take, where the alignment puts them; in the node's units.</summary>
    public Rect GetLinesRect()
    {
        Rect rect = _node.rt.Rect;
        Vector2 size = Vector2.Min(new Vector2(GetBestSize(0), GetBestSize(1)), rect.Size);
        (int row, int column) = Math.DivRem((int)_align, 3);
        return new Rect(rect.XMin + (rect.Width - size.X) * column / 2, rect.YMax - size.Y - (rect.Height - size.Y) * row / 2, size.X, size.Y);
    }

    public override DrawFlags GetDrawFlags() => DrawFlags.IsText;

    public override string GetInnerId() => _last_hit_link_id;

    /// <summary>Only links take touches.</summary>
    public override bool HitTest(in LocalRay ray)
    {
        _last_hit_link_id = null;
        if (!base.HitTest(ray) || _rich_info is not { HasLink: true } || !ray.Meets(out var local))
        {
            return false;
        }

        var link = _rich_info.TestHit(local, _size);
        _last_hit_link_id = link?.value;
        return link != null;
    }

    public override bool OnBuild(IGraphicBuilder gb)
    {
        if (!base.OnBuild(gb))
        {
            return false;
        }

        if (_rich_info != null)
        {
            BuildFacesAndUnderlines(gb);
        }

        return true;
    }

    /// <summary>The shift that puts the corner the text is aligned to on a whole pixel.</summary>
    public Vector2 GetPixelAdjustedOffset()
    {
        var rect = _node.rt.Rect;
        var pivot = TextUtils.GetTextAnchorPivot(_align);
        var corner = new Vector2(pivot.X == 1 ? rect.XMax : rect.XMin, pivot.Y == 0 ? rect.YMin : rect.YMax);
        return _node.PixelAdjustPoint(corner) - corner;
    }

    public TextSettings GetGenerationSettings(Vector2 extents) => new()
    {
        Font = _font,
        Size = GetSize(_size),
        Scale = pixelsPerUnit * FontScale,
        Style = _font_st,
        Color = GetColor(_color),
        RichText = _is_rich,
        LineSpacing = _line_spacing,
        Extents = extents,
        Anchor = _align,
        Wrap = _horz,
    };

    protected override void OnFillVBO(VertexHelper vh)
    {
        _text_wrapper.FillVBO(vh);
        if (!_check_modifier)
        {
            return;
        }

        foreach (var comp in _node._comps)
        {
            (comp as TextModifier)?.ModifyVertices(this, vh);
        }
    }

    private void BuildFacesAndUnderlines(IGraphicBuilder gb)
    {
        var tex = _rich_info.GetMainTexture();
        if (tex == null)
        {
            return;
        }

        _rich_info.FillVBO(gb.AddDrawCall(MaterialManager.mat_default, tex, DrawFlags.None), GetColor(_color));
        if (_rich_info.HasAnim)
        {
            SetGraphicDirty();
        }
    }

    private string ParseDisplayText()
    {
        _text ??= "";
        string text = !_is_rich ? _text : RichTextParser.ParseColor(_typed ? PlayerText.Chat(_text) : _text);
        if (!_is_rich || !RichTextParser.HasFaceOrLinks(text))
        {
            _rich_info = null;
            return text;
        }

        // Two texts set in one frame can have the same display text and parse time, yet other faces.
        _text_wrapper.Invalidate();
        _rich_info ??= new RichTextInfo();
        _rich_info.Parse(text, _face_size);
        return _rich_info.DisplayText;
    }
}
