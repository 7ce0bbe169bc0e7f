namespace fast_ui;

/// <summary>
/// Breaks, stacks, shrinks and aligns a label's lines, in pixels with y up; the engine only lays each hard line out unwrapped.
/// The work is cached in stages, and a change redoes only the stages that depend on it.
/// </summary>
public sealed partial class TextWrapper2
{
    private const int SmallestShrinkableSize = 13;
    private const int ShrinkStep = 2;

    /// <summary>Whether lines break at spaces, as in English, rather than between any two characters.</summary>
    public static bool WrapBySpace;

    private readonly Text _target;
    private readonly TextGenerator _tg = new();

    private string _text;
    private RichTextInfo _rt_info;
    private float _rt_time;
    private TextSettings _sett;
    private int _wrap_size;
    private float _line_spacing;
    private TextAnchor _text_anchor;
    private TextSizeMode _size_mode;
    private Rect _rect;
    private VerticalWrap _vert_mode;

    private BuildState _state;
    private int _used_font_size;
    private string _used_text;

    /// <summary>How many characters of the used text are the label's own; the rest are dots.</summary>
    private int _kept_length;
    private bool _is_over;
    private bool _is_populate;

    public TextWrapper2(Text target)
    {
        _target = target;
    }

    /// <summary>The last stage whose result is valid.</summary>
    public enum BuildState
    {
        None,
        Populate,
        Wrap,
        VertArray,
        Anchor,
        Done,
    }

    public float unit2pixel => _sett.Scale;

    internal int UsedFontSize => _used_font_size;

    internal string UsedText => _used_text;

    /// <summary>Whether the text as drawn ends in dots in place of some of its own characters.</summary>
    internal bool IsCut => _used_text != null && _kept_length < _text.Length;

    /// <summary>The width of the widest hard line, in units.</summary>
    public float GetPreferredWidth()
    {
        Build(nameof(GetPreferredWidth), BuildState.Populate);
        return _max_line_width / unit2pixel;
    }

    /// <summary>The height of the text wrapped at the current width, in units.</summary>
    public float GetPreferredHeight()
    {
        Build(nameof(GetPreferredHeight), BuildState.VertArray);
        return _total_height / unit2pixel;
    }

    public void DebugGetInfos(out List<MyLineInfo> lines, out TextChar[] chars, out float[] adds)
    {
        Build(nameof(DebugGetInfos), BuildState.Anchor);
        (lines, chars, adds) = (_line_list_wrap, _tg.Chars.ToArray(), _char_adds);
    }

    public void Invalidate()
    {
        // The generator reports a rebuilt font texture in the middle of its run.
        if (!_is_populate)
        {
            Clear();
        }
    }

    public void Clear()
    {
        _text = null;
        _rt_info = null;
        ClearResult();
    }

    public void ClearResult()
    {
        _state = BuildState.None;
        _tg.Clear();
        ReleaseLines(ref _line_list);
        ReleaseLines(ref _line_list_wrap);
        _char_adds = null;
        _max_line_width = _total_height = 0;
    }

    /// <summary>Brings the cached result up to the wanted stage.</summary>
    public void Build(string reason, BuildState want)
    {
        CheckParam();
        if (want < BuildState.Populate || (_state == BuildState.None && !Populate(_sett.Size, _text.Length)))
        {
            return;
        }

        if (want >= BuildState.Wrap && _state < BuildState.Wrap)
        {
            WrapLines();
        }

        if (want >= BuildState.VertArray && _state < BuildState.VertArray)
        {
            VertArray();
            FitHeight();
        }

        if (want >= BuildState.Anchor && _state == BuildState.VertArray)
        {
            AlignAnchor();
        }
    }

