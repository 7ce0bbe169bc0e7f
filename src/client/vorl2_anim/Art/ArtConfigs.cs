namespace vorl_anim;

/// <summary>What the shared "config.txt" tells of a part before its archive has loaded.</summary>
public sealed class ArtPartConfig
{
    public string id;
    public string fw_name;
    public string part_name;
    public string[] mats;
    public int num_color;
    public int mt1;
    public int mt2;
    public int mt3;
    public string act_adjust_str;
    public string tool_type_str;
    public int hand_type;
    public string anim_idle;
    public string anim_close;
    public string anim_open;
    public int sit_idx;

    public bool HasAnim() => !string.IsNullOrEmpty(anim_idle) || !string.IsNullOrEmpty(anim_close);

    public int GetMaterialType(int idx) => AnimUtils.PickChannel(idx, mt1, mt2, mt3);
}

/// <summary>What the shared "config.txt" tells of a skeleton.</summary>
public sealed class ArtFrameConfig
{
    public string id;
    public string race_type_str;
    public float walk_speed;
    public float run_speed;
}

/// <summary>What the shared "config.txt" tells of a clip: its length and its events.</summary>
public sealed class ArtClipConfig
{
    public float len;
    public string[] names;
    public float[] times;
}

/// <summary>How a skeleton's skin bones scale for one kind of shape, at its full rate.</summary>
public sealed class AnimShapeConfig
{
    public float age_scale;
    public float age_height;
    public int[] bone_ids = [];
    public Vector3[] bone_scales = [];

    public static string GetConfigKey(string fw_name, AnimShapeType type) => string.Format("shape-{0}-{1}", fw_name, (int)type);
}
