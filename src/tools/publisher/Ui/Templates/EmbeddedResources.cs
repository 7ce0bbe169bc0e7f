/*
 * Answers a template's requests for sprites, images, fonts and texts from the publisher's own
 * library. LoadTemplate walks the nodes and hands each one this loader. GetSprite and GetTexture
 * build an asset on its first request and keep it, so nodes that use the same id share one object.
 * GetAtlasSprite keeps a separate set, cut from packed atlases that are also made once.
 */
using fast_ui;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>Puts sprites, fonts and texts into a template itself, so that it shows without any download.</summary>
public sealed class EmbeddedResources(UiLibrary library) : IResourceLoader
{
    private readonly Dictionary<string, Sprite> sprites = [];
    private readonly Dictionary<string, Texture> images = [];
    private readonly Dictionary<string, (Texture Texture, byte[] Index)> atlases = [];
    private readonly Dictionary<string, Sprite?> atlasSprites = [];
    private readonly Font mainFont = new(UiLibrary.FontName);

    public void GetSprite(string id, out Sprite? sprite)
    {
        // An unknown id is no fault here: TryGetValue has already set sprite to null, and the
        // caller gets that.
        if (sprites.TryGetValue(id ?? "", out sprite) || library.Art.FindSprite(id ?? "") is not { } drawing)
            return;

        var whole = new Rect(0, 0, drawing.Width, drawing.Height);
        sprites[id!] = sprite = new Sprite(drawing.ToTexture(id!), whole, drawing.Border) { Name = id!.Split('/')[1] };
    }

    /// <summary>A sprite on its whole atlas, as the faces of one label have to be.</summary>
    public Sprite? GetAtlasSprite(string id)
    {
        string[] parts = id.Split('/');
        if (!atlases.TryGetValue(parts[0], out var atlas))
            atlases[parts[0]] = atlas = AtlasPacker.Pack(parts[0], library.Art.SpritesOf(parts[0]));
        // This asks for the key and not for a value, so that a sprite that came out null is not
        // made again.
        if (!atlasSprites.ContainsKey(id))
            atlasSprites[id] = mygui.AtlasInfoEx.CreateSprite(new AtlasInfos(atlas.Index), parts[1], atlas.Texture);
        return atlasSprites[id];
    }

    public void GetTexture(string id, out Texture? tex)
    {
        if (!images.TryGetValue(id ?? "", out tex) && library.Art.Images.TryGetValue(id ?? "", out Drawing? drawing))
            images[id!] = tex = drawing.ToTexture(id!);
    }

    public void GetFont(string id, out Font font) => font = mainFont;

    public void GetLang(string id, ref string text)
    {
        if (!string.IsNullOrEmpty(id))
            text = library.Strings.TextOf(id);
    }

    public void LoadTemplate(SceneObject template)
    {
        if (template == null)
            return;

        foreach (UINode node in CompiledTemplate.NodesOf(template))
            node.ReloadResources(this);
    }
}
