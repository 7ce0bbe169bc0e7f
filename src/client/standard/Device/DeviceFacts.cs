/// <summary>The keys and values of the device's description. What the engine does not offer reads as false or 0.</summary>
public static class DeviceFacts
{
    /// <summary>
    /// Both arrays are built during the call, so the values are those of that moment, not of the
    /// later enumeration. Capabilities come first, and SystemInfoUtils prints the pairs in this
    /// order. A positive texture size limit is taken as the sign that the graphics can draw.
    /// </summary>
    public static IEnumerable<(string Key, object Value)> List() =>
        [.. Capabilities(Device.Graphics, draws: Device.Graphics.MaxTextureSize > 0), .. Hardware(Device.Graphics)];

    /// <summary>
    /// With draws false, the render target count is 0, npotSupport is "None" and 32-bit indices
    /// read as false. The two multisampling entries share one test but differ in type: MaxSamples
    /// of 4 gives 1 and true, while MaxSamples of 1 gives 0 and false. Values are boxed as they
    /// are, so a reader must expect flags, numbers and texts side by side.
    /// </summary>
    private static (string, object)[] Capabilities(GraphicsFacts graphics, bool draws) =>
    [
        ("supportsRawShadowDepthSampling", false),
        ("supportsMotionVectors", false),
        ("supports3DTextures", false),
        ("supports2DArrayTextures", false),
        ("supports3DRenderTextures", false),
        ("supportsCubemapArrayTextures", false),
        ("copyTextureSupport", "None"),
        ("supportsComputeShaders", false),
        ("supportsInstancing", graphics.Instancing),
        ("supportsHardwareQuadTopology", false),
        ("supports32bitsIndexBuffer", draws),
        ("supportsSparseTextures", false),
        ("supportedRenderTargetCount", draws ? 1 : 0),
        ("supportsSeparatedRenderTargetsBlend", false),
        ("supportsMultisampledTextures", graphics.MaxSamples > 1 ? 1 : 0),
        ("supportsMultisampleAutoResolve", graphics.MaxSamples > 1),
        ("supportsTextureWrapMirrorOnce", 0),
        ("usesReversedZBuffer", false),
        ("npotSupport", draws ? "Full" : "None"),
        ("maxTextureSize", graphics.MaxTextureSize),
        ("maxCubemapSize", 0),
        ("supportsAsyncCompute", false),
        ("supportsGPUFence", false),
        ("supportsAsyncGPUReadback", false),
        ("supportsMipStreaming", false),
        ("supportsShadows", false),
        ("hasDynamicUniformArrayIndexingInFragmentShaders", draws),
        ("hasHiddenSurfaceRemovalOnGPU", false),
        ("graphicsMultiThreaded", false),
    ];

    /// <summary>
    /// The graphics entries come from the argument and the rest straight from Device, apart from
    /// the fixed ones. The vendor and device ids are constant 0 here, so graphics hardware can be
    /// told apart only by the vendor, name and version entries. The unique id and device name are
    /// included, and so end up in whatever text is made from the list.
    /// </summary>
    private static (string, object)[] Hardware(GraphicsFacts graphics) =>
    [
        ("batteryLevel", Device.BatteryLevel),
        ("batteryStatus", Device.BatteryState),
        ("operatingSystem", Device.OperatingSystem),
        ("operatingSystemFamily", Device.Family),
        ("processorType", Device.ProcessorName),
        ("processorFrequency", Device.ProcessorMegahertz),
        ("processorCount", Device.ProcessorCount),
        ("systemMemorySize", Device.MemoryMegabytes),
        ("deviceUniqueIdentifier", Device.UniqueId),
        ("deviceName", Device.Name),
        ("supportsAccelerometer", false),
        ("supportsGyroscope", false),
        ("deviceModel", Device.Model),
        ("supportsVibration", false),
        ("graphicsShaderLevel", graphics.ShaderLevel),
        ("graphicsDeviceVersion", graphics.Version),
        ("graphicsUVStartsAtTop", false),
        ("supportsLocationService", false),
        ("graphicsDeviceVendorID", 0),
        ("graphicsDeviceType", graphics.Api),
        ("graphicsDeviceVendor", graphics.Vendor),
        ("graphicsDeviceName", graphics.Name),
        ("graphicsMemorySize", graphics.MemoryMegabytes),
        ("deviceType", Device.Kind),
        ("supportsAudio", Device.HasAudio),
        ("graphicsDeviceID", 0),
    ];
}
