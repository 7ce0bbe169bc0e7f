/*
 * Draws one camera's sorted list and then runs its image effects on the result. Draw picks a
 * target, clears it if asked, publishes the frame's globals, then draws opaque items, sky and
 * transparent items in that order, with the depth texture published before the transparent ones.
 * DrawItem sends each item down one of four paths: a drawable, given instances, a run of copies or
 * a single renderer. With image effects the scene goes into a borrowed picture, so
 * ApplyImageEffects must follow Draw for it to reach the camera's target.
 */
namespace Vorl.Engine;

internal sealed partial class CameraPass
{
    private const int DepthBits = 24;

    // How far a reader's vertex stage may move its surface (the water's waves), in world units, and in pixels for rounding.
    private const float DepthReaderSlack = 0.25f;
    private const float DepthReaderSlackPixels = 2;

    private static readonly ShaderProperty DepthTexture = "u_DepthTexture";
    /// <summary>
    /// Scale 1 and offset 0 leave lightmap coordinates as they are; a batch gets this in place of
    /// one renderer's scale and offset.
    /// </summary>
    private static readonly Vector4 WholeLightmap = new(1, 1, 0, 0);

    /// <summary>What the camera draws into instead of its target while it has image effects.</summary>
    private RenderTexture? picture;
    private RenderTexture? depthCopy;

    public void Draw()
    {
        PixelRect area = camera.PixelArea;
        if (!Draws || area.IsEmpty)
            return;

        if (camera.Target != null)
            camera.Target.IsLeftOut = false;
        if (neighbours.Exists(IsImageEffect))
        {
            bool hdr = camera.AllowHdr && Graphics.CanRenderTo(PixelFormat.RgbaHalf);
            picture = RenderTexture.Borrow(area.Width, area.Height, DepthBits, hdr ? PixelFormat.RgbaHalf : PixelFormat.Rgba8);
            Graphics.SetTarget(picture);
        }
        else
        {
            Graphics.SetTarget(camera.Target, area);
        }

        if (camera.ClearMode != ClearMode.Nothing)
            Graphics.Clear(ClearColor, depth: true);

        FrameGlobals.Publish(camera);
        // Sorting comes before any drawing, since the later steps address items by index and look
        // for copies only among neighbours.
        List.Sort();
        DrawOpaque();
        DrawSky();
        // Runs after the opaque items have written their depth and before the transparent ones,
        // whose shaders may read the copy.
        PublishDepth();
        DrawItems(List.OpaqueCount, List.Count, PassGroup.All);
    }

    public void ApplyImageEffects()
    {
        if (picture == null)
            return;

        foreach (Component component in neighbours)
        {
            if (!IsImageEffect(component))
                continue;

            // Each effect reads the last one's output and writes another texture: with two
            // effects, picture 0 goes into 1 and 1 into 2. The source is returned only after the
            // effect has read it.
            RenderTexture source = picture;
            picture = RenderTexture.Borrow(source.Width, source.Height, 0, source.Format);
            Guarded(static step => step.Effect.Apply(step.From, step.To), (Effect: (IImageEffect)component, From: source, To: picture));
            RenderTexture.Return(source);
        }
        Graphics.SetTarget(camera.Target, camera.PixelArea);
        Graphics.FillViewport(picture, null);
    }

    private static bool IsImageEffect(Component component) => component is IImageEffect && component.IsActiveAndEnabled;

    // The copy is a pass of its own, so it is made only while something in view reads it, and only of the pixels where that is.
    private void PublishDepth()
    {
        PixelRect read = camera.MakesDepthTexture ? DepthReadArea() : default;
        if (read.IsEmpty)
        {
            // Replaces a copy left from an earlier draw, so that a shader does not sample the
            // depth of another view.
            Shader.Globals.SetTexture(DepthTexture, Texture.White);
            return;
        }

        // The copy has the size of the whole target, though only the read rectangle is refreshed;
        // pixels outside it may hold old depth.
        PixelRect whole = Graphics.AreaOf(Graphics.Target);
        depthCopy ??= new RenderTexture(whole.Width, whole.Height, DepthBits, PixelFormat.Depth) { Filter = TextureFilter.Nearest };
        if (depthCopy.Area != whole)
            depthCopy.Resize(whole.Width, whole.Height);
        Graphics.Device!.CopyDepth(depthCopy, read);
        Shader.Globals.SetTexture(DepthTexture, depthCopy);
    }

    /// <summary>The pixels of the viewport that the transparent things which read the depth copy may cover; empty when there are none.</summary>
    private PixelRect DepthReadArea()
    {
        PixelRect area = default;
        for (int i = List.OpaqueCount; i < List.Count; i++)
        {
            RenderItem item = List[i];
            // An item without a renderer, such as an instanced draw, gives no box here, so it
            // counts as covering the whole viewport.
            if (item.Material is { } material && ShaderFor(material) is { ReadsSceneDepth: true })
                area = area.Union(item.Renderer != null ? ScreenAreaOf(item.Renderer.Bounds) : Graphics.Viewport);
        }
        return area;
    }

