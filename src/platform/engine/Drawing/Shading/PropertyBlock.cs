namespace Vorl.Engine;

/// <summary>Shader values by name. On a renderer it overrides the materials' values without copying them.</summary>
public sealed class PropertyBlock : IShaderValues
{
    private readonly Dictionary<int, ShaderValue> values = [];

    public bool IsEmpty { get; private set; } = true;

    /// <summary>What is set, in the order of the names.</summary>
    internal IEnumerable<(string Name, ShaderValue Value)> Named => values.Where(entry => entry.Value.IsSet)
        .Select(entry => (Name: ShaderProperty.NameOf(entry.Key), entry.Value))
        .OrderBy(entry => entry.Name, StringComparer.Ordinal);

    PropertyBlock IShaderValues.Values => this;

    public ShaderValue? Find(ShaderProperty property) =>
        values.TryGetValue(property.Id, out ShaderValue? value) && value.IsSet ? value : null;

    public void Clear()
    {
        foreach (ShaderValue value in values.Values)
        {
            value.IsSet = false;
            value.Texture = null;
        }
        IsEmpty = true;
    }

    /// <summary>Makes this block hold exactly what the other holds.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        if (other == this)
            return;

        Clear();
        foreach ((int id, ShaderValue source) in other.values)
        {
            if (source.IsSet)
                Set(id, source.Numbers).Texture = source.Texture;
        }
    }

    /// <summary>Whether both hold the same values; null stands for an empty block.</summary>
    internal static bool Alike(PropertyBlock? a, PropertyBlock? b)
    {
        if (a == b)
            return true;
        if (a is null || a.IsEmpty || b is null || b.IsEmpty)
            return (a is null || a.IsEmpty) && (b is null || b.IsEmpty);

        return a.Covers(b) && b.Covers(a);
    }

    /// <summary>Whether both hold the same values but for the ignored ones; null stands for an empty block.</summary>
    public static bool AlikeBut(PropertyBlock? a, PropertyBlock? b, ReadOnlySpan<ShaderProperty> ignored)
    {
        if (a == b)
            return true;

        PropertyBlock none = Empty;
        return (a ?? none).Covers(b ?? none, ignored) && (b ?? none).Covers(a ?? none, ignored);
    }

    private static PropertyBlock Empty => field ??= new PropertyBlock();

    private bool Covers(PropertyBlock other, ReadOnlySpan<ShaderProperty> ignored = default)
    {
        foreach ((int id, ShaderValue value) in values)
        {
            if (value.IsSet && !IsIgnored(id, ignored) && (!other.values.TryGetValue(id, out ShaderValue? theirs) || !theirs.IsSet
                || theirs.Texture != value.Texture || !theirs.Numbers.SequenceEqual(value.Numbers)))
                return false;
        }
        return true;
    }

    private static bool IsIgnored(int id, ReadOnlySpan<ShaderProperty> ignored)
    {
        foreach (ShaderProperty property in ignored)
        {
            if (property.Id == id)
                return true;
        }
        return false;
    }

    internal ShaderValue Set(int id, ReadOnlySpan<float> numbers)
    {
        if (!values.TryGetValue(id, out ShaderValue? value))
            values[id] = value = new ShaderValue();

        value.Set(numbers);
        value.IsSet = true;
        IsEmpty = false;
        return value;
    }
}
