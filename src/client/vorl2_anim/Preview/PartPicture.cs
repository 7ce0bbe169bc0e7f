namespace vorl_anim;

/// <summary>A camera that pictures one kind of part, with the settings of the tool that makes icons from it.</summary>
public sealed class PartPicture : Component
{
    public enum ArrayType
    {
        _2_x_2,
        _2_x_3,
        _2_x_4,
    }

    public enum IconType
    {
        Icon_32,
        Icon_64,
        Icon_128,
        Icon_256,
    }

    public enum SaveType
    {
        Result,
        Color,
        Mask,
    }

    public static readonly int[] array_horz_counts = [2, 2, 2];
    public static readonly int[] array_vert_counts = [2, 3, 4];
    public static readonly int[] icon_sizes = [32, 64, 128, 256];

    public PartAppear[] appears = [];
    public ArrayType array_type;
    public IconType icon_type = IconType.Icon_64;
    public bool has_outline;
    public Color outline_color = new(0.5f, 0.5f, 0.5f);
    public List<string> part_list = [];

    private string _part_name;

    public Camera camera => field != null ? field : field = GetComponent<Camera>();

    /// <summary>The first word of the parent node's name.</summary>
    public string part_name => _part_name ??= AnimUtils.SplitAt(Transform.Parent.Name, ' ').Head;
}
