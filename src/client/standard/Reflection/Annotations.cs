/// <summary>A remark on a member or an enumeration value, for tools.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class CommentAttribute(string str) : Attribute
{
    public string str = str;
}

/// <summary>A description of a member or an enumeration value, for tools.</summary>
[AttributeUsage(AttributeTargets.All)]
public class DescAttribute(string desc, string comment = null) : Attribute
{
    public string desc = desc;
    public string comment = comment;
}
