using System.Collections;
using fast_ui;
using mygui;

/// <summary>Lets a panel show the player's own character where it stands, through the virtual camera "camera" of its template.</summary>
public static class PanelLookSelfUtils
{
    private const float FullTurn = 360;

    private static Task _task;
    private static PanelLookSelf _bhv;
    private static MyPanel _panel;

    /// <summary>The view lasts while the panel is shown, or until another panel asks for it.</summary>
    public static void LookSelf(MyPanel panel) => (_task ??= new Task(true)).Start(_LookSelf(panel));

    /// <summary>For a drag handler: a drag across the whole screen goes once round the character.</summary>
    public static void RotateCamera(UINode node, TouchInfo ti)
    {
        if (_bhv != null)
            _bhv.Rotate(UIUtils.CalcTouchRate(node, ti).X * FullTurn);
    }

    /// <summary>The box round the character in the viewport of the view that a panel shows of it; null while there is none.</summary>
    public static Rect? FigureInView() => _bhv != null ? _bhv.FigureInView() : null;

    /// <summary>
    /// The panel whose view frames the character, while it does; null while none does. A screen opened over it, as the dyeing over
    /// the wardrobe, may hide the view behind its own window.
    /// </summary>
    public static MyPanel Framing => _bhv != null ? _panel : null;

    public static VirtualCamera FindCamera(MyPanel p, string name)
    {
        if (p.GetContent() is not { } content)
            return null;
        if (content.Transform.Find(name)?.GetComponent<VirtualCamera>() is { } camera)
            return camera;

        EngineLog.Error(string.Format("UI 中缺少相机! go:{0}, name:{1}", content.Name, name));
        return null;
    }

    private static IEnumerator _LookSelf(MyPanel p)
    {
        if (FindCamera(p, "camera") is { } camera)
        {
            SceneObject copy = camera.SceneObject.Copy(null);
            copy.SetActive(true);
            _bhv = copy.AddComponent<PanelLookSelf>();
            _panel = p;
        }

        PluginMM.obj.AppearVisibleMaskUI = ObjUIMask.MainRole;
        Task.SetLeave(Leave);
        while (p != null && p.has_show)
            yield return 0;
    }

    private static void Leave()
    {
        if (_bhv != null)
            _bhv.PlayStop();
        (_bhv, _panel) = (null, null);
        PluginMM.obj.AppearVisibleMaskUI = ObjUIMask.All;
    }
}
