namespace Vorl.Engine;

public enum CanvasMode
{
    /// <summary>Covers the screen, over all that the cameras drew. Its world coordinates are the screen's pixels.</summary>
    Overlay,

    /// <summary>Fills a camera's view at some distance in front of it. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Stands in the scene wherever its transform puts it.</summary>
    World,
}

/// <summary>
/// Draws the canvas renderers from its object down, in the order of the hierarchy. A canvas below another has the outermost
/// one's settings; disabling it hides its part of the tree.
/// </summary>
public sealed partial class Canvas : Component
{
    private const float DefaultPlaneDistance = 100;

    private static readonly List<Canvas> Active = [];

    private CanvasMode mode;
    private Camera? camera;
    private float planeDistance = DefaultPlaneDistance;
    private float scaleFactor = 1;
    private bool pixelPerfect;

    // The least z, in the canvas's own units, of what its camera can see: anything nearer lies in front of the near plane or behind
    // the camera. None for an overlay or a canvas in the world.
    private float nearestSeen = float.NegativeInfinity;

    static Canvas()
    {
        Stage.Join(FramePhase.Begin, FitAll);
        Stage.Join(FramePhase.AboutToRender, PrepareFrame);
        Stage.Join(FramePhase.Canvases, DrawOverlays);
        Camera.Collecting += EnqueueFor;
        Stage.Resetting += () => AboutToDraw = null;
    }

    /// <summary>Raised in every frame, drawn or not, as the last chance to give the renderers their geometry.</summary>
    public static event Action? AboutToDraw;

    [Stored]
    public CanvasMode Mode { get => Root.mode; set => Change(ref mode, value); }

    [Stored]
    public Camera? Camera { get => Root.camera; set => Change(ref camera, value); }

    /// <summary>How far in front of its camera the canvas stands.</summary>
    [Stored]
    public float PlaneDistance { get => Root.planeDistance; set => Change(ref planeDistance, value); }

    /// <summary>The pixels in one of the canvas's units. Changing it resizes, in pixels, every rect on the canvas.</summary>
    [Stored]
    public float ScaleFactor
    {
        get => Root.scaleFactor;
        set
        {
            float former = scaleFactor;
            Change(ref scaleFactor, MathF.Max(value, Maths.Tiny));
            if (scaleFactor != former && SceneObject is { ActiveInHierarchy: true })
            {
                NotifyResized(SceneObject);
            }
        }
    }

    /// <summary>Whether what is drawn should keep its edges on whole pixels.</summary>
    [Stored]
    public bool PixelPerfect { get => Root.pixelPerfect; set => pixelPerfect = value; }

    /// <summary>A greater order is drawn later, whatever the distance.</summary>
    [Stored]
    public int SortingOrder { get; set; }

    /// <summary>The outermost canvas above this one, or this one.</summary>
    public Canvas Root => SceneObject?.Transform.Parent?.GetComponentInParent<Canvas>() is { } above ? above.Root : this;

    public bool IsRoot => ReferenceEquals(Root, this);

    /// <summary>The camera through which a point of the screen meets the canvas; null for an overlay.</summary>
    public Camera? EventCamera => Root.IsOverlay ? null : Camera != null ? Camera : Camera.Main;

    private bool IsOverlay => mode == CanvasMode.Overlay || (mode == CanvasMode.Camera && camera == null);

    /// <summary>The rect with its corners moved to the nearest pixels, if the canvas is pixel-perfect.</summary>
    public Rect SnapRect(RectTransform rt)
    {
        var min = SnapPoint(rt, rt.Rect.Min);
        var size = SnapPoint(rt, rt.Rect.Max) - min;

        // A hairline stays visible.
        var pixel = Vector2.Min(rt.Rect.Size, new Vector2(1 / ScaleFactor));
        return new Rect(min, new Vector2(size.X > 0 ? size.X : pixel.X, size.Y > 0 ? size.Y : pixel.Y));
    }

