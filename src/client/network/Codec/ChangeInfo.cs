namespace protobuf;

/// <summary>One member that <see cref="PB_Utils.UpdateFields"/> copied.</summary>
public sealed class ChangeInfo
{
    public string name;
    public object value_old;
    public object value_new;
}
