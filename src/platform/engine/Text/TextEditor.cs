namespace Vorl.Engine;

/// <summary>One spell of editing a text: the text, the caret and how it ended.</summary>
internal sealed class TextEditor
{
    private const char MaskCharacter = '•';

    private readonly List<TextPicture> pictures = [];
    private string text;

    public TextEditor(string text)
    {
        this.text = text;
        Caret = text.Length;
    }

    public string Text
    {
        get => text;
        set
        {
            if (value == text)
            {
                return;
            }

            Caret = Caret == text.Length ? value.Length : Math.Min(Caret, value.Length);
            Anchor = null;
            text = value;
            KeepCaretBesidePictures();
        }
    }

    /// <summary>Where a selection begins, the caret being its other end; null without one.</summary>
    public int? Anchor { get; private set; }

    /// <summary>The text as it may be drawn.</summary>
    public string ShownText => Secret ? new string(MaskCharacter, text.Length) : text;

    public int Caret { get; set; }

    /// <summary>The most characters the text may grow to; 0 for any number.</summary>
    public int Limit { get; set; }

    /// <summary>The only characters that may be typed; null for all.</summary>
    public string? Allowed { get; init; }

    public bool Secret { get; init; }

    /// <summary>What tells the pieces of the text that show as pictures; null for letters only. A secret shows none.</summary>
    public ITextPictures? PictureSource { get; init; }

    /// <summary>The pieces of the text that show as pictures now, in order and apart. The caret passes and deletes each whole.</summary>
    public List<TextPicture> Pictures
    {
        get
        {
            pictures.Clear();
            if (PictureSource is not null && !Secret)
            {
                PictureSource.Find(text, pictures);
                DropStrayPictures();
            }

            return pictures;
        }
    }

    public bool KeepsLineFeeds { get; init; }

    /// <summary>Whether Enter starts a new line instead of ending the edit.</summary>
    public bool EnterBreaksLine { get; init; }

    public KeyboardStatus Status { get; private set; }

    private int Previous => PictureAround(Caret - 1) is { } picture
        ? picture.Start
        : Caret - (Caret > 1 && char.IsSurrogatePair(text, Caret - 2) ? 2 : Math.Min(Caret, 1));

    private int Next => PictureAround(Caret) is { } picture
        ? picture.End
        : Caret == text.Length ? Caret : Caret + (char.IsSurrogatePair(text, Caret) ? 2 : 1);

    public void Take(Keystroke stroke)
    {
        if (Status != KeyboardStatus.Visible)
        {
            return;
        }

        if (stroke.Key is { } key)
        {
            Press(key);
        }
        else
        {
            Insert(stroke.Text);
        }

        KeepCaretBesidePictures();
    }

    public void Finish(KeyboardStatus status) => Status = Status == KeyboardStatus.Visible ? status : Status;

    private (int From, int To)? Selection => Anchor is { } anchor && anchor != Caret ? (Math.Min(anchor, Caret), Math.Max(anchor, Caret)) : null;

    private void Insert(string typed)
    {
        RemoveSelection();
        typed = string.Concat(typed.Where(Accepts));
        int room = Limit > 0 ? Math.Max(0, Limit - text.Length) : typed.Length;
        if (typed.Length > room)
        {
            typed = typed[..(room > 0 && char.IsSurrogatePair(typed, room - 1) ? room - 1 : room)];
        }

        text = text.Insert(Caret, typed);
        Caret += typed.Length;
    }

    private void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete or Key.DeleteWord when Selection is not null:
                RemoveSelection();
                break;
            case Key.Backspace:
                Remove(Previous, Caret);
                break;
            case Key.DeleteWord:
                Remove(WordStart, Caret);
                break;
            case Key.Delete:
                Remove(Caret, Next);
                break;
            case Key.Left or Key.Right when Selection is { } selection:
                Caret = key == Key.Left ? selection.From : selection.To;
                Anchor = null;
                break;
            case Key.Left or Key.Right:
                Caret = key == Key.Left ? Previous : Next;
                break;
            case Key.Home or Key.End:
                Caret = key == Key.Home ? 0 : text.Length;
                Anchor = null;
                break;
            case Key.SelectAll:
                (Anchor, Caret) = (0, text.Length);
                break;
            case Key.Paste:
                Insert(Clipboard.Text);
                break;
            case Key.Enter when EnterBreaksLine:
                Insert("\n");
                break;
            case Key.Enter or Key.Back:
                Finish(key == Key.Enter ? KeyboardStatus.Done : KeyboardStatus.Cancelled);
                break;
        }
    }

    private bool Accepts(char character) =>
        (!char.IsControl(character) || (character == '\n' && KeepsLineFeeds)) && (Allowed is null || Allowed.Contains(character));

    /// <summary>The start of the word that the caret is in or just after, and of the spaces that follow it.</summary>
    private int WordStart
    {
        get
        {
            int start = Caret;
            while (start > 0 && char.IsWhiteSpace(text[start - 1]))
            {
                start--;
            }

            while (start > 0 && !char.IsWhiteSpace(text[start - 1]))
            {
                start--;
            }

            return start;
        }
    }

    private void Remove(int from, int to)
    {
        text = text.Remove(from, to - from);
        Caret = from;
        Anchor = null;
    }

    private void RemoveSelection()
    {
        if (Selection is { } selection)
        {
            Remove(selection.From, selection.To);
        }
    }

    /// <summary>The picture whose piece holds the character at an index.</summary>
    private TextPicture? PictureAround(int index)
    {
        foreach (var picture in Pictures)
        {
            if (picture.Start <= index && index < picture.End)
            {
                return picture;
            }
        }

        return null;
    }

    /// <summary>A caret inside a picture's piece, where letters typed or deleted beside it made one, goes to its end.</summary>
    private void KeepCaretBesidePictures()
    {
        if (PictureAround(Caret) is { } picture && picture.Start < Caret)
        {
            Caret = picture.End;
        }
    }

    /// <summary>Keeps only pieces with something to show that lie inside the text, after the one before.</summary>
    private void DropStrayPictures()
    {
        int end = 0;
        int kept = 0;
        for (int i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            if (picture.IsShown && picture.Start >= end && picture.Length > 0 && picture.End <= text.Length)
            {
                pictures[kept++] = picture;
                end = picture.End;
            }
        }

        pictures.RemoveRange(kept, pictures.Count - kept);
    }
}
