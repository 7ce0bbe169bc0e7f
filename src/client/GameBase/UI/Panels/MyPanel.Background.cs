/*
 * Gives a panel the backdrop that _bg_mode names: the shared screenshot, a plain colour, or none
 * for other modes. AddBackground draws it on the panel's own node. GetBakgroundNode moves the
 * screenshot to a child on first demand, so that PlayShake can move it while the content stands
 * still. The handle in _screenshot is released when the panel is destroyed.
 */
using fast_ui;

namespace mygui;

public partial class MyPanel
{
    private static readonly Color s_screenshot_color1 = Color.FromRgb(0xE5E5E5);
    private static readonly Color s_screenshot_color2 = Color.FromRgb(0x6D6C6C);

    protected BackgroundMode _bg_mode;
    protected Color _bg_color = new(0, 0, 0, 0.6f);
    protected string _bg_res_id;

    private Screenshot _screenshot;
    private UINode _bg_node;

    /// <summary>Moves the screenshot from the panel's root into a node of its own, which can move without the content.</summary>
    public UINode GetBakgroundNode()
    {
        // The move happens once: it empties the root's image, so a second one would have no
        // picture to take.
        if (_bg_node is not null)
        {
            return _bg_node;
        }

        _bg_node = UINode.Create("bg", Transform);
        _bg_node.Transform.SetAsFirstSibling();
        _bg_node.rt.Pivot = _bg_node.rt.AnchorMin = _bg_node.rt.AnchorMax = Vector2.Zero;
        _bg_node.rt.SizeDelta = _rt.Size;
        _bg_node.rt.AnchoredPosition = Vector2.Zero;
        _bg_node.AddComp(NewBackdrop(node.raw_image._tex, node.raw_image._color));
        // Cleared only after the new backdrop has taken the texture; left in place, it would show
        // unmoving behind the shaking copy.
        node.raw_image.SetTexture(null);
        node.InsertChild(0, _bg_node);
        _bg_node.interactable = false;
        return _bg_node;
    }

    /// <summary>Shakes the screenshot behind the panel.</summary>
    public void PlayShake(float value, float duration, float speed)
    {
        if (_bg_mode != BackgroundMode.Screenshot)
        {
            EngineLog.Error("PlayShake, 没有背景图!");
            return;
        }

        // Later shakes reuse the same player, and with it the rest position it read when it was
        // created.
        UIShakePlayer player = GetBakgroundNode().SceneObject.GetOrAddComponent<UIShakePlayer>();
        player.value = value;
        player.duration = duration;
        player.speed = speed;
        player.StartPlay();
    }

    internal void AddBackground()
    {
        if (_bg_mode == BackgroundMode.Screenshot)
        {
            _screenshot = new Screenshot();
            // Replaces whatever flag the constructor chose, and writes the field directly, so the
            // manager is not told as it would be through hideFlag.
            _hide_flag = HideFlag.HideAll;
            Color tint = _show_mode is ShowMode.Main or ShowMode.Modal ? s_screenshot_color1 : s_screenshot_color2;
            // Reading Texture takes the reference, and captures the screen at this moment if no
            // other handle holds the picture.
            node.AddComp(NewBackdrop(_screenshot.Texture, tint));
        }
        else if (_bg_mode == BackgroundMode.SolidColor)
        {
            Sprite white = UIResPool.instance.GetSprite(UIResPool.WhiteSprite);
            node.AddComp(new Image { _sprite = white, _type = Image.DrawType.Scale9, _fill_flag = true, _color = _bg_color });
        }
    }

    // A camera leaves any alpha in its picture, which the ordinary material would show as black holes.
    private static RawImage NewBackdrop(Texture picture, Color tint) =>
        new() { _tex = picture, _color = tint, CustomMaterial = MaterialManager.mat_background };
}
