using Vorl.Publisher.Figures;

namespace Vorl.Publisher.Effects;

/// <summary>The descriptions in content/effects, with every "use" of a definition written out.</summary>
internal sealed class EffectLibrary
{
    private const int DeepestUse = 16;

    private readonly Dictionary<string, Statement> _definitions = [];
    private readonly Dictionary<string, Statement> _templates = [];

    public EffectLibrary(StepContext context)
    {
        List<Statement> roots = [.. context.Files("effects", "*.txt").SelectMany(Statement.Parse)];
        foreach (Statement definition in roots.Where(root => root.Keyword == "define"))
        {
            Declare(_definitions, definition.Name, definition);
        }

        foreach (Statement template in roots.Where(root => root.Keyword != "define"))
        {
            foreach (string name in template.Name.Split(','))
            {
                Declare(_templates, name, template with { Children = Expand(template.Children, 0) });
            }
        }
    }

    /// <summary>By name. One description may go by several names, and then makes a template for each.</summary>
    public IReadOnlyDictionary<string, Statement> Templates => _templates;

    private static void Declare(Dictionary<string, Statement> known, string name, Statement statement)
    {
        if (!known.TryAdd(name, statement))
        {
            throw statement.Fault($"\"{name}\" is already in {known[name].File.Path}, line {known[name].Line}");
        }
    }

    private List<Statement> Expand(IEnumerable<Statement> lines, int depth) =>
        [.. lines.SelectMany(line => line.Keyword == "use" ? Use(line, depth) : [line with { Children = Expand(line.Children, depth) }])];

    private List<Statement> Use(Statement call, int depth)
    {
        if (!_definitions.TryGetValue(call.Name, out Statement? definition) || depth > DeepestUse)
        {
            throw call.Fault(definition == null ? $"nothing defines \"{call.Name}\"" : $"\"{call.Name}\" uses itself");
        }

        // The options on the definition's own line are its defaults: of two with one name the later counts.
        Statement arguments = call with { Tokens = [.. definition.Tokens, .. call.Tokens] };
        return Expand(definition.WithArguments(arguments).Children, depth + 1);
    }
}
