namespace fast_ui;

public sealed partial class TextWrapper2
{
    /// <summary>One line of the text, in pixels.</summary>
    public sealed class MyLineInfo
    {
        public int char_start;

        /// <summary>One past the last character. A closing line feed is not part of the line.</summary>
        public int char_end;

        /// <summary>The top left corner, where the generator put it.</summary>
        public float left_x, top_y;
        public float width;
        public int height;

        /// <summary>Whether a resized face shifts some of the characters.</summary>
        public bool has_adds;

        /// <summary>The top, from the top of the whole block.</summary>
        public float vert_top_y;

        /// <summary>The top left corner, where it is drawn.</summary>
        public float align_left, align_top;

        /// <summary>The shift from the generator's positions to the drawn ones.</summary>
        public float char_offx, char_offy;

        /// <summary>Whether this is the last line drawn of a text that fades out.</summary>
        public bool next_is_over;

        public float align_right => align_left + width;

        public float align_bottom => align_top - height;

        public bool ContainChar(int i) => char_start <= i && i < char_end;

        internal void CopyFrom(MyLineInfo other)
        {
            (char_start, char_end, has_adds) = (other.char_start, other.char_end, other.has_adds);
            (left_x, top_y, width, height) = (other.left_x, other.top_y, other.width, other.height);
        }
    }
}
