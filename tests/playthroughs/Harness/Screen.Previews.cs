namespace Vorl.Tests;

internal static partial class Screen
{
    /// <summary>
    /// What the camera of a model's preview shows now, from its lower left. A frame that nobody saw leaves a preview undrawn; then its
    /// camera draws it here, from the scene as that frame left it, which is what the frame would have drawn.
    /// </summary>
    public static Color32[] PixelsOf(RenderTexture preview)
    {
        if (preview.IsLeftOut)
        {
            foreach (Camera camera in Camera.All.Where(camera => camera.Target == preview).ToArray())
                camera.Render();
        }

        var copy = new Texture(preview.Width, preview.Height) { Name = "a preview read back" };
        copy.ReadFrom(preview);
        Color32[] pixels = copy.GetPixels();
        EngineObject.Destroy(copy);
        return pixels;
    }
}
