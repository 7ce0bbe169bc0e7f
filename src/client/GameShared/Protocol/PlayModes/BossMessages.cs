/*
 * Carries the world boss timetable, damage rankings and rewards, and the entry to and end of
 * shadow boss fights, as plain data.
 */
namespace entity;

// World bosses and their shadows ("anying").

public sealed class C2B_WORLD_BOSS_GET_INFOS;

public sealed class B2C_WORLD_BOSS_GET_INFOS
{
    public Dictionary<int, BossInfo_cs> infos;
}

public sealed class B2C_WORLD_BOSS_SEND_REWARD
{
    public int monster_id;
    /// <summary>
    /// WorldBossReward.reward_itms turns each entry into an item cell: rewards of {101: 3} give one
    /// EquipItem with equip_id 101 and stack_num 3, and null rewards give an empty list.
    /// </summary>
    public WorldBossReward[] boss_rewards;
}

public sealed class C2B_ANYING_BOSS_ENTER_SCENE
{
    public int scene_id;
    public int trans_id;
}

public sealed class B2C_ANYING_BOSS_ENTER_SCENE;

public sealed class C2M_BOSS_GET_HARM_INFO
{
    public int boss_id;
}

public sealed class M2C_BOSS_UPDATE_HARM_INFO
{
    public WorldBossHarmInfo[] harm_infos;
    public int boss_id;
}

public sealed class M2C_ANYING_BOSS_ROOM_INFO_UPDATE
{
    public WorldBossHarmInfo[] harm_infos;
    public int monster_id;
    public string nick;
    public int etime;
}

public sealed class M2C_ANYING_BOSS_FINISH
{
    public int monster_id;
    public int is_success;
    public WorldBossReward[] boss_rewards;
}
