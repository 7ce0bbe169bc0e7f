/*
 * Takes a knight through the skill screen, from the hint that opens it to learning, paying for and
 * awakening skills, and compares what the panel shows with what the model holds. The first test
 * hands Play two sessions, the second of which logs in again to see that the progress was kept.
 * The other follows the hint from skill to skill until nothing is left to raise. A skill must be
 * selected before the upgrade button is tapped, which TapSkill or the hint takes care of.
 */
using entity;

namespace Vorl.Tests.Combat;

public sealed class SkillPlaythrough : Playthrough
{
    private const int Hearthmere = 10994;
    private const int UpgradeHint = 1001;
    private const int SkillBook = 30060001;
    private const int Whirlwind = 11101;
    private const int Lunge = 11102;
    private const int Shockwave = 11105;
    private const int Tempest = 11201;
    private const int Toughness = 11301;

    /// <summary>
    /// Read through PluginMM at each use, so the second session holds on to nothing from before the
    /// restart.
    /// </summary>
    private static SkillModel Skills => PluginMM.skill.model;

    [Fact]
    public void Skills_are_learnt_upgraded_and_awakened_and_outlast_a_restart() => Play(
        () =>
        {
            LogIn();
            Gm("level 5");
            Gm("open");
            GoTo(Hearthmere);
            Wait(3);
            Tap("icon_group/btn_mission");
            TapText(DB.NoticeBase[UpgradeHint].title);
            // No skill has been tapped yet, so it is the hint that selected Lunge.
            WaitUntil(() => TextOf("skill_name/Text1") == "Lunge");

            TapSkill(Shockwave);
            WaitForText("Character level 8");
            Assert.Empty(Nodes("btn_upgrade"));

            // The first level is free.
            TapSkill(Lunge);
            Tap("btn_upgrade");
            WaitFor<SkillUpPanel>();
            Assert.Equal(1, Skills.GetLevel(Lunge));
            WaitUntilGone<SkillUpPanel>();

            TapSkill(Whirlwind);
            WaitForText("121% of your attack");

            // With both prices lacking, the button tells where to find the book.
            Tap("btn_upgrade");
            WaitForText(DB.EquipBase[SkillBook].intro);
            Tap(new Vector2(10, 10));
            WaitUntilGone<ItemTipsPanel>();
            Gm("money 70");
            Gm($"item {SkillBook} 1");
            Wait(3);
            TapSkill(Whirlwind);
            Wait(1);
            TakePicture("skill_price");
            Tap("btn_upgrade");
            WaitUntil(() => Skills.GetLevel(Whirlwind) == 2);
            // Of the 70 silver given 20 are left, so level 2 took 50 and the only book.
            Assert.Equal((20, 0), (PluginMM.role.model.role.silver, PluginMM.equip.model.GetEquipNumByTableId(SkillBook)));

            Gm("level 15");
            Gm($"skill {Whirlwind} 5");
            Wait(4);
            TapText("Awaken");
            WaitFor<SkillJxPanel>();
            Wait(2);
            TakePicture(nameof(SkillJxPanel));
            Tap("anywhere");
            WaitUntilGone<SkillDetailPanel>();
            // Awakening puts Tempest third in the order of keys, right after Lunge; Whirlwind is
            // not among the first three.
            Assert.Equal([11001, Lunge, Tempest], Skills.GetSkillData().skills.Keys.Take(3));

            Tap("job_list/icon_job", 4);
            Tap("job_list/icon_job", 1);
            // No career was changed: browsing another job only swaps the skills on the panel, and
            // the node of 21101 shows that it has.
            WaitUntil(() => WaitFor<SkillMainPanel>().FindSkillNode(21101) != null);
            Tap<SkillMainPanel>("btn_return");
            WaitUntilGone<SkillMainPanel>();
        },
        () =>
        {
            LogIn();
            Assert.Equal(Tempest, ((SkillBase)Node("skill_2").data).id);
            // The button now holds Tempest, yet the level is still found under Whirlwind's id.
            Assert.Equal(5, Skills.GetLevel(Whirlwind));
            Assert.NotNull(Skills.cd_info);
        });

    /// <summary>
    /// At level 3 a knight can learn Lunge and Toughness, both free. The hint stays after the first while the second can still be
    /// learnt, and leads to it; it goes with the last.
    /// </summary>
    [Fact]
    public void The_skill_hint_leads_to_each_skill_that_can_be_raised_and_goes_with_the_last() => Play(() =>
    {
        LogIn();
        Gm("level 3");
        Gm("open");
        GoTo(Hearthmere);
        string hint = DB.NoticeBase[UpgradeHint].title;
        // The order matters, as the hint has to lead to Lunge first. In the second round, waiting
        // for the hint proves that it outlasted the first skill.
        foreach (int skill in (int[])[Lunge, Toughness])
        {
            WaitForText(hint);
            Tap("icon_group/btn_mission");
            TapText(hint);
            WaitUntil(() => TextOf("skill_name/Text1") == DB.SkillBase[skill].title);
            Tap("btn_upgrade");
            WaitFor<SkillUpPanel>();
            Assert.Equal(1, Skills.GetLevel(skill));
            WaitUntilGone<SkillUpPanel>();
            Tap<SkillMainPanel>("btn_return");
            WaitUntilGone<SkillMainPanel>();
        }

        Wait(1);
        // The model and the screen are checked apart, since a notice gone from the one could still
        // be drawn on the other.
        Assert.DoesNotContain(UpgradeHint, PluginMM.notice.model.GetNoticesLt(true));
        Assert.False(Shows(hint), $"\"{hint}\" is still shown with no skill left to raise");
    });

    private void TapSkill(int id)
    {
        SkillMainPanel panel = WaitFor<SkillMainPanel>();
        // The panel can be open before its nodes are there, so the node is awaited before it is
        // tapped.
        WaitUntil(() => panel.FindSkillNode(id) != null);
        Tap(panel.FindSkillNode(id).FindChild("icon"));
        // Returns only once the title has changed; an upgrade tapped sooner could still go to the
        // skill selected before.
        WaitUntil(() => TextOf("skill_name/Text1") == DB.SkillBase[id].title);
    }
}
