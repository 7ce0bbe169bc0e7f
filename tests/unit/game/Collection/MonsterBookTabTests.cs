/*
 * Checks two texts of the monster book tab, the collected percentage and the attribute named in
 * the reward tip; the tip cases first replace the static reward table.
 */
using entity;

namespace Vorl.Tests.Collection;

public sealed class MonsterBookTabTests : ClientTest
{
    [Theory]
    [InlineData(3, 50, "6")]
    [InlineData(1, 3, "33")]
    [InlineData(7, 30, "23")]
    [InlineData(0, 6, "0")]
    [InlineData(6, 6, "100")]
    public void The_percentage_is_cut_to_a_whole_number(int collected, int total, string shown) =>
        Assert.Equal(shown + "<size=50>%</size>", TjMonsterLogic.PercentText((float)collected / total));

    [Theory]
    [InlineData("{{1001},{1102,1002}}", "max_hp")]
    [InlineData("{{1002,1101}}", "attack")]
    [InlineData("{{1001},{1002}}", null)]
    [InlineData("{}", null)]
    public void The_tip_names_the_first_attribute_reward_level_by_level(string rewards, string? attr)
    {
        DB.MonsterBookRewardBase = new();
        DB.MonsterBookRewardBase.Add(1001, new MonsterBookRewardBase { id = 1001 });
        // The third case needs this row to be passed over although it has effects: {{1001},{1002}}
        // must give null. So the attack in {{1002,1101}} has to come from 1101, and the first case
        // gets max_hp from 1102.
        DB.MonsterBookRewardBase.Add(1002, new MonsterBookRewardBase { id = 1002, effects = "{attack=99}" });
        DB.MonsterBookRewardBase.Add(1101, new MonsterBookRewardBase { id = 1101, effects = "{attack=12}" });
        DB.MonsterBookRewardBase.Add(1102, new MonsterBookRewardBase { id = 1102, effects = "{max_hp=80}" });
        MonsterBookBase row = new() { reward_ids = (System.Collections.ArrayList)ConvertUtils.ChangeType4Csv(rewards, typeof(System.Collections.ArrayList)) };
        Assert.Equal(attr, TjMonsterTipsPanel.FirstAttribute(row));
    }
}
