namespace Vorl.Publisher;

/// <summary>A fault in the content. It prints in the form that editors turn into a link.</summary>
/// <param name="File">The source at fault, or the step when no file is.</param>
/// <param name="Line">From 1; 0 for the file as a whole.</param>
/// <param name="Message">What is wrong.</param>
public sealed record ContentError(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}({Line}): error: {Message}" : $"{File}: error: {Message}";
}

/// <summary>Ends a step at a fault that it can't read past. See <see cref="StepContext.Report"/> for the others.</summary>
public sealed class ContentException(ContentError error) : Exception(error.ToString())
{
    public ContentError Error { get; } = error;
}
