using Vorl.Desktop;

namespace Vorl.Tests.Drawing;

/// <summary>
/// A shown window is drawn into straight, without a screen texture in between: it has to hold depth as the texture did, and give the
/// same picture, whether read before it is shown or kept for reading after.
/// </summary>
public sealed class WindowDrawingTests : EngineTest
{
    private const int Width = 640;
    private const int Height = 360;

    [Fact]
    public void A_shown_window_keeps_near_things_in_front_and_lets_water_read_their_depth()
    {
        using var window = new GlWindow(Width, Height);
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.FieldOfView, camera.BackgroundColor, camera.MakesDepthTexture) = (90, Color.Black, true);

        // Opaque things are drawn nearest first, so the red square behind would cover the blue one in a window without depth.
        Square(4, Color.Blue, Shader.Find(BuiltIn.UnlitShader));
        Square(8, Color.Red, Shader.Find(BuiltIn.UnlitShader));
        Square(2, Color.White, DepthReader).Transform.LocalScale = new Vector3(0.5f);

        // The blue square is 4 away, which the reader shows as 0.4 of full red. Its own square is 45 pixels high.
        (int x, int y, Color32 color)[] expected = [(Width / 2, Height / 2, new Color32(102, 0, 0)), (Width / 2, Height / 2 + 60, Color.Blue)];
        Frame();
        var beforeShown = new Picture(Graphics.CaptureScreen());
        window.Present();
        window.Gl.KeepsScreen = true;
        Frame();
        window.Present();
        var afterShown = new Picture(Graphics.CaptureScreen());

        foreach ((int px, int py, Color32 color) in expected)
        {
            beforeShown.Expect(px, py, color);
            afterShown.Expect(px, py, color);
        }
    }

    private static Shader DepthReader => ShaderFile.TryParse(
        """
        shader DepthReader
        queue 3000
        @pass
        @vertex
        void main() { gl_Position = toClip(worldPosition()); }
        @fragment
        void main() { o_Color = vec4(sceneDistance() / 10.0, 0.0, 0.0, 1.0); }
        """, out Shader shader, out string error) ? shader : throw new FormatException(error);

    // As large as seen from the camera at any distance.
    private static MeshRenderer Square(float distance, Color color, Shader shader)
    {
        MeshRenderer square = BuiltIn.CreateShape("quad");
        (square.Transform.Position, square.Transform.LocalScale) = (new Vector3(0, 0, distance), new Vector3(distance));
        (square.Material.Shader, square.Material.Color) = (shader, color);
        return square;
    }
}
