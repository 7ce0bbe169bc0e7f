/*
 * Carries the spirit companion and equipment resonance as plain data. The companion is fetched in
 * full, then updated one at a time, and both upgrading and breaking have a preview request beside
 * the real one.
 */
using protobuf;

namespace entity;

// The spirit companion ("mowu") and equipment resonance ("gongming").

public sealed class C2M_MOWU_INFO_GET;

public sealed class M2C_MOWU_INFO_GET
{
    public Dictionary<int, ChMowuCli> ch_mowus;
}

[UpdateMessage]
public sealed class M2C_MOWU_INFO_UPDATE
{
    public ChMowuCli ch_mowu;
}

public sealed class C2M_MOWU_UPGRADE
{
    public int mowu_id;
    public int[] eat_equip_ids;
    public Dictionary<int, int> eat_pos2num;
}

public sealed class M2C_MOWU_UPGRADE
{
    public int mowu_id;
}

public sealed class C2M_MOWU_BREAK
{
    public int mowu_id;
}

public sealed class M2C_MOWU_BREAK
{
    public int mowu_id;
}

/// <summary>
/// Has the same members as C2M_MOWU_UPGRADE, so one selection of food can fill both; keep the two
/// alike, or the preview may describe a different upgrade.
/// </summary>
public sealed class C2M_MOWU_UPGRADE_PREVIEW
{
    public int mowu_id;
    public int[] eat_equip_ids;
    public Dictionary<int, int> eat_pos2num;
}

public sealed class M2C_MOWU_UPGRADE_PREVIEW
{
    public int mowu_id;
    public int level;
    public int exp;
    public int total_fc;
}

public sealed class C2M_MOWU_BREAK_PREVIEW
{
    public int mowu_id;
}

public sealed class M2C_MOWU_BREAK_PREVIEW
{
    public int mowu_id;
    public int total_fc;
}

public sealed class C2M_MOWU_SEL_APPEAR
{
    public int mowu_id;
    public int mowu_detail_id;
}

public sealed class M2C_MOWU_SIMPLE_INFO
{
    /// <summary>
    /// Has no effects or total_fc, so it cannot replace a full ChMowuCli.
    /// </summary>
    public ChMowuSimple ch_mowu;
}

public sealed class C2M_GONGMING_GET_INFO;

public sealed class M2C_GONGMING_GET_INFO
{
    public Dictionary<int, ChGongMing> ch_gongmings;
}

public sealed class M2C_GONGMING_UNLOCK
{
    public int id;
}
