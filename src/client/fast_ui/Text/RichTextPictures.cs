namespace fast_ui;

/// <summary>
/// The faces of a rich label's text, for the keyboard's bar: found by the label's own markup and shown with the pictures that the label
/// shows, so that the bar shows what the field will.
/// </summary>
public sealed class RichTextPictures : ITextPictures
{
    public static readonly RichTextPictures instance = new();

    private const int FaceCodeLength = 4;

    private readonly List<(int index, int face_id)> _codes = [];
    private readonly List<(int index, int face_id, Sprite still)> _faces = [];
    private readonly List<TextPicture> _shown = [];
    private string _text;
    private float _time_start;
    private int _shown_frame = -1;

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
            foreach (var (index, face_id, still) in _faces)
            {
                var sprite = RichTextParser.manager.HasAnim(face_id) ? RichTextParser.manager.GetSprite(face_id, _time_start) : still;
                _shown.Add(new TextPicture(index, FaceCodeLength, sprite != null ? sprite : still));
            }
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
    }
}
