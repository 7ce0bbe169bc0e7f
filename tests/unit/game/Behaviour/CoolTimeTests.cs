/*
 * Checks the cool times of an object's skills, the choice of the next skill in automatic combat,
 * and the cache that finds a cast by caster and number. The first three tests drive the object's
 * cool time record directly or through OnSkillUsed; the last only creates casts, which enter the
 * cache when constructed.
 */
using entity;
using obj;

namespace Vorl.Tests.Behaviour;

public sealed class CoolTimeTests : BehaviourTest
{
    [Fact]
    public void A_cool_time_runs_out_and_says_so()
    {
        var times = AddOther().GetSkillCoolTime();
        var skill = new SkillBase { id = 1 };
        Frame(0.1);
        times.OnSkillUsed(skill, 0.25f);
        Frame(0.1);
        Assert.Equal((false, false), (times.CanUseSkill(skill), times.GetInfo(skill).is_reach_end));

        // The two frames add up to 0.2 s, yet a cool time of 0.25 s already counts as over.
        Frame(0.1);
        Assert.Equal((true, true), (times.CanUseSkill(skill), times.GetInfo(skill).is_reach_end));
    }

    [Fact]
    public void A_skill_holds_back_only_those_of_its_group_that_are_nearly_ready()
    {
        var times = AddOther().GetSkillCoolTime();
        SkillBase[] skills = [.. new[] { 7, 7, 7, 8, 0, 0 }.Select((group, id) => new SkillBase { id = id, cool_msec_group = group })];
        // The infos are fetched before any use and read afterwards, so they have to be live
        // objects.
        var infos = Array.ConvertAll(skills, times.GetInfo);

        times.OnSkillUsed(skills[0], 4);
        times.OnSkillUsed(skills[1], 2);
        times.OnSkillUsed(skills[4], 1);
        // Skills 0 and 1 keep their own longer times of 4 and 2, and idle skill 2 gets a group
        // wait of 0.5. Skill 3 is in another group, and 0 means no group, so skill 5 is untouched
        // by skill 4.
        Assert.Equal([4, 2, 0.5f, 0, 1, 0], infos.Select(info => info.duration));
        Assert.Equal([2], infos.Where(info => info.is_group_cd).Select(info => info.sbase.id));

        times.ClearAllCD();
        Assert.All(skills, skill => Assert.True(times.CanUseSkill(skill)));
    }

    [Fact]
    public void Automatic_combat_spends_the_skill_with_the_longest_cool_time_first()
    {
        var fighter = AddOther();
        var skills = fighter.Data._cache_skill_data = new ObjSkillData();
        foreach ((int id, int cool) in new[] { (11, 5000), (12, 8000), (13, 5000) })
            skills.AddSkill(AddSkill(new SkillBase { id = id }, cool).id, 1);

        List<int> order = [];
        // Ends because each used skill starts to cool and no time passes. Equal cool times go in
        // the order in which the skills were added.
        while (fighter.GetNextSkill() is { } next)
        {
            order.Add(next.skill_id);
            fighter.OnSkillUsed(next);
        }

        Assert.Equal([12, 11, 13], order);
        Assert.False(fighter.CanUseSkill(skills.skills[11], out string error));
        Assert.Equal("fight_err_skill_cd", error);
    }

    [Fact]
    public void An_old_cast_is_found_until_the_next_purge()
    {
        var caster = AddOther();
        AddSkill(new SkillBase { id = 11 });
        PlaySkillContext Cast() => new(caster, 1101, 0, 0, 0, true, caster.GetPlaySkillId());

        var first = Cast();
        // Neither 12 s nor eight further casts remove the first one; the tenth cast does.
        RunFor(12);
        for (int i = 0; i < 8; i++)
            Cast();
        Assert.Same(first, PlaySkillCache.Find(2, 1));

        // The argument Cast() is evaluated before Find looks. The first cast has number 1 and this
        // tenth one 19, which fits steps of two.
        Assert.Same(Cast(), PlaySkillCache.Find(2, 19));
        Assert.Null(PlaySkillCache.Find(2, 1));
    }
}
