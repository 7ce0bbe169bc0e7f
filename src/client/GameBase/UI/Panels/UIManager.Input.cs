using fast_ui;

namespace mygui;

/// <summary>Clears <paramref name="can_input"/> to keep a touch at that screen position away from every panel.</summary>
public delegate void IsPosCanInputDelegate(Vector2 pos, ref bool can_input);

public sealed partial class UIManager
{
    private const int LockFrames = 5;

    private static InputManager _input;
    private static SceneObject _lock_go;
    private static int _lock_countdown;
    private static bool _is_locked;

    /// <summary>The last hit test found a node that the lock keeps the touch from.</summary>
    private static bool _hit_refused;

    /// <summary>A touch began on a control that the input lock keeps it from: it reaches nothing, and the lock's owner may say why.</summary>
    public static readonly MyEvent RefusedTouchEvent = new();

    public static IsPosCanInputDelegate PosCanInputHandler { get; set; }

    /// <summary>Whether touches reach only the locked object now.</summary>
    public static bool IsInputLocked => _is_locked;

    /// <summary>Lets touches reach only this object for the next few frames; call it in every frame to keep the lock.</summary>
    public static void LockInput(SceneObject go)
    {
        _lock_go = go;
        _lock_countdown = LockFrames;
    }

    public static void LockScreen() => _input.Enabled = false;

    public static void UnlockScreen() => _input.Enabled = true;

    /// <summary>Offers the back key to the topmost active panel; false when no panel wants it.</summary>
    /// <remarks>A side panel over that one, which a click beside it would close, is closed first, as the player sees it on top.</remarks>
    public static bool OnPressBack()
    {
        MyPanel top = FindTopActive();
        for (int i = _list.Count - 1; i >= 0 && _list[i] != top; i--)
        {
            if (IsPanelVisible(_list[i]) && _list[i].HideLikeClickOutside())
            {
                return true;
            }
        }

        return top?.OnPressBack() ?? false;
    }

    /// <summary>Whether a touch on the object's centre would reach it.</summary>
    public static bool IsCanInput(SceneObject go)
    {
        if (go == null || !go.ActiveInHierarchy || go.RectTransform is not { } rect)
        {
            return false;
        }

        Vector3 centre = go.Transform.TransformPoint(rect.Rect.Center.WithZ(0));
        return HitTest(_camera.WorldToScreen(centre).XY) is { } hit && hit.Transform.IsChildOf(go.Transform);
    }

    public static SceneObject HitTest(Vector2 pos) => HitTest(pos, out UINode hit, out _) ? hit.SceneObject : null;

    public static bool HitTest(Vector2 pos, out UINode hit, out Camera camera)
    {
        UpdateOrderAndAlpha();
        camera = _camera;
        _hit_refused = false;
        bool canInput = true;
        PosCanInputHandler?.Invoke(pos, ref canInput);
        hit = canInput ? FindTopmostHit(pos) : null;
        return hit is not null;
    }

    private static void InitInput()
    {
        _input = _rt.SceneObject.AddComponent<InputManager>();
        _input.HitTestHandler = HitTest;
        _input.OnPointerDownEvent += OnPointerDown;
    }

    private static UINode FindTopmostHit(Vector2 pos)
    {
        for (int i = _list.Count - 1; i >= 0; i--)
        {
            MyPanel panel = _list[i];
            if (!IsPanelVisible(panel) || !panel.mouseEnabled || panel.showMode == ShowMode.Effect)
            {
                continue;
            }

            if (panel.node.HitTest(pos, _camera) is { } hit)
            {
                _hit_refused = IsInputBlocked(hit.SceneObject);
                return _hit_refused ? null : hit;
            }

            if (panel.showMode == ShowMode.Modal)
            {
                return panel.node;
            }
        }

        return null;
    }

    private static bool IsInputBlocked(SceneObject go) => _is_locked && _lock_go != null && !go.Transform.IsChildOf(_lock_go.Transform);

    // The lock holds only while its object can be touched, so that a dialog over it can never trap the player.
    private static void UpdateLockInput()
    {
        _lock_countdown = Math.Max(0, _lock_countdown - 1);
        _is_locked = _lock_countdown > 0 && IsCanInput(_lock_go);
    }

    // The input manager tests the touch's position just before it reports the press, so the last hit test is this touch's.
    private static void OnPointerDown(UINode node)
    {
        if (node == null)
        {
            if (_hit_refused)
            {
                RefusedTouchEvent.Invoke();
            }

            return;
        }

        MyPanel touched = FindPanel(node);
        List<MyPanel> above = _list[(_list.IndexOf(touched) + 1)..];
        touched?.OnClickSelf(node.name);
        for (int i = above.Count - 1; i >= 0; i--)
        {
            above[i].OnClickBelow(node.name);
        }
    }
}
