using System.Reflection;
using protobuf;

namespace Vorl.Sandbox;

/// <summary>A character record as it was, from which an update message with just the later changes is made.</summary>
internal sealed class RoleSnapshot(Character role)
{
    private static readonly MemberInfo[] Members =
        [.. typeof(CharacterFields).GetFields().Select(field => TypeUtils.GetMemberForWrite(typeof(Character), field.Name))];

    private readonly object?[] values = [.. Members.Select(member => Freeze(TypeUtils.GetValue(member, role)))];

    /// <summary>Null when nothing has changed.</summary>
    public T? Changes<T>(Character now)
        where T : CharacterFields, new()
    {
        T? update = null;
        foreach ((MemberInfo member, object? before) in Members.Zip(values))
        {
            object? value = TypeUtils.GetValue(member, now);
            if (!Equals(Freeze(value), before))
                typeof(T).GetField(member.Name)!.SetValue(update ??= PB_Utils.Unset<T>(), value);
        }

        return update;
    }

    // Arrays and records are changed in place, so they are compared by their content.
    private static object? Freeze(object? value) => value is null or ValueType or string ? value : SaveFile.ToText(value);
}
