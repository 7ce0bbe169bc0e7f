using fast_ui;
using light_ui;

namespace mygui;

/// <summary>Holds the copy of a dragged node, above the ordinary panels.</summary>
public sealed class DragDropPanel : MyPanel
{
    private static readonly Vector2 s_centre = new(0.5f);

    private RectTransform _rt_clone;
    private SceneObject _target;
    private TouchInfo _touch;

    public DragDropPanel() : base(null)
    {
        _show_mode = ShowMode.Effect;
        _depth = PanelDepth.DragDrop;
        _mouse_enabled = false;
        _fix_margins = false;
    }

    public void Init(Interactable item)
    {
        _target = item.go;
        SceneObject copy = _target.Copy(Transform);
        copy.Transform.ResetLocalPose();
        copy.SetActive(true);

        _rt_clone = copy.RectTransform;
        _rt_clone.Pivot = _rt_clone.AnchorMin = _rt_clone.AnchorMax = s_centre;
        _rt_clone.SizeDelta = item.rt.Size;

        node.BindChildren();
        CopyCells(item.node, copy.GetComponent<UINode>());
    }

    public void UpdatePos(TouchInfo ti)
    {
        _touch = ti;
        if (node.ScreenToLocal(ti.position, ti.camera, out Vector2 point))
        {
            _rt_clone.AnchoredPosition = point;
        }
    }

    protected override void OnUpdate()
    {
        if (_target == null || !_target.ActiveInHierarchy)
        {
            DragManager.EndDrag();
            return;
        }

        // The canvas is placed only after the drag's first step, and the finger may rest from then on.
        UpdatePos(_touch);
    }

    /// <summary>What a light cell shows is its data and handler, which a copy of its stored form lacks.</summary>
    private static void CopyCells(UINode source, UINode copy)
    {
        if (source.graphic is LightGraphic cell)
        {
            ((LightGraphic)copy.graphic).SetHandler(source.data, cell.Handler);
        }

        for (int i = 0; i < Math.Min(source.ChildCount, copy.ChildCount); i++)
        {
            CopyCells(source.GetChild(i), copy.GetChild(i));
        }
    }
}
