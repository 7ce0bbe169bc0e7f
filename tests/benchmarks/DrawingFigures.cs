/*
 * Builds a still grid of shapes under a camera and a sun, then takes its figures in an order that
 * matters. Stage frames are timed before the GL window exists, then whole frames with it, then the
 * same scenery once its shapes are combined. The draw and triangle counts come from the statistics
 * left by the frames just timed, so each is read straight after its timing.
 */
using Vorl.Desktop;

namespace Vorl.Benchmarks;

/// <summary>A still landscape of 2,000 objects at 1280 x 720: what culling costs, and a whole frame on this machine's GL.</summary>
public sealed class DrawingFigures : IFigureGroup
{
    private const int Columns = 40;
    private const int Rows = 50;
    private const float Spacing = 4;

    private static readonly Color32[] Pixel = new Color32[1];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        Stage.Reset(new ManualTime());
        SceneObject scenery = BuildLandscape();
        yield return ("draw.cull_2000_ms", Timing.QuickSpellsMedianMs(Stage.RunFrame));

        using var window = new GlWindow(Display.DefaultWidth, Display.DefaultHeight, hidden: true);
        Action drawAndWait = () => DrawAndWait(window);
        yield return ("draw.frame_ms", Timing.MedianMs(drawAndWait, 40));
        yield return ("draw.calls", Graphics.Statistics.Draws);
        yield return ("draw.triangles", Graphics.Statistics.Triangles);

        // Combining alters the scene for the rest of the run, so the unbatched figures have to be
        // taken first.
        StaticBatch.Combine(scenery);
        yield return ("draw.batched_frame_ms", Timing.MedianMs(drawAndWait, 40));
        yield return ("draw.batched_calls", Graphics.Statistics.Draws);
        yield return ("draw.alloc_bytes", Timing.AllocatedBytes(drawAndWait, 10));
    }

    /// <summary>Reading a pixel waits until the device has really drawn the frame.</summary>
    internal static void DrawAndWait(GlWindow window)
    {
        Stage.RunFrame();
        window.Gl.ReadPixels(null, new PixelRect(0, 0, 1, 1), Pixel);
    }

    private static SceneObject BuildLandscape()
    {
        // The eye stands mid-grid at (80, 6, 100), so about half the rows lie behind it for
        // culling to reject.
        Transform eye = new SceneObject("camera").AddComponent<Camera>().Transform;
        (eye.Position, eye.EulerAngles) = (new Vector3(Columns * Spacing / 2, 6, Rows * Spacing / 2), new Vector3(15, 0, 0));
        new SceneObject("sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(45, 50, 0);
        (Lighting.Fog, Lighting.Sky) = (true, new Material(Shader.Find(BuiltIn.SkyShader)));

        var scenery = new SceneObject("scenery");
        var material = new Material(Shader.Find(BuiltIn.LitShader));
        // One shape in twenty is a sphere, 100 in all; as a row holds 40, they fall in columns 0
        // and 20.
        for (int i = 0; i < Columns * Rows; i++)
        {
            MeshRenderer shape = BuiltIn.CreateShape(i % 20 == 0 ? "sphere" : "cube");
            shape.Material = material;
            shape.Transform.SetParent(scenery.Transform);
            // Rows fill one after another: shape 41 is column 1, row 1, at (4, 0, 4), with a
            // height scale of 1 + 41 % 3 = 3.
            shape.Transform.SetLocalPose(
                new Vector3(i % Columns, 0, i / Columns) * Spacing, Quaternion.Identity, new Vector3(Spacing, 1 + i % 3, Spacing));
        }
        return scenery;
    }
}
