/*
 * Indexes the statements of the figure files by keyword and name, and faults on an unknown keyword
 * or a repeated pair while loading. Find gives null for a missing declaration, while Get raises a
 * fault on the statement that asked for it.
 */
namespace Vorl.Publisher.Figures;

/// <summary>Everything that the files of content/figures declare, by kind and name.</summary>
internal sealed class FigureLibrary
{
    private static readonly string[] Kinds = ["color", "piece", "part", "skeleton", "motions"];

    /// <summary>
    /// The key has both halves, so a piece and a part may share a name. Iteration follows the order
    /// of declaration.
    /// </summary>
    private readonly OrderedDictionary<(string Kind, string Name), Statement> declarations = [];

    public FigureLibrary(IEnumerable<SourceFile> files)
    {
        foreach (Statement statement in files.SelectMany(Statement.Parse))
        {
            if (!Kinds.Contains(statement.Keyword))
                throw statement.Fault($"\"{statement.Keyword}\" is none of {string.Join(", ", Kinds)}");
            if (!declarations.TryAdd((statement.Keyword, statement.Name), statement))
                throw statement.Fault($"there already is a {statement.Keyword} \"{statement.Name}\"");
        }
    }

    public IEnumerable<Statement> All(string kind) => declarations.Values.Where(statement => statement.Keyword == kind);

    public Statement? Find(string kind, string name) => declarations.GetValueOrDefault((kind, name));

    public Statement Get(string kind, string name, Statement user) =>
        Find(kind, name) ?? throw user.Fault($"there is no {kind} \"{name}\"");
}
