using System.Text.RegularExpressions;
using fast_ui;
using mygui;

namespace task_guide;

/// <summary>The spirit companion's speech bubble. Its pages are separated by "|", and a tap turns one.</summary>
public sealed partial class GirlTipPanel : MyPanel
{
    private const string PlaceCheckKey = "GirlTipPanel.PlaceBox";
    private const int PlaceCheckMs = 500;

    // A short page takes a shorter bubble, but never one so short that its corner hint crowds the words.
    private const float LeastWidth = 560;

    // A crowded screen may leave room only for a smaller speaker: its bubble as wide as a little more than half its line, which
    // then takes two, and all of it at these sizes. At four fifths, the companion's head still reached a few pixels over the line
    // above the room between the monster book's "Power" line and its buttons.
    private const float TwoLines = 0.55f;
    private static readonly float[] SmallScales = [0.8f, 0.7f];

    // The room kept round the lines of a text that the words speak of, and round a control.
    private const float LineMargin = 6;
    private const float ControlMargin = 12;

    // The bands that titles stand in: a box's ribbon, and a window's title bar.
    private const string Ribbon = "banner", TitleBar = "title_band";

    // The bubble, and the companion with its glow. The glow is faint, and what lies under it stays readable.
    private static readonly string[] Speaker = ["info", "companion"];

    // What of the speaker a tap is aimed at: the bubble and the companion's picture, not the glow round it.
    private static readonly string[] Aimed = ["info", "companion/npc"];

    // The words come as a panel opens or a step is done, just when the player reaches for a button that stood there: a tap in
    // their first moment was aimed at that, so until they have been seen the bubble lets touches through, and stays to be read, as
    // the news of a new function does. Listed in docs/departures.md.
    private const float UnseenSeconds = 0.8f;
    private const int UnseenFrames = 10;

    private float _shown_at;
    private int _frames_shown;

    private Vector2[] _homes;
    private float _full_width, _one_line, _two_lines;
    private Rect[] _seen;
    private (float Scale, float Width) _form;
    private Vector2 _shift;
    private string _msg;
    private UINode _about;
    private UINode _read;
    private Action _call_back;
    private Queue<string> infos = [];

    public GirlTipPanel() : base("guide/guide_prompt")
    {
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
        _depth = PanelDepth.Delay;
    }

    /// <summary>A page may start with a number and a colon, which are not shown, and "{0}" in it is the character's name.</summary>
    public static string GetPageText(string page, string nick)
    {
        string text = page.Split(':') is [var number, var words, ..] && int.TryParse(number, out _) ? words : page;
        return text.Replace("{0}", PlayerText.Plain(nick));
    }

    public void ShowTip(string text, bool pause, Action call_back) => (_msg, _call_back) = (text, call_back);

    /// <summary>The control that the words speak of, as the entry of "Tap it again", which the bubble keeps clear of.</summary>
    public void SpeakOf(UINode control) => _about = control;

    /// <summary>
    /// What the words speak of that the player reads while they are spoken, as the daily quests' rows: the bubble keeps clear of the
    /// lines of its texts as of the control that the words speak of.
    /// </summary>
    public UINode SpokenOfTexts { get => _read; set => _read = value; }

    /// <summary>
    /// Whether the words name the control that reads <paramref name="label"/>: a word set in capitals amid a sentence names a control,
    /// as "Collect" in "Tap it again and Collect", and the label begins with it ("Collect all").
    /// </summary>
    public static bool Names(string words, string label)
    {
        string first = Words().Match(label ?? "").Value;
        if (first.Length == 0 || !char.IsUpper(first[0]))
            return false;

        foreach (Match word in Words().Matches(words ?? ""))
        {
            if (word.Value == first && !StartsSentence(words, word.Index))
                return true;
        }

        return false;
    }

    private static bool StartsSentence(string words, int at)
    {
        string before = words[..at].TrimEnd();
        return before.Length == 0 || before[^1] is '.' or '!' or '?' or ':' or '|';
    }

    [GeneratedRegex(@"[\p{L}\p{N}']+")]
    private static partial Regex Words();

    /// <summary>Lets ordinary panels open over the bubble.</summary>
    public void SetAsMainUI() => depth = PanelDepth.MainUI_Float;

    protected override void OnShow()
    {
        (_shown_at, _frames_shown, _mouse_enabled, _seen) = (AppTime.unscaledTime, 0, false, null);
        ArrowTipPanel.SetShowArrow(false, true);
        SetImage("npc", PluginMM.mowu.model.GetCurMowuResId2());
        infos = new((_msg ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries));
        ShowPage();
    }

