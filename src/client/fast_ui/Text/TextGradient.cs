namespace fast_ui;

/// <summary>An effect that replaces the colours of a label's glyphs.</summary>
public abstract class TextGradient : TextModifier;

/// <summary>Colours each glyph from <see cref="_c1"/> at its top to <see cref="_c2"/> at its foot.</summary>
public class TextGradientVert : TextGradient
{
    public Color _c1;
    public Color _c2;

    public override void ModifyVertices(Text text, VertexHelper vh)
    {
        if (_c1.A >= Graphic.NoColorAlpha && _c2.A >= Graphic.NoColorAlpha)
        {
            vh.SetGradient(_c1, _c2);
        }
    }
}

/// <summary>Runs a gradient across a label, from its first glyph to its last.</summary>
public class TextGradientHorz : TextGradient
{
    public GradientMode _mode;
    public ColorKey[] _colors;

    private Gradient _cache;

    public override void ModifyVertices(Text text, VertexHelper vh)
    {
        var positions = vh.GetPosList();
        var colors = vh.GetColorList();
        if (positions.Count == vh.graphicVertexId)
        {
            return;
        }

        _cache ??= new Gradient(_colors ?? [], _mode);
        float left = positions[vh.graphicVertexId].X;
        float right = positions[^2].X;
        for (int i = vh.graphicVertexId; i < positions.Count; i += VertexHelper.QuadVertices)
        {
            // Corners run top left, top right, bottom right, bottom left.
            colors[i] = colors[i + 3] = _cache.Evaluate(Maths.InverseLerp(left, right, positions[i].X));
            colors[i + 1] = colors[i + 2] = _cache.Evaluate(Maths.InverseLerp(left, right, positions[i + 1].X));
        }
    }
}
