/*
 * Lays sprites side by side and scales the whole row to the node's rect. MeasureRow computes the
 * unscaled size, which Size caches until SetDirty drops it; OnFillVBO divides the rect by that
 * size and walks the list with the same spacing rules, so the two must change together.
 */
namespace fast_ui;

/// <summary>A row of sprites from one texture, stretched over the node's rect: the digits of a damage number.</summary>
public class SpriteList : Graphic
{
    /// <summary>The space between two sprites.</summary>
    public float _sp;

    private List<Sprite> _list;
    /// <summary>
    /// Null means that the row has to be measured again.
    /// </summary>
    private Vector2? _size;

    public List<Sprite> List
    {
        get => _list;
        set
        {
            _list = value;
            SetDirty();
        }
    }

    public float Space
    {
        get => _sp;
        set
        {
            if (_sp != value)
            {
                _sp = value;
                SetDirty();
            }
        }
    }

    /// <summary>The unscaled size of the row.</summary>
    public Vector2 Size => _size ??= MeasureRow();

    public override Texture mainTexture => _list is [var first, ..] && first != null ? first.Texture : null;

    /// <summary>To be called after the list was changed in place.</summary>
    public void SetDirty()
    {
        _size = null;
        _node?.SetAllDirty();
    }

    public override float GetBestSize(int axis) => Size[axis];

    protected override void OnFillVBO(VertexHelper vh)
    {
        // An empty size would make the scale below divide by zero.
        if (_list == null || Size.X == 0 || Size.Y == 0)
        {
            return;
        }

        var rect = _node.GetPixelAdjustedRect();
        var scale = rect.Size / Size;
        SpriteDrawHelper.color = GetColor(_color);
        SpriteDrawHelper.has_mat = false;
        float x = rect.XMin;
        foreach (var sprite in _list)
        {
            if (sprite != null)
            {
                var size = sprite.Rect.Size * scale;
                // Sprites lower than the tallest one are centred vertically.
                SpriteDrawHelper.GenerateSimple(vh, new Rect(x, rect.YMin + (rect.Height - size.Y) / 2, size.X, size.Y), sprite);
                x += size.X;
            }

            // A null entry still takes its space, as in MeasureRow.
            x += _sp * scale.X;
        }
    }

    private Vector2 MeasureRow()
    {
        if (_list is null or [])
        {
            return Vector2.Zero;
        }

        // Widths of 10 and 20 round a null entry, with a space of 2, give 2 * 2 + 30 = 34.
        var size = new Vector2(_sp * (_list.Count - 1), 0);
        foreach (var sprite in _list)
        {
            if (sprite != null)
            {
                size = new Vector2(size.X + sprite.Rect.Width, MathF.Max(size.Y, sprite.Rect.Height));
            }
        }

        return size;
    }
}
