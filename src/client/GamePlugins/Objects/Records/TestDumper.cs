/*
 * Writes the public instance fields of an object to the error log, walking nested objects and
 * collections by reflection with two more spaces of indent a level. The lines are gathered in one
 * list and logged as a single entry. Read7BitEInt is separate: it reads a number and logs it under
 * its key while is_trace is set.
 */
using System.Collections;
using System.Reflection;

/// <summary>The base of the object records: lets a developer trace their reading and dump their fields.</summary>
public class TestDumper
{
    public bool is_trace;

    public static void Dump(object obj)
    {
        var logs = new List<string>();
        _dump(obj, logs, "");
        Log.LogError("{0}", obj + ":\n" + string.Join("\n", logs));
    }

    public void Dump() => Dump(this);

    public int Read7BitEInt(BinaryReader reader, string key)
    {
        int value = ByteUtils.Read7BitEncodedInt(reader);
        if (is_trace)
            EngineLog.Warning(string.Format("key:{0},v:{1}", key, value));
        return value;
    }

    private static void _dump(object obj, List<string> logs, string offset_str)
    {
        string indent = offset_str + "  ";
        // A null object has no fields to visit, so a null entry in a collection adds no line.
        foreach (var field in obj?.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance) ?? [])
        {
            switch (field.GetValue(obj))
            {
                case null:
                    logs.Add(indent + field.Name + ":NULL");
                    break;
                case var value and (ValueType or string):
                    logs.Add(indent + field.Name + ":" + value);
                    break;
                case ICollection items:
                    logs.Add(indent + field.Name + ":");
                    foreach (object item in items)
                        _dump(item, logs, indent);
                    break;
                // Compares types, not references: a field of the owner's own type is named but not
                // entered, which ends the walk along a chain of like objects.
                case var value when value.GetType() == obj.GetType():
                    logs.Add(indent + "member is self:" + field.Name);
                    break;
                case var value:
                    logs.Add(indent + field.Name);
                    _dump(value, logs, indent);
                    break;
            }
        }
    }
}