    // However slowly the frames come, the words stand drawn for a few of them before they take a tap.
    protected override void OnUpdate()
    {
        if (!_mouse_enabled && infos.Count > 0 && ++_frames_shown >= UnseenFrames && AppTime.unscaledTime - _shown_at >= UnseenSeconds)
            _mouse_enabled = true;
    }

    // The screen behind may still be filling, so the box looks again now and then.
    protected override void OnPostLayout()
    {
        if (TimeUtils.CheckFreq(PlaceCheckKey, PlaceCheckMs))
            PlaceBox();
    }

    /// <summary>
    /// The bubble and the companion who speaks it move together from their place to where they cover least of what the screen behind
    /// gives to read, its texts and its pictures, and before all else nothing of what the words speak of: the control that the guide
    /// pointed at before them and the controls that they name; then nothing of the other controls' labels, which the player may
    /// want next, as the "Quick patrol" beside the patrol's words, nor of the pictures, as a new pet's; then nothing of the controls
    /// themselves, with room round them, as the OK under a new pet, before the other texts; and after those, of the cards whole, as
    /// the new pet's, over whose corner the bubble reads as lying on the card. The figure of a preview, as a trial's monster, and the
    /// character in the world beside the HUD or behind a screen that shows it, as the mounts' does, count as pictures, each as much
    /// as the bubble hides of it.
    /// Where the screen leaves no such place for them, a narrower bubble or a smaller speaker may find one. Listed in docs/departures.md.
    /// </summary>
    private void PlaceBox()
    {
        UINode[] speaker = [.. Speaker.Select(name => FindChild(name))];
        if (Array.Exists(speaker, part => part == null))
            return;

        _homes ??= [.. speaker.Select(part => part.rt.AnchoredPosition)];
        (List<Rect> spoken_of, List<Rect> controls, List<Rect> figures, List<Rect> readable) = ([], [], [], []);
        string words = FindChild("info/tips").text?.text;
        (UINode[] notices, List<Rect> passing) = PassingNotices();
        ScreenReading.AddReadableTexts(this, null, node => IsPassing(node, notices) ? passing
            : node.text == null ? ScreenReading.IsPreview(node) ? figures : controls
            : Names(words, node.text.text) ? spoken_of : ScreenReading.IsControlLabel(node) ? controls : readable, ReadRectOf, figures: true);

        // The controls whole, not their labels alone, and with room round them: flush with OK, the bubble read as lying over its edge.
        List<Rect> frames = [];
        ScreenReading.AddControls(this, null, ControlMargin, frames, RectOf);
        frames.RemoveAll(passing.Contains);
        List<Rect> cards = [];
        ScreenReading.AddCards(this, ControlMargin, node => IsPassing(node, notices) ? passing : cards, ReadRectOf);
        if (_about != null && _about.SceneObject != null && _about.SceneObject.ActiveInHierarchy)
            spoken_of.Add(RectOf(_about.rt));
        if (_read != null && _read.SceneObject != null && _read.SceneObject.ActiveInHierarchy)
            AddLines(_read, spoken_of);
        ScreenReading.AddCharacter(this, node.rt, figures);
        (float Scale, float Width)[] forms = Forms();
        Rect[][] drawn = [.. forms.Select(form => DrawnAs(speaker, form))];
        Rect room = Placing.RoomOn(RectOf(node.rt));

        // Weighing every place takes a while, and the screen behind mostly stands still between looks.
        Rect[] seen = [room, .. drawn.SelectMany(parts => parts), .. spoken_of, default, .. controls, default, .. figures, default, .. readable,
            default, .. frames, default, .. passing, default, .. cards];
        if (_seen is null || !_seen.AsSpan().SequenceEqual(seen))
        {
            var request = new OverlayRequest(room)
            {
                Foremost = spoken_of, Major = controls, Figures = figures, Frames = frames, Readable = readable, Passing = passing, Cards = cards,
            };
            (int, Vector2)? now = _seen is null ? null : (Array.IndexOf(forms, _form), _shift);
            (int form, Vector2 shift) = OverlayPlacer.ChooseForm(drawn, request, now);
            (_seen, _form, _shift) = (seen, forms[form], shift);
        }

        // Where no place leaves a passing notice clear, she comes once it has gone: the notice is the news the player reads first,
        // as a skill's "has grown stronger", and the words then take no tap before they have been seen.
        Rect[] at = [.. DrawnAs(speaker, _form).Select(part => new Rect(part.Position + _shift, part.Size))];
        bool waits = passing.Exists(notice => Array.Exists(at, part => part.Overlaps(notice)));
        if (waits)
            (_shown_at, _frames_shown, _mouse_enabled) = (AppTime.unscaledTime, 0, false);
        Put(speaker, waits ? (0, _form.Width) : _form, _shift);
    }

