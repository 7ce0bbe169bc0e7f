namespace Vorl.Engine;

/// <summary>A shader with values for its properties. SetFloat, SetColor, SetTexture and the like are in <see cref="ShaderValueAccess"/>.</summary>
public sealed class Material : EngineObject, IShaderValues
{
    private int? _queue;
    private Dictionary<string, string>? _tags;
    private HashSet<string>? _disabledPasses;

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

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Shader Shader
    {
        get => field != null ? field : Shader.Error;
        set;
    }

    public PropertyBlock Values { get; } = new();

    public KeywordSet Keywords { get; } = new();

    /// <summary>The place in the drawing order (see <see cref="RenderQueue"/>). A negative value goes back to the shader's.</summary>
    public int Queue
    {
        get => _queue ?? Shader.Queue;
        set => _queue = value < 0 ? null : Math.Min(value, RenderQueue.Last);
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

    internal IEnumerable<KeyValuePair<string, string>> OwnTags => _tags ?? [];

    internal IEnumerable<string> DisabledPasses => _disabledPasses ?? [];

    ShaderValue? IShaderValues.Find(ShaderProperty property) => Values.Find(property) ?? Shader.Defaults.Find(property);

    /// <summary>Whether the shader declares the property.</summary>
    public bool HasProperty(ShaderProperty property) => Shader.Defaults.Find(property) != null;

    /// <summary>Takes over the other's values, keywords, queue, tags and pass switches, but not its shader.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        Values.CopyFrom(source.Values);
        Keywords.CopyFrom(source.Keywords);
        _queue = source._queue;
        _tags = source._tags == null ? null : new Dictionary<string, string>(source._tags);
        _disabledPasses = source._disabledPasses == null ? null : [.. source._disabledPasses];
    }

    /// <summary>The material's tag, else its shader's, else null.</summary>
    public string? GetTag(string tag) => _tags?.GetValueOrDefault(tag) ?? Shader.Tags.GetValueOrDefault(tag);

    public void SetTag(string tag, string value) => (_tags ??= [])[tag] = value;

    public bool IsPassEnabled(string pass) => _disabledPasses?.Contains(pass) != true;

    public void SetPassEnabled(string pass, bool enabled)
    {
        if (enabled)
            _disabledPasses?.Remove(pass);
        else
            (_disabledPasses ??= []).Add(pass);
    }
}