    // The box's corners as the camera sees them, with room for what a vertex stage may move; the whole viewport once a corner lies
    // behind the eye, where the projection would turn it over.
    private PixelRect ScreenAreaOf(Bounds bounds)
    {
        PixelRect viewport = Graphics.Viewport;
        bounds.Size += new Vector3(2 * DepthReaderSlack);
        (Vector3 low, Vector3 high) = (bounds.Min, bounds.Max);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the corner number choose low or high for each axis: 5 is binary
            // 101, so high X, low Y, high Z.
            var point = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
            Vector3 seen = camera.WorldToViewport(point);
            if (!camera.Orthographic && seen.Z <= camera.NearClip)
                return viewport;
            (min, max) = (Vector2.Min(min, seen.XY), Vector2.Max(max, seen.XY));
        }

        var size = new Vector2(viewport.Width, viewport.Height);
        // Clamping comes before the pixel slack, so a box wholly off the left edge still yields a
        // strip two pixels wide. With a width of 800 and min.X of 0.25, from.X is 200 - 2 = 198.
        Vector2 from = Vector2.Clamp(min, Vector2.Zero, Vector2.One) * size - new Vector2(DepthReaderSlackPixels);
        Vector2 to = Vector2.Clamp(max, Vector2.Zero, Vector2.One) * size + new Vector2(DepthReaderSlackPixels);
        from = Vector2.Max(from, Vector2.Zero);
        to = Vector2.Min(to, size);
        return PixelRect.FromEdges(viewport.X + MathF.Floor(from.X), viewport.Y + MathF.Floor(from.Y), viewport.X + MathF.Ceiling(to.X),
            viewport.Y + MathF.Ceiling(to.Y));
    }

    private void DrawItems(int from, int to, PassGroup group)
    {
        StartFetching(from);
        for (int i = from; i < to; i++)
        {
            FetchItemsAhead(i, to);
            // Skips the copies already drawn: 3 returned at index 5 makes the loop go on at 9.
            i += DrawItem(i, to, group);
        }
    }

    /// <summary>Draws the item at the index and those after it that go as its copies, and tells how many of those there were.</summary>
    private int DrawItem(int index, int end, PassGroup group)
    {
        RenderItem item = List[index];
        if (item.Drawable != null)
        {
            using Graphics.SavedState saved = Graphics.Save();
            Guarded(static turn => turn.Drawable.Draw(turn.camera), (item.Drawable, camera));
            return 0;
        }

        if (ShaderFor(item.Material!) is not { } shader)
            return 0;

        // CopiesAfter gives 0 for an item with instances or a batch, so only plain mesh renderers
        // form runs; 1 + more counts the lead item too.
        int more = CopiesAfter(index, end, shader);
        if (item.Instances != null)
            DrawInstances(item.Instances, shader, group);
        else if (more > 0)
            DrawCopies(index, 1 + more, shader, group);
        else
            DrawRenderer(item, shader, group);
        return more;
    }

    /// <summary>
    /// Without a replacement the material's own shader is used. A replacement without a tag stands
    /// in for every shader; with a tag, only where the material's value equals the replacement's.
    /// Null makes DrawItem skip the item.
    /// </summary>
    private Shader? ShaderFor(Material material)
    {
        if (camera.ReplacementShader == null)
            return material.Shader;

        return camera.ReplacementTag is not { } tag || material.GetTag(tag) == camera.ReplacementShader.Tags.GetValueOrDefault(tag)
            ? camera.ReplacementShader
            : null;
    }

    private void DrawRenderer(in RenderItem item, Shader shader, PassGroup group)
    {
        Renderer renderer = item.Renderer!;
        Mesh? mesh = renderer.DrawnMesh;
        if (renderer == null || mesh == null || item.SubMesh >= mesh.SubMeshCount)
            return;

        var call = new DrawCall
        {
            Mesh = mesh,
            Indices = mesh.GetRange(item.SubMesh),
            Material = item.Material!,
            Shader = shader,
            Block = renderer.Block,
        };
        FrameGlobals.PublishLights(renderer.SceneObject.Layer);
        if (FrameGlobals.PublishLightmap(renderer.LightmapIndex, item.Batch != null ? WholeLightmap : renderer.LightmapScaleOffset))
            call.Features |= DrawFeatures.Lightmapped;

        // Place gets the call by reference and runs before Submit is entered, so whatever it
        // changes in the call is sent too.
        if (item.Batch != null)
            item.Batch.Draw(render, ref call, group);
        else
            Graphics.Submit(ref call, renderer.Place(ref call, render), group: group);
    }

    private static void DrawInstances(InstancedDraw draw, Shader shader, PassGroup group)
    {
        if (draw.Mesh != null)
            SubmitCopies(draw.Mesh, draw.SubMesh, draw.Material!, shader, draw.Block, draw.Layer, draw.Copies, group);
    }

    private static void SubmitCopies(
        Mesh mesh, int subMesh, Material material, Shader shader, PropertyBlock? block, int layer, ReadOnlySpan<Matrix4x4> copies,
        PassGroup group)
    {
        if (subMesh >= mesh.SubMeshCount)
            return;

        var call = new DrawCall
        {
            Mesh = mesh,
            Indices = mesh.GetRange(subMesh),
            Material = material,
            Shader = shader,
            Block = block,
            Features = DrawFeatures.Instanced,
            Instances = copies,
        };
        FrameGlobals.PublishLights(layer);
        // Each copy brings its own world matrix in Instances, so the shared one is the identity.
        Graphics.Submit(ref call, Matrix4x4.Identity, group: group);
    }
}
