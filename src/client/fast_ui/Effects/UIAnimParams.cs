namespace fast_ui;

/// <summary>Lets an animation, which can only reach engine components, drive the colour of the node's graphic.</summary>
public class UIAnimParams : Component
{
    /// <summary>A negative alpha means that the colour is not driven.</summary>
    public static readonly Color color_none = new(0, 0, 0, -1);

    public Color graphic_color = color_none;

    private UINode _node;

    protected override void LateTick()
    {
        if (_node == null)
        {
            _node = GetComponent<UINode>();
        }

        if (graphic_color.A >= 0 && _node != null && _node._graphic != null)
        {
            _node._graphic._color = graphic_color;
            _node.SetGraphicDirty();
        }
    }
}
