/*
 * Exercises SkillModel, which holds the player's skills, and the cool-time texts of SkillBarLogic.
 * The constructor sets up the role, then fills the skill table with four skills for career 1 and
 * one for career 2. LogInWith stands for the log-in data, later messages go in through the Recv
 * methods, and FightSet reads back the skills to fight with, whose order is compared too.
 */
using entity;
using Vorl.Tests.Behaviour;

namespace Vorl.Tests.Combat;

public sealed class SkillModelTests : BehaviourTest
{
    private const int Slash = 11;
    private const int Spin = 12;
    private const int Leap = 13;
    private const int Tempest = 14;
    private const int Bolt = 21;

    private readonly Character role = new() { career = 1, level = 5 };
    private readonly SkillModel model;

    public SkillModelTests()
    {
        PluginMM.role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        PluginMM.role.model.role = role;
        model = PluginMM.skill.model;
        model.skills = new Skills();
        AddSkill(new SkillBase { id = Slash, career = 1, sub_sort_id = SkillDefs.SUB_SORT_ID_ATIVE_NORMAL });
        AddSkill(new SkillBase { id = Spin, career = 1, dress_pos = 2, pos = 1, awake_skill_id = Tempest }, cool_msec: 8000);
        AddSkill(new SkillBase { id = Leap, career = 1, dress_pos = 3, pos = 5, parent_skill_id = Spin });
        AddSkill(new SkillBase { id = Tempest, career = 1, dress_pos = 2, awake_src_skill_id = Spin });
        AddSkill(new SkillBase { id = Bolt, career = 2, sub_sort_id = SkillDefs.SUB_SORT_ID_ATIVE_NORMAL });
    }

    private IEnumerable<(int, int)> FightSet => model.GetSkillData().skills.Values.Select(skill => (skill.skill_id, skill.level));

