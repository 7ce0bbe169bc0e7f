namespace Vorl.Engine;

public sealed partial class Camera
{
    private static readonly List<Camera> FrameOrder = [];

    private CameraPass? pass;

    static Camera() => Graphics.JoinFrameLoop();

    /// <summary>Raised for every camera, each after the hooks on the camera's own object.</summary>
    public static event Action<Camera>? AnyPreCull, AnyPreRender, AnyPostRender;

    /// <summary>Raised when a camera has gathered its renderers: the time to <see cref="Enqueue"/> anything else.</summary>
    public static event Action<Camera>? Collecting;

    /// <summary>Draws the camera's picture now, whether it is enabled or not.</summary>
    public void Render() => Render(leavesOut: false);

    /// <param name="leavesOut">Runs the render's hooks and culling, and draws nothing.</param>
    private void Render(bool leavesOut)
    {
        pass ??= new CameraPass(this);
        if (pass.IsRunning)
            throw new InvalidOperationException($"The camera \"{Name}\" was asked to render from inside its own render.");

        Camera? outer = Current;
        int earlierInstances = InstancedDraw.Count;
        using Graphics.SavedState saved = Graphics.Save();
        Current = this;
        try
        {
            pass.Begin(leavesOut);
            pass.Notify(static hooks => hooks.PreCull(), AnyPreCull);
            pass.Collect();
            pass.Notify(null, Collecting);
            pass.Notify(static hooks => hooks.PreRender(), AnyPreRender);
            pass.Draw();
            pass.Notify(static hooks => hooks.PostRender(), AnyPostRender);
            pass.ApplyImageEffects();
        }
        finally
        {
            pass.End();
            InstancedDraw.DropFrom(earlierInstances);
            Current = outer;
        }
    }

    /// <summary>Adds something to the render in progress. It is sorted among the renderers like one of them.</summary>
    public void Enqueue(IDrawable drawable, int sortingOrder, float distance, int queue = RenderQueue.Transparent) =>
        pass?.List.Add(new RenderItem { Drawable = drawable }, queue, sortingOrder, distance);

    /// <summary>The frame's drawing: clears the screen and renders the enabled cameras, those with a target texture first.</summary>
    internal static void RenderAll()
    {
        Graphics.Statistics = default;
        Renderer.BeginFrame();
        FrameGlobals.PublishTime();
        Graphics.BeginScreen();
        SortForFrame();
        if (FrameOrder.Find(static camera => camera.Target == null) is not { ClearMode: ClearMode.Sky or ClearMode.Color } first
            || first.PixelArea != Graphics.Viewport)
        {
            Graphics.Clear(new Color(0, 0, 0, 1), depth: true);
        }

        foreach (Camera camera in FrameOrder)
        {
            if (camera != null && camera.IsActiveAndEnabled)
                camera.Render(Graphics.LeavesOut(camera));
        }
        FrameOrder.Clear();
        InstancedDraw.DropFrom(0);
    }

    // An insertion sort, because cameras of equal depth must keep their order from frame to frame.
    private static void SortForFrame()
    {
        FrameOrder.Clear();
        foreach (Camera camera in Active)
        {
            int place = FrameOrder.Count;
            while (place > 0 && FrameOrder[place - 1].Rank.CompareTo(camera.Rank) > 0)
                place--;
            FrameOrder.Insert(place, camera);
        }
    }

    private (bool OnScreen, float Depth) Rank => (Target == null, Depth);
}
