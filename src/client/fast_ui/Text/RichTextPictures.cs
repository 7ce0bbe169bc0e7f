using System.Text.RegularExpressions;

namespace fast_ui;

/// <summary>
/// The faces and links of a rich label's text, for the keyboard's bar: found by the label's own markup and shown with the pictures,
/// words and colours that the label shows, so that the bar shows what the field will. A link's markup stays in the text, whole.
/// </summary>
public sealed partial class RichTextPictures : ITextPictures
{
    public static readonly RichTextPictures instance = new();

    private const int FaceCodeLength = 4;

    private readonly List<(int index, int face_id)> _codes = [];
    private readonly List<(int index, int face_id, Sprite still)> _faces = [];
    private readonly List<TextPicture> _links = [];
    private readonly List<TextPicture> _shown = [];
    private string _text;
    private float _time_start;
    private int _shown_frame = -1;

    // As a label reads a link: its tag, with or without an id, then what it shows up to the closing tag.
    [GeneratedRegex(@"<link[\s_]+(?:id=[^>]+)?>(?<shown>.*?)</link>", RegexOptions.Singleline)]
    private static partial Regex Link { get; }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag { get; }

    [GeneratedRegex("<color=(?<color>[^>]+)>")]
    private static partial Regex Colour { get; }

    public void Find(string text, List<TextPicture> found)
    {
        if (text != _text)
        {
            Parse(text);
        }

        // The bar asks several times a frame, and an animated face's frame changes only between frames.
        if (_shown_frame != Clock.FrameCount)
        {
            _shown_frame = Clock.FrameCount;
            _shown.Clear();
            _shown.AddRange(_links);
            foreach (var (index, face_id, still) in _faces)
            {
                var sprite = RichTextParser.manager.HasAnim(face_id) ? RichTextParser.manager.GetSprite(face_id, _time_start) : still;
                _shown.Add(new TextPicture(index, FaceCodeLength, sprite != null ? sprite : still));
            }

            // In order, so that a face within a link's words gives way to the link.
            _shown.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        }

        found.AddRange(_shown);
    }

    /// <summary>
    /// Each face is looked up once a text: the bar is drawn every frame, and a face without a picture would log its miss every time.
    /// Like a label's, the faces move from the moment the text was last changed.
    /// </summary>
    private void Parse(string text)
    {
        (_text, _time_start, _shown_frame) = (text, Clock.Time, -1);
        _faces.Clear();
        RichTextParser.FindFaces(text, _codes);
        foreach (var (index, face_id) in _codes)
        {
            if (RichTextParser.manager.GetSprite(face_id, _time_start) is var sprite && sprite != null)
            {
                _faces.Add((index, face_id, sprite));
            }
        }

        _links.Clear();
        for (var match = Link.Match(text); match.Success; match = match.NextMatch())
        {
            string shown = match.Groups["shown"].Value;
            _links.Add(new TextPicture(match.Index, match.Length, Tag.Replace(shown, ""), ColourOf(shown)));
        }
    }

    /// <summary>The colour that a link's words are given, named or not; white without one, or with one that reads as none.</summary>
    private static Color32 ColourOf(string shown)
    {
        if (Colour.Match(shown) is not { Success: true } match)
        {
            return Color32.White;
        }

        // A player may type a link of their own, with any colour in it.
        string colour = match.Groups["color"].Value.Trim('"');
        try
        {
            return ColorUtils.TryParseColor(colour.StartsWith('#') ? colour : RichTextParser.manager.ParseColor(colour), out Color value) ? value : Color32.White;
        }
        catch (FormatException)
        {
            return Color32.White;
        }
    }
}
