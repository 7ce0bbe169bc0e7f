using System.Collections.Concurrent;
using Silk.NET.OpenGL;
using PixelFormat = Vorl.Engine.PixelFormat;
using Shader = Vorl.Engine.Shader;
using Texture = Vorl.Engine.Texture;

namespace Vorl.Desktop;

/// <summary>
/// Draws with OpenGL 3.3. The screen is drawn straight into a shown window where it can be, which saves a full-screen copy a frame
/// that a software rasteriser feels. Otherwise it is a render texture that <see cref="Present"/> copies to the window, so that it can
/// still be read once shown, can differ from the window in size and can have more samples than the window, and so that a hidden
/// window draws like a shown one.
/// </summary>
public sealed unsafe class GlDevice : IGraphicsDevice
{
    private const int HardwareSamples = 4;
    private const int ShaderLevel = 33;

    // A software rasteriser's threads start on the draws only once they are handed over, which otherwise happens when the frame is
    // shown, read or copied from: until then this thread would prepare the whole frame alone, and they would then shade it alone.
    // Handed over every few dozen draws, they shade the first ones while the later ones are prepared.
    private const int DrawsPerHandOver = 40;

    // A copy from the target waits until the rasteriser has shaded everything drawn before it, which leaves its threads idle: the next
    // few draws are handed over by themselves, so that the threads need not wait for the few dozen after them.
    private const int DrawsPerHandOverAfterCopy = 4;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swiftshader", "software"];

    private readonly ConcurrentQueue<GlObject> toDelete = [];
    private readonly RenderTexture screen;
    private GlTarget? currentTarget;
    private bool hasTarget;
    private PixelRect currentViewport;
    private (int Width, int Height) windowSize = (Display.Width, Display.Height);
    private int drawsNotHandedOver;
    private Action? pendingShow;

    /// <summary>The target whose whole depth is to be cleared before anything tests or writes it again; the window's is null.</summary>
    private Owed? owedDepthClear;

    /// <summary>Whether this frame's screen is the window's back buffer; null until the frame first draws.</summary>
    private bool? screenIsWindow;

    /// <summary>The context must be current on this thread, which is the only one that may draw.</summary>
    public GlDevice(Func<string, nint> findFunction)
    {
        Gl = GL.GetApi(findFunction);
        State = new GlState(Gl);
        Name = Gl.GetStringS(GLEnum.Renderer);
        IsSoftware = IsSoftwareRenderer(Name);
        MaxTextureSize = Gl.GetInteger(GLEnum.MaxTextureSize);
        MaxSamples = IsSoftware ? 0 : Math.Min(Gl.GetInteger(GLEnum.MaxSamples), HardwareSamples);
        screen = new RenderTexture(Display.Width, Display.Height) { Name = "Screen", AntiAliasing = MaxSamples };
        Gl.PixelStore(GLEnum.UnpackAlignment, 1);
        GlMesh.SetAbsentValues(Gl);
    }

    public string Name { get; }

    public int MaxTextureSize { get; }

    public int MaxSamples { get; }

    public bool IsSoftware { get; }

    /// <summary>Whether the window is shown, and has a depth buffer of its own to draw the screen straight into.</summary>
    public bool CanDrawIntoWindow { get; set; }

    /// <summary>
    /// Draws the screen into a texture from the next frame on, even where it could go straight into the window, so that a frame can be
    /// read after it has been shown.
    /// </summary>
    public bool KeepsScreen { get; set; }

    /// <summary>How many textures, meshes, shaders and targets the device holds; a figure that keeps growing is a leak.</summary>
    public int ResourceCount { get; internal set; }

    public GraphicsFacts Facts => new()
    {
        Api = "OpenGL",
        Name = Name,
        Vendor = Gl.GetStringS(GLEnum.Vendor),
        Version = Gl.GetStringS(GLEnum.Version),
        ShaderLevel = ShaderLevel,

        // GL has no portable way to ask. Drivers fall back on the system's memory, of which a quarter is a fair share.
        MemoryMegabytes = Device.MemoryMegabytes / 4,
        MaxTextureSize = MaxTextureSize,
        MaxSamples = MaxSamples,
        Instancing = true,
    };

    internal GL Gl { get; }

    internal GlState State { get; }

    /// <summary>Whether a renderer of that name draws on the processor.</summary>
    public static bool IsSoftwareRenderer(string name) => SoftwareNames.Any(known => name.Contains(known, StringComparison.OrdinalIgnoreCase));

    // Four bits a channel would save nothing on a desktop, and would band.
    public bool CanRenderTo(PixelFormat format) => format is PixelFormat.Rgba8 or PixelFormat.RgbaHalf or PixelFormat.RgbaFloat;

