/*
 * Chooses the name of the effect that plays a skill and fetches its player from the pool. For a
 * monster the name depends on both the skill and the monster, and CalcMonsterSkillName works it
 * out once before it is cached; for other objects it depends on the skill's res_id alone.
 * GetSkillPlayer and CanMergePlaySkillAndDoFight both start from GetSkillEffectName, so a skill
 * without an effect yields neither a player nor a merged hit.
 */
using entity;
using vorl_anim.playable;

// Which timeline plays a skill.
public static partial class ObjHelper
{
    private const int TargetTypeObject = 3;
    private const int HitTestByAttacker = 1;
    private const float EarliestMergedHit = 0.01f;
    private const float LatestMergedHit = 1;

    /// <summary>
    /// The key joins the skill's res_id and the monster's id, such as "12_305". A null name is
    /// stored too, so a missing effect is not searched for and logged again.
    /// </summary>
    private static readonly Dictionary<string, string> s_monster_skill_cache = [];

    public static bool IsSkillSelectTarget(SkillBase sbase) => sbase.target_type == TargetTypeObject;

    /// <summary>Whether the hit comes so early in the swing that one request can stand for both.</summary>
    public static bool CanMergePlaySkillAndDoFight(ObjData data, SkillBase sbase, out float time)
    {
        time = 0;
        if (sbase.hit_test != HitTestByAttacker || GetSkillEffectName(data, sbase) is not { Length: > 0 } name)
            return false;

        // A missing row leaves the time at 0, which the exclusive range below refuses; 0.3 merges,
        // while 1 does not. The caller gets the time even when the answer is false.
        time = DB.ArtSkillTime.Find(row => row.name == name)?.do_fight ?? 0;
        return time is > EarliestMergedHit and < LatestMergedHit;
    }

    public static SkillPlayer GetSkillPlayer(ObjData data, SkillBase sbase, EditorLog log) =>
        GetSkillEffectName(data, sbase) is { } name ? GameResPool.instance.skill_effect.GetEffect<SkillPlayer>(name) : null;

    public static string GetSkillEffectName(ObjData data, SkillBase sbase)
    {
        if (data.xbase is MonsterBase mbase)
        {
            string key = sbase.res_id + "_" + mbase.id;
            return s_monster_skill_cache.TryGetValue(key, out string known)
                ? known
                : s_monster_skill_cache[key] = CalcMonsterSkillName(sbase, mbase);
        }

        string name = "skill_" + sbase.res_id;
        if (HasSkillEffect(name))
            return name;

        EngineLog.Error(string.Format("GetSkillEffectName, 找不到特效! sbase:{0}/{1}, res_id:{2}", sbase.id, sbase.title, sbase.res_id));
        return null;
    }

    /// <summary>A timeline made for the monster's race, or else one made for its model.</summary>
    public static string CalcMonsterSkillName(SkillBase sbase, MonsterBase mbase)
    {
        string prefix = "skill_" + sbase.res_id + "_";
        // With res_id 12 and an rt that prints as "Wolf" the name is "skill_12_wolf". Without a
        // config there is no race to try, and only the model's name is left.
        string by_race = AnimResPool.instance.GetAnimConfig(mbase.res_id) is { } config ? prefix + $"{config.rt}".ToLowerInvariant() : null;
        if (by_race != null && HasSkillEffect(by_race))
            return by_race;

        string by_model = prefix + mbase.res_id;
        if (HasSkillEffect(by_model))
            return by_model;

        EngineLog.Error(string.Format(
            "CalcMonsterSkillName, 找不到怪物技能动画! 技能:{0}/{1}, res_id:{2}, 怪物:{3}/{4}, res_id:{5},格式2:{6}, 格式3:{7}",
            sbase.id, sbase.title, sbase.res_id, mbase.id, mbase.nick, mbase.res_id, by_race, by_model));
        return null;
    }

    private static bool HasSkillEffect(string name) => GameResPool.instance.skill_effect.HasTemplate(name);
}
