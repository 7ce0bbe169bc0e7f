/*
 * Holds one row of the monster book, linking a monster and a scene to the page's texts and
 * rewards.
 */
using System.Collections;

namespace entity;

/// <summary>A page of the monster book.</summary>
public sealed class MonsterBookBase
{
    public int id;
    public int sort_id;
    [RefersTo(typeof(MonsterBase))] public int monster_id;
    public string nick;
    public string pic_id;
    public string monster_biography;
    [RefersTo(typeof(SceneBase))] public int scene_id;
    public int kill_exp;
    public ArrayList reward_ids;
    public int action_type;
    public int action_param;
    /// <summary>
    /// Matches sort_id, not id, in MonsterBookUpgradeExpBase, where each level has its own row.
    /// </summary>
    public int upgrade_exp_sort_id;
    public int order_by;
}
