namespace Vorl.Engine;

public enum GuiKind
{
    Box,
    Label,
    Button,
    Toggle,
    TextField,
    Picture,
}

/// <summary>One thing that the immediate-mode GUI shows in a frame. Rectangles are in pixels from the screen's upper left.</summary>
public record struct GuiControl(GuiKind Kind, Rect Rect, string Text)
{
    /// <summary>A ticked toggle or the chosen button of a toolbar.</summary>
    public bool IsOn { get; init; }

    public bool IsEnabled { get; internal init; }

    /// <summary>Where a finger hits the control, in pixels from the screen's lower left.</summary>
    public readonly Vector2 TouchPoint => Gui.Flip(Rect.Center);

    internal readonly bool TakesTouches => IsEnabled && Kind is GuiKind.Button or GuiKind.Toggle or GuiKind.TextField;

    internal GuiStyle? Style { get; init; }

    internal Rect Clip { get; init; }

    internal int Depth { get; init; }

    internal Texture? Texture { get; init; }

    internal Rect Uv { get; init; }

    /// <summary>The caret's place in the text while the field is being edited.</summary>
    internal int? Caret { get; init; }

    /// <summary>The other end of the selected text, with the caret.</summary>
    internal int? Anchor { get; init; }

    /// <summary>The pieces of the text that show as pictures among its letters.</summary>
    public readonly IReadOnlyList<TextPicture> Pictures => (IReadOnlyList<TextPicture>?)PictureList ?? [];

    internal List<TextPicture>? PictureList { get; init; }
}
