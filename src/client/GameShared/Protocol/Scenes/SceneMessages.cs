/*
 * Carries a client's stay in a scene: choosing a line, entering, following the objects there,
 * acting on them and being revived. M2C_SCENE_ENTRY supplies the scene_ins_id and aoi_id that many
 * later messages need, so it has to be handled before them. After it the client reports
 * completion, asks for appearances by id and receives updates until an object disappears. Most
 * actions on objects name both ids, since an aoi_id has meaning only inside its instance. The
 * classes hold data only, so checking ids against the current scene is left to their handlers.
 */
using protobuf;

namespace entity;

// Entering scenes and what happens to their objects. An "aoi_id" names an object within a scene instance.

public sealed class C2B_AFTER_CLIENT_LOGIN;

public sealed class C2B_SCENE_GET_LINE_INFO
{
    public int scene_id;
    public int line_id;
}

public sealed class B2C_SCENE_GET_LINE_INFO
{
    public int scene_id;
    public LineInfo[] lines;
}

public sealed class C2B_SCENE_SWITCH_LINE
{
    /// <summary>
    /// A LineInfo row supplies both line_id and space_id, while scene_id comes from the
    /// B2C_SCENE_GET_LINE_INFO around it.
    /// </summary>
    public int line_id;
    public int scene_id;
    public int space_id;
}

public sealed class C2PKB_SCENE_MOVE_SCENE_TO_LAST;

public sealed class C2M_SCENE_MOVE_TO_SCENE
{
    public int dst_scene_id;
    public int line_id;
    public int x;
    public int y;
    public int direction;
}

public sealed class C2M_SCENE_OBJ_SET_POS
{
    public int scene_ins_id;
    public int scene_id;
    public int aoi_id;
    public float x;
    public float y;
}

public sealed class M2C_SCENE_ENTRY_FAIL
{
    public int scene_ins_id;
}

public sealed class M2C_SCENE_ENTRY
{
    public int is_local_ai;
    public long server_time;
    public int aoi_id;
    public int line_id;
    public int scene_id;
    public int scene_ins_id;
    public int is_reconnect;
    public int is_login;
    /// <summary>
    /// Whole numbers, as in C2M_SCENE_MOVE_TO_SCENE, whereas M2C_SCENE_STOP_MOVE and
    /// C2M_SCENE_OBJ_SET_POS use float. Converting from those drops the fraction: (int)12.7f is 12.
    /// </summary>
    public int x;
    public int y;
    public string block_arr;
    public int block_nofog;
    public int is_in_pkserv;
    public int is_goback_gameserv;
    public int pk_aid;
    public int server_id;
}

public sealed class C2M_SCENE_ENTER_SCENE_COMPLETE
{
    /// <summary>
    /// Both ids arrive in M2C_SCENE_ENTRY, so this message can be filled only after that one.
    /// </summary>
    public int aoi_id;
    public int scene_ins_id;
}

public sealed class M2C_SCENE_ENTER_SCENE_COMPLETE
{
    public int scene_ins_id;
}

public sealed class C2M_SCENE_GET_OBJ_APPEARANCE
{
    public int scene_ins_id;
    public int[] aoi_ids;
}

[UpdateMessage]
public sealed class M2C_SCENE_OBJ_APPEARANCE_UPDATE
{
    public int scene_ins_id;
    public int aoi_id;
    /// <summary>
    /// An int that nothing assigned reads 0, just like one that was set to 0, so the values alone
    /// do not show which fields changed.
    /// </summary>
    public ObjAppearUpdate update_fields;
    public int mtime;
}

[UpdateMessage]
public sealed class M2C_SCENE_OBJ_DATA_UPDATE
{
    public int scene_ins_id;
    public int aoi_id;
    public ObjDataUpdate update_fields;
}

public sealed class C2M_SCENE_PULL_MY_PET
{
    public int scene_ins_id;
    public int ch_pet_id;
}

public sealed class C2M_SCENE_PICKUP_ITEM
{
    public int scene_ins_id;
    public int aoi_id;
}

public sealed class M2C_SCENE_ITEM_BEFORE_PICKUP
{
    public int scene_ins_id;
    public int aoi_id;
    public int picker_aoi_id;
    public int picker_guild_id;
}

public sealed class M2C_SCENE_PICKUP_ITEM
{
    /// <summary>
    /// Has no scene_ins_id, unlike M2C_SCENE_ITEM_BEFORE_PICKUP, so a handler cannot check from
    /// this message which instance the item belongs to.
    /// </summary>
    public int aoi_id;
    public int item_type;
}

public sealed class M2C_SCENE_OBJ_PLAY_ACTION
{
    public int scene_ins_id;
    public int aoi_id;
    public string[] act_params;
}

/// <summary>The server asks this client to find a path for an object.</summary>
public class M2C_SCENE_REQUEST_PATH
{
    /// <summary>
    /// C2M_SCENE_RESPONSE_PATH inherits this and the other request fields. A new response starts
    /// with them at 0, so they must be copied from the request before the path is sent.
    /// </summary>
    public int ssid;
    public int aoi_id;
    public int type_id;
    public int scene_ins_id;
    public int cx;
    public int cy;
    public int r;
    public float x0;
    public float y0;
}

/// <summary>Repeats the server's request and adds the path.</summary>
public sealed class C2M_SCENE_RESPONSE_PATH : M2C_SCENE_REQUEST_PATH
{
    public float[] path;
}

