/*
 * Holds one team goal as plain fields, with references to its scenes, area and monster.
 */
namespace entity;

/// <summary>Something that a team can set out to do.</summary>
public sealed class TeamTargetBase
{
    public int id;
    public int sort_id;
    public string title;
    [RefersTo(typeof(SceneBase))] public int[] scene_ids;
    public string rewards;
    [RefersTo(typeof(SceneAoi))] public int scene_aoi_id;
    public int func_id;
    public string res_id;
    public int wanfa_id;
    public int max_num;
    public int order_by;
    public int is_bot;
    public int is_only_team;
    [RefersTo(typeof(MonsterBase))] public int monster_id;
    /// <summary>
    /// Unlike scene_ids, this list carries no RefersTo attribute, so nothing here ties its numbers
    /// to SceneBase.
    /// </summary>
    public int[] sort_scene_ids;
}
