/*
 * Computes and draws the joystick's geometry. PostBuildGUI reads the template once is_dirty is
 * set, and UpdateRect derives the pad's rectangle, its centre and the stick's reach from
 * landscape_pos. UpdatePos then draws both images at an offset from that centre, with the current
 * alphas. Touch handling moves landscape_pos and must call UpdateRect afterwards, or the centre
 * and rectangle stay at the old place.
 */
using System.Collections;
using fast_ui;
using mygui;

// Where the pad and the stick are drawn, and how strongly. Places are top left corners, in UI units from the screen's lower left.
public partial class MoveBarLogic
{
    private const float RestBackAlpha = 0.1f;
    private const float RestFrontAlpha = 0.5f;
    private const float FadeSeconds = 0.1f;

    /// <summary>The stick may overhang the pad's rim.</summary>
    private const float Reach = 1.5f;

    private UINode img_back;
    private UINode img_front;
    private Rect rc_back;
    private Vector2 front_size;
    private Vector2 center;
    /// <summary>
    /// The pad's home, to which a release returns it; landscape_pos is where it stands now.
    /// </summary>
    private Vector2 init_pos;
    private Vector2 landscape_pos;
    private Vector2 p_size;
    private float radius;
    private float bg_width;
    private float back_alpha = RestBackAlpha;
    private float front_alpha = RestFrontAlpha;
    /// <summary>
    /// Set at each showing, and cleared only after a layout with a real width has been read.
    /// </summary>
    private bool is_dirty;

    public static void SetImagePosAndSize(UINode img, Rect rt, bool is_add = false)
    {
        img.rt.AnchoredPosition = new Vector2(rt.X, rt.Y);
        img.rt.Size = rt.Size;
    }

    public static void SetImagePosAndSize(UINode img, RectTransform rt, bool is_add = false) => SetImagePosAndSize(img, rt.Rect, is_add);

    /// <summary>Reads the template's layout, once for each showing.</summary>
    public void PostBuildGUI(UINode root)
    {
        if (!has_show)
            return;

        // A desktop window can be resized at any time.
        p_size = root.rt.Rect.Size;
        bg_width = img_back.rt.Rect.Width;
        // A width of zero leaves is_dirty set, so a later call tries again.
        if (bg_width <= 0 || !is_dirty)
            return;

        init_pos = landscape_pos = img_back.rt.AnchoredPosition;
        front_size = new Vector2(img_front.rt.Rect.Width);
        UpdateRect();
        is_dirty = false;
        Fade(RestBackAlpha, RestFrontAlpha, reset_pos: true);
    }

    public void UpdateRect()
    {
        rc_back = new Rect(landscape_pos.X, landscape_pos.Y, bg_width, bg_width);
        // Y grows upwards and places are top left corners, so the centre lies right and down: a
        // pad 200 wide at (0, 200) has its centre at (100, 100).
        center = landscape_pos + new Vector2(bg_width, -bg_width) / 2;
        // With a pad of 200 and a stick of 80, this gives 60 * 1.5 = 90 units.
        radius = (bg_width - front_size.X) / 2 * Reach;
        UpdatePos(0, 0);
    }

    public void UpdatePos(float offx, float offy)
    {
        if (!has_show)
            return;

        Vector2 size = front_size * FRONT_SCALE_NORMAL;
        // Goes from the centre back to a top left corner: a stick of 80 centred on (100, 100) is
        // placed at (60, 140).
        SetImagePosAndSize(img_front, new Rect(center.X - size.X / 2 + offx, center.Y + size.Y / 2 + offy, size.X, size.Y));
        SetImagePosAndSize(img_back, rc_back);
        UINodeHelper.SetAlpha(img_front, front_alpha);
        UINodeHelper.SetAlpha(img_back, back_alpha);
    }

    public Rect GetFrontBarRect() => new(img_front.rt.AnchoredPosition.X, img_front.rt.AnchoredPosition.Y, front_size.X, front_size.Y);

    /// <summary>Turns pixels into UI units.</summary>
    public float ChangeValue(float goal, bool is_width) => goal * (is_width ? p_size.X / Display.Size.X : p_size.Y / Display.Size.Y);

    /// <summary>
    /// Depends on p_size, which PostBuildGUI refreshes: on a root 1280 units wide over 2560 pixels,
    /// 100 pixels across become 50 units.
    /// </summary>
    private Vector2 ToUnits(Vector2 pixels) => new(ChangeValue(pixels.X, true), ChangeValue(pixels.Y, false));

    /// <summary>Centres the pad on a touch, but keeps it on the screen.</summary>
    private Vector2 GetAutoAglienPos(Vector2 pixels)
    {
        Vector2 touch = ToUnits(pixels);
        // Y is the top edge, so it must be at least the pad's height to keep the bottom on the
        // screen. With a pad of 200, a touch at (50, 30) gives (0, 200).
        return new Vector2(Math.Max(touch.X - bg_width / 2, 0), Math.Max(touch.Y + bg_width / 2, bg_width));
    }

    private void Fade(float back, float front, bool reset_pos) => StartTask("MoveBarPanel.ShowAnim", _ShowAnim(back, front, reset_pos));

    /// <summary>
    /// The starting alphas are read when this is called, so a new fade continues from the strength
    /// reached so far.
    /// </summary>
    private IEnumerator _ShowAnim(float back, float front, bool reset_pos)
    {
        (float back_start, float front_start) = (back_alpha, front_alpha);
        // Without reset_pos only the alphas change, and they appear at the next UpdatePos;
        // redrawing here would pull a dragged stick back to the centre.
        return TweenUtils.Animate(FadeSeconds, false, rate =>
        {
            back_alpha = Maths.Lerp(back_start, back, rate);
            front_alpha = Maths.Lerp(front_start, front, rate);
            if (reset_pos)
                UpdatePos(0, 0);
        });
    }
}