    /// <summary>
    /// The notices that go by themselves in a moment, as a floating tip or a skill's "has grown stronger", and where their controls
    /// stand, with room round them, as the others' do. The speaker keeps off them only after all else: she stays longer, and lying on
    /// a text to keep one clear, she moved onto its room as it went.
    /// </summary>
    private (UINode[] Notices, List<Rect> Controls) PassingNotices()
    {
        UINode[] notices = [.. UIManager.Panels.Where(panel => panel != this && panel is IPassingNotice { Passes: true } && panel.has_show
            && UIManager.IsPanelVisible(panel)).Select(panel => panel.node)];
        List<Rect> controls = [];
        foreach (UINode notice in notices)
            AddControls(notice, controls);
        return (notices, controls);
    }

    private static bool IsPassing(UINode node, UINode[] notices) => Array.Exists(notices, notice => ScreenReading.IsWithin(node, notice));

    private void AddControls(UINode node, List<Rect> kept_in)
    {
        if (!node.GetActive())
            return;
        if (node.input is IClickHandler && !ScreenReading.IsTouchArea(node))
            kept_in.Add(Placing.Grown(RectOf(node.rt), ControlMargin));
        foreach (UINode child in node.Children)
            AddControls(child, kept_in);
    }

    /// <summary>The speaker's sizes, the usual first: its bubble on one line or on two, at full size, then smaller.</summary>
    private (float Scale, float Width)[] Forms()
    {
        float[] widths = _two_lines < _one_line ? [_one_line, _two_lines] : [_one_line];
        return [.. SmallScales.Prepend(1).SelectMany(scale => widths.Select(width => (scale, width)))];
    }

    /// <summary>Where the bubble and the companion's figure are drawn in <paramref name="form"/>, at home.</summary>
    private Rect[] DrawnAs(UINode[] speaker, (float Scale, float Width) form)
    {
        Put(speaker, form, Vector2.Zero);
        return [RectOf(speaker[0].rt), FigureRect()];
    }

    /// <summary>
    /// Gives the speaker <paramref name="form"/> and moves it by <paramref name="shift"/> from home: the bubble's left end, where the
    /// companion stands, stays put as it narrows, and a smaller speaker stands as much nearer the middle of the screen.
    /// </summary>
    private void Put(UINode[] speaker, (float Scale, float Width) form, Vector2 shift)
    {
        UINode bubble = speaker[0];
        bubble.rt.Size = new Vector2(form.Width, bubble.rt.Size.Y);
        Vector2[] homes = [.. _homes];
        homes[0].X -= bubble.rt.Pivot.X * (_full_width - form.Width);
        for (int i = 0; i < speaker.Length; i++)
        {
            speaker[i].Transform.LocalScale = new Vector3(form.Scale, form.Scale, 1);
            speaker[i].rt.AnchoredPosition = homes[i] * form.Scale + shift;
        }
    }

    /// <summary>
    /// The bubble takes the width that its page's longest line wants, up to the template's, its left end, where the companion
    /// stands, staying put: a short line leaves the screen behind it readable further along. A page of one line may also be set on
    /// two in a bubble about half as wide.
    /// </summary>
    private void FitBubble()
    {
        UINode bubble = FindChild("info"), tips = FindChild("info/tips");
        if (bubble == null || tips?.text == null)
            return;

        if (_full_width == 0)
            _full_width = bubble.rt.Size.X;
        float margins = bubble.rt.Size.X - tips.rt.Size.X;
        float line = tips.text.GetBestSize(0);
        _one_line = Math.Clamp(MathF.Ceiling(line) + margins, LeastWidth, _full_width);
        _two_lines = line + margins <= _full_width ? Math.Clamp(MathF.Ceiling(line * TwoLines) + margins, LeastWidth, _one_line) : _one_line;
        _form = (1, _one_line);
    }

