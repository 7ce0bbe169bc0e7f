using entity;
using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>A guide whose moment has passed by a road of the player's own does not come back.</summary>
public sealed class OutlivedGuidesPlaythrough : GuideWalk
{
    private const int Trials = 10;
    private const int FirstStage = 20301;
    private const int Skills = 1;
    private const int SkillBook = 30060001;
    private const int StripTurns = 3;

    /// <summary>
    /// A new player holds seals for two trial runs. Led to the trials' screen, they tap Challenge rather than Get Trial Seals, as
    /// the seals they hold allow, and run a trial: back in town the trials' guide has had its moment, and no longer says "Trials are
    /// open. Open the menu." over the HUD.
    /// </summary>
    [Fact]
    public void A_trial_run_ends_the_trials_guide() => Play(() =>
    {
        Begin(Trials);
        CloseAnnouncements();
        Gm($"guide {(int)GuideId.drb} 0");
        WaitForText(Lang.GetString("taskguide_89"));
        Tap("btn_meum");
        WaitForText(Lang.GetString("taskguide_90"));
        TapText("Trials");
        WaitFor<SublineMainPanel>();
        WaitUntil(IsOpen<GirlTipPanel>);
        Tap("guide_prompt");
        WaitForText(Lang.GetString("taskguide_92"));

        Tap<SublineMainPanel>("btn_challenge");
        WaitFor<SublineTzPanel>();
        Tap<SublineTzPanel>("btn_start");
        WaitUntil(() => SceneId == FirstStage && IsInWorld && IsOpen<SublineMainUIPanel>(), 20);
        Gm("tollgate_win");
        WaitFor<SublineResultPanel>();
        Tap<SublineResultPanel>("btn_quit");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);

        for (float end = Clock.Time + 5; Clock.Time < end; Frame())
            Assert.False(Shows(Lang.GetString("taskguide_89")), "the trials' guide asked for the menu again after a trial run");
        AssertTheGuideStaysDone(GuideId.drb);
        TakePicture("town_after_a_trial_run");

    });

    /// <summary>
    /// The skills' guide asks for Hints, whose skill notice leads to Upgrade. A player who taps the hint strip's "Improve a skill"
    /// instead, and upgrades from the skills' own screen with the one skill book they hold, has done what the guide leads to: back
    /// on the HUD it no longer says "Something new is waiting. Tap the hints." over hints that hold no skill notice now, nor comes
    /// back once a tap on Hints has been answered.
    /// </summary>
    [Fact]
    public void A_skill_upgraded_from_the_hint_strip_ends_the_skills_guide() => Play(() =>
    {
        Begin(Skills);
        CloseAnnouncements();
        LearnTheFreeSkills();
        HoldSkillBooks(1);
        StartTheGuide(GuideId.Jineng, "btn_mission");
        TakePicture("skills_guide_beside_the_hint_strip");

        TapTheStripOnASkill();
        WaitFor<SkillDetailPanel>();
        Tap<SkillDetailPanel>("btn_upgrade");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(SkillBook) == 0, 5, "the upgrade to spend the skill book");
        WaitUntilGone<SkillUpPanel>();
        BackToHud();
        Assert.False(HintsHoldASkill(), "the upgrade left a skill notice in the hints");

        for (float end = Clock.Time + 5; Clock.Time < end; Frame())
            Assert.False(Shows(Lang.GetString("taskguide_7")), "the skills' guide asked for the hints after a skill was upgraded");
        TakePicture("hud_after_a_skill_upgraded_from_the_hint_strip");
        Tap("btn_mission");
        WaitUntil(() => IsOpen<NoticeMainPanel>() || Screen.FloatingTips().Contains(Lang.GetString("role_notice")), 3, "the hints to answer");
        BackToHud();
        AssertTheGuideStaysDone(GuideId.Jineng);
    });

    /// <summary>
    /// The skills' guide leads to the hints' skill notice, so with no skill to raise it waits for one rather than asking for the
    /// hints, which would answer "Nothing needs your attention just now.", and asking again a few seconds later; a skill book found
    /// brings the notice and the guide with it.
    /// </summary>
    [Fact]
    public void The_skills_guide_waits_while_the_hints_hold_no_skill() => Play(() =>
    {
        Begin(Skills);
        CloseAnnouncements();
        LearnTheFreeSkills();
        HoldSkillBooks(0);
        WaitUntil(() => !HintsHoldASkill(), 3, "the skill notice to go with the books");
        Gm($"guide {(int)GuideId.Jineng} 0");

        for (float end = Clock.Time + 8; Clock.Time < end; Frame())
            Assert.False(Shows(Lang.GetString("taskguide_7")), "the skills' guide asked for the hints while they held no skill");
        TakePicture("hud_with_no_skill_to_raise");

        HoldSkillBooks(1);
        StartTheGuide(GuideId.Jineng, "btn_mission");
        Assert.True(HintsHoldASkill(), "the skills' guide came before its notice");
    });

    /// <summary>Taps the hint strip once it has shown a skill's notice for a moment, as a player who has read it does.</summary>
    private void TapTheStripOnASkill()
    {
        const float Reading = 0.6f;
        UINode strip = Node("notice_tips/btn");
        for (int turns = 0; ; turns++)
        {
            Assert.True(turns < StripTurns, "the hint strip never held a skill's notice long enough to be read");
            WaitUntil(() => IsASkill(strip.data), 15, "a skill's notice on the hint strip");
            Wait(Reading);
            if (IsASkill(strip.data))
                break;
        }

        Finger.Tap(strip);

        static bool IsASkill(object hint) => hint is NoticeBase row && NoticeMainPanel.SkillNotices.Contains(row.id);
    }

    private static bool HintsHoldASkill() => NoticeMainPanel.SkillNotices.Any(PluginMM.notice.model.Lists);

    /// <summary>Learns each skill that costs nothing to learn, so that a skill book is what raises one now.</summary>
    private void LearnTheFreeSkills()
    {
        SkillBase[] free = [.. DB.SkillBase.Values.Where(row => row.pos != 0 && row.career != 0 && PluginMM.equip.model.IsCareerEquiped(row.career)
            && PluginMM.skill.model.GetLevel(row.id) == 0 && PluginMM.skill.model.HasSkillCanUpgrade(row.id))];
        foreach (SkillBase row in free)
            Gm($"skill {row.id} 1");
        WaitUntil(() => free.All(row => PluginMM.skill.model.GetLevel(row.id) == 1), 3, "the free skills learnt");
    }

    private void HoldSkillBooks(int count)
    {
        int held = PluginMM.equip.model.GetEquipNumByTableId(SkillBook);
        if (held != count)
            Gm($"item {SkillBook} {count - held}");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(SkillBook) == count, 3, $"{count} skill books in the bag");
    }
}
