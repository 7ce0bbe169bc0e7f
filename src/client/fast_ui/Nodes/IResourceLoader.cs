namespace fast_ui;

/// <summary>Gives components the sprites, textures, fonts and texts that their templates name by id.</summary>
public interface IResourceLoader
{
    void GetSprite(string id, out Sprite sprite);

    void GetTexture(string id, out Texture tex);

    void GetFont(string id, out Font font);

    /// <summary>Replaces <paramref name="text"/> by the text of that id; an empty id leaves it alone.</summary>
    void GetLang(string id, ref string text);

    /// <summary>Resolves the resources of an item template, once, so that its copies carry them.</summary>
    void LoadTemplate(SceneObject template);
}