    /// <summary>Adds where the lines of each text shown within <paramref name="area"/> lie, in this panel's units.</summary>
    private void AddLines(UINode area, List<Rect> kept_in)
    {
        if (!area.GetActive())
            return;
        if (area.text is { } text && !string.IsNullOrWhiteSpace(text.text))
            kept_in.Add(Placing.Grown(LinesOf(text), LineMargin));

        foreach (UINode child in area.Children)
            AddLines(child, kept_in);
    }

    /// <summary>
    /// Where what <paramref name="rect"/> shows lies, in this panel's units: a text where its lines are, as a list's "nothing here"
    /// line in the middle of a node as large as the list, which kept the speaker off the whole of the list's empty room; a title in
    /// a box's ribbon as the ribbon whole, as the speaker over its end read as lying on the title; and a title in a window's title
    /// bar as far down as the bar, as the bubble flush under its letters read as lying on them. The room beside it in the bar stays free.
    /// </summary>
    private Rect ReadRectOf(RectTransform rect)
    {
        UINode shown = rect.SceneObject.GetComponent<UINode>();
        if (shown == null || shown.text is not { } text || string.IsNullOrWhiteSpace(text.text))
            return RectOf(rect);

        Rect lines = LinesOf(text);
        return BandOf(shown) switch
        {
            (Ribbon, Rect band) => band,
            (TitleBar, Rect band) => Rect.FromEdges(lines.XMin, band.YMin, lines.XMax, lines.YMax),
            _ => lines,
        };
    }

    /// <summary>The sprite of the band that <paramref name="title"/> stands in, a ribbon or a window's title bar, and where it lies; null where it stands in none.</summary>
    private (string Sprite, Rect Where)? BandOf(UINode title)
    {
        if (title.parent is not { graphic: Image band } holder)
            return null;

        string sprite = band.GetSprite(band._sprite) is { Name.Length: > 0 } drawn ? drawn.Name : band._sprite_id ?? "";
        sprite = sprite[(sprite.LastIndexOf('/') + 1)..];
        return sprite is Ribbon or TitleBar ? (sprite, RectOf(holder.rt)) : null;
    }

    /// <summary>Where the lines of <paramref name="text"/> lie, in this panel's units.</summary>
    private Rect LinesOf(Text text) => InPanel(text.node.Transform, text.GetLinesRect());

    /// <summary><paramref name="local"/>, a rectangle in the units of <paramref name="from"/>, in this panel's units.</summary>
    private Rect InPanel(Transform from, Rect local)
    {
        Vector3 a = node.Transform.InverseTransformPoint(from.TransformPoint(local.Min.WithZ(0)));
        Vector3 b = node.Transform.InverseTransformPoint(from.TransformPoint(local.Max.WithZ(0)));
        return Rect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private Rect RectOf(RectTransform rect)
    {
        Bounds bounds = SomeUtils.CalculateRelativeRectTransformBounds(node.Transform, rect);
        return new Rect(bounds.Min.XY, bounds.Size.XY);
    }

    protected override void OnHide()
    {
        _about = null;
        _read = null;
        ArrowTipPanel.SetShowArrow(true, false);
        AppUtils.Callback(ref _call_back);
    }

    protected override bool ProcessDefaultClick(string id)
    {
        if (!infos.TryDequeue(out _))
            return true;

        if (infos.Count == 0)
            SayWhereALastTapWent();
        ShowPage();
        return true;
    }

    /// <summary>
    /// The words come as a step is done or a panel opens, between the player's look at the screen and the tap on what it showed:
    /// a tap beside the bubble and the companion, on a control beneath, as a skill or the tracker, was aimed at that control, and
    /// closing the words it did nothing that the player meant. So it is said to have closed them, as a tap that closes the news of
    /// a new function is. Listed in docs/departures.md.
    /// </summary>
    private void SayWhereALastTapWent()
    {
        if (cur_event_data?.touch is { } touch && !TapsBeneath.IsOn(this, Aimed, touch.began_pos) && TapsBeneath.ReachControl(this, touch.position))
            BaseMM.notice.ShowTip(Lang.GetString("guide_words_took_tap"), checkSameTip: true);
    }

    private void ShowPage()
    {
        if (infos.TryPeek(out string page))
        {
            SetText("info/tips", GetPageText(page, PluginMM.role.model.role.nick));
            FitBubble();
            PlaceBox();
        }
        else
        {
            // Fading out after the last page, the words took the tap that the player made at once on what they spoke of, or on the
            // tracker, without a word; they let touches through as they go, as in their first moment.
            _mouse_enabled = false;
            PlayHide();
        }
    }
}
