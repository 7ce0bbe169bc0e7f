using fast_ui;
using mygui;

/// <summary>The floating joystick: its pad jumps under the finger, and once the finger drags, its stick steers the main role.</summary>
public partial class MoveBarLogic : UILogic
{
    public const float FRONT_SCALE_NORMAL = 1;
    public const float cancel_click_dist = 30;

    /// <summary>In UI units; a stick nearer to the centre than this moves nothing.</summary>
    private const float DeadZone = 4;
    private const string GuideEffect = "520157";

    /// <summary>How many pixels a finger travels before the stick engages.</summary>
    public static float move_distance = 20;

    private readonly List<TouchInfo> touchs = [];
    private UINode touch_bg;
    private bool has_touch;
    private bool has_move;
    private bool enter_touch_state;
    private Vector2 start_pos;

    public int select_finger_id { get; private set; } = -1;

    /// <summary>The finger has moved since the pad was last released.</summary>
    public bool HasMove => has_move;

    public void ShowBarText(string cnt)
    {
        SetActive("guide_bubble", true);
        SetText("guide_bubble/text", cnt);
        SetInteractable("guide_bubble/effect", false);
        // The frame goes round the stick that the player sees, over the middle of the pad's wider ground.
        if (SetEffect("guide_bubble/effect", GuideEffect) is { } effect)
            effect.round = true;
    }

    public void ClearBarText()
    {
        SetActive("guide_bubble", false);
        SetEffect("guide_bubble/effect", null);
    }

    protected override void OnInit()
    {
        touch_bg = node;
        SetActive("move_aim", false);
        img_back = FindChild("move_bg");
        img_front = FindChild("move_thumb");
    }

    protected override void OnShow()
    {
        has_touch = false;
        has_move = false;
        is_dirty = true;
    }

    // The layout is read from the pad at every showing, so a pad left under the finger would become its home.
    protected override void OnHide()
    {
        if (!has_touch)
            return;

        Release();
        img_back.rt.AnchoredPosition = init_pos;
    }

    protected override void OnUpdate()
    {
        InputManager.instance.GetTouchList(touch_bg, touchs);
        touchs.RemoveAll(static touch => touch.IsFromWheel);
        UpdateUI();
    }

    private void UpdateUI()
    {
        if (touchs is [var touch])
            Follow(touch);
        else if (touchs.Count == 0 && has_touch)
            Release();
    }

    private void Follow(TouchInfo touch)
    {
        PluginMM.team.has_click_interrut = true;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                Press(touch);
                break;
            case TouchPhase.Moved:
                has_move = true;
                if (!enter_touch_state && IsTouchMove(touch))
                    Engage(touch);
                UpdateMove(touch);
                break;
            case TouchPhase.Stationary:
                UpdateMove(touch);
                break;
            case TouchPhase.Ended when !enter_touch_state && Vector2.Distance(touch.position, start_pos) <= cancel_click_dist:
                PassTapOn(touch);
                break;
        }
    }

    /// <summary>
    /// The pad's area spans the lower left of the screen, and whatever the world shows there, a crystal the player has just walked
    /// past or someone to talk to, could not be tapped: so a tap there that never became a drag reaches the object under it, as a
    /// tap beside the pad would. A tap on bare ground stays the joystick's. Listed in docs/departures.md.
    /// </summary>
    private static void PassTapOn(TouchInfo touch)
    {
        if (PluginMM.obj.FindObjByScreenPos(touch.position) != null)
            PluginMM.mainRole.TouchScreen(touch);
    }

    private bool IsTouchMove(TouchInfo touch) => Vector2.DistanceSquared(touch.position, start_pos) > move_distance * move_distance;

    private void Press(TouchInfo touch)
    {
        ClearBarText();
        enter_touch_state = false;
        start_pos = touch.position;
        back_alpha = 1;
        TakeFinger(touch);
    }

    private void Engage(TouchInfo touch)
    {
        TakeFinger(touch);
        Fade(1, 1, reset_pos: false);
        enter_touch_state = true;
    }

    private void TakeFinger(TouchInfo touch)
    {
        has_touch = true;
        select_finger_id = touch.fingerId;
        landscape_pos = GetAutoAglienPos(touch.position);
        UpdateRect();
    }

    private void Release()
    {
        Fade(RestBackAlpha, RestFrontAlpha, reset_pos: true);
        enter_touch_state = false;
        select_finger_id = -1;
        has_touch = false;
        has_move = false;
        landscape_pos = init_pos;
        UpdateRect();
    }

    private void UpdateMove(TouchInfo touch)
    {
        if (!enter_touch_state)
            return;

        Vector2 offset = ToUnits(touch.position) - center;
        if (offset.Length() > radius)
            offset *= radius / offset.Length();

        UpdatePos(offset.X, offset.Y);

        // Up the screen is 0 degrees, and right is 90.
        if (offset.LengthSquared() >= DeadZone * DeadZone)
            PluginMM.mainRole.Move(float.RadiansToDegrees(MathF.Atan2(-offset.Y, offset.X)) + 90);
    }
}
