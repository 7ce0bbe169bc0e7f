namespace entity;

/// <summary>
/// Says that a column holds keys of another table, so that publishing can refuse one that leads nowhere. The keys are the number
/// itself, an array's elements, a map's keys, or the items of a list (the first item, where those are lists). 0 means none.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class RefersToAttribute(Type row) : Attribute
{
    public Type Row { get; } = row;

    /// <summary>Limits the reference to rows in which the column of this name holds <see cref="Is"/>.</summary>
    public string When { get; set; }

    public int Is { get; set; }
}