public sealed class C2M_SCENES_TOUCH_OBJ
{
    public int aoi_id;
    public int scene_id;
    public int scene_ins_id;
    public int base_id;
    public int item_type;
}

public sealed class M2C_SCENES_TOUCH_GRAVE
{
    public int aoi_id;
    public int scene_id;
    public int scene_ins_id;
    public string nick;
}

public sealed class C2M_SCENES_INTERACTION_OBJ_NEW
{
    public int aoi_id;
    public int scene_id;
    public int scene_ins_id;
    public int base_id;
    public int inter_type;
}

public sealed class M2C_SCENE_OBJ_DISAPPEAR
{
    public int scene_ins_id;
    public int[] aoi_ids;
}

public sealed class M2C_SCENE_CHANGE_SPEED
{
    public int scene_ins_id;
    public int aoi_id;
    public float speed;
    public long su_expire;
    public int has_su_speed;
    public int su_speed_rate;
    public float su_stop_x;
    public float su_stop_y;
}

public sealed class M2C_SCENE_STOP_MOVE
{
    public int scene_ins_id;
    public int aoi_id;
    public float x;
    public float y;
}

public sealed class C2M_SCENE_COLLECT_PLANT_DONE
{
    public int scene_ins_id;
    public int aoi_id;
    /// <summary>
    /// A second id beside aoi_id, and also an int, so swapping the two still compiles. The reply
    /// repeats both, which lets the client match it to its request.
    /// </summary>
    public int scene_aoi_id;
    public int plant_id;
    public int ccid;
}

public sealed class M2C_SCENE_COLLECT_PLANT_DONE
{
    public int scene_ins_id;
    public int aoi_id;
    public int scene_aoi_id;
    public int is_success;
    public int is_dead;
    public int err_id;
}

public sealed class C2M_RELIVE_RELIVE
{
    public int is_here;
}

public sealed class M2C_RELIVE_RELIVE
{
    public long protect_expire;
    /// <summary>
    /// An int, while ObjAppearBase.hp is a long; a value above 2,147,483,647 fits only there.
    /// </summary>
    public int hp;
    public int scene_ins_id;
    public int aoi_id;
    public int relive_type;
    public float x;
    public float y;
}

public sealed class M2C_SCENE_GET_ALL_BOSS_DATA
{
    public int scene_ins_id;
    /// <summary>
    /// The whole list, where M2C_SCENE_ADD_BOSS_CMDS brings a single command. Each entry has its
    /// server start time, so a late client can tell how far it has run: a start of 10,000 at server
    /// time 12,500 means 2,500 have passed.
    /// </summary>
    public BossCmd[] boss_cmds;
}

public sealed class M2C_SCENE_ADD_BOSS_CMDS
{
    public int scene_ins_id;
    public BossCmd boss_cmd;
}

public sealed class M2C_SCENE_DROP_ITEMS
{
    public int scene_id;
    public int from_aoi_id;
    public int from_scene_aoi_id;
    public int is_killed;
    public SceneDropItem[] items;
}

public sealed class M2C_RAND_MAP_UPDATE_BLOCK_ROOMS
{
    public int scene_ins_id;
    public int scene_id;
    public Dictionary<int, int> states;
}

public sealed class C2M_RAND_MAP_ENTER_NEW_ROOM
{
    public int scene_ins_id;
    public int scene_id;
    public int room_id;
}

public sealed class M2C_SCENE_AI_PROGRESS_INFO
{
    public int scene_ins_id;
    public string msg_id;
    public string[] msg_params;
}

public sealed class C2M_RELIVE_RESCUE
{
    public long dst_gcid;
    public string dst_nick;
}

public sealed class M2C_RELIVE_RESCUE;

public sealed class C2M_SCENE_GET_SMALLMAP_ITEMS
{
    public int line_id;
    public int scene_id;
}

public sealed class M2C_SCENE_GET_SMALLMAP_ITEMS
{
    public int scene_id;
    /// <summary>
    /// Scene and line identify the answer here, whereas the two SMALL_MAP_ITEM messages below use
    /// scene_ins_id. A handler that serves all three needs both ways to decide which map the
    /// markers belong to.
    /// </summary>
    public int line_id;
    public Dictionary<int, SmallMapItem> small_map_items;
}

public sealed class M2C_SCENE_SMALL_MAP_ITEM_GET
{
    public int scene_ins_id;
    public Dictionary<int, SmallMapItem> small_map_items;
}

[UpdateMessage]
public sealed class M2C_SCENE_SMALL_MAP_ITEM_UPDATE
{
    public int scene_ins_id;
    public Dictionary<int, SmallMapItem> small_map_items;
}

public sealed class C2M_GAMEOBJ_SEND_STATE
{
    public int scene_ins_id;
    public int aoi_id;
    public int group;
    /// <summary>
    /// Goes to the server only: M2C_GAMEOBJ_SEND_STATE has no field for it.
    /// </summary>
    public int flag;
    public int state_id;
    public string state_param;
}

public sealed class M2C_GAMEOBJ_SEND_STATE
{
    public int scene_ins_id;
    public int aoi_id;
    public int state_id;
    public int group;
    public string state_param;
}

public sealed class M2C_GAMEOBJ_SEND_STATE_FAIL
{
    public int scene_ins_id;
    public int aoi_id;
    public int state_id;
    /// <summary>
    /// Arrives beside the state_id that failed, so the sender can return the object to this state.
    /// No state_param comes with it.
    /// </summary>
    public int now_state_id;
    public int group;
}
