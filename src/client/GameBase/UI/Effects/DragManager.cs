/*
 * Follows the static drag events of Interactable with a single panel: a begin shows it for the
 * dragged item, each drag moves it, and an end hides it. The panel sits in a static field, which
 * EndDrag clears, also when it is called before the finger lifts.
 */
using fast_ui;

namespace mygui;

/// <summary>Shows a copy of a dragged node under the finger for as long as the drag lasts.</summary>
public sealed class DragManager : Component
{
    private static DragDropPanel _panel;

    public static void Init() => SceneNodeUtils.CreateManager<DragManager>();

    public static void EndDrag()
    {
        UIManager.HidePanel(_panel);
        _panel = null;
    }

    protected override void Created()
    {
        Interactable.OnBeginDragEvent += OnBeginDrag;
        Interactable.OnDragEvent += OnDrag;
        Interactable.OnEndDragEvent += OnEndDrag;
    }

    protected override void Destroyed()
    {
        // The events are static and outlive this component: handlers left on them would run twice
        // per event once another manager is created.
        Interactable.OnBeginDragEvent -= OnBeginDrag;
        Interactable.OnDragEvent -= OnDrag;
        Interactable.OnEndDragEvent -= OnEndDrag;
    }

    private static void OnBeginDrag(Interactable item, TouchInfo ti)
    {
        _panel = UIManager.ShowPanel<DragDropPanel>();
        _panel.Init(item);
        _panel.UpdatePos(ti);
    }

    private static void OnDrag(Interactable item, TouchInfo ti)
    {
        // Drag events that come after an early EndDrag find no panel and are ignored.
        if (_panel != null)
        {
            _panel.UpdatePos(ti);
        }
    }

    private static void OnEndDrag(Interactable item, TouchInfo ti) => EndDrag();
}
