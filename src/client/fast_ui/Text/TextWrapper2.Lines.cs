/*
 * Turns the engine's unwrapped layout into lines that fit the label. GetLineAndChars builds one
 * MyLineInfo per hard line from the generator's records, and WrapLines cuts copies of them into
 * _line_list_wrap. WrapLineOnce does each cut: FindWrapPos picks the place and CalcLineInfo
 * measures both pieces again. WrapLines needs the hard lines and _tg.Chars of the same Populate
 * run. Both lists borrow their lines from static pools and give them back through ReleaseLines.
 */
namespace fast_ui;

public sealed partial class TextWrapper2
{
    private const float ascent_rate = Font.AscentShare;
    private const float NoWidth = 0.01f;
    private const char IdeographicSpace = '\u3000';

    private static readonly Pool<MyLineInfo> s_line_pool = new("TextWrapper2.line");
    private static readonly ListPool<MyLineInfo> s_line_list_pool = new("TextWrapper2.line_list", 100);

    /// <summary>The hard lines: the text between line feeds.</summary>
    private List<MyLineInfo> _line_list;
    /// <summary>
    /// The drawn lines: copies in pooled objects of their own, so releasing this list leaves
    /// _line_list usable.
    /// </summary>
    private List<MyLineInfo> _line_list_wrap;
    private float _max_line_width;

    private static void ReleaseLines(ref List<MyLineInfo> lines)
    {
        if (lines != null)
        {
            s_line_pool.ReleaseRange(lines);
            s_line_list_pool.Release(ref lines);
        }
    }

    private static MyLineInfo FindLine(List<MyLineInfo> lines, int index)
    {
        foreach (var line in lines)
        {
            if (line.ContainChar(index))
            {
                return line;
            }
        }

        return null;
    }

    private void GetLineAndChars()
    {
        var records = _tg.Lines;
        var chars = _tg.Chars;
        _line_list = s_line_list_pool.Get();
        for (int i = 0; i < records.Length; i++)
        {
            var line = s_line_pool.Get();
            line.char_start = records[i].FirstChar;
            // A line stops one short of the next line's first character, which leaves out the line
            // feed. With first characters 0 and 3 and six entries in chars, the lines are [0, 2)
            // and [3, 5).
            line.char_end = (i + 1 < records.Length ? records[i + 1].FirstChar : chars.Length) - 1;
            bool empty = line.char_end <= line.char_start;
            line.left_x = empty ? 0 : chars[line.char_start].Cursor.X;
            line.width = empty ? 0 : MathF.Ceiling(chars[line.char_end - 1].Cursor.X + chars[line.char_end - 1].Width - line.left_x);
            (line.top_y, line.height, line.has_adds) = (records[i].Top, records[i].Height, false);
            _line_list.Add(line);
        }

        if (_rt_info != null)
        {
            // Faces change the widths of their lines, so this must come before the widest line is
            // sought.
            ApplyRichTextSize();
        }

        foreach (var line in _line_list)
        {
            _max_line_width = MathF.Max(_max_line_width, line.width);
        }
    }

    private void WrapLines()
    {
        ReleaseLines(ref _line_list_wrap);
        _line_list_wrap = s_line_list_pool.Get();
        foreach (var hardLine in _line_list)
        {
            var line = s_line_pool.Get();
            // The hard line stays uncut, so a change of width can wrap it again without running
            // the generator.
            line.CopyFrom(hardLine);
            for (; line != null; line = WrapLineOnce(line))
            {
                _line_list_wrap.Add(line);
            }
        }

        _state = BuildState.Wrap;
    }

    /// <summary>Cuts a line that is too wide down to what fits and returns the rest; null when it stays whole.</summary>
    private MyLineInfo WrapLineOnce(MyLineInfo line)
    {
        // A single character is never cut, however narrow the label. Without wrapping, _wrap_size
        // is int.MaxValue.
        int split = line.char_end - line.char_start > 1 && _wrap_size < line.width ? FindWrapPos(line) + 1 : line.char_end;

        // Closing tags alone are not worth a line.
        if (SkipWidthless(split, line.char_end) == line.char_end)
        {
            return null;
        }

        var rest = s_line_pool.Get();
        rest.CopyFrom(line);
        // The rest keeps the old end from CopyFrom, so the copy has to come before line.char_end
        // is overwritten.
        rest.char_start = line.char_end = split;
        rest.left_x = _tg.Chars[split].Cursor.X;
        CalcLineInfo(line);
        CalcLineInfo(rest);
        return rest;
    }

    private int SkipWidthless(int index, int end)
    {
        while (index < end && _tg.Chars[index].Width <= NoWidth)
        {
            index++;
        }

        return index;
    }

    /// <summary>The last character that stays on the line.</summary>
    private int FindWrapPos(MyLineInfo line)
    {
        var chars = _tg.Chars;
        float width = 0;
        int lastSpace = -1;
        bool first = true;
        for (int i = line.char_start; i < line.char_end; i++)
        {
            if (chars[i].Width <= NoWidth)
            {
                continue;
            }

            width += chars[i].Width;
            if (_used_text[i] is ' ' or IdeographicSpace)
            {
                lastSpace = i;
            }
            else if (width >= _wrap_size)
            {
                // With a wrap size of 30 and letters 10 wide, the third letter reaches 30, so the
                // second is the last to stay. The first visible letter stays even when it is too
                // wide, so each cut takes at least one character and WrapLines ends. Spaces never
                // force a break; they may hang over the edge.
                return first ? i : WrapBySpace && lastSpace >= 1 ? lastSpace : i - 1;
            }
            else
            {
                first = false;
            }
        }

        return line.char_end - 1;
    }

    /// <summary>Measures a piece that still has the top and height of the line it was cut from.</summary>
    private void CalcLineInfo(MyLineInfo piece)
    {
        // The baseline is the fixed point: if only smaller type is left, the top sinks towards it
        // and the height shrinks in proportion. A piece with nothing visible gets width and height
        // 0.
        float baseline = piece.top_y - ascent_rate * piece.height;
        float top = baseline;
        float width = 0;
        foreach (var character in _tg.Chars[piece.char_start..piece.char_end])
        {
            if (character.Width >= NoWidth)
            {
                top = MathF.Max(top, character.Cursor.Y);
                width += character.Width;
            }
        }

        piece.top_y = top;
        piece.width = MathF.Ceiling(width);
        piece.height = (int)MathF.Ceiling((top - baseline) / ascent_rate);
    }
}