    public bool CanRun(Shader shader) =>
        Enumerable.Range(0, shader.Passes.Count).All(pass => CopyOf(shader).Find(shader, pass, 0, DrawFeatures.None) != null);

    public void SetTarget(RenderTexture? target, PixelRect viewport)
    {
        ShowPending();
        GlTarget? copy = target is null && ScreenIsWindow ? null : TargetOf(target);
        if (hasTarget && copy == currentTarget && viewport == currentViewport)
            return;

        if (copy != currentTarget)
            PayDepthClear();

        if (copy != currentTarget || !hasTarget)
            State.DepthIsClear = false;
        (currentTarget, currentViewport, hasTarget) = (copy, viewport, true);
        RestoreTarget();
        Gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
    }

    public void Clear(Color? color, bool depth)
    {
        ShowPending();
        BeforeDrawing();
        bool whole = currentViewport == WholeOf(currentTarget);
        if (depth && whole && owedDepthClear?.Target == currentTarget)
            owedDepthClear = null;
        if (depth && whole && color == null)
        {
            if (owedDepthClear?.Target != currentTarget)
                PayDepthClear();
            owedDepthClear = new Owed(currentTarget);
            State.DepthIsClear = true;
            return;
        }

        State.Clear(color, depth, currentViewport);
        State.DepthIsClear |= depth && whole;
    }

    public void Draw(in DrawCall call)
    {
        ShowPending();
        GlProgram? program = CopyOf(call.Shader).Find(call.Shader, call.Pass, call.Shader.KeywordMask(call.Material), call.Features)
            ?? CopyOf(Shader.Error).Find(Shader.Error, 0, 0, call.Features);
        if (program == null)
            return;

        program.Bind(call);
        BeforeDrawing();
        if (owedDepthClear != null && State.TouchesDepth(call, call.Shader.Passes[call.Pass]))
            PayDepthClear();
        State.Apply(call, call.Shader.Passes[call.Pass]);
        GlMesh mesh = Owned<GlMesh>(call.Mesh) ?? Keep(call.Mesh, new GlMesh(this));
        mesh.Bind(call.Mesh, call.Picked, call.PickNumber);
        var firstIndex = (void*)(call.Indices.Start * sizeof(int));
        if (call.Instances.IsEmpty)
        {
            Gl.DrawElements(GLEnum.Triangles, (uint)call.Indices.Count, GLEnum.UnsignedInt, firstIndex);
        }
        else
        {
            mesh.SetInstances(call.Instances);
            Gl.DrawElementsInstanced(GLEnum.Triangles, (uint)call.Indices.Count, GLEnum.UnsignedInt, firstIndex, (uint)call.Instances.Length);
        }
        HandOverNowAndThen();
    }

    public void ReadPixels(RenderTexture? source, PixelRect area, Span<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, area.Width * area.Height);

