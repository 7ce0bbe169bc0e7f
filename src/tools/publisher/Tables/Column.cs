using System.Collections;
using System.Reflection;
using entity;

namespace Vorl.Publisher.Tables;

/// <summary>One column of a table: how the client reads its cells, and which tables they point into.</summary>
public sealed class Column(MemberInfo member)
{
    public string Name => member.Name;

    /// <summary>What a cell ends up as: for a text with a "_val" member beside it, the list or map that it turns into.</summary>
    public Type Type { get; } = member.DeclaringType!.GetProperty(member.Name + "_val")?.PropertyType ?? TypeUtils.GetFieldType(member);

    public IReadOnlyList<RefersToAttribute> References { get; } = [.. member.GetCustomAttributes<RefersToAttribute>()];

    /// <summary>What a cell should look like, for an error message.</summary>
    public string Expectation =>
        Type == typeof(ArrayList) ? "a list such as {1,{2,3}}"
        : Type == typeof(Hashtable) ? "a map such as {[1]=2,attack=3}"
        : $"of type {Type.Name}";

    /// <summary>The cell's value as the client would read it, or null where the client would fail or get nothing.</summary>
    public object? Parse(string cell)
    {
        try
        {
            return ConvertUtils.ChangeType4Csv(cell, Type);
        }
        catch (Exception)
        {
            // The conversions of numbers, arrays and table text each fail in their own way.
            return null;
        }
    }

    /// <summary>The keys in a parsed cell, by the rule of <see cref="RefersToAttribute"/>.</summary>
    public static IEnumerable<string> KeysIn(object value)
    {
        IEnumerable keys = value switch
        {
            IDictionary map => map.Keys,
            IList list => list.Cast<object>().SelectMany(item => KeysIn(item is IList { Count: > 0 } entry ? entry[0]! : item)),
            _ => new[] { value },
        };
        return keys.Cast<object>().Select(key => $"{key}").Where(key => key != "0");
    }
}