    [Fact]
    public void The_fight_set_follows_every_message_that_changes_skills()
    {
        LogInWith((Slash, 1), (Spin, 1), (Leap, 1));
        // Spin comes from the dressed list and Slash, the normal attack, follows it undressed.
        // Leap is owned but not dressed, so it is left out.
        Assert.Equal([(Spin, 1), (Slash, 1)], FightSet);

        model.RecvUpdateSkills(new M2C_SKILL_CHSKILL_UPDATE { ch_skills = [new() { skill_id = Spin, level = 2, sort_id = -1 }] });
        // The empty slot 0 and the second Spin add nothing, and the order of the bar becomes the
        // order of the set.
        model.RecvSkillEquipsUpdate(new M2C_SKILL_BAR_UPDATE { career = 1, dress_skill_ids = [Leap, 0, Spin, Spin] });
        Assert.Equal([(Leap, 1), (Spin, 2), (Slash, 1)], FightSet);
        // Spin 2 and Leap 1 make 3; with Slash it would be 4.
        Assert.Equal(3, model.GetSkillsLvByCareer(1));

        LogInWith((Spin, 4));
        // Slash is missing from this log-in, yet the set holds it at level 1.
        Assert.Equal([(Spin, 4), (Slash, 1)], FightSet);

        model.RecvSkillData(new M2C_SKILL_INFO_GET { skills = new Skills() });
        Assert.Empty(FightSet);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lent_skills_are_given_back(bool has_skills)
    {
        if (has_skills)
            LogInWith((Slash, 1), (Spin, 3));
        (int, int)[] before = [.. FightSet];

        // The set was copied to an array above because FightSet is a lazy query that would
        // otherwise be read again after the loan. Lent skills have level 1, and Tempest takes the
        // place of Spin, which awakens into it.
        model.AddClientSkills(1);
        Assert.Equal([(Slash, 1), (Tempest, 1)], FightSet);
        model.AddClientSkills(2);
        Assert.Equal([(Bolt, 1)], FightSet);

        // The loan for career 2 was made without giving back the one for career 1, so this one
        // call has to undo both.
        model.ClearClientSkills();
        Assert.Equal(1, role.career);
        Assert.Equal(before, FightSet);
        Assert.Null(model.GetSkillById(Bolt));
    }

    [Theory]
    [InlineData(2, 2, 5, true)]
    [InlineData(3, 2, 5, false)]
    [InlineData(2, 3, 5, false)]
    [InlineData(2, 2, 6, false)]
    public void A_free_first_level_wants_the_parent_the_career_total_and_the_level(int parent, int total, int level, bool is_open)
    {
        // The first case meets each threshold exactly: Spin, the parent of Leap, has level 2, the
        // career total is 2 and the role has level 5. Each other case raises one of them by 1.
        LogInWith((Slash, 1), (Spin, 2));
        SkillDetail first = DBUtils.GetSkillDetail(Leap, 1);
        (first.parent_skill_level, first.career_skilllev_total, first.ch_level) = (parent, total, level);

        Assert.Equal(is_open, model.HasSkillCanUpgrade(Leap));
        Assert.Equal(is_open, model.HasCareerCanUpgrade(1));
        Assert.False(model.HasSkillCanUpgrade(Tempest));
    }

    [Fact]
    public void Only_an_owned_skill_awakens_and_only_once()
    {
        Assert.False(model.HasSkillCanJx(Spin, is_show: true));
        LogInWith((Spin, 1));
        Assert.True(model.HasCareerCanJx(1));
        LogInWith((Tempest, 1));
        Assert.False(model.HasSkillCanJx(Spin, is_show: true));
    }

    [Fact]
    public void A_cool_time_from_before_the_log_in_is_told_once()
    {
        model.cd_info = new M2C_SKILL_CD_INFO { skill_cd_infos = new() { [Spin] = TimeUtils.GetServerTimeMs() - 5000 } };
        // Spin is not owned yet, so nothing is told, and the waiting time must survive this call.
        Assert.False(model.GetMainRoleCoolTime(DB.SkillBase[Spin], out _, out _));

        LogInWith((Spin, 1));
        // 5 of the 8 seconds have passed on the server's clock, which leaves 3 from now.
        Assert.True(model.GetMainRoleCoolTime(DB.SkillBase[Spin], out float end, out float duration));
        Assert.Equal((Clock.Time + 3, 8f), (end, duration));
        Assert.False(model.GetMainRoleCoolTime(DB.SkillBase[Spin], out _, out _));
    }

    /// <summary>
    /// Signs are dropped, so -7 reads 7, and -0.1256 is rounded to 0.126 and not doubled by the
    /// ratio of 2. Colour tags and unknown names stay as they are.
    /// </summary>
    [Theory]
    [InlineData("<color=red1><harm_rate*100>%</color> in <cool_msec/1000> s", 1, "<color=red1>115%</color> in 8 s")]
    [InlineData("<harm_rate> <addi_harm>", 1, "1.15 7")]
    [InlineData("<harm_rate> <base_effects_val>", 2, "2 0.126")]
    [InlineData("<nothing>", 1, "<nothing>")]
    public void A_description_is_filled_from_its_level(string template, float ratio, string expected)
    {
        var level = new SkillDetail { skill_id = Spin, harm_rate = 1.15f, cool_msec = 8000, addi_harm = -7 };
        level.base_effects = "{attack=-0.1256}";
        Assert.Equal(expected, SkillModel.ParseSkillDetailInfo(template, level, ratio));
    }

    [Fact]
    public void A_passive_skill_lists_its_bonuses()
    {
        Lang.LoadString("max_hp=Health\nattack=Attack");
        AddSkill(new SkillBase { id = 30, sort_id = SkillDefs.SORT_ID_PASSIVE });
        var level = new SkillDetail { skill_id = 30, base_effects = "{attack=4,max_hp=40}", base_perc_effects = "{max_hp=0.025}" };
        Assert.Equal("Health+40\nHealth+2.5%\nAttack+4", SkillModel.ParseSkillDetailInfo("", level, 1));
    }

    /// <summary>
    /// Decimals are cut, not rounded, so 9.96 does not become 10.0, and 150.2 loses its decimal
    /// altogether. In 12345 the thousands come out as 9 and the 345 stays.
    /// </summary>
    [Theory]
    [InlineData(0, "0.0")]
    [InlineData(9.96f, "9.9")]
    [InlineData(10.05f, "10.0")]
    [InlineData(12.7f, "12.7")]
    [InlineData(99.99f, "99.9")]
    [InlineData(150.2f, "150")]
    [InlineData(1234, "1234")]
    [InlineData(12345, "9345")]
    public void Cool_times_are_cut_off(float seconds, string expected) => Assert.Equal(expected, SkillBarLogic.GetCdNumberStr(seconds));

    [Fact]
    public void A_cool_time_text_is_made_once()
    {
        Assert.Same(SkillBarLogic.GetCdNumberStr(12.7f), SkillBarLogic.GetCdNumberStr(12.75f));
        Assert.Equal(0, BytesAllocatedBy(() => SkillBarLogic.GetCdNumberStr(5.3f)));
    }

    /// <summary>
    /// Dresses Spin for career 1 whatever is owned, and InitData then reads the role's new skills.
    /// </summary>
    private void LogInWith(params (int Id, int Level)[] owned)
    {
        role.active_skills = new SkillsSimple
        {
            ch_skills = [.. owned.Select(skill => SkillModel.CreateSkill(skill.Id, skill.Level))],
            career2dress_skill_ids = new() { [1] = [Spin] },
        };
        model.InitData();
    }
}
