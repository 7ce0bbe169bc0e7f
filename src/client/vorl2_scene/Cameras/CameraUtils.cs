/// <summary>Knows the main camera, and renders cameras into textures.</summary>
[Unbuilt]
public static class CameraUtils
{
    public static Camera main => Camera.Main;

    public static void CaptureScreenshot(RenderTexture texture, Camera camera)
    {
        RenderTexture former = camera.Target;
        camera.Target = texture;
        camera.Render();
        camera.Target = former;
    }
}
