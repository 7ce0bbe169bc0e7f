/*
 * Draws the display settings of the test tab and builds its text reports on the device and the
 * camera. The DrawTest_ methods call these helpers on each GUI pass, so the values shown are read
 * afresh every time; the layer table alone is worked out once, by reflection. The controls act on
 * the engine at once, with no separate step to apply them.
 */
using System.Reflection;
using System.Text;
using vorl_scene;

namespace gmt;

public sealed partial class GmtTestLogic
{
    private const int LayersPerRow = 4;

    private static readonly (string Title, int Samples)[] AntiAliasingChoices = [("Disabled", 0), ("2x", 2), ("4x", 4), ("8x", 8)];

    /// <summary>
    /// Read from the public static fields of ObjLayer, so a layer added there appears here by
    /// itself. Each field must unbox to int, or the cast throws while the class is being
    /// initialised. Where two names share a number, the first one found is kept.
    /// </summary>
    private static readonly (string Name, int Layer)[] NamedLayers =
    [
        .. typeof(ObjLayer).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (field.Name, Layer: (int)field.GetValue(null)))
            .DistinctBy(named => named.Layer)
            .OrderBy(named => named.Layer),
    ];

    private static void DrawQualityRow()
    {
        int level = BaseMM.quality.QualityLevel;
        GuiLayout.BeginRow();
        GuiLayout.Label("质量级别, 当前:" + level);
        int chosen = GuiLayout.Toolbar(level, s_qt_names);
        // Assigned only on a change, so a pass without a click does not run the setter.
        if (chosen != level)
            BaseMM.quality.QualityLevel = chosen;
        GuiLayout.End();
    }

    private static void DrawAntiAliasingRow()
    {
        GuiLayout.BeginRow();
        GuiLayout.Label("抗锯齿, 当前:" + Graphics.AntiAliasing);
        foreach ((string title, int samples) in AntiAliasingChoices)
        {
            // The title is only a caption; the sample count beside it is what gets set, so "4x"
            // sets 4. The label above shows it from the next pass on.
            if (GuiLayout.Button(title))
                Graphics.AntiAliasing = samples;
        }
        GuiLayout.End();
    }

    private static void DrawLayers(Camera camera)
    {
        int mask = camera.CullingMask;
        foreach ((string Name, int Layer)[] row in NamedLayers.Chunk(LayersPerRow))
        {
            GuiLayout.BeginRow();
            // DrawMask flips a single bit and leaves the others: layer 3 has the mask 8, so
            // switching it off turns 12 into 4. Layers without a name in ObjLayer keep their
            // state.
            foreach ((string name, int layer) in row)
                DrawMask(ref mask, 1 << layer, name);
            GuiLayout.End();
        }
        // The toggles work on a local copy, as a property cannot be passed by ref; it is written
        // back on every pass, changed or not.
        camera.CullingMask = mask;
    }

    private static string DescribeDevice()
    {
        Rect safe = ScreenUtils0.GetSafeArea();
        Camera camera = CameraUtils.main;
        StringBuilder text = new StringBuilder("系统信息\n")
            .AppendFormat("  processorType: {0}\n", Device.ProcessorName)
            .AppendFormat("  systemMemorySize: {0}\n", Device.MemoryMegabytes)
            .AppendFormat("  deviceName: {0}\n", Device.Name)
            .AppendFormat("  graphicsMemorySize: {0}\n", Device.Graphics.MemoryMegabytes)
            .AppendFormat("  graphicsShaderLevel: {0}\n", Device.Graphics.ShaderLevel)
            .AppendFormat("  supportsInstancing: {0}\n", Graphics.SupportsInstancing)
            .AppendFormat("Runtime {0}, pointer size: {1}\n", Environment.Version, IntPtr.Size)
            .AppendFormat("质量级别: {0}\n", BaseMM.quality.QualityLevel)
            .AppendFormat("  shadows: {0}\n", "Painted")
            .AppendFormat("  antiAliasing: {0}\n", Graphics.AntiAliasing)
            .Append("系统设置\n")
            .AppendFormat("  outline_dist: {0}\n", MySystemSettings.instance.outline_dist)
            .Append("屏幕信息\n")
            .AppendFormat("  尺寸: {0} x {1}\n", Display.Width, Display.Height)
            .AppendFormat("  safeArea: {0}\n", safe)
            .AppendFormat("    (left:{0}, top:{1}, right:{2}, bottom:{3})\n",
                safe.XMin, safe.YMin, Display.Width - safe.XMax, Display.Height - safe.YMax)
            .Append("相机信息\n")
            .AppendFormat("  main: {0}\n", camera);
        // A null camera formats as empty text in the line above, but its members can be read only
        // after this check.
        if (camera != null)
            text.AppendFormat("  enabled: {0}\n", camera.Enabled).AppendFormat("  depthTextureMode: {0}\n", camera.MakesDepthTexture);
        return text.ToString();
    }

    private static string DescribeCamera(Camera camera)
    {
        StringBuilder text = new StringBuilder().AppendFormat("camera:{0}\n", camera);
        if (camera != null)
        {
            text.AppendFormat("  enabled:{0}\n", camera.Enabled)
                .AppendFormat("  cullingMask:{0}\n", camera.CullingMask)
                .AppendFormat("  targetTexture:{0}\n", camera.Target)
                .AppendFormat("  clearFlags:{0}\n", camera.ClearMode);
        }
        return text.ToString();
    }
}
