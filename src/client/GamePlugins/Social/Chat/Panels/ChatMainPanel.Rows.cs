using entity;
using fast_ui;

// A message's row is as tall as its text, wrapped at the bubble's width in the usual size, so that a long line reads as
// well as a short one; up to a limit, past which the text ends in dots, so that one line never pushes its neighbours away.
public partial class ChatMainPanel
{
    // In the units of "chat/chat_item": where the bubble starts below the row's top, what lies below it, and its room round the text.
    private const float BubbleTop = 44;
    private const float BelowBubble = 6;
    private const float AroundText = 16;
    private const float SmallestBubble = 100;
    private const float TallestBubble = 360;
    private const float NarrowestBubble = 120;
    private const float WidestBubble = 900;

    // Rounding may not wrap a text that the bubble fits exactly.
    private const float WidthSlack = 2;

    // The notice of the game master fills the row but for 30 above and below, and its text 4 more.
    private const float AroundNotice = 68;
    private const float SmallestRow = BubbleTop + SmallestBubble + BelowBubble;
    private const float TallestRow = BubbleTop + TallestBubble + BelowBubble;

    /// <summary>A row that the panel keeps hidden, whose labels wrap each text as the rows of the list will.</summary>
    private const string Measure = "line_measure";

    // The heights outlive the panel, which is built anew at each opening: wrapping the text of every message again to measure it took
    // a share of every opening that grew with the messages. A height stands while the text and the list's width are those it was
    // measured with.
    private static readonly Dictionary<RSPMessage, RowFit> s_row_heights = [];

    private void FitRows(List list)
    {
        // Messages that have left the store take their heights with them.
        if (s_row_heights.Count > 2 * Math.Max(list.ItemCount, 1))
            s_row_heights.Clear();

        UINode measure = null;
        float width = list.node.rt.Rect.Width;
        foreach (UINode row in list.ItemList)
        {
            if (row.data is not RSPMessage msg)
                continue;

            if (!s_row_heights.TryGetValue(msg, out RowFit fit) || !fit.Fits(msg, width))
            {
                measure ??= MeasuringRow(list, width);
                s_row_heights[msg] = fit = new RowFit(width, MeasuredWords(msg), msg.voice_content, RowHeight(measure, msg));
            }

            row.rt.Size = new Vector2(row.rt.Rect.Width, fit.Height);
        }
    }

    // Made only when a height is missing: most openings find every height kept, and a copy of the row in the window's template
    // lengthened every opening.
    private UINode MeasuringRow(List list, float width)
    {
        UINode area = FindChild("chat_panel");
        if (area.FindChild(Measure, false) is not { } measure)
        {
            measure = UINode.Create(Measure, area.Transform);
            measure.SceneObject.SetActive(false);
            TransformUtils.CopyFrom(measure.rt, list._pfb.RectTransform);
            area.AddChild(measure);
            measure.Expand(list._pfb);
        }

        measure.rt.Size = new Vector2(width, measure.rt.Rect.Height);
        return measure;
    }

    private static float RowHeight(UINode measure, RSPMessage msg)
    {
        if (IsNotice(msg))
            return Math.Clamp(TextHeight(measure, "system_notice/Text", NoticeText(msg)) + AroundNotice, SmallestRow, TallestRow);
        if (msg.voice_content != null)
            return SmallestRow;

        float bubble = Math.Clamp(TextHeight(measure, "left/role_text/Text", ShownText(msg)) + AroundText, SmallestBubble, TallestBubble);
        return BubbleTop + bubble + BelowBubble;
    }

    private static float TextHeight(UINode measure, string path, string text)
    {
        var label = measure.FindChild<Text>(path);
        label._sm = TextSizeMode.None;
        label.text = text;
        return MathF.Ceiling(label.GetBestSize(1));
    }

    /// <summary>The bubble of the shown half takes the row's height, less what stands above and below it.</summary>
    private static void FitBubble(UINode row, UINode half)
    {
        RectTransform bubble = half.FindChild("role_text").rt;
        float height = row.rt.Rect.Height - BubbleTop - BelowBubble;
        bubble.OffsetMin = new Vector2(bubble.OffsetMin.X, bubble.OffsetMax.Y - MathF.Max(SmallestBubble, height));
    }

    /// <summary>
    /// The bubble hugs its text, up to its full width, on the side of the sender's picture: a face or a word alone is not an
    /// empty bar with the text at one end.
    /// </summary>
    private static void FitBubbleWidth(UINode half, Text text, bool is_mine)
    {
        RectTransform bubble = half.FindChild("role_text").rt;
        RectTransform label = text.node.rt;
        float around = label.OffsetMin.X - label.OffsetMax.X;
        float width = Math.Clamp(MathF.Ceiling(text.GetBestSize(0)) + around + WidthSlack, NarrowestBubble, WidestBubble);
        if (is_mine)
            bubble.OffsetMin = bubble.OffsetMin with { X = bubble.OffsetMax.X - width };
        else
            bubble.OffsetMax = bubble.OffsetMax with { X = bubble.OffsetMin.X + width };
    }

    // A notice's text also names its channel and sender, in the player's language.
    private static string MeasuredWords(RSPMessage msg) => IsNotice(msg) ? NoticeText(msg) : msg.word_content;

    /// <summary>A row's height, and the width of the list and the text that it was measured with.</summary>
    private readonly record struct RowFit(float Width, string Words, ChatVoiceMsg Voice, float Height)
    {
        public bool Fits(RSPMessage msg, float width) =>
            Width == width && ReferenceEquals(Voice, msg.voice_content)
            && (IsNotice(msg) ? Words == NoticeText(msg) : ReferenceEquals(Words, msg.word_content));
    }

    private static bool IsNotice(RSPMessage msg) => msg.channel != ChatDefs.CHAT_TYPE_SECRET && msg.social_picture == ChatDefs.GM_HEAD_PICTURE;
}
