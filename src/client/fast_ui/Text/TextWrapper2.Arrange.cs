namespace fast_ui;

public sealed partial class TextWrapper2
{
    private const string Dots = "...";

    /// <summary>How many pixels a text may stick out of its rect and still count as fitting.</summary>
    private const int HeightSlack = 4;
    private const int RoomToGrow = 2;

    private int _total_height;

    private void VertArray()
    {
        float top = 0;
        foreach (var line in _line_list_wrap)
        {
            line.vert_top_y = line.top_y + (top - line.top_y) * _line_spacing;
            top -= line.height;
        }

        float excess = MathF.Max(0, _line_list_wrap[0].vert_top_y);
        foreach (var line in _line_list_wrap)
        {
            line.vert_top_y -= excess;
        }

        _total_height = (int)MathF.Ceiling(_line_list_wrap[^1].height - _line_list_wrap[^1].vert_top_y);
        _state = BuildState.VertArray;
    }

    private bool IsHeightOver()
    {
        float maxHeight = _target.node._element._max_h;
        bool layoutCanGrow = maxHeight >= 1 && MathF.Floor(unit2pixel * maxHeight) - _total_height >= RoomToGrow;
        return _total_height - _rect.Height > HeightSlack && !layoutCanGrow;
    }

    /// <summary>The line before the first one that ends below the rect, when the block hangs from its top; null when all fit.</summary>
    private MyLineInfo FindLastFittingLine()
    {
        for (int i = 1; i < _line_list_wrap.Count; i++)
        {
            if (_line_list_wrap[i].vert_top_y - _line_list_wrap[i].height + HeightSlack < -_rect.Height)
            {
                return _line_list_wrap[i - 1];
            }
        }

        return null;
    }

    /// <summary>Generates the text again with dots in place of the end of its last fitting line. False when no cut can help.</summary>
    private bool AddDots()
    {
        if (FindLastFittingLine() is not { } line)
        {
            return false;
        }

        // Only characters that take room count, so that the cut never falls inside a tag.
        int cut = line.char_end;
        for (int removed = 0; removed < Dots.Length && cut > line.char_start; cut--)
        {
            removed += _tg.Chars[cut - 1].Width > NoWidth ? 1 : 0;
        }

        // In a rect too narrow for the dots themselves, the cut stops getting shorter.
        return cut < _kept_length && Populate(_used_font_size, cut);
    }

    private void AlignAnchor()
    {
        var pivot = TextUtils.GetTextAnchorPivot(_text_anchor);
        float blockTop = _rect.YMax - (_is_over ? 0 : (_rect.Height - _total_height) * (1 - pivot.Y));
        var lastDrawn = _is_over ? FindLastFittingLine() : null;
        foreach (var line in _line_list_wrap)
        {
            line.align_top = blockTop + line.vert_top_y;
            line.align_left = _rect.XMin + (_rect.Width - line.width) * pivot.X;
            line.next_is_over = line == lastDrawn;
            line.char_offx = line.align_left - line.left_x - FaceShift(line, line.char_start);
            line.char_offy = line.align_top - line.top_y;
        }

        _state = BuildState.Anchor;
    }
}
