namespace Vorl.Publisher.Ui;

/// <summary>
/// The "id=text" lines of content/strings. Features that use the same id may each bring it, so that none depends on another's file,
/// as long as they agree on its text.
/// </summary>
public sealed class StringTable
{
    private const string BaseFolder = "strings/base/";

    private readonly OrderedDictionary<string, Value> texts = [];

    internal StringTable(StepContext context)
    {
        foreach (SourceFile file in context.Files("strings", "*.txt").OrderByDescending(IsBase))
        {
            foreach ((string id, Value text) in Entries(file))
            {
                if (!texts.TryAdd(id, text) && texts[id].Text != text.Text)
                    throw text.Fault($"\"{id}\" has another text at {texts[id].Place}");
            }
        }
    }

    public bool Contains(string id) => texts.ContainsKey(id);

    /// <summary>As the client reads it, with its escapes resolved.</summary>
    public string TextOf(string id) => TextParser.ParseIni(Write([id]), null, '=')[id];

    /// <summary>The ids that are needed before a game server is chosen, or all the others.</summary>
    internal IEnumerable<string> Ids(bool isBase) => texts.Keys.Where(id => IsBase(texts[id].Place.File) == isBase);

    /// <summary>A string file. It starts with a comment, because a file list takes no empty file.</summary>
    internal string Write(IEnumerable<string> ids) => "# id=text\n" + string.Concat(ids.Select(id => $"{id}={texts[id].Text}\n"));

    internal static OrderedDictionary<string, Value> Entries(SourceFile file)
    {
        OrderedDictionary<string, Value> entries = [];
        foreach ((int number, string line) in file.Lines.Where(line => line.Text.Trim().Length > 0 && line.Text[0] != '#'))
        {
            if (line.Split('=', 2) is not [var id, var text] || id != id.Trim())
                throw file.Fault(number, "a line is \"id=text\", with no space round the id");
            if (!entries.TryAdd(id, new Value(text, new Place(file, number))))
                throw file.Fault(number, $"\"{id}\" is already on line {entries[id].Place.Line}");
        }
        return entries;
    }

    private static bool IsBase(SourceFile file) => file.Path.StartsWith(BaseFolder, StringComparison.Ordinal);
}
