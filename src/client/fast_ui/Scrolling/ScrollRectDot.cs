namespace fast_ui;

/// <summary>Draws one dot for each page of a sibling scroll view. Both sprites must lie in one atlas.</summary>
public class ScrollRectDot : Graphic
{
    /// <summary>The dot of the current page.</summary>
    public Sprite _sp1;

    /// <summary>The dot of the other pages; without it they are greyed copies of the first.</summary>
    public Sprite _sp2;

    public string _sp1_id;
    public string _sp2_id;
    public int _size = 8;
    public int _spacing = 8;

    private int _cur_page;
    private int _max_page;

    public override Texture mainTexture => _sp1 == null ? null : _sp1.Texture;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._should_update = true;
    }

    public override void OnLateUpdate()
    {
        if (BindScrollRect(brother: true, children: false) is not { } view)
        {
            return;
        }

        view.GetPageInfo(out int cur, out int max);
        if ((cur, max) != (_cur_page, _max_page))
        {
            (_cur_page, _max_page) = (cur, max);
            SetGraphicDirty();
        }
    }

    public override void ReloadResources(IResourceLoader loader)
    {
        loader.GetSprite(_sp1_id, out _sp1);
        loader.GetSprite(_sp2_id, out _sp2);
    }

    protected override void OnFillVBO(VertexHelper vh)
    {
        float total = MathUtils.CalcSize(_max_page, _size, _spacing);
        bool isRow = rt.Rect.Width > rt.Rect.Height;
        Vector2 corner = (isRow ? new Vector2(-total, -_size) : new Vector2(-_size, total)) / 2;
        Vector2 step = (isRow ? Vector2.UnitX : -Vector2.UnitY) * (_size + _spacing);
        for (int page = 0; page < _max_page; page++, corner += step)
        {
            bool isCurrent = page == _cur_page;
            Sprite sprite = isCurrent || _sp2 == null ? _sp1 : _sp2;
            vh.AddQuad(new Rect(corner.X, corner.Y, _size, _size), sprite.OuterUv, isCurrent || _sp2 != null ? Color.White : Color.Gray);
        }
    }
}
