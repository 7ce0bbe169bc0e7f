using fast_ui;
using mygui;
using static ScreenReading;

public sealed partial class ArrowTipPanel
{
    /// <summary>The finger drags for a second, and rests at the goal for the remainder.</summary>
    private const float MOVE_DURATION = 2;

    private const string FingerEffect = "520100";
    private const string LockEffect = "520194";

    // A tap of the effect's own finger: its tip leaves the target by this much and comes back, in this time.
    private const float TapSeconds = 0.9f;
    private static readonly Vector2 TapReach = new(23, -36);

    private static readonly Vector2 FingerTip = new(0.36f, 0.95f);

    // Where the hand reaches from its fingertip over a whole tap, pointing up from below as the effect draws it.
    private static readonly Rect HandReach = Rect.FromEdges(-43, -150, 100, 6);

    private UINode _eft_t;
    private UIEffect _eft;
    private UINode _move_rt;
    private Vector2? _move_offset;
    private bool _has_init_move;
    private float _move_time_start;
    private float _hand_turn;

    /// <summary>Where the fingertip rests, from the target's middle: off the target's words, which it would hide.</summary>
    private Vector2 _tip_shift;
    private Rect? _hand;

    private readonly PlacementMemo<PointerRequest, (Vector2 Tip, float Turn)> _hand_places = new(PointerPlacer.Place, kept: 1);

    private bool NeedsPointer => (_lock_input != null && _select_area == null) || _target_goal != null;

    /// <summary>
    /// Brings the hand from the side, and to the point of its target, where it covers least of what the player reads: the target's
    /// words too, but not its pictures, which lie under the fingertip wherever it rests. A drag keeps its own way, towards the goal.
    /// </summary>
    private void TurnHand()
    {
        if (!NeedsPointer || _move_offset != null)
        {
            (_hand, _tip_shift) = (null, Vector2.Zero);
            return;
        }

        (List<Rect> readable, List<Rect> own, List<Rect> under_tip) = ([], [], []);
        AddReadableTexts(this, null, node => IsWithin(node, _target_node) ? under_tip : readable, RectOf);

        // A label's node may reach far past its word, over the whole of a button: its lines are what the hand must leave.
        foreach (Bounds lines in TextLines(_target_node))
            own.Add(Placing.Grown(Rect.FromEdges(lines.Min.X, lines.Min.Y, lines.Max.X, lines.Max.Y), TextMargin));

        // The hand keeps off its own words, which keep off it where they can: where only its room lay free by the target, they took it.
        if (_words is { } words)
            own.Add(words);
        Rect target = RectOf(_target_node.rt);
        (Vector2 tip, float turn) = _hand_places.Place(new PointerRequest(target, _root.rt.Rect, HandReach) { Own = own, Readable = readable });
        _hand = PointerPlacer.ReachAt(tip, turn, HandReach);
        if (turn == _hand_turn && tip - target.Center == _tip_shift)
            return;

        (_hand_turn, _tip_shift) = (turn, tip - target.Center);
        if (_eft != null && !_lock_effect_uninput)
            InitEffect();
    }

    private void UpdateEffect()
    {
        if (!NeedsPointer)
        {
            if (!_lock_effect_uninput)
                UIEffectManager.SetEffect(_eft_t, null);
            return;
        }

        if (_eft != null && _eft.target == _eft_t)
            return;

        UIEffectManager.SetEffect(_eft_t, null);
        _eft = UIEffectManager.SetEffect(_eft_t, _lock_effect_uninput ? LockEffect : FingerEffect);
        FitFrame(_eft);
        if (_eft != null && !_lock_effect_uninput)
            InitEffect();
    }

    // For a drag, or a hand that comes another way or to another point than the effect's own tapping finger ("shouzi") does, a
    // picture that can be moved and turned takes its place. A deliberate departure from keeping the effect's finger on for a tap, listed in
    // docs/departures.md.
    private void InitEffect()
    {
        SceneObject finger = SceneNodeUtils.FindChildRecursively(_eft.SceneObject, "shouzi");
        bool own = _move_offset == null && _hand_turn == 0 && _tip_shift == Vector2.Zero;
        finger.SetActive(own);
        _has_init_move = !own;
        if (own)
            return;

        _move_rt.SetTexture(finger.GetComponent<ParticleEmitter>().Material.MainTexture);
        _move_rt.rt.Pivot = FingerTip;
        _move_rt.Transform.LocalEulerAngles = new Vector3(0, 0, _move_offset == null ? _hand_turn : 0);
        _move_time_start = AppTime.unscaledTime;
    }

    private void UpdateMove()
    {
        if (!_has_init_move)
            return;

        float time = AppTime.unscaledTime - _move_time_start;
        Vector2 at = _eft_t.Transform.LocalPosition.XY + _tip_shift;
        if (_move_offset is { } offset)
        {
            _move_rt.rt.AnchoredPosition = at + offset * MathF.Min(time % MOVE_DURATION, 1);
            return;
        }

        float swing = 1 - MathF.Abs(time % TapSeconds / (TapSeconds / 2) - 1);
        _move_rt.rt.AnchoredPosition = at + PointerPlacer.Turned(TapReach, _hand_turn) * swing;
    }
}
