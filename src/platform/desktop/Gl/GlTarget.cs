using Silk.NET.OpenGL;
using PixelFormat = Vorl.Engine.PixelFormat;
using Texture = Vorl.Engine.Texture;

namespace Vorl.Desktop;

/// <summary>A render texture on the device. With anti-aliasing it is drawn into a second buffer, which is averaged when it is read.</summary>
internal sealed class GlTarget : GlTexture
{
    private readonly List<uint> _renderBuffers = [];
    private readonly uint _textureBuffer;
    private readonly int _width;
    private readonly int _height;

    public GlTarget(GlDevice device, RenderTexture texture)
        : base(device, texture)
    {
        (_width, _height) = (texture.Width, texture.Height);
        bool isDepth = texture.Format == PixelFormat.Depth;
        DrawBuffer = _textureBuffer = NewFramebuffer();
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, isDepth ? GLEnum.DepthAttachment : GLEnum.ColorAttachment0, GLEnum.Texture2D, Handle, 0);

        int samples = texture.AntiAliasing > 1 ? Math.Min(texture.AntiAliasing, device.MaxSamples) : 0;
        if (samples > 0)
        {
            DrawBuffer = NewFramebuffer();
            Attach(GLEnum.ColorAttachment0, Describe(texture.Format).Stored, samples);
        }
        if (isDepth)
        {
            Gl.DrawBuffer(GLEnum.None);
            Gl.ReadBuffer(GLEnum.None);
        }
        else if (texture.DepthBits > 0)
        {
            Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent24, samples);
        }

        device.State.Clear(Color.Clear, depth: true, area: null);
        IsUnresolved = true;
        device.RestoreTarget();
    }

    public uint DrawBuffer { get; }

    /// <summary>Something was drawn since the samples were last averaged.</summary>
    public bool IsUnresolved { get; set; }

    /// <summary>The framebuffer that holds the finished pixels.</summary>
    public uint Resolve()
    {
        if (IsUnresolved && DrawBuffer != _textureBuffer)
            Device.Blit(DrawBuffer, (_width, _height), _textureBuffer, (_width, _height), GLEnum.ColorBufferBit);
        IsUnresolved = false;
        return _textureBuffer;
    }

    public override void Refresh(Texture texture)
    {
        Resolve();
        base.Refresh(texture);
    }

    public override void Delete()
    {
        base.Delete();
        Gl.DeleteFramebuffer(_textureBuffer);
        if (DrawBuffer != _textureBuffer)
            Gl.DeleteFramebuffer(DrawBuffer);
        _renderBuffers.ForEach(Gl.DeleteRenderbuffer);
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
        _renderBuffers.Add(buffer);
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)_width, (uint)_height);
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
