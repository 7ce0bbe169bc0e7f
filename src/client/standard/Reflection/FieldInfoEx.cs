using System.Reflection;

/// <summary>A field or a property, handled alike.</summary>
public sealed class FieldInfoEx(MemberInfo info)
{
    private readonly MemberInfo _info = info;
    private readonly FieldInfo _fi = info as FieldInfo;
    private readonly PropertyInfo _pi = info as PropertyInfo;

    public string Name => _info.Name;

    public Type FieldType { get; } = TypeUtils.GetFieldType(info);

    internal bool CanWrite => _fi is not null || _pi is { CanWrite: true };

    /// <summary>The member when it is a field, else null.</summary>
    internal FieldInfo Field => _fi;

    public object GetValue(object obj) => TypeUtils.GetValue(_info, obj);

    public void SetValue(object obj, object value)
    {
        if (_fi is not null)
            _fi.SetValue(obj, value);
        else if (_pi is not null)
            PropertyAccess.For(_pi).Set(obj, value);
    }
}
