namespace Vorl.Publisher.Ui;

/// <summary>Every sprite and image of the UI, from the vector files and the painters. Two of one name must look the same.</summary>
public sealed class ArtCatalogue
{
    private const string CommonAtlas = "common";

    /// <summary>The client loads these at its start and keeps them.</summary>
    public static readonly string[] ResidentAtlases = [CommonAtlas, "chatface", "fight_text"];

    private readonly SortedDictionary<string, Drawing> sprites = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, Drawing> images = new(StringComparer.Ordinal);
    private readonly List<(string Name, Drawing First, Drawing Again)> namesakes = [];

    internal ArtCatalogue(StepContext context, Palette palette)
    {
        Palette = palette;
        foreach (SourceFile file in context.Files("ui/art", "*.svg"))
        {
            foreach ((string name, Drawing drawing) in new VectorFile(file, this).Drawings())
                AddSprite($"{file.Path.Split('/')[2]}/{name}", drawing);
        }

        foreach (SourceFile file in context.Files("ui/images", "*.svg"))
        {
            foreach ((string name, Drawing drawing) in new VectorFile(file, this).Drawings())
                AddImage(name, drawing);
        }

        PublishStep.FindAll<IUiPainter>().ForEach(painter => painter.AddTo(this, context));
        CompareNamesakes();
    }

    public Palette Palette { get; }

    public IEnumerable<string> Atlases => sprites.Keys.Select(id => id.Split('/')[0]).Union(ResidentAtlases);

    public IReadOnlyDictionary<string, Drawing> Images => images;

    /// <summary>A sprite's id is "atlas/name"; a bare name is one of the common atlas.</summary>
    public static string FullId(string id) => id.Contains('/') ? id : $"{CommonAtlas}/{id}";

    public void AddSprite(string id, Drawing drawing) => Add(sprites, FullId(id), drawing);

    public void AddImage(string name, Drawing drawing) => Add(images, name, drawing);

    public Drawing? FindSprite(string id) => sprites.GetValueOrDefault(FullId(id));

    public List<(string Name, Drawing Drawing)> SpritesOf(string atlas) =>
        [.. from sprite in sprites let id = sprite.Key.Split('/') where id[0] == atlas select (id[1], sprite.Value)];

    private void Add(SortedDictionary<string, Drawing> drawings, string name, Drawing drawing)
    {
        if (!drawings.TryAdd(name, drawing))
            namesakes.Add((name, drawings[name], drawing));
    }

    /// <summary>Comes last, because a picture may use any sprite and so can't be painted before all are known.</summary>
    private void CompareNamesakes()
    {
        foreach ((string name, Drawing first, Drawing again) in namesakes.Where(pair => !pair.First.LooksLike(pair.Again)))
        {
            throw (first.Place, again.Place) switch
            {
                ({ } there, { } here) => here.Fault($"\"{name}\" is drawn differently at {there}"),
                ({ } here, null) => here.Fault($"a painter draws \"{name}\" differently"),
                _ => (Exception)new InvalidOperationException($"Two painters draw \"{name}\" differently."),
            };
        }
    }
}
