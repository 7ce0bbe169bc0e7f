using Silk.NET.OpenGL;

namespace Vorl.Desktop;

/// <summary>The GL side of an engine resource. Disposed or collected on any thread, it is deleted later on the device's own.</summary>
internal abstract class GlObject : IDisposable
{
    protected GlObject(GlDevice device)
    {
        Device = device;
        device.ResourceCount++;
    }

    ~GlObject() => Device.Retire(this);

    public GlDevice Device { get; }

    protected GL Gl => Device.Gl;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Device.Retire(this);
    }

    public abstract void Delete();
}