    private void CheckParam()
    {
        string text = (_target.DisplayText ?? "").Replace("\r", "");
        var rich = _target.richTextInfo;
        var rect = _target.node.rt.Rect;
        var sett = _target.GetGenerationSettings(rect.Size);
        bool wraps = sett.Wrap == HorizontalWrap.Wrap;
        var sizeMode = wraps && _target._vert == VerticalWrap.Truncate ? _target._sm : TextSizeMode.None;
        int wrapSize = wraps ? Math.Max(0, (int)MathF.Ceiling(rect.Width * sett.Scale)) : int.MaxValue;
        var unwrapped = sett with { Extents = default, Anchor = TextAnchor.UpperLeft, LineSpacing = 0, Wrap = HorizontalWrap.Overflow };

        Track(ref _text, text, BuildState.None);
        Track(ref _rt_info, rich, BuildState.None);
        Track(ref _rt_time, rich?.TimeStart ?? 0, BuildState.None);
        Track(ref _size_mode, sizeMode, BuildState.None);
        Track(ref _sett, unwrapped, BuildState.None);

        // A size mode may have shrunk or cut the text to suit the old room; a text generated whole at its own size suits any room,
        // and a label sized to its text's width, which is measured before it is sized, would else generate its text twice.
        bool fitted = sizeMode != TextSizeMode.None;
        bool refit = fitted && !IsWholeAtOwnSize;
        Track(ref _wrap_size, wrapSize, refit ? BuildState.None : BuildState.Populate);
        Track(ref _line_spacing, sett.LineSpacing, refit ? BuildState.None : BuildState.Wrap);
        Track(ref _vert_mode, _target._vert, BuildState.Wrap);
        Track(ref _text_anchor, sett.Anchor, BuildState.VertArray);
        Track(ref _rect, ToPixels(rect, sett.Scale), refit ? BuildState.None : fitted ? BuildState.Wrap : BuildState.VertArray);
        _is_over = false;
    }

    private bool IsWholeAtOwnSize => _state >= BuildState.Populate && _used_font_size == _sett.Size && _kept_length == _text.Length;

    private void Track<T>(ref T stored, T value, BuildState stillValid)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            _state = stillValid < _state ? stillValid : _state;
        }
    }

    private static Rect ToPixels(Rect rect, float scale) => Rect.FromEdges(
        MathF.Floor(rect.XMin * scale), MathF.Floor(rect.YMin * scale), MathF.Ceiling(rect.XMax * scale), MathF.Ceiling(rect.YMax * scale));

    /// <summary>Runs the generator on the first <paramref name="length"/> characters, with dots in place of any others.</summary>
    private bool Populate(int fontSize, int length)
    {
        ClearResult();
        string text = length < _text.Length ? string.Concat(_text.AsSpan(0, length), Dots) : _text;
        _is_populate = true;
        bool generated = _tg.Generate(text, _sett with { Size = fontSize });
        _is_populate = false;
        if (!generated)
        {
            EngineLog.Error("Build, call Populate failed!");
            return false;
        }

        (_used_font_size, _used_text, _kept_length) = (fontSize, text, length);
        GetLineAndChars();
        _state = BuildState.Populate;
        return true;
    }

    // The requested size and the full text stay as they are, so the fitted result stays cached. A text that is too tall even at the
    // smallest size ends in dots there (a deliberate departure, listed in docs/departures.md): a letter, a name or a notice that a
    // server sent, as long as a frame holds, ran out of its panel and down the screen.
    private void FitHeight()
    {
        while (_size_mode != TextSizeMode.None && IsHeightOver())
        {
            _is_over = _size_mode == TextSizeMode.Fadeout;
            bool retried = _size_mode switch
            {
                TextSizeMode.Bestfit when _used_font_size >= SmallestShrinkableSize => Populate(_used_font_size - ShrinkStep, _text.Length),
                TextSizeMode.Bestfit => AddDots(),
                TextSizeMode.AddDots => AddDots(),
                _ => false,
            };
            if (!retried)
            {
                return;
            }

            WrapLines();
            VertArray();
        }
    }
}
