/*
 * Splits a line into words once and hands them out in order, each call using up what it reads.
 * Callers must therefore ask in the order the words are written, and can test HasMore for optional
 * ones. Bad input ends in a fault that carries the file and line number.
 */
using System.Text.RegularExpressions;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>One line of a scene's description, read word by word.</summary>
public sealed partial class PlanLine(SourceFile file, int number, string text)
{
    /// <summary>
    /// The line scene 3 1 "Green Hills" gives four words, the last without its quotes.
    /// </summary>
    private readonly Queue<string> words = new(WordPattern().Matches(text).Select(word => word.Value.Trim('"')));

    public string File => file.FullPath;

    public int LineNumber => number;

    public bool HasMore => words.Count > 0;

    public ContentException Fault(string message) => file.Fault(number, message);

    public string Word() => words.TryDequeue(out string? word) ? word : throw Fault("the line ends too early");

    public float Number() => ParseNumber(Word());

    public float Number(float otherwise) => HasMore ? Number() : otherwise;

    /// <summary>A position on the ground, written "x,z".</summary>
    public Vector2 Point() => Word().Split(',') is [string x, string z]
        ? new Vector2(ParseNumber(x), ParseNumber(z))
        : throw Fault("a position is written x,z");

    /// <summary>The rest of the line, which must be two positions or more.</summary>
    public Vector2[] Points()
    {
        List<Vector2> points = [Point(), Point()];
        while (HasMore)
            points.Add(Point());
        return [.. points];
    }

    public Color Color() => int.TryParse(Word(), System.Globalization.NumberStyles.HexNumber, null, out int rgb)
        ? Engine.Color.FromRgb(rgb)
        : throw Fault("a colour is written RRGGBB");

    /// <summary>
    /// TryParse also accepts plain numbers, so IsDefined is needed to refuse one that no member
    /// has.
    /// </summary>
    public T Choice<T>() where T : struct, Enum => Enum.TryParse(Word(), ignoreCase: true, out T choice) && Enum.IsDefined(choice)
        ? choice
        : throw Fault($"expected one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    public PropKind Prop() => Word() is var name && PropKind.All.TryGetValue(name, out PropKind? kind)
        ? kind
        : throw Fault($"there is no prop \"{name}\"");

    /// <summary>
    /// The quoted form is tried first; a quote that is never closed falls to the second form and
    /// splits at spaces.
    /// </summary>
    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex WordPattern();

    /// <summary>
    /// "NaN" and "Infinity" can parse as floats, hence the check for finite values.
    /// </summary>
    private float ParseNumber(string word) =>
        float.TryParse(word, out float value) && float.IsFinite(value) ? value : throw Fault($"\"{word}\" is no number");
}
