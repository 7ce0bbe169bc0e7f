namespace vorl_anim;

/// <summary>Which part a <see cref="PartAppear"/> shows, and how.</summary>
[Stored]
public sealed class PartConfig
{
    public PartSizeType size_type;
    public PartShowType show_type;
    public bool outline;

    /// <summary>The part, with or without "+colours".</summary>
    public string res_id;

    /// <summary>For a <see cref="res_id"/> without colours.</summary>
    public string colors;

    public bool IsEmpty => string.IsNullOrEmpty(res_id);

    public override string ToString() =>
        string.Format("PartConfig, show_type:{0}, size_type:{1}, res_id:{2}", show_type, size_type, res_id);
}
