namespace Vorl.Engine;

/// <summary>Something of which the graphics device keeps a copy: a texture, a mesh or a shader.</summary>
public abstract class GraphicsResource : EngineObject
{
    /// <summary>The device's copy, made when the resource is first drawn. Only the device reads or sets it.</summary>
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>Frees the device's copy; the next draw makes a new one.</summary>
    public void ReleaseDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    private protected override void Release() => ReleaseDeviceCopy();
}
