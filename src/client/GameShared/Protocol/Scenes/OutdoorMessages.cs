/*
 * Covers choosing a copy of an outdoor scene, choosing a PK server for a play mode, and entering
 * that mode or returning from it. A client lists the servers of a wanfa_id, sends back one pk_aid,
 * and receives either the server's details or a failure that repeats the id. The chapter messages
 * at the end are separate from this path.
 */
using protobuf;

namespace entity;

// Outdoor spaces and the cross-server PK link. A "wanfa" is a play mode, a "pk_aid" a PK server.

public sealed class C2B_OUTDOOR_SWITCH_LINE
{
    public int scene_id;
    public int sel_space_id;
}

public sealed class B2C_OUTDOOR_SPACES_INFO
{
    public int scene_id;
    public int ch_num_max;
    public OutdoorSpaceInfo[] spaces;
}

public sealed class C2B_OUTDOOR_GET_WANFA_PKS
{
    public int wanfa_id;
}

public sealed class B2C_OUTDOOR_GET_WANFA_PKS
{
    public int wanfa_id;
    public int default_pk_aid;
    /// <summary>
    /// An array here, but a dictionary in the B2C_GLOBAL_PK messages, so code that reads both needs
    /// two ways to find a server.
    /// </summary>
    public PkServerInfo[] pk_infos;
}

public sealed class C2B_OUTDOOR_SEL_PK
{
    public int sel_pk_aid;
    public int wanfa_id;
}

public sealed class B2C_OUTDOOR_SEL_PK_INFO
{
    public PkServerInfo pk_info;
    public int[] outdoor_pk_wanfa_ids;
}

public sealed class C2PKB_OUTDOOR_SPACES_INFO;

public sealed class B2C_OUTDOOR_SEL_PK_INFO_FAIL
{
    public int sel_pk_aid;
}

public sealed class B2C_GLOBAL_PK_UPDATE_PKSERVER_INFOS
{
    public Dictionary<int, PkServerInfo> pk_infos;
    public int[] pk_opcoes1;
    public int[] pk_opcoes2;
    public int now_pk_aid;
}

public sealed class B2C_GLOBAL_PK_BCPKSERV_INFOS
{
    public Dictionary<int, PkServerInfo> pk_infos;
}

public sealed class B2C_GLOBAL_PK_NOTICE_ENTRY
{
    public int dst_scene_id;
    public int dst_space_id;
    public int is_already_entry;
}

public sealed class B2C_GLOBAL_PK_NOTICE_CONN_PK
{
    public int wanfa_id;
    public int scene_id;
    public int space_id;
    public int err_id;
    public string[] err_params;
}

/// <summary>Enters a play mode on the PK server without a team.</summary>
public sealed class C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA
{
    public int dst_scene_id;
    public int dst_space_id;
    public int transfer_ins_id;
    public int dst_lined_id;
    public int dst_x;
    public int dst_y;
    public int pk_aid;
}

public sealed class C2B_GLOBAL_PK_ENTRY_GAMESERV_WANFA
{
    public int dst_scene_id;
    public int transfer_ins_id;
    /// <summary>
    /// TollgateEntryParams has a scene_id of its own beside dst_scene_id, and this class does not
    /// compare them. The reference is null until assigned.
    /// </summary>
    public TollgateEntryParams tollgate;
}

public sealed class B2C_GLOBAL_PK_TO_LAST_SCENE
{
    public int wanfa_id;
    public int scene_id;
    public int space_id;
}

public sealed class C2M_OUTDOOR_INFO_GET;

/// <summary>
/// Left unsealed because M2C_OUTDOOR_INFO_UPDATE derives from it. A field added here appears in
/// both, and a type test for this class also matches the update.
/// </summary>
public class M2C_OUTDOOR_INFO_GET
{
    public int opened_chapter_id;
    public int prompted_chapter_id;
}

public sealed class C2M_OUTDOOR_PROMPTED
{
    public int chapter_id;
}

[UpdateMessage]
public sealed class M2C_OUTDOOR_INFO_UPDATE : M2C_OUTDOOR_INFO_GET;
