/*
 * Stores a material as its shader, queue, keywords, disabled passes, tags and named values, and
 * rebuilds it by replaying them on a new material. The base class takes the description to and
 * from JSON, where the shader and the textures become references to other assets.
 */
namespace Vorl.Engine;

/// <summary>A material: its shader by name, and what it sets.</summary>
internal sealed class MaterialFormat() : DescribedFormat<Material, MaterialFormat.Description>(AssetKinds.Material)
{
    /// <summary>
    /// A queue equal to the shader's own is stored as -1, which Make hands back to Queue. Keywords
    /// and passes are sorted ordinally, so equal sets give the same text in whatever order they
    /// were switched on.
    /// </summary>
    protected override Description Describe(Material material) => new()
    {
        Shader = material.Shader,
        Queue = material.Queue == material.Shader.Queue ? -1 : material.Queue,
        Keywords = [.. material.Keywords.Enabled.Order(StringComparer.Ordinal)],
        DisabledPasses = [.. material.DisabledPasses.Order(StringComparer.Ordinal)],
        Tags = [.. material.OwnTags.Select(tag => new Tag { Name = tag.Key, Text = tag.Value })],
        Values = [.. material.Values.Named.Select(
            set => new Value { Name = set.Name, Numbers = [.. set.Value.Numbers], Texture = set.Value.Texture })],
    };

    protected override Material Make(Description description)
    {
        var material = new Material(description.Shader) { Queue = description.Queue };
        description.Keywords.ForEach(keyword => material.Keywords[keyword] = true);
        description.DisabledPasses.ForEach(pass => material.SetPassEnabled(pass, false));
        description.Tags.ForEach(tag => material.SetTag(tag.Name, tag.Text));
        // Texture and numbers are tested one by one, since a value may carry both; one with
        // neither sets nothing.
        foreach (Value value in description.Values)
        {
            if (value.Texture != null)
                material.SetTexture(value.Name, value.Texture);
            if (value.Numbers.Length > 0)
                material.SetFloats(value.Name, value.Numbers);
        }
        return material;
    }

    [Stored]
    internal sealed class Description
    {
        public Shader? Shader;
        public int Queue = -1;
        public List<string> Keywords = [];
        public List<string> DisabledPasses = [];
        public List<Tag> Tags = [];
        public List<Value> Values = [];
    }

    [Stored]
    internal sealed class Tag
    {
        public string Name = "";
        public string Text = "";
    }

    [Stored]
    internal sealed class Value
    {
        public string Name = "";
        public float[] Numbers = [];
        public Texture? Texture;
    }
}
