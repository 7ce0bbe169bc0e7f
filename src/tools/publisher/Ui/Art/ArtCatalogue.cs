namespace Vorl.Publisher.Ui;

/// <summary>Every sprite and image of the UI, from the vector files and the painters. Of two with one name, the first holds.</summary>
public sealed class ArtCatalogue
{
    private const string CommonAtlas = "common";

    /// <summary>The client loads these at its start and keeps them.</summary>
    public static readonly string[] ResidentAtlases = [CommonAtlas, "chatface", "fight_text"];

    private readonly SortedDictionary<string, Drawing> sprites = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, Drawing> images = new(StringComparer.Ordinal);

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
    }

    public Palette Palette { get; }

    public IEnumerable<string> Atlases => sprites.Keys.Select(id => id.Split('/')[0]).Union(ResidentAtlases);

    public IReadOnlyDictionary<string, Drawing> Images => images;

    /// <summary>A sprite's id is "atlas/name"; a bare name is one of the common atlas.</summary>
    public static string FullId(string id) => id.Contains('/') ? id : $"{CommonAtlas}/{id}";

    public void AddSprite(string id, Drawing drawing) => sprites.TryAdd(FullId(id), drawing);

    public void AddImage(string name, Drawing drawing) => images.TryAdd(name, drawing);

    public Drawing? FindSprite(string id) => sprites.GetValueOrDefault(FullId(id));

    public List<(string Name, Drawing Drawing)> SpritesOf(string atlas) =>
        [.. from sprite in sprites let id = sprite.Key.Split('/') where id[0] == atlas select (id[1], sprite.Value)];
}
