namespace Vorl.Engine;

public static partial class Gui
{
    private static TextEditor? editor;

    // The field being edited is known by its place among the fields of a pass, which outlasts scrolling and resizing.
    private static int editedField;
    private static int fieldCount;

    /// <summary>The editor's text as the field's owner last saw it.</summary>
    private static string seenText = "";

    private static bool HasUnseenEdit => editor is not null && editor.Text != seenText;

    /// <summary>A line of text that a tap starts editing. Returns the text from now on.</summary>
    public static string TextField(Rect rect, string? text, GuiStyle? style = null) =>
        Field(rect, text ?? "", style ?? Skin.TextField, multiline: false);

    /// <summary>Like <see cref="TextField"/>, but Enter starts a new line.</summary>
    public static string TextArea(Rect rect, string? text, GuiStyle? style = null) =>
        Field(rect, text ?? "", style ?? Skin.TextArea, multiline: true);

    /// <summary>Shows a text that something else edits.</summary>
    internal static void ShowEditor(Rect rect, TextEditor shown, GuiStyle style) => Add(
        new GuiControl(GuiKind.TextField, rect, shown.ShownText.Replace('\n', '¶'))
        {
            Style = style, Caret = shown.Caret, Anchor = shown.Anchor, PictureList = shown.Pictures,
        });

    private static string Field(Rect rect, string text, GuiStyle style, bool multiline)
    {
        int place = fieldCount++;
        if (Enabled && GuiPointer.TakeClick(rect))
        {
            editor = new TextEditor(text) { KeepsLineFeeds = multiline, EnterBreaksLine = multiline };
            editor.Caret = multiline ? GuiPainter.CaretAt(GuiPointer.Position, rect, text, style) : text.Length;
            (editedField, seenText) = (place, text);
            TextInput.Begin(editor);
        }

        (int? caret, int? anchor) = (null, null);
        if (editor is not null && editedField == place)
        {
            Changed |= HasUnseenEdit;
            editor.Text = seenText = text = HasUnseenEdit ? editor.Text : text;
            (caret, anchor) = (editor.Caret, editor.Anchor);
        }

        Add(new GuiControl(GuiKind.TextField, rect, text) { Style = style, Caret = caret, Anchor = anchor });
        return text;
    }

    private static void EndEditIfLeft()
    {
        if (editor is not null && (editor.Status != KeyboardStatus.Visible || editedField >= fieldCount || GuiPointer.JustPressed))
        {
            editor.Finish(KeyboardStatus.LostFocus);
            editor = null;
        }
    }
}