        // Reading leaves the window as it is, so a frame that waits to be shown can still be read.
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, source is null && ScreenIsWindow ? 0 : TargetOf(source).Resolve());
        fixed (Color32* first = pixels)
            Gl.ReadPixels(area.X, area.Y, (uint)area.Width, (uint)area.Height, GLEnum.Rgba, GLEnum.UnsignedByte, first);
        RestoreTarget();
    }

    public void CopyDepth(RenderTexture destination, PixelRect area)
    {
        if (!hasTarget)
            return;

        PayDepthClear();
        drawsNotHandedOver = DrawsPerHandOver - DrawsPerHandOverAfterCopy;
        if (currentTarget != null)
        {
            BlitArea(currentTarget.DrawBuffer, TargetOf(destination).DrawBuffer, area, GLEnum.DepthBufferBit);
            return;
        }

        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, 0);
        TargetOf(destination).CopyFromReadBuffer(area);
        RestoreTarget();
    }

    /// <summary>
    /// Runs <paramref name="show"/>, which shows the frame just drawn, as soon as the device is next asked to draw, clear or change its
    /// target, or at <see cref="ShowPending"/>. Meanwhile the device's threads finish the frame while the game goes on with the next one's
    /// update, which would otherwise wait for them.
    /// </summary>
    public void ShowBeforeNextUse(Action show)
    {
        ShowPending();
        pendingShow = show;

        // The draws since the last hand-over would otherwise wait for the show, and the threads would have nothing to shade meanwhile.
        if (IsSoftware)
            HandOver();
    }

    /// <summary>Shows the frame that waits to be shown, if there is one.</summary>
    public void ShowPending()
    {
        if (pendingShow is not { } show)
            return;

        pendingShow = null;
        show();
    }

    /// <summary>Ends the frame: the screen's picture is in the window's back buffer afterwards, stretched if it was drawn apart.</summary>
    public void Present(int width, int height)
    {
        ShowPending();
        if (screenIsWindow != true)
            Blit(TargetOf(null).Resolve(), (screen.Width, screen.Height), 0, (width, height), GLEnum.ColorBufferBit);

        // The next frame's screen may be another.
        windowSize = (width, height);
        screenIsWindow = null;
        if (currentTarget == null || currentTarget == Owned<GlTarget>(screen))
            (currentTarget, hasTarget) = (null, false);
    }

    /// <summary>Frees what was destroyed or collected. Call it between frames.</summary>
    public void DeleteRetired()
    {
        bool deleted = false;
        while (toDelete.TryDequeue(out GlObject? retired))
        {
            if (retired == currentTarget)
                (currentTarget, hasTarget) = (null, false);
            if (owedDepthClear?.Target == retired)
                owedDepthClear = null;
            retired.Delete();
            ResourceCount--;
            deleted = true;
        }
        NativeHeap.AfterFrees(deleted);
    }

    internal void Retire(GlObject copy) => toDelete.Enqueue(copy);

    internal void RestoreTarget() => Gl.BindFramebuffer(GLEnum.Framebuffer, DrawBufferOf(currentTarget));

    internal void Blit(uint from, (int Width, int Height) fromSize, uint to, (int Width, int Height) toSize, GLEnum buffers)
    {
        State.SetScissor(null);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        GLEnum filter = fromSize == toSize ? GLEnum.Nearest : GLEnum.Linear;
        Gl.BlitFramebuffer(0, 0, fromSize.Width, fromSize.Height, 0, 0, toSize.Width, toSize.Height, (uint)buffers, filter);
        RestoreTarget();
    }

    private void BlitArea(uint from, uint to, PixelRect area, GLEnum buffers)
    {
        State.SetScissor(null);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        (int left, int bottom, int right, int top) = (area.X, area.Y, area.X + area.Width, area.Y + area.Height);
        Gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, (uint)buffers, GLEnum.Nearest);
        RestoreTarget();
    }

    internal void Bind(int unit, Texture texture)
    {
        GlTexture copy = texture is RenderTexture drawn
            ? TargetOf(drawn)
            : Owned<GlTexture>(texture) ?? Keep(texture, new GlTexture(this, texture));
        copy.Refresh(texture);
        State.Bind(unit, copy);
    }

    private static T Keep<T>(GraphicsResource resource, T copy) where T : GlObject
    {
        resource.ReleaseDeviceCopy();
        resource.DeviceCopy = copy;
        return copy;
    }

    // Anti-aliasing and a screen of another size than the window need a texture of their own.
    private bool ScreenIsWindow => screenIsWindow ??= CanDrawIntoWindow && !KeepsScreen && screen.AntiAliasing == 0
        && windowSize == (Display.Width, Display.Height);

    private static uint DrawBufferOf(GlTarget? target) => target?.DrawBuffer ?? 0;

    private PixelRect WholeOf(GlTarget? target) => target != null ? new PixelRect(0, 0, target.Width, target.Height) : Graphics.AreaOf(null);

    private void HandOverNowAndThen()
    {
        if (IsSoftware && ++drawsNotHandedOver >= DrawsPerHandOver)
            HandOver();
    }

    private void HandOver()
    {
        drawsNotHandedOver = 0;
        Gl.Flush();
    }

    // A clear of the whole depth alone waits until a draw tests or writes the depth: the HUD's camera clears it for its canvases, which
    // only blend over the scene, and a software rasteriser would otherwise write every pixel of the depth for nothing.
    private void PayDepthClear()
    {
        if (owedDepthClear is not { } owed)
            return;

        owedDepthClear = null;
        bool isElsewhere = !hasTarget || owed.Target != currentTarget;
        if (isElsewhere)
            Gl.BindFramebuffer(GLEnum.Framebuffer, DrawBufferOf(owed.Target));
        State.Clear(null, depth: true, WholeOf(owed.Target));
        if (isElsewhere)
            RestoreTarget();
    }

    private void BeforeDrawing()
    {
        if (!hasTarget)
            SetTarget(null, Graphics.AreaOf(null));
        currentTarget?.IsUnresolved = true;
    }

    private GlTarget TargetOf(RenderTexture? texture)
    {
        if (texture is null && screen.Area != Graphics.AreaOf(null))
            screen.Resize(Display.Width, Display.Height);

        texture ??= screen;
        return Owned<GlTarget>(texture) ?? Keep(texture, new GlTarget(this, texture));
    }

    /// <summary>A clear put off for a target, which may be the window's, null.</summary>
    private readonly record struct Owed(GlTarget? Target);

    private GlShader CopyOf(Shader shader) => Owned<GlShader>(shader) ?? Keep(shader, new GlShader(this));

    private T? Owned<T>(GraphicsResource resource) where T : GlObject => resource.DeviceCopy is T copy && copy.Device == this ? copy : null;
}