    /// <summary>A point of the rect's space moved to the nearest pixel, if the canvas is pixel-perfect and the rect upright.</summary>
    public Vector2 SnapPoint(RectTransform rt, Vector2 point)
    {
        var root = Root;
        if (!root.pixelPerfect || root.mode == CanvasMode.World)
        {
            return point;
        }

        // Going through the world would lose the fractions of a pixel on a canvas that is far from the origin.
        var toCanvas = Matrix4x4.Identity;
        for (var step = rt.Transform; step is not null && !ReferenceEquals(step, root.Transform); step = step.Parent)
        {
            toCanvas *= LocalMatrix(step);
        }

        var scale = new Vector2(toCanvas.M11, toCanvas.M22);
        bool upright = toCanvas.M12 == 0 && toCanvas.M21 == 0 && MathF.Abs(scale.X * scale.Y) > Maths.Tiny;
        return upright ? point + root.ToNearestPixel(Vector2.Transform(point, toCanvas)) / scale : point;
    }

    protected override void Activated()
    {
        Active.Add(this);
        Fit();
    }

    protected override void Deactivated() => Active.Remove(this);

    protected override void ParentChanged() => Fit();

    private static Matrix4x4 LocalMatrix(Transform transform) =>
        Matrix4x4.FromPose(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    private static void NotifyResized(SceneObject node)
    {
        node.Notify(Hook.RectResized);
        foreach (var child in node.Transform.Children)
        {
            NotifyResized(child.SceneObject);
        }
    }

    private static void FitAll()
    {
        for (int i = 0; i < Active.Count; i++)
        {
            Active[i].Fit();
        }
    }

    private static void PrepareFrame()
    {
        SweepSpares();
        FitAll();
        AboutToDraw?.Invoke();
    }

    /// <summary>The way from a point of this root canvas to the nearest pixel corner.</summary>
    private Vector2 ToNearestPixel(Vector2 point)
    {
        // Centred things often lie exactly between two pixels, and rounding noise must not send neighbours opposite ways.
        const float Tiebreak = 0.02f;
        var pixel = (point - (SceneObject.RectTransform?.Rect.Min ?? Vector2.Zero)) * scaleFactor;
        return (Vector2.Round(pixel + new Vector2(Tiebreak)) - pixel) / scaleFactor;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsActiveAndEnabled)
        {
            Fit();
        }
    }

    /// <summary>Sizes and places a root canvas so that it covers the screen or its camera's view.</summary>
    private void Fit()
    {
        nearestSeen = float.NegativeInfinity;
        if (mode == CanvasMode.World || !IsRoot)
        {
            return;
        }

        if (IsOverlay)
        {
            Place(Display.Size, new Vector3(Display.Size / 2, 0), Quaternion.Identity, unitsPerPixel: 1);
            return;
        }

        var pixels = new Vector2(camera!.PixelArea.Width, Math.Max(1, camera.PixelArea.Height));
        float halfHeight = camera.Orthographic
            ? camera.OrthographicSize
            : planeDistance * MathF.Tan(camera.FieldOfView / 2 * Maths.DegToRad);
        var eye = camera.Transform;
        float unitsPerPixel = halfHeight * 2 / pixels.Y;
        Place(pixels, eye.Position + eye.Forward * planeDistance, eye.Rotation, unitsPerPixel);
        nearestSeen = (camera.NearClip - planeDistance) / (unitsPerPixel * scaleFactor);
    }

    // Only what differs is set, since a new pose makes the whole tree work out its matrices again.
    private void Place(Vector2 pixels, Vector3 position, Quaternion rotation, float unitsPerPixel)
    {
        var rt = SceneObject.RectTransform ?? SceneObject.AddComponent<RectTransform>();
        rt.Pivot = rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
        rt.SizeDelta = pixels / scaleFactor;

        var parent = Transform.Parent;
        var localPosition = parent?.InverseTransformPoint(position) ?? position;
        var localRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        var localScale = new Vector3(unitsPerPixel * scaleFactor) / (parent?.WorldScale ?? Vector3.One);
        if (Transform.LocalPosition != localPosition || Transform.LocalRotation != localRotation || Transform.LocalScale != localScale)
        {
            Transform.SetLocalPose(localPosition, localRotation, localScale);
        }
    }
}
