using entity;
using fast_ui;

// A line of the strip is as tall as its text at the strip's size, up to a few lines past which it ends in dots: a long message
// was shrunk into one line's room, and spilled over the lines below it.
public partial class ChatLogic
{
    // In the units of "mainui/chat_strip": one line of its text, and the three that a message may take at most.
    private const float SmallestRow = 36, TallestRow = 84;

    /// <summary>A line that the strip keeps hidden, whose label wraps each text as the lines of the list will.</summary>
    private const string Measure = "line_measure";

    private readonly Dictionary<RSPMessage, float> _row_heights = [];

    private void FitRows(List list)
    {
        // Lines that have left the strip take their heights with them.
        if (_row_heights.Count > 2 * line_nums)
            _row_heights.Clear();

        if (FindChild<Text>(Measure + "/Text", false) is not { } measure)
            return;

        measure._sm = TextSizeMode.None;
        foreach (UINode row in list.ItemList)
        {
            if (row.data is not RSPMessage msg)
                continue;

            if (!_row_heights.TryGetValue(msg, out float height))
            {
                measure.text = LineOf(msg);
                _row_heights[msg] = height = Math.Clamp(MathF.Ceiling(measure.GetBestSize(1)), SmallestRow, TallestRow);
            }

            row.rt.Size = new Vector2(row.rt.Rect.Width, height);
        }
    }
}
