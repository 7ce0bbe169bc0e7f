/*
 * Lets draws land in a texture, directly or through a multisampled buffer. The base constructor
 * makes the texture; this one wraps it in a framebuffer, adds a second one if samples are asked
 * for, and clears the result. Code that draws into DrawBuffer must set IsUnresolved, since Resolve
 * goes by that flag when it decides whether to average the samples into the texture.
 */
using Silk.NET.OpenGL;
using PixelFormat = Vorl.Engine.PixelFormat;
using Texture = Vorl.Engine.Texture;

namespace Vorl.Desktop;

/// <summary>
/// A render texture on the device. With anti-aliasing it is drawn into a second buffer, which is averaged when it is read.
/// </summary>
internal sealed class GlTarget : GlTexture
{
    private readonly List<uint> renderBuffers = [];
    private readonly uint textureBuffer;
    private readonly int width;
    private readonly int height;

    public GlTarget(GlDevice device, RenderTexture texture)
        : base(device, texture)
    {
        (width, height) = (texture.Width, texture.Height);
        bool isDepth = texture.Format == PixelFormat.Depth;
        DrawBuffer = textureBuffer = NewFramebuffer();
        GLEnum attachment = isDepth ? GLEnum.DepthAttachment : GLEnum.ColorAttachment0;
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, Handle, 0);

        // An AntiAliasing of 8 on a device with a MaxSamples of 4 gives 4; 0 or 1 gives 0, and
        // then one framebuffer serves for both drawing and reading.
        int samples = texture.AntiAliasing > 1 ? Math.Min(texture.AntiAliasing, device.MaxSamples) : 0;
        if (samples > 0)
        {
            DrawBuffer = NewFramebuffer();
            Attach(GLEnum.ColorAttachment0, Describe(texture.Format).Stored, samples);
        }
        if (isDepth)
        {
            // A framebuffer set to draw or read a colour buffer that it lacks may count as
            // incomplete.
            Gl.DrawBuffer(GLEnum.None);
            Gl.ReadBuffer(GLEnum.None);
        }
        else if (texture.DepthBits > 0)
        {
            Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent24, samples);
        }

        // Fresh storage holds undefined values. With samples, the clear reaches only the second
        // buffer, so the flag goes up to have it carried over to the texture.
        device.State.Clear(Color.Clear, depth: true, area: null);
        IsUnresolved = true;
        device.RestoreTarget();
    }

    public uint DrawBuffer { get; }

    public int Width => width;

    public int Height => height;

    /// <summary>Something was drawn since the samples were last averaged.</summary>
    public bool IsUnresolved { get; set; }

    /// <summary>The framebuffer that holds the finished pixels.</summary>
    public uint Resolve()
    {
        if (IsUnresolved && DrawBuffer != textureBuffer)
            Device.Blit(DrawBuffer, (width, height), textureBuffer, (width, height), GLEnum.ColorBufferBit);
        IsUnresolved = false;
        return textureBuffer;
    }

    public override void Refresh(Texture texture)
    {
        // Resolving comes first because it overwrites the whole texture, and would wipe out
        // changed pixels that the base had just uploaded.
        Resolve();
        base.Refresh(texture);
    }

    public override void Delete()
    {
        base.Delete();
        Gl.DeleteFramebuffer(textureBuffer);
        if (DrawBuffer != textureBuffer)
            Gl.DeleteFramebuffer(DrawBuffer);
        renderBuffers.ForEach(Gl.DeleteRenderbuffer);
    }

    private uint NewFramebuffer()
    {
        uint buffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(GLEnum.Framebuffer, buffer);
        return buffer;
    }

    private void Attach(GLEnum attachment, GLEnum format, int samples)
    {
        uint buffer = Gl.GenRenderbuffer();
        // Deleting a framebuffer leaves its renderbuffers alive, so they are listed for Delete.
        renderBuffers.Add(buffer);
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)width, (uint)height);
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
