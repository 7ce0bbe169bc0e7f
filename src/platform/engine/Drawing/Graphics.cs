namespace Vorl.Engine;

/// <summary>
/// Drawing at once, outside the cameras' sorting: into the current target, with the current view. Without a device it does nothing.
/// </summary>
public static partial class Graphics
{
    private static readonly ShaderProperty ObjectToWorld = "u_ObjectToWorld";
    private static readonly ShaderProperty ViewMatrix = "u_View";
    private static readonly ShaderProperty ViewProjection = "u_ViewProjection";
    private static readonly ShaderProperty ViewportVector = "u_Viewport";

    private static State state;
    private static bool joined;

    static Graphics() => JoinFrameLoop();

    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Leaves out whatever goes to the screen, for frames that nobody sees. Render textures are still drawn.</summary>
    public static bool SkipsScreen { get; set; }

    /// <summary>
    /// While <see cref="SkipsScreen"/> is set, the frame's cameras that clear a target texture leave it out too: each draws it anew in
    /// every frame, so the next frame that reaches the screen shows it as it would have been. Such a texture can't be read back or
    /// copied until a camera has drawn it again. For a host that only looks at the screen.
    /// </summary>
    public static bool SkipsUnseenTargets { get; set; }

    /// <summary>Whether a draw into the current target would come to anything.</summary>
    public static bool IsDrawing => CanDrawTo(Target);

    public static bool SupportsInstancing => true;

    /// <summary>The samples per pixel that the screen is drawn with; 0 without anti-aliasing.</summary>
    public static int AntiAliasing { get; set; }

    /// <summary>What is being drawn into; null for the screen.</summary>
    public static RenderTexture? Target => state.Target;

    public static PixelRect Viewport => state.Viewport;

    /// <summary>While set, draws touch only these pixels of the target. Choosing a target clears it.</summary>
    public static PixelRect? Scissor
    {
        get => state.Scissor;
        set => state.Scissor = value;
    }

    /// <summary>How much has been drawn since the frame's cameras began.</summary>
    public static (int Draws, int Triangles) Statistics { get; internal set; }

    public static bool CanRenderTo(PixelFormat format) => Device?.CanRenderTo(format) ?? format == PixelFormat.Rgba8;

    public static PixelRect AreaOf(RenderTexture? target) =>
        target != null ? target.Area : new PixelRect(0, 0, Display.Width, Display.Height);

    public static void SetTarget(RenderTexture? target) => SetTarget(target, AreaOf(target));

    public static void SetTarget(RenderTexture? target, PixelRect viewport)
    {
        state.Target = target != null ? target : null;
        state.Viewport = viewport;
        state.Scissor = null;
        Shader.Globals.SetVector(ViewportVector, new Vector4(viewport.X, viewport.Y, viewport.Width, viewport.Height));
        Device?.SetTarget(state.Target, viewport);
    }

    public static void SetView(in Matrix4x4 view, in Matrix4x4 projection)
    {
        state.View = view;
        state.Projection = projection;
        Shader.Globals.SetMatrix(ViewMatrix, view);
        Shader.Globals.SetMatrix(ViewProjection, view * projection);
    }

    /// <summary>A flat view in which (0, 0) is the viewport's lower left corner and (width, height) its upper right.</summary>
    public static void SetFlatView(float width, float height)
    {
        const float Depth = 10000;
        SetView(Matrix4x4.CreateTranslation(-width / 2, -height / 2, 0), Projections.Orthographic(width / 2, height / 2, -Depth, Depth));
    }

    /// <summary>Draws over the whole screen from now on, in pixels.</summary>
    public static void BeginScreen()
    {
        SetTarget(null);
        SetFlatView(Display.Width, Display.Height);
    }

    /// <summary>Remembers the target, view and scissor until the result is disposed.</summary>
    public static SavedState Save() => new(state);

    /// <summary>Clears the current viewport's colour (unless null) and depth.</summary>
    public static void Clear(Color? color, bool depth)
    {
        if (IsDrawing)
            Device!.Clear(color, depth);
    }

    /// <summary>Draws a sub-mesh with one pass of the material, or with all that are enabled.</summary>
    public static void DrawNow(
        Mesh mesh, int subMesh, Material material, in Matrix4x4 toWorld, PropertyBlock? block = null, int? pass = null)
    {
        if (mesh == null || material == null || subMesh >= mesh.SubMeshCount)
            return;

        var call = new DrawCall
        {
            Mesh = mesh,
            Indices = mesh.GetRange(subMesh),
            Material = material,
            Shader = material.Shader,
            Block = block,
        };
        Submit(ref call, toWorld, pass);
    }

    internal static bool CanDrawTo(RenderTexture? target) => Device != null && (target != null || !SkipsScreen);

    /// <summary>Whether the frame's camera leaves out its target, by <see cref="SkipsUnseenTargets"/>.</summary>
    internal static bool LeavesOut(Camera camera) =>
        SkipsScreen && SkipsUnseenTargets && camera.Target != null && camera.ClearMode is ClearMode.Sky or ClearMode.Color;

    /// <summary>A texture that the last frame left out holds an older picture, which nobody may take for the current one.</summary>
    internal static void RefuseLeftOut(Texture? source)
    {
        if (source is RenderTexture { IsLeftOut: true })
            throw new InvalidOperationException($"The render texture \"{source.Name}\" was left out of the last frame, which skipped what nobody sees.");
    }

    internal static void JoinFrameLoop()
    {
        if (joined)
            return;

        joined = true;
        Stage.Join(FramePhase.Cameras, Camera.RenderAll);
    }

    internal struct State
    {
        public RenderTexture? Target;
        public PixelRect Viewport;
        public PixelRect? Scissor;
        public Matrix4x4 View;
        public Matrix4x4 Projection;
    }

    /// <summary>Puts back the target, view and scissor when disposed.</summary>
    public readonly struct SavedState : IDisposable
    {
        private readonly State remembered;

        internal SavedState(State saved) => remembered = saved;

        public void Dispose()
        {
            SetTarget(remembered.Target, remembered.Viewport.IsEmpty ? AreaOf(remembered.Target) : remembered.Viewport);
            SetView(remembered.View, remembered.Projection);
            Scissor = remembered.Scissor;
        }
    }
}
