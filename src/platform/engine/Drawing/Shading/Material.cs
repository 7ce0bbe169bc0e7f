using System.Diagnostics.CodeAnalysis;

namespace Vorl.Engine;

/// <summary>
/// A shader with values for its properties. SetFloat, SetColor, SetTexture and the like are in <see cref="ShaderValueAccess"/>.
/// </summary>
public sealed class Material : EngineObject, IShaderValues
{
    private int? queue;
    private Dictionary<string, string>? tags;
    private HashSet<string>? disabledPasses;

    /// <summary>Without a shader the material draws with <see cref="Shader.Error"/>.</summary>
    public Material(Shader? shader)
    {
        Shader = shader;
        Name = Shader.Name;
    }

    /// <summary>A copy of another material.</summary>
    public Material(Material source)
        : this(source.Shader)
    {
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    [AllowNull]
    public Shader Shader
    {
        get => field != null ? field : Shader.Error;
        set;
    }

    public PropertyBlock Values { get; } = new();

    /// <summary>How many materials have been destroyed so far, so that what keeps materials for later can tell when to look for gone ones.</summary>
    internal static int DestroyedCount { get; private set; }

    public KeywordSet Keywords { get; } = new();

    /// <summary>The place in the drawing order (see <see cref="RenderQueue"/>). A negative value goes back to the shader's.</summary>
    public int Queue
    {
        get => queue ?? Shader.Queue;
        set => queue = value < 0 ? null : Math.Min(value, RenderQueue.Last);
    }

    public Texture? MainTexture
    {
        get => this.GetTexture(ShaderProperty.MainTexture);
        set => this.SetTexture(ShaderProperty.MainTexture, value);
    }

    public Color Color
    {
        get => this.GetColor(ShaderProperty.Color);
        set => this.SetColor(ShaderProperty.Color, value);
    }

    internal IEnumerable<KeyValuePair<string, string>> OwnTags => tags ?? [];

    internal IEnumerable<string> DisabledPasses => disabledPasses ?? [];

    ShaderValue? IShaderValues.Find(ShaderProperty property) => Values.Find(property) ?? Shader.Defaults.Find(property);

    private protected override void Release() => DestroyedCount++;

    /// <summary>Whether the shader declares the property.</summary>
    public bool HasProperty(ShaderProperty property) => Shader.Defaults.Find(property) != null;

    /// <summary>Takes over the other's values, keywords, queue, tags and pass switches, but not its shader.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        Values.CopyFrom(source.Values);
        Keywords.CopyFrom(source.Keywords);
        queue = source.queue;
        tags = source.tags == null ? null : new Dictionary<string, string>(source.tags);
        disabledPasses = source.disabledPasses == null ? null : [.. source.disabledPasses];
    }

    /// <summary>
    /// Whether a draw with the other material looks the same as one with this, but for the ignored values and keywords: the same shader,
    /// queue, keywords, values, tags and passes.
    /// </summary>
    public bool DrawsLike(Material other, ReadOnlySpan<ShaderProperty> ignored, string? ignoredKeyword = null)
    {
        if (ReferenceEquals(this, other))
            return true;

        return Shader == other.Shader && Queue == other.Queue && Keywords.SameAs(other.Keywords, ignoredKeyword)
            && PropertyBlock.AlikeBut(Values, other.Values, ignored) && SameEntries(tags, other.tags)
            && SamePasses(disabledPasses, other.disabledPasses);
    }

    private static bool SameEntries(Dictionary<string, string>? mine, Dictionary<string, string>? theirs)
    {
        if ((mine?.Count ?? 0) != (theirs?.Count ?? 0))
            return false;

        if (mine == null || theirs == null)
            return true;

        foreach ((string tag, string value) in mine)
        {
            if (theirs.GetValueOrDefault(tag) != value)
                return false;
        }
        return true;
    }

    private static bool SamePasses(HashSet<string>? mine, HashSet<string>? theirs)
    {
        if ((mine?.Count ?? 0) != (theirs?.Count ?? 0))
            return false;
        return mine == null || theirs == null || mine.SetEquals(theirs);
    }

    /// <summary>The material's tag, else its shader's, else null.</summary>
    public string? GetTag(string tag) => tags?.GetValueOrDefault(tag) ?? Shader.Tags.GetValueOrDefault(tag);

    public void SetTag(string tag, string value) => (tags ??= [])[tag] = value;

    public bool IsPassEnabled(string pass) => disabledPasses?.Contains(pass) != true;

    public void SetPassEnabled(string pass, bool enabled)
    {
        if (enabled)
            disabledPasses?.Remove(pass);
        else
            (disabledPasses ??= []).Add(pass);
    }
}
