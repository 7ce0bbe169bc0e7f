namespace fast_ui;

/// <summary>Clips everything below its node to the node's rect, and to the masks above it.</summary>
public class RectMask2D : UIComp
{
    /// <summary>The clip rectangle, in the space of the root canvas.</summary>
    internal Rect _clip_rc;
    internal bool _clip_visible;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._mask = this;
        _clip_rc = default;
        _clip_visible = false;
    }

    public override void SetInitStatus() => NotSupportLightUI();

    public void CalcClipInfo(RectMask2D parent)
    {
        if (parent == null)
        {
            _clip_rc = _node._root_canvas_rect;
        }
        else
        {
            _clip_rc = parent._clip_visible ? RectUtils.RectIntersect(_node._root_canvas_rect, parent._clip_rc) : default;
        }

        _clip_visible = _clip_rc.Width > 0 && _clip_rc.Height > 0;
    }
}
