using System.Reflection;

/// <summary>A member of any <see cref="RuntimeEnum{T}"/>.</summary>
public interface IRuntimeEnum
{
    int value { get; }

    string name { get; }
}

/// <summary>
/// An enumeration whose members come from data: <see cref="Init"/>, then <see cref="Add"/> for each, then <see cref="FixMembers"/>
/// to fill the static fields by which code names them. Names are registered in lower case.
/// </summary>
public class RuntimeEnum<T> : IRuntimeEnum where T : RuntimeEnum<T>, new()
{
    // Longer names are lowered on the heap.
    private const int MaxStackName = 128;

    /// <summary>Why the last <see cref="TryParse"/> with error reporting failed.</summary>
    public static string LastError;

    // Members by value: an array when the values are compact, else a map.
    private static T[] _array;
    private static Dictionary<int, T> _value_map;
    private static Dictionary<string, T> _name_map;
    private static int[] _value_arr;
    private static string[] _name_arr;
    private static int _next_idx;

    public static int[] Values => _value_arr;

    public static string[] Names => _name_arr;

    public int value { get; private init; }

    public string name { get; private init; }

    public static void Init(int count, bool is_compact)
    {
        if (is_compact)
            _array = new T[count];
        else
            _value_map = [];
        _name_map = [];
        _value_arr = new int[count];
        _name_arr = new string[count];
        _next_idx = 0;
    }

    public static void Add(int value, string name)
    {
        var member = new T { value = value, name = name };
        if (_array != null)
            _array[value] = member;
        else
            _value_map.Add(value, member);
        _name_map.Add(name, member);
        _value_arr[_next_idx] = value;
        _name_arr[_next_idx] = name;
        _next_idx++;
    }

    public static void FixMembers()
    {
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.FieldType == typeof(T)))
        {
            if (TryParse(field.Name.ToLowerInvariant(), true) is { } member)
                field.SetValue(null, member);
            else
                EngineLog.Error(string.Format("FixMembers, cant parse! type:{0}, field:{1}", typeof(T).Name, field.Name));
        }
    }

    public static T Parse(int value) => _array != null ? _array[value] : _value_map[value];

    /// <summary>
    /// Finds a member whatever the case of <paramref name="name"/>. An empty name and "0" stand for none, which is no error.
    /// </summary>
    public static T TryParse(string name, bool raise_error)
    {
        LastError = null;
        if (string.IsNullOrEmpty(name) || name == "0")
            return null;
        // Lowered on the stack: actions are looked up by name whenever anyone sets off or stops.
        Span<char> lower = name.Length <= MaxStackName ? stackalloc char[name.Length] : new char[name.Length];
        name.AsSpan().ToLowerInvariant(lower);
        if (!_name_map.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(lower, out var member) && raise_error)
        {
            LastError = string.Format("TryParse, failed!  type:{0}, name:{1}", typeof(T).Name, name);
            EngineLog.Error(LastError);
        }
        return member;
    }

    public static bool Contains(string name) => _name_map.ContainsKey(name);

    public static bool TryGetValue(string name, out T value) => _name_map.TryGetValue(name, out value);

    public static void Dump(EditorLog log) { }

    public int Compare(IRuntimeEnum b) => value - b.value;

    public override string ToString() => name;
}
