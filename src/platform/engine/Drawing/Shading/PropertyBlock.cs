using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>Shader values by name. On a renderer it overrides the materials' values without copying them.</summary>
public sealed class PropertyBlock : IShaderValues
{
    /// <summary>The most numbers that a block's lone value keeps a copy of in the block itself.</summary>
    private const int LoneNumbersKept = 4;

    private readonly Dictionary<int, ShaderValue> values = [];

    private int setCount;

    // While the block holds one value, it keeps a copy of it here too: blocks of one small value, such as the fade of each shadow under
    // a crowd, are told alike from these alone, without going through the values, which lie all over memory.
    private int loneId;
    private int loneLength;
    private Vector4 loneNumbers;
    private Texture? loneTexture;

    public bool IsEmpty => setCount == 0;

    /// <summary>Whether the block holds one value, which the copy beside it holds whole.</summary>
    private bool HoldsLoneCopy => setCount == 1 && loneLength <= LoneNumbersKept;

    private ReadOnlySpan<float> LoneNumbers =>
        MemoryMarshal.Cast<Vector4, float>(new ReadOnlySpan<Vector4>(in loneNumbers))[..loneLength];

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
        setCount = 0;
    }

    /// <summary>Makes this block hold exactly what the other holds.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        if (other == this)
            return;

        // Only what differs is written: a value that is a copy of the other's already is left as it is, and one that the other lacks
        // is let go, which it seldom does, as a body's blocks hold the same names from one frame to the next.
        int taken = 0;
        foreach ((int id, ShaderValue source) in other.values)
        {
            if (!source.IsSet)
                continue;

            Take(id, source);
            taken++;
        }
        if (setCount > taken)
            LetGoOfAllBut(other);
    }

    private void LetGoOfAllBut(PropertyBlock other)
    {
        (int Id, ShaderValue? Value) kept = default;
        foreach ((int id, ShaderValue value) in values)
        {
            if (!value.IsSet)
                continue;

            if (other.Holds(id))
            {
                kept = (id, value);
                continue;
            }
            value.IsSet = false;
            value.Texture = null;
            setCount--;
        }
        if (setCount == 1)
            KeepLoneCopy(kept.Id, kept.Value!.Numbers);
    }

    private bool Holds(int id) => values.TryGetValue(id, out ShaderValue? value) && value.IsSet;

    private void Take(int id, ShaderValue source)
    {
        if (!values.TryGetValue(id, out ShaderValue? value))
            values[id] = value = new ShaderValue();

        value.CopyNumbers(source);
        value.Texture = source.Texture;
        if (!value.IsSet)
        {
            value.IsSet = true;
            setCount++;
        }
        if (setCount == 1)
            KeepLoneCopy(id, value.Numbers);
        loneTexture = source.Texture;
    }

    /// <summary>Whether both hold the same values; null stands for an empty block.</summary>
    internal static bool Alike(PropertyBlock? a, PropertyBlock? b)
    {
        if (a == b)
            return true;
        if (a is null || a.IsEmpty || b is null || b.IsEmpty)
            return (a is null || a.IsEmpty) && (b is null || b.IsEmpty);
        if (a.HoldsLoneCopy && b.HoldsLoneCopy)
            return a.loneId == b.loneId && a.loneTexture == b.loneTexture && a.LoneNumbers.SequenceEqual(b.LoneNumbers);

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

    /// <summary>Sets the numbers of a value; a texture that it holds stays.</summary>
    internal void Set(int id, ReadOnlySpan<float> numbers) => Put(id, numbers);

    internal void SetTexture(int id, ReadOnlySpan<float> numbers, Texture? texture)
    {
        Put(id, numbers).Texture = texture;
        loneTexture = texture;
    }

    private ShaderValue Put(int id, ReadOnlySpan<float> numbers)
    {
        if (!values.TryGetValue(id, out ShaderValue? value))
            values[id] = value = new ShaderValue();

        value.Set(numbers);
        if (!value.IsSet)
        {
            value.IsSet = true;
            setCount++;
            loneTexture = null;
        }
        if (setCount == 1)
            KeepLoneCopy(id, numbers);
        return value;
    }

    private void KeepLoneCopy(int id, ReadOnlySpan<float> numbers)
    {
        loneId = id;
        loneLength = numbers.Length;
        if (numbers.Length > LoneNumbersKept)
            return;

        numbers.CopyTo(MemoryMarshal.Cast<Vector4, float>(new Span<Vector4>(ref loneNumbers)));
    }
}
