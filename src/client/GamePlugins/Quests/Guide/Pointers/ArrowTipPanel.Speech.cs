using fast_ui;
using mygui;
using static ScreenReading;

public sealed partial class ArrowTipPanel
{
    private const string BeckonEffect = "520157";
    private const string SpeechCheckKey = "ArrowTipPanel.RecheckSpeech";
    private const int SpeechCheckMs = 500;

    private static readonly string[] Boxes = ["box_left_down", "box_left_up", "box_right_down", "box_right_up"];

    // The box looks again twice a second, mostly at a screen that stands still: over the bag of 300 items weighing its places took
    // 16 ms, and before that code was compiled fully, over 100.
    private readonly PlacementMemo<CalloutRequest, Rect> _speech_places = new(CalloutPlacer.Place);

    /// <summary>Each quarter of the screen has a box that opens towards the middle.</summary>
    /// <param name="centre">The target's centre from the lower left corner of <paramref name="room"/>, in the same units.</param>
    public static string ChooseBox(Vector2 centre, Vector2 room) =>
        Boxes[(centre.X < room.X / 2 ? 0 : 2) + (centre.Y < room.Y / 2 ? 0 : 1)];

    private void PlaceSpeech()
    {
        Bounds target = GetBounds(_target_node.rt);
        target.Center -= _root.rt.Rect.Min.WithZ(0);
        UINode effect = FindChild("arrow_effect");
        (effect.rt.AnchoredPosition, effect.rt.Size) = (target.Center.XY, target.Size.XY);
        if (_lock_input == null)
            SetEffect("arrow_effect", BeckonEffect);
        foreach (UIEffect beckon in UIEffectManager.PlayingUnder(effect))
            FitFrame(beckon);

        string name = ChooseBox(target.Center.XY, _root.rt.Size);
        ShowOnlyBox(name);
        UINode box = FindChild(name);
        UINodeHelper.SetText(box, "text", _msg);
        UINodeHelper.SetTexture(box, "img", PluginMM.mowu.model.GetCurMowuResId2());
        PlaceBox(box);
        _set_dirty = true;
    }

    /// <summary>
    /// The texts round the target come and go as the panels fill, so the hand and the box look again now and then: the summoning
    /// stone's prices come with its answer, and the hand, placed on the bare button, rested over the price.
    /// </summary>
    private void RecheckSpeech()
    {
        if (!TimeUtils.CheckFreq(SpeechCheckKey, SpeechCheckMs))
            return;

        TurnHand();
        if (_show_text && Array.Find(Boxes, name => FindChild(name).GetActive()) is { } shown)
            PlaceBox(FindChild(shown));
    }

    private void PlaceBox(UINode box)
    {
        // The box that opens towards the middle is moved off its target, the texts round it and the edges of the cards and boxes
        // behind it; listed in docs/departures.md.
        // The box moves as a whole, so where its bubble lands follows from where it lands at the origin.
        UINode bubble = box.FindChild("bubble");
        Vector2 was = box.rt.AnchoredPosition;
        box.rt.AnchoredPosition = Vector2.Zero;
        Vector2 origin = RectOf(bubble.rt).Position;
        (List<Rect> own, List<Rect> others) = ReadableTexts();

        // The words stand clear of the hand that points with them.
        if (_hand is { } hand)
            own.Add(hand);
        Rect target = RectOf(_target_node.rt), room = Placing.RoomOn(_root.rt.Rect);
        List<Rect> boxes = BoxesRound(bubble.rt.Size), figure = [], controls = [];

        // The words stand nearer their target than any other control, whose they would read as.
        AddControls(this, _target_node, 0, controls, RectOf);

        // Where they can, the words leave the character in the world clear too, as the "Something better" beside a fight.
        AddCharacter(this, _root.rt, figure);
        var request = new CalloutRequest(target, bubble.rt.Size, room) { Own = own, Others = [.. others, .. figure], Boxes = boxes, Controls = controls };
        Rect spot = _speech_places.Place(request);
        if (figure.Count > 0 && (spot.Overlaps(target) || Placing.OverlapsAny(spot, own) || Placing.OverlapsAny(spot, others) || Placing.OverlapsAny(spot, figure)))
            spot = _speech_places.Place(request with { Others = others });
        box.rt.AnchoredPosition = spot.Position - origin;
        _set_dirty |= box.rt.AnchoredPosition != was;
    }

    private void HideSpeech()
    {
        ShowOnlyBox(null);
        SetEffect("arrow_effect", null);
    }

    private void ShowOnlyBox(string name)
    {
        foreach (string box in Boxes)
            SetActive(box, box == name);
    }
}
