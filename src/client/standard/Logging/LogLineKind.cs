/// <summary>The kind of a captured log line. Error reports carry these names and numbers.</summary>
public enum LogLineKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
