using fast_ui;
using mygui;
using static ScreenReading;

public sealed partial class ArrowTipPanel
{
    private const string BeckonEffect = "520157";
    private const string SpeechCheckKey = "ArrowTipPanel.RecheckSpeech";
    private const int SpeechCheckMs = 500;

    private static readonly string[] Boxes = ["box_left_down", "box_left_up", "box_right_down", "box_right_up"];

    // A crowded screen may leave room by the target only for a narrower box: its words on one line as long as they are, or on two
    // in a box about half as wide, or on three in one about two fifths as wide, which its height still holds, and then all of it
    // smaller; never so narrow that the companion's picture crowds the words.
    private const float TwoLines = 0.55f;
    private const float ThreeLines = 0.4f;
    private const float SmallScale = 0.8f;
    private const float LeastWidth = 300;

    private float _full_width;

    // Where the words stand, in this panel's units, while they show, and the control they stand by: the hand keeps off them.
    private Rect? _words;
    private UINode _words_by;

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
        // behind it, and takes a narrower or smaller form where its own finds no free place by the target; listed in
        // docs/departures.md. The box moves as a whole, so where its bubble lands follows from where it lands at the origin.
        UINode bubble = box.FindChild("bubble");
        Vector2 was = box.rt.AnchoredPosition;
        Vector3 was_scale = box.Transform.LocalScale;
        float was_width = bubble.rt.Size.X;
        (float Scale, float Width)[] forms = Forms(bubble);
        Vector2[] sizes = [.. forms.Select(form => OriginAs(box, bubble, form).Size)];
        (List<Rect> own, List<Rect> others, List<Rect> previews, List<Rect> passing) = ReadableTexts();

        Rect target = RectOf(_target_node.rt), room = Placing.RoomOn(_root.rt.Rect);
        List<Rect> boxes = BoxesRound(sizes[0]), figure = [], controls = [];

        // The words stand nearer their target than any other control, whose they would read as.
        AddControls(this, _target_node, 0, controls, RectOf);

        // Where they can, the words leave the character in the world clear too, as the "Something better" beside a fight, the names
        // over the figures and the gains of a kill floating up; but these move or fade, and the words stand by their target over them
        // rather than far off. Beside the box the words lay on the character's name.
        AddCharacter(this, _root.rt, figure);
        AddNamePlates(this, _root.rt, figure);
        var request = new CalloutRequest(target, sizes[0], room)
        {
            Own = own, Others = others, Figures = previews, Boxes = boxes, Controls = controls, Sizes = sizes[1..], Fleeting = [.. figure, .. passing],

            // The words stand clear of the hand that points with them, but where nothing else by the target is, it makes room.
            Yielding = _hand is { } hand ? [hand] : [],
            Kept = _words_by == _target_node ? _words : null,
        };
        Rect spot = _speech_places.Place(request);

        // Where they cannot leave the texts clear, the character is no more than the world behind them.
        if (figure.Count > 0 && (spot.Overlaps(target) || Placing.OverlapsAny(spot, own) || Placing.OverlapsAny(spot, others)))
            spot = _speech_places.Place(request with { Fleeting = passing });
        Rect origin = OriginAs(box, bubble, forms[Math.Max(0, Array.IndexOf(sizes, spot.Size))]);
        box.rt.AnchoredPosition = spot.Position - origin.Position;
        _set_dirty |= box.rt.AnchoredPosition != was || box.Transform.LocalScale != was_scale || bubble.rt.Size.X != was_width;
        (_words, _words_by) = (spot, _target_node);
        if (_hand is { } pointing && spot.Overlaps(pointing))
            TurnHand();
    }

    /// <summary>
    /// The box's forms, its template's first: its bubble as wide as the template makes it, as its words on one line want, or on two
    /// or three, at full size, then smaller.
    /// </summary>
    private (float Scale, float Width)[] Forms(UINode bubble)
    {
        if (_full_width == 0)
            _full_width = bubble.rt.Size.X;
        UINode text = bubble.FindChild("text");
        float margins = bubble.rt.Size.X - text.rt.Size.X, line = text.text.GetBestSize(0);
        float one = Math.Clamp(MathF.Ceiling(line) + margins, LeastWidth, _full_width);
        float two = Math.Clamp(MathF.Ceiling(line * TwoLines) + margins, LeastWidth, one);
        float three = Math.Clamp(MathF.Ceiling(line * ThreeLines) + margins, LeastWidth, two);
        float[] widths = [.. new[] { one, two, three }.Distinct()];
        return [(1, _full_width), .. new[] { 1, SmallScale }.SelectMany(scale => widths.Select(width => (scale, width))).Where(form => form != (1, _full_width))];
    }

    /// <summary>Gives the box <paramref name="form"/>, puts it at the origin, and says where its bubble then stands.</summary>
    private Rect OriginAs(UINode box, UINode bubble, (float Scale, float Width) form)
    {
        bubble.rt.Size = new Vector2(form.Width, bubble.rt.Size.Y);
        box.Transform.LocalScale = new Vector3(form.Scale, form.Scale, 1);
        box.rt.AnchoredPosition = Vector2.Zero;
        return RectOf(bubble.rt);
    }

    private void HideSpeech()
    {
        (_words, _words_by) = (null, null);
        ShowOnlyBox(null);
        SetEffect("arrow_effect", null);
    }

    private void ShowOnlyBox(string name)
    {
        foreach (string box in Boxes)
            SetActive(box, box == name);
    }
}
