namespace scenario;

/// <summary>One argument of a script row: "name=value", or a flag, which has no value.</summary>
public sealed class ParamInfo
{
    public readonly string name;
    public readonly string value;
    public readonly string str;

    public ParamInfo(string cell)
    {
        str = cell;
        int equal = cell.IndexOf('=');
        (name, value) = equal > 0 ? (cell[..equal], cell[(equal + 1)..]) : (cell, null);
    }
}
