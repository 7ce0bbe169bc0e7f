/*
 * Pairs a file with a line number, so that a later fault can name both.
 */
namespace Vorl.Publisher.Ui;

/// <summary>Where something was written.</summary>
public readonly record struct Place(SourceFile File, int Line)
{
    public ContentException Fault(string message) => File.Fault(Line, message);

    public override string ToString() => $"{File.Path}:{Line}";
}
