namespace fast_ui;

public sealed partial class TextWrapper2
{
    /// <summary>For each character, how far the wider faces before it on its hard line push it; null without rich info.</summary>
    private float[] _char_adds;

    private float FaceShift(MyLineInfo line, int index) => line.has_adds ? _char_adds[index] : 0;

    /// <summary>The line of a tag; null also when the tag was cut off, or is a face that ended up inside the engine's markup.</summary>
    private MyLineInfo FindLine(List<MyLineInfo> lines, TagInfo tag)
    {
        bool shown = tag.disp_idx < _kept_length && (tag.type != TagType.Face || _tg.Chars[tag.disp_idx].Width > NoWidth);
        return shown ? FindLine(lines, tag.disp_idx) : null;
    }

    /// <summary>Makes each face as tall as its line and as wide as its picture then is, with a margin on each side.</summary>
    private void ApplyRichTextSize()
    {
        var chars = _tg.Chars;
        _char_adds = new float[chars.Length];
        foreach (var tag in _rt_info.TagList)
        {
            var line = tag.type == TagType.Face ? FindLine(_line_list, tag) : null;
            var sprite = line != null ? _rt_info.GetSprite(tag) : null;
            if (sprite == null)
            {
                continue;
            }

            float picture = sprite.Rect.Width / sprite.Rect.Height * line.height;
            float width = picture + 2 * TextPicture.MarginShare * line.height;
            float added = width - chars[tag.disp_idx].Width;
            tag.room = new Vector2(width, line.height);
            tag.picture = new Vector2(picture, line.height);
            chars[tag.disp_idx].Width = width;
            line.width += added;
            line.has_adds = true;
            for (int i = tag.disp_idx + 1; i < line.char_end; i++)
            {
                _char_adds[i] += added;
            }
        }

        // A line's width is a whole number, or a label that sizes itself to it would wrap its last character.
        foreach (var line in _line_list)
        {
            line.width = MathF.Ceiling(line.width);
        }
    }

    private void ForgetRichTextPoss() => _rt_info?.TagList.ForEach(static tag => tag.placed = false);

    private void SaveRichTextPoss()
    {
        int drawnEnd = _line_list_wrap.Find(static line => line.next_is_over)?.char_end ?? _kept_length;
        var tags = _rt_info.TagList;
        for (int i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            var line = tag.type != TagType.Text && tag.disp_idx < drawnEnd ? FindLine(_line_list_wrap, tag) : null;
            if (tag.type == TagType.Face && line != null)
            {
                PlaceFace(tag, line);
            }
            else if (tag.type == TagType.LinkStart)
            {
                // An end directly after the start closes an empty link, and is passed over.
                int end = tags.FindIndex(Math.Min(i + 2, tags.Count), static later => later.type == TagType.LinkEnd);
                PlaceLink(tag, end >= 0 ? line : null, end >= 0 ? Math.Min(tags[end].disp_idx, drawnEnd - 1) : 0);
            }
        }
    }

    private float CalcCharPos(MyLineInfo line, int index, bool right) =>
        _tg.Chars[index].Cursor.X + line.char_offx + FaceShift(line, index) + (right ? _tg.Chars[index].Width : 0);

    private void PlaceFace(TagInfo tag, MyLineInfo line)
    {
        // A wrapped piece is lower than its hard line when the largest type went to another piece.
        var size = tag.picture.Y > line.height ? tag.picture * (line.height / tag.picture.Y) : tag.picture;
        var corner = new Vector2(CalcCharPos(line, tag.disp_idx, right: false) + (tag.room.X - size.X) / 2, line.align_bottom);
        tag.vert_rc = new Rect(corner / unit2pixel, size / unit2pixel);
        tag.placed = true;
        s_char2vertex[tag.disp_idx] = NoVertex;
    }

    private void PlaceLink(TagInfo tag, MyLineInfo firstLine, int lastChar)
    {
        if (firstLine == null)
        {
            tag.underlines = null;
            return;
        }

        int first = _line_list_wrap.IndexOf(firstLine);
        int count = 1;
        while (first + count < _line_list_wrap.Count && _line_list_wrap[first + count].char_start <= lastChar)
        {
            count++;
        }

        // A label with an animated face comes through here every frame.
        tag.underlines = tag.underlines?.Length == count ? tag.underlines : new Rect[count];
        for (int i = 0; i < count; i++)
        {
            var line = _line_list_wrap[first + i];
            float left = i == 0 ? CalcCharPos(line, tag.disp_idx, right: false) : line.align_left;
            float right = line.ContainChar(lastChar) ? CalcCharPos(line, lastChar, right: true) : line.align_right;
            tag.underlines[i] = new Rect(left, line.align_bottom, right - left, RichTextInfo.UNDER_LINE_SIZE);
            RectUtils.ScaleMinMax(ref tag.underlines[i], 1 / unit2pixel);
        }
    }
}
