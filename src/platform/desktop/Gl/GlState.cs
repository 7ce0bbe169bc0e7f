using Silk.NET.OpenGL;

namespace Vorl.Desktop;

/// <summary>The fixed-function state of the context, changed only where it differs.</summary>
internal sealed class GlState(GL gl)
{
    /// <summary>The texture unit that uploads use, so that they disturb no unit that a draw has bound.</summary>
    public const int SpareUnit = 15;

    private readonly GlTexture?[] textures = new GlTexture?[SpareUnit];
    private uint usedProgram;
    private (BlendFactor, BlendFactor)? blend;
    private (CullMode, bool)? cull;
    private (DepthTest, float, bool)? depthTest;
    private (bool, bool)? writes;
    private PixelRect? scissor;

    public void Use(uint program)
    {
        if (usedProgram != program)
            gl.UseProgram(usedProgram = program);
    }

    public void Bind(int unit, GlTexture texture)
    {
        if (textures[unit] == texture)
            return;

        textures[unit] = texture;
        gl.ActiveTexture(GLEnum.Texture0 + unit);
        gl.BindTexture(GLEnum.Texture2D, texture.Handle);
    }

    /// <summary>
    /// Whether the target's depth is still as the last clear of its whole area left it, at the far plane: every surface is then in
    /// front of it.
    /// </summary>
    public bool DepthIsClear { get; set; }

    /// <summary>Whether the draw reads or writes the depth, which it leaves alone where every pixel passes and none is written.</summary>
    public bool TouchesDepth(in DrawCall call, ShaderPass pass)
    {
        bool writesDepth = pass.DepthWrite.For(call) != 0;
        return writesDepth || !PassesAll((DepthTest)pass.DepthTest.For(call));
    }

    public void Apply(in DrawCall call, ShaderPass pass)
    {
        bool writesDepth = pass.DepthWrite.For(call) != 0;
        var test = (DepthTest)pass.DepthTest.For(call);
        SetBlend((BlendFactor)pass.SourceBlend.For(call), (BlendFactor)pass.DestinationBlend.For(call));
        SetCull((CullMode)pass.Cull.For(call), call.Mirrored);
        SetDepthTest(test, pass.DepthBias, !writesDepth && PassesAll(test));
        SetWrites(pass.ColorWrite.For(call) != 0, writesDepth);
        SetScissor(call.Scissor);
        DepthIsClear &= !writesDepth;
    }

    private bool PassesAll(DepthTest test) => test == DepthTest.Always || (test == DepthTest.LessEqual && DepthIsClear);

    public void Clear(Color? color, bool depth, PixelRect? area)
    {
        SetWrites(color: true, depth: true);
        SetScissor(area);
        if (color is { } fill)
            gl.ClearColor(fill.R, fill.G, fill.B, fill.A);
        gl.Clear((color != null ? ClearBufferMask.ColorBufferBit : 0) | (depth ? ClearBufferMask.DepthBufferBit : 0));
    }

    public void SetScissor(PixelRect? area)
    {
        if (scissor == area)
            return;

        scissor = area;
        Switch(GLEnum.ScissorTest, area != null);
        if (area is { } box)
            gl.Scissor(box.X, box.Y, (uint)Math.Max(box.Width, 0), (uint)Math.Max(box.Height, 0));
    }

    private static GLEnum ToGl(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => GLEnum.Zero,
        BlendFactor.DstColor => GLEnum.DstColor,
        BlendFactor.SrcColor => GLEnum.SrcColor,
        BlendFactor.OneMinusDstColor => GLEnum.OneMinusDstColor,
        BlendFactor.SrcAlpha => GLEnum.SrcAlpha,
        BlendFactor.OneMinusSrcColor => GLEnum.OneMinusSrcColor,
        BlendFactor.DstAlpha => GLEnum.DstAlpha,
        BlendFactor.OneMinusDstAlpha => GLEnum.OneMinusDstAlpha,
        BlendFactor.OneMinusSrcAlpha => GLEnum.OneMinusSrcAlpha,
        _ => GLEnum.One,
    };

    private void SetBlend(BlendFactor source, BlendFactor destination)
    {
        if (blend == (source, destination))
            return;

        blend = (source, destination);
        Switch(GLEnum.Blend, blend != (BlendFactor.One, BlendFactor.Zero));

        // Alpha always adds up as coverage, so that a render texture can be laid over something else.
        gl.BlendFuncSeparate(ToGl(source), ToGl(destination), GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    private void SetCull(CullMode mode, bool mirrored)
    {
        if (cull == (mode, mirrored))
            return;

        cull = (mode, mirrored);
        Switch(GLEnum.CullFace, mode != CullMode.Off);
        gl.CullFace(mode == CullMode.Front ? GLEnum.Front : GLEnum.Back);
        gl.FrontFace(mirrored ? GLEnum.Ccw : GLEnum.CW);
    }

    /// <param name="passesAll">
    /// Every pixel would pass the test, and none writes depth: the rasteriser then need not read the depth at all, which a software one
    /// pays for at every pixel.
    /// </param>
    private void SetDepthTest(DepthTest test, float bias, bool passesAll)
    {
        if (depthTest == (test, bias, passesAll))
            return;

        depthTest = (test, bias, passesAll);
        Switch(GLEnum.DepthTest, !passesAll);
        gl.DepthFunc(test switch
        {
            DepthTest.Less => GLEnum.Less,
            DepthTest.LessEqual => GLEnum.Lequal,
            DepthTest.Equal => GLEnum.Equal,
            DepthTest.Greater => GLEnum.Greater,
            _ => GLEnum.Always,
        });
        Switch(GLEnum.PolygonOffsetFill, bias != 0);
        gl.PolygonOffset(-bias, -bias);
    }

    private void SetWrites(bool color, bool depth)
    {
        if (writes == (color, depth))
            return;

        writes = (color, depth);
        gl.ColorMask(color, color, color, color);
        gl.DepthMask(depth);
    }

    private void Switch(GLEnum capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
