/*
 * Shares one blurred capture among handles by counting references. A handle's first read of
 * Texture adds one and its Release takes it back; the first reference captures and starts the
 * blur, the last gives the texture back.
 */
namespace mygui;

/// <summary>A handle on the blurred picture of the screen that all screenshot backgrounds share.</summary>
public sealed class Screenshot : IRelease
{
    private const float Reduction = 0.45f;
    private const int DepthBits = 16;
    private const int BlurIterations = 5;
    private const float BlurSpread = 0.5f;

    private static readonly Task _task = new(true);
    private static RenderTexture _rt;
    private static int _ref_count;

    private bool _valid;

    public static bool Debug_EnableCapture { get; set; } = true;

    /// <summary>The first handle to ask takes the picture.</summary>
    public RenderTexture Texture
    {
        get
        {
            // The flag makes a handle count once however often it is read; a read after Release
            // counts anew.
            if (!_valid)
            {
                _valid = true;
                AddRef();
            }

            return _rt;
        }
    }

    public void Release()
    {
        if (_valid)
        {
            _valid = false;
            DecRef();
        }
    }

    private static void AddRef()
    {
        if (++_ref_count == 1)
        {
            DoCapture();
        }
    }

    private static void DecRef()
    {
        if (--_ref_count == 0)
        {
            // The blur runs on as a task over this texture, so it has to stop before the texture
            // can go to another borrower.
            _task.Stop();
            RenderTexture.Return(_rt);
            _rt = null;
        }
    }

    private static void DoCapture()
    {
        // A 1920x1080 display gives 864x486. The floor of 1 keeps a tiny display from being cut to
        // a size of 0 by the casts.
        Vector2 size = Vector2.Max(Vector2.One, Display.Size * Reduction);
        _rt ??= RenderTexture.Borrow((int)size.X, (int)size.Y, DepthBits);
        Camera camera = UIManager.HideScene ? UIManager.RootCamera : CameraUtils.main;
        if (camera == null)
        {
            return;
        }

        if (BaseApp.config is { is_destroy_pic: false })
        {
            camera.Enabled = false;
        }

        if (Debug_EnableCapture)
        {
            CameraUtils.CaptureScreenshot(_rt, camera);
        }

        _task.Start(BlurUtils.DoBlurAsync(_rt, 1, BlurIterations, BlurSpread));
    }
}
