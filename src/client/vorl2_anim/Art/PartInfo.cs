namespace vorl_anim;

/// <summary>A wearable part, on the root of its template. Its items are the variants of which a build picks some.</summary>
public sealed class PartInfo : Component
{
    public string fname;

    /// <summary>The part's kind, one of <see cref="PartDefs.all_part_names"/>.</summary>
    public string part_name;

    public string fw_name;

    /// <summary>0 for a part that cannot be dyed.</summary>
    public int num_colors;

    // The MaterialType of each dye channel.
    public int mat_type1;
    public int mat_type2;
    public int mat_type3;

    public ItemInfo[] item_list = [];

    // On a body: the names of the glove and shoes items that fit it.
    public string glove_size;
    public string shoes_size;

    /// <summary>On a helmet or mantle: its size, which decides how much hair and face it leaves.</summary>
    public int helmet_id;

    public int part_idx;
    public ToolType tool_type;
    public ActionAdjustType act_adjust;
    public ToolHandType hand_type;
    public float shoes_height;
    public int footstep_type;
    public bool is_thin_face;
    public bool is_thin_hair;
    public string anim_idle;
    public string anim_close;
    public string anim_open;
    public int sit_idx;
    public string _tool_type_str;
    public string _act_adjust_str;

    public int GetMaterialType(int idx) => AnimUtils.PickChannel(idx, mat_type1, mat_type2, mat_type3);

    public ItemInfo FindItem(string name) => Array.Find(item_list, item => item.name == name);

    public void OnAfterDeserialize()
    {
        tool_type = AnimUtils.TryParse_ToolType(_tool_type_str);
        act_adjust = AnimUtils.TryParse_ActionAdjustType(_act_adjust_str);
    }

    public override string ToString() => string.Format("AnimPart, fname:{0}, part_name:{1}, fw_name:{2}", fname, part_name, fw_name);
}
