/*
 * Reads a figure file into a tree of statements and gives access to their words and options. Parse
 * builds the tree from indentation and "|", and the readers then look through one statement's
 * tokens, where a missing value gives a fallback, null or an exception. WithArguments makes a
 * filled-in copy of a statement and its children from the options of a caller. Complaints go
 * through Fault, which ties them to the file and line.
 */
using System.Text.RegularExpressions;

namespace Vorl.Publisher.Figures;

/// <summary>
/// One line of a figure file: a keyword, words and "name=value" options. The lines indented below it, and whatever follows a "|" on
/// the line, are its children.
/// </summary>
internal sealed partial record Statement(SourceFile File, int Line, string[] Tokens, List<Statement> Children)
{
    public string Keyword => Tokens[0];

    public string Name => Word(1);

    public string[] Words => [.. Tokens.Where(token => !token.Contains('='))];

    /// <summary>
    /// Depth first, in file order: each child comes just before its own descendants.
    /// </summary>
    public IEnumerable<Statement> Descendants => Children.SelectMany(child => child.Descendants.Prepend(child));

    public static List<Statement> Parse(SourceFile file)
    {
        List<Statement> roots = [];
        // The lists that can still take children, innermost on top. The root's indent of -1 is
        // less than that of any line, so it is never popped.
        Stack<(int Indent, List<Statement> Children)> open = new([(-1, roots)]);
        foreach (var (number, line) in file.Lines)
        {
            string text = line.Split('#')[0];
            Statement[] pieces =
            [
                .. text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Select(piece => new Statement(file, number, piece.Split(' ', StringSplitOptions.RemoveEmptyEntries), [])),
            ];
            if (pieces is not [var first, .. var rest])
                continue;

            int indent = text.Length - text.TrimStart().Length;
            while (open.Peek().Indent >= indent)
                open.Pop();
            // In "a | b | c" both b and c become children of a, ahead of the lines indented below
            // it.
            first.Children.AddRange(rest);
            open.Peek().Children.Add(first);
            open.Push((indent, first.Children));
        }
        return roots;
    }

    public IEnumerable<Statement> All(string keyword) => Children.Where(child => child.Keyword == keyword);

    /// <summary>
    /// Counts from the keyword at 0, so Word(1) is the first word after it. Options are skipped.
    /// </summary>
    public string Word(int index) => Words.ElementAtOrDefault(index) ?? throw Fault($"\"{Keyword}\" needs {index} words after it");

    public bool Has(string flag) => Tokens.Contains(flag);

    /// <summary>
    /// The last one wins: "size=1 size=2" gives "2". A bare "size=" gives an empty text, not null.
    /// </summary>
    public string? Option(string name) =>
        Tokens.LastOrDefault(token => token.StartsWith(name + "=", StringComparison.Ordinal))?[(name.Length + 1)..];

    public string Required(string name) => Option(name) ?? throw Fault($"\"{Keyword}\" needs {name}=");

    public string[] List(string name) => Option(name)?.Split(',') ?? [];

    /// <summary>
    /// Of several numbers only the first counts, though all must parse.
    /// </summary>
    public float Number(string name, float fallback) => Option(name) is { } text ? ToNumbers(text)[0] : fallback;

    public Vector3 Vector(string name, Vector3 fallback) => Option(name) is { } text ? ToVector(text) : fallback;

    public float[] ToNumbers(string text) =>
        [.. text.Split(',').Select(piece => float.TryParse(piece, out float number) ? number : throw Fault($"\"{text}\" is no number"))];

    /// <summary>Three numbers, or one for all three.</summary>
    public Vector3 ToVector(string text) => ToNumbers(text) switch
    {
        [var all] => new Vector3(all),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw Fault($"\"{text}\" should be one number or three"),
    };

    /// <summary>A copy in which every "$name" is replaced by that option of <paramref name="caller"/>.</summary>
    public Statement WithArguments(Statement caller) => this with
    {
        Tokens = [.. Tokens.Select(token => ArgumentPattern.Replace(token, match => caller.Required(match.Groups[1].Value)))],
        Children = [.. Children.Select(child => child.WithArguments(caller))],
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so that it can stand in a throw expression.
    /// </summary>
    public ContentException Fault(string message) => File.Fault(Line, message);

    [GeneratedRegex(@"\$([a-z]+)")]
    private static partial Regex ArgumentPattern { get; }
}
