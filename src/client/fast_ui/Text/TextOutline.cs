namespace fast_ui;

/// <summary>Draws shifted copies of a label beneath it: one makes a shadow, four an outline.</summary>
public class TextOutline : TextModifier
{
    public int _times;
    public float _size;
    public Color _color;

    public override void ModifyVertices(Text text, VertexHelper vh) => UIUtils.ApplyOutline(vh, text.GetColor2(_color), _size, _times);
}
