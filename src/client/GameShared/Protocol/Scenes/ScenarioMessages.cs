/*
 * Keeps a scene's trigger script in step between the client and the M server. The client offers
 * its states, then asks for state changes, timers and objects; the server sends back the states,
 * timers and finished phases. Each message carries scene_ins_id, which ties it to one scene
 * instance.
 */
namespace entity;

// The states, timers and objects of a scene's trigger script, which the server holds for everyone in the scene.

public sealed class C2M_SCENARIO_INIT_STATES
{
    public int scene_ins_id;
    /// <summary>
    /// A byte holds 0 to 255, while the reply and C2M_SCENARIO_SET_STATE use int; an unchecked cast
    /// would turn 256 into 0.
    /// </summary>
    public byte[] states;
    public string[] sids;
}

public sealed class M2C_SCENARIO_INIT_STATES
{
    public int scene_ins_id;
    public int[] states;
    public long[] times;
    public int[] finished_phase_ids;
    public ScenarioTimerInfo[] timer_infos;
}

public sealed class C2M_SCENARIO_SET_STATE
{
    public int scene_ins_id;
    public int state_idx;
    public int state_from;
    public int state_to;
}

public sealed class M2C_SCENARIO_UPDATE_STATE
{
    public int scene_ins_id;
    public int state_idx;
    public int state;
}

public sealed class C2M_SCENARIO_ADD_TIMER
{
    public int id;
    public int state_idx;
    /// <summary>
    /// The request gives a length, but ScenarioTimerInfo comes back with a start and an end, so
    /// time left is time_end minus the server clock.
    /// </summary>
    public int duration;
    public int can_add_time;
    public int scene_ins_id;
}

public sealed class M2C_SCENARIO_UPDATE_TIMER
{
    public int scene_ins_id;
    public ScenarioTimerInfo timer_info;
}

public sealed class M2C_SCENARIO_FINISH_PHASE
{
    public int scene_ins_id;
    public int[] phase_ids;
}

public sealed class C2M_SCENARIO_ADD_OBJS
{
    public int phase_id;
    public int type;
    public int num;
    public int ftp;
    public int scene_ins_id;
}

public sealed class C2M_SCENARIO_ADD_DYN_OBJ
{
    public int phase_id;
    public int aoi_type;
    public int base_id;
    public float x;
    public float y;
    public int ftp;
    public int scene_ins_id;
}

public sealed class C2M_SCENARIO_ADD_DYN_OBJS
{
    public int phase_id;
    public int base_id;
    public int aoi_type;
    public int num;
    /// <summary>
    /// Two points instead of the single x and y of C2M_SCENARIO_ADD_DYN_OBJ, because num objects
    /// share one request.
    /// </summary>
    public float x1;
    public float y1;
    public float x2;
    public float y2;
    public int ftp;
    public int scene_ins_id;
}

public sealed class C2M_SCENARIO_KILL_ALL_MONSTER
{
    public int scene_ins_id;
}

public sealed class C2M_SCENARIO_ADD_PET_MONSTERS
{
    public int scene_ins_id;
    public int aoi_id;
    public int monster_id;
    public int[] pet_ids;
}
