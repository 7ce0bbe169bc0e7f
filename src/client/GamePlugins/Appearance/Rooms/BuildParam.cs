using entity;
using vorl_anim;

namespace room;

/// <summary>The kind of option that the dressing room pictures, and the index of its camera.</summary>
public enum SelType
{
    Hair,
    Face,
    Eye,
    Mouth,
    HeadIcon,
}

/// <summary>A part and the slot that it goes to.</summary>
public sealed class EquipInfo(string res_id, PartSlot slot)
{
    public string res_id = res_id;
    public PartSlot slot = slot;

    public EquipInfo(EquipBase ebase) : this(ebase.res_id, AnimUtils2.GetPartSlot(ebase))
    {
    }

    public EquipInfo(AnimConfig cfg, PartSlot slot) : this(cfg[slot], slot)
    {
    }

    public static implicit operator EquipInfo(EquipBase ebase) => ebase != null ? new EquipInfo(ebase) : null;
}

/// <summary>The head that the dressing room pictures: the current choices, and the options to try for one of them.</summary>
public sealed class BuildParam
{
    public int gender;
    public EquipInfo hair;
    public EquipInfo face;
    public EquipInfo eye;
    public EquipInfo mouth;
    public string skin_color;
    public string hair_color;
    public string eye_color;
    public EquipInfo helmet;
    public string helmet_color;
    public SelType sel_type;
    public List<EquipBase> sel_list = [];
    public Vector3 head_rotate;

    /// <summary>The option being pictured.</summary>
    public int tmp_idx;

    public EquipInfo TmpHair() => OptionOr(SelType.Hair, hair);

    public EquipInfo TmpFace() => OptionOr(SelType.Face, face);

    public EquipInfo TmpEye() => OptionOr(SelType.Eye, eye);

    public EquipInfo TmpMouth() => OptionOr(SelType.Mouth, mouth);

    public EquipInfo TmpHelmet() => helmet;

    private EquipInfo OptionOr(SelType kind, EquipInfo current) => kind == sel_type ? sel_list[tmp_idx] : current;
}
