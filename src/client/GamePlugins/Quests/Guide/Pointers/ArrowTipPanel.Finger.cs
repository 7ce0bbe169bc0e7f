using fast_ui;
using mygui;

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

    // The fingertip rests this far inside its target at least, on points this far apart.
    private const float TipInset = 12;
    private const float TipStep = 10;

    // Where the hand reaches from its fingertip over a whole tap, pointing up from below as the effect draws it.
    private static readonly Rect HandReach = Rect.FromEdges(-43, -150, 100, 6);

    // A hand cut by the screen's edge reads as pointing off it: it comes from inside wherever any point and way lets it, before it
    // leaves the target's own words clear.
    private const float OffRoomWeight = 1e6f;

    /// <summary>The ways the hand may come, as turns counter-clockwise: from below as the effect draws it, above, left, right.</summary>
    private static readonly float[] HandTurns = [0, 180, -90, 90];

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

    private bool NeedsPointer => (_lock_input != null && _select_area == null) || _target_goal != null;

    /// <summary>
    /// Where on <paramref name="target"/> the fingertip rests and the way the hand comes to it: its middle, or the nearest point of it
    /// from which one of <see cref="HandTurns"/> covers nothing of <paramref name="own"/>, the lines of the target's own words, nor
    /// of <paramref name="readable"/>, and stays inside <paramref name="room"/>. Where none does, the point and way that stay inside
    /// and cover least, the target's own words weighing far more than the others.
    /// </summary>
    public static (Vector2 Tip, float Turn) ChooseHand(Rect target, Rect room, IReadOnlyList<Rect> own, IReadOnlyList<Rect> readable)
    {
        (Vector2 tip, float turn, float least) best = (target.Center, 0, float.PositiveInfinity);
        foreach (Vector2 tip in Tips(target))
        {
            (float turn, float cost) = BestTurn(tip, room, own, readable);
            if (cost < best.least)
                best = (tip, turn, cost);
            if (cost == 0)
                break;
        }

        return (best.tip, best.turn);
    }

    /// <summary>
    /// The way the hand comes to a fingertip at <paramref name="tip"/>: the first of <see cref="HandTurns"/> where it covers nothing
    /// of <paramref name="readable"/> and stays inside <paramref name="room"/>; otherwise the one that covers least, what lies off
    /// the room counting far more than anything covered.
    /// </summary>
    public static float ChooseHandTurn(Vector2 tip, Rect room, IReadOnlyList<Rect> readable) => BestTurn(tip, room, [], readable).Turn;

    private static (float Turn, float Cost) BestTurn(Vector2 tip, Rect room, IReadOnlyList<Rect> own, IReadOnlyList<Rect> readable)
    {
        (float best, float least) = (0, float.PositiveInfinity);
        foreach (float turn in HandTurns)
        {
            Rect hand = HandAt(tip, turn);
            float cost = OffRoomWeight * (Area(hand) - Area(hand.Intersect(room))) + OwnWeight * Covered(hand, own) + Covered(hand, readable);
            if (cost < least)
                (best, least) = (turn, cost);
            if (cost == 0)
                break;
        }

        return (best, least);
    }

    /// <summary>The points that the fingertip may rest on, <see cref="TipStep"/> apart and <see cref="TipInset"/> inside the target, nearest its middle first.</summary>
    private static IEnumerable<Vector2> Tips(Rect target)
    {
        Vector2 reach = Vector2.Max(target.Size / 2 - new Vector2(TipInset), Vector2.Zero);
        (int across, int up) = ((int)(reach.X / TipStep), (int)(reach.Y / TipStep));
        var shifts = new List<Vector2>();
        for (int x = -across; x <= across; x++)
        {
            for (int y = -up; y <= up; y++)
                shifts.Add(new Vector2(x, y) * TipStep);
        }

        shifts.Sort(NearerFirst);
        return shifts.Select(shift => target.Center + shift);
    }

    /// <summary>Where the hand reaches with its fingertip at <paramref name="tip"/>, turned as <see cref="HandTurns"/> are.</summary>
    public static Rect HandAt(Vector2 tip, float turn)
    {
        Vector2 a = Turned(HandReach.Min, turn), b = Turned(HandReach.Max, turn);
        return new Rect(Vector2.Min(a, b) + tip, Vector2.Abs(a - b));
    }

    private static Vector2 Turned(Vector2 v, float turn) => turn switch
    {
        180 => -v,
        90 => new Vector2(-v.Y, v.X),
        -90 => new Vector2(v.Y, -v.X),
        _ => v,
    };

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
            own.Add(Grown(Rect.FromEdges(lines.Min.X, lines.Min.Y, lines.Max.X, lines.Max.Y), TextMargin));
        Rect target = RectOf(_target_node.rt);
        (Vector2 tip, float turn) = ChooseHand(target, _root.rt.Rect, own, readable);
        _hand = HandAt(tip, turn);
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
        _move_rt.rt.AnchoredPosition = at + Turned(TapReach, _hand_turn) * swing;
    }
}
