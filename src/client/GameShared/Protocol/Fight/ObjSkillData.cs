using protobuf;
using resource;

namespace entity;

/// <summary>The skills of one scene object, by skill id.</summary>
[ClientOnly]
public sealed class ObjSkillData : ICacheable
{
    public readonly Dictionary<int, CharacterSkill> skills = [];

    /// <summary>A discarded set is rebuilt instead of being served from its object's cache.</summary>
    public bool is_discard;

    public string CacheKey { get; set; }

    public float CacheTime { get; set; }

    public void Clear() => skills.Clear();

    public void AddSkill(CharacterSkill cskill) => skills.Add(cskill.skill_id, cskill);

    public CharacterSkill AddSkill(int skill_id, int level)
    {
        CharacterSkill cskill = SkillRules.CreateSkill(skill_id, level);
        AddSkill(cskill);
        return cskill;
    }

    public void AddSkills(int[] skill_ids, int level)
    {
        foreach (int skill_id in skill_ids)
        {
            AddSkill(skill_id, level);
        }
    }

    public CharacterSkill Find(Func<CharacterSkill, bool> func) => skills.Values.FirstOrDefault(func);
}
