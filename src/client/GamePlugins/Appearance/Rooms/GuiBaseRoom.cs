/*
 * Keeps a camera drawing into a texture that a raw image shows. A derived room hands over its
 * camera through InitCamera, and the creator calls Bind; after that LateTick checks the image on
 * each pass, making, resizing or dropping the texture to suit. The image's Room field marks
 * ownership: once it no longer points here, the room destroys itself. Bind must therefore come
 * before the first LateTick.
 */
using fast_ui;

namespace room;

/// <summary>A room shown in a raw image. Its texture follows the image's size, and it goes when the image does.</summary>
public abstract class GuiBaseRoom : RoomBase
{
    /// <summary>The texture's sides are multiples of this.</summary>
    private const int SizeStep = 4;

    private const int DepthBits = 24;

    protected Camera _camera;

    private UINode _node;
    private RawImage _img;
    private RenderTexture _rt;

    public override void InitCamera(Camera camera)
    {
        base.InitCamera(camera);
        _camera = camera;
    }

    public void Bind(RawImage img)
    {
        _img = img;
        _node = img.node;
        img.Room = this;
    }

    public void ChangeTarget(RawImage img)
    {
        // Releases the old image before binding. In the other order, passing the same image again
        // would leave its Room null, and LateTick would destroy the room.
        _img?.Room = null;
        Bind(img);
    }

    public void SetColor(Color c)
    {
        _img._color = c;
        _img.SetGraphicDirty();
    }

    /// <summary>False while the image is hidden or too small to draw.</summary>
    public bool GetTargetSize(out int width, out int height)
    {
        width = height = 0;
        if (_camera == null || _node == null || !_node.IsActiveAndEnabled)
        {
            return false;
        }

        Rect area = UIUtils.GetScreenRect(_node);
        // Rounds down to a multiple of 4: 203 becomes 200, so small changes of size often keep the
        // same texture, and 3 becomes 0, which counts as too small.
        width = (int)area.Width / SizeStep * SizeStep;
        height = (int)area.Height / SizeStep * SizeStep;
        return width >= SizeStep && height >= SizeStep;
    }

    public void SetupCamera(int width, int height)
    {
        // The format is compared as well as the size, since the one the camera supports can change
        // with its settings.
        PixelFormat format = RenderTextureUtils.GetSupportedFormat(_camera);
        if (_rt != null && (_rt.Width != width || _rt.Height != height || _rt.Format != format))
        {
            ClearTexture();
        }

        if (_rt == null)
        {
            _rt = new RenderTexture(width, height, DepthBits, format) { Name = Name, AntiAliasing = Graphics.AntiAliasing };
        }

        _camera.Target = _rt;
        _camera.Enabled = true;
        _img.SetTexture(_rt);
    }

    public void ClearTexture()
    {
        if (_camera != null)
        {
            // The camera is switched off and detached before its texture is destroyed, so it is
            // never left enabled without a target.
            _camera.Enabled = false;
            _camera.Target = null;
        }

        Destroy(_rt);
        _rt = null;
    }

    protected override void LateTick()
    {
        bool ownsImage = _img is { IsValid: true } && ReferenceEquals(_img.Room, this);
        if (ownsImage && GetTargetSize(out int width, out int height))
        {
            SetupCamera(width, height);
        }
        else if (!NpcDailogPanel.Test_Model)
        {
            // A hidden or tiny image costs only the texture, which SetupCamera makes again when it
            // returns; losing the image ends the room too.
            ClearTexture();
            if (!ownsImage)
            {
                Destroy();
            }
        }
    }

    protected override void Destroyed()
    {
        if (AppUtils.IsAppQuit || NpcDailogPanel.Test_Model)
        {
            return;
        }

        ClearTexture();
        _node = null;
        _img = null;
        _camera = null;
    }
}
