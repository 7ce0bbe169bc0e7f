namespace Vorl.Publisher.Ui;

/// <summary>Everything under content/ui and content/strings. Each kind is read when it is first asked for.</summary>
public sealed class UiLibrary(StepContext context)
{
    public const string FontName = "main";

    private const string Folder = "ui/";
    private const string FragmentFolder = "ui/fragments/";

    public Palette Palette => field ??= new Palette(context.File("ui/colors.txt"));

    public StringTable Strings => field ??= new StringTable(context);

    public ArtCatalogue Art => field ??= new ArtCatalogue(context, Palette);

    /// <summary>A template's id is its path below content/ui, without the extension.</summary>
    public IEnumerable<string> TemplateIds => TemplateFiles.Keys;

    internal Dictionary<string, Element> Fragments => field ??= ReadFragments();

    private Dictionary<string, SourceFile> TemplateFiles => field ??= context.Files("ui", "*.xml")
        .Where(file => !file.Path.StartsWith(FragmentFolder, StringComparison.Ordinal))
        .ToDictionary(file => Path.ChangeExtension(file.Path[Folder.Length..], null));

    /// <summary>For use outside a publication.</summary>
    public static UiLibrary Open(string contentFolder) => new(new StepContext(new SourceFolder(contentFolder), (_, _) => { }));

    /// <summary>With <paramref name="withSamples"/>, texts and pictures that code would set show their "sample" attribute.</summary>
    public CompiledTemplate Compile(string id, bool withSamples = false) =>
        new TreeBuilder(this, withSamples).Build(id, Element.Parse(TemplateFiles[id]));

    internal Element Template(Value id) =>
        Element.Parse(TemplateFiles.GetValueOrDefault(id.Text) ?? throw id.Fault($"there is no template \"{id.Text}\""));

    private Dictionary<string, Element> ReadFragments()
    {
        Dictionary<string, Element> fragments = [];
        foreach (Element fragment in context.Files(FragmentFolder, "*.xml").SelectMany(file => Element.Parse(file).Children))
        {
            string name = fragment.Require("name").Text;
            if (fragment.Children.Count != 1)
                throw fragment.Place.Fault("a fragment has exactly one root");
            if (!fragments.TryAdd(name, fragment))
                throw fragment.Place.Fault($"{fragments[name].Place.File.Path} already has a fragment <{name}>");
        }
        return fragments;
    }
}
