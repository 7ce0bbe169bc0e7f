/*
 * Runs one camera's render between Begin, which takes a new render number and copies the list of
 * components beside the camera, and End, which empties what was gathered. Collect walks the active
 * renderers and the waiting instanced draws, drops what the camera doesn't see and passes the rest
 * to Add, which turns each renderer into list items. The render number has to be set by then,
 * because Add marks batches with it. Notify calls hooks and listeners through Guarded.
 */
namespace Vorl.Engine;

/// <summary>The steps of one camera's render, and the lists that it keeps between renders.</summary>
internal sealed partial class CameraPass(Camera camera)
{
    /// <summary>
    /// One counter serves all passes, so a batch queued by one camera's render doesn't look already
    /// queued to the next.
    /// </summary>
    private static int lastRender;

    private readonly List<Component> neighbours = [];

    /// <summary>Tells this render from every other one.</summary>
    private int render;

    public RenderList List { get; } = new();

    public bool IsRunning { get; private set; }

    /// <summary>Whether this render draws what it collects.</summary>
    private bool Draws => !leavesOut && Graphics.CanDrawTo(camera.Target);

    private bool leavesOut;

    /// <summary>
    /// The camera must have a target when leavesOut is true, since the mark is set on it.
    /// </summary>
    public void Begin(bool leavesOut)
    {
        IsRunning = true;
        this.leavesOut = leavesOut;
        if (leavesOut)
            camera.Target!.IsLeftOut = true;
        render = ++lastRender;
        // A copy, so hooks that add or remove components don't disturb Notify's loop. Without
        // End's clearing, the next render would call each hook twice.
        neighbours.AddRange(camera.SceneObject.Components);
    }

    public void End()
    {
        IsRunning = false;
        List.Clear();
        neighbours.Clear();
        RenderTexture.Return(picture);
        picture = null;
    }

    /// <summary>A listener that fails is logged, and the render goes on.</summary>
    public void Notify(Action<ICameraHooks>? hook, Action<Camera>? listeners)
    {
        foreach (Component component in neighbours)
        {
            if (hook != null && component is ICameraHooks hooks && component.IsActiveAndEnabled)
                Guarded(hook, hooks);
        }
        // Each listener is called by itself, so one that throws doesn't keep the others from
        // running.
        foreach (Action<Camera> listener in Delegate.EnumerateInvocationList(listeners))
            Guarded(listener, camera);
    }

    /// <summary>Fills the list with what the camera sees.</summary>
    public void Collect()
    {
        Frustum frustum = camera.Frustum;
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;
        List<Renderer> renderers = Renderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            FetchRenderersAhead(renderers, i);
            Renderer renderer = renderers[i];
            if (renderer.DrawnBy is { } host && host != null && host.IsActiveAndEnabled)
                continue;

            int layer = renderer.SceneObject.Layer;
            if (!camera.Sees(layer))
                continue;

            // Asked of a rigid renderer as such, the box is worked out in place: through the base class it comes back through memory,
            // and reading it there again waited on the writes that had only just put it there, for every renderer in the scene.
            Bounds box = renderer is MeshRenderer rigid ? rigid.Bounds : renderer.Bounds;
            Vector3 offset = box.Center - eye;
            if (!frustum.Touches(box) || IsBeyondLayerDistance(layer, offset, box.Size / 2, forward))
                continue;

            // Marked before Draws is asked, so renderers count as visible even in a render that
            // draws nothing.
            renderer.MarkSeen();
            if (Draws)
                Add(renderer, camera.Orthographic ? Vector3.Dot(offset, forward) : offset.Length());
        }

        foreach (InstancedDraw draw in InstancedDraw.Waiting)
        {
            if (!camera.Sees(draw.Layer) || (draw.Camera is not null && draw.Camera != camera) || draw.Material == null)
                continue;

            float distance = Vector3.Distance(draw.Copies[0].Translation, eye);
            List.Add(new RenderItem { Instances = draw, Material = draw.Material }, draw.Material.Queue, 0, distance);
        }
    }

    /// <summary>
    /// A missing limit, or one of zero or less, means that the layer is never cut off.
    /// </summary>
    private bool IsBeyondLayerDistance(int layer, Vector3 offset, Vector3 extents, Vector3 forward)
    {
        if (camera.LayerCullDistances is not { } limits || layer >= limits.Length || limits[layer] <= 0)
            return false;

        // Both ways measure to the box's near side: a box 10 straight ahead with half-size 2 is 8
        // away.
        float nearest = camera.LayerCullSpherical
            ? Vector3.Max(Vector3.Abs(offset) - extents, Vector3.Zero).Length()
            : Vector3.Dot(offset, forward) - Vector3.Dot(Vector3.Abs(forward), extents);
        return nearest > limits[layer];
    }

    private void Add(Renderer renderer, float distance)
    {
        // Comes before DrawnMesh is read, because a renderer may build its geometry here.
        renderer.PrepareFor(camera);
        Mesh? mesh = renderer.DrawnMesh;
        if (mesh == null || mesh.SubMeshCount == 0)
            return;

        StaticBatch? batch = null;
        if (renderer is MeshRenderer { Batched: { } member } rigid && member.StillFits(rigid))
        {
            member.SeenBy = render;
            batch = member.Batch;
            // The first member seen queues the batch for all; later ones only leave their mark in
            // SeenBy.
            if (batch.QueuedFor == render)
                return;
            batch.QueuedFor = render;
        }

        for (int i = 0; i < renderer.Materials.Length; i++)
        {
            Material material = renderer.Materials[i] is { } given && given != null ? given : BuiltIn.ErrorMaterial;
            // Three materials on a mesh of two sub-meshes draw sub-meshes 0, 1 and 1.
            int subMesh = Math.Min(i, mesh.SubMeshCount - 1);
            var item = new RenderItem { Renderer = renderer, SubMesh = subMesh, Material = material, Batch = batch };
            List.Add(item, material.Queue, renderer.SortingOrder, distance);
        }
    }

    private static void Guarded<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception problem)
        {
            EngineLog.Exception(problem);
        }
    }
}
