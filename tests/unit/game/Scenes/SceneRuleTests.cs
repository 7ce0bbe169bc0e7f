/*
 * Checks three rules of a scene: who counts as friend or enemy, how many objects of a random phase
 * are placed, and which objects quests show or hide. Each test sets up the few model fields its
 * rule reads and asks the control directly.
 */
using entity;

namespace Vorl.Tests.SceneModule;

public sealed class SceneRuleTests : SceneTest
{
    private const int Player = AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER;
    private const int Monster = AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER;

    [Theory]
    [InlineData(Player, 1, Player, 1, ObjCampType.Neutral)]
    [InlineData(Player, 2, Player, 2, ObjCampType.Friend)]
    [InlineData(Player, 2, Player, 3, ObjCampType.Enemy)]
    [InlineData(Player, 0, Player, 3, ObjCampType.Neutral)]
    [InlineData(Player, 0, Monster, 3, ObjCampType.Enemy)]
    [InlineData(Monster, 0, Player, 1, ObjCampType.Enemy)]
    [InlineData(Monster, 0, Monster, 0, ObjCampType.Friend)]
    public void Camps_decide_who_is_an_enemy_and_else_kinds_do(byte kind, int camp, byte otherKind, int otherCamp, ObjCampType expected)
    {
        var rules = (SceneBehavior)ModuleBase.InitControl(typeof(OutDoorControl));
        var self = new ObjData { aoi_id = 5, master_aoi_id = 4, aoi_type = kind, zhenying = camp };

        // Camps 2 and 3 decide by being equal or not, while two players of camp 1 are neutral. If
        // one camp is 0 the kinds decide: players are neutral to each other, monsters are friends,
        // and a player and a monster are enemies.
        Assert.Equal(expected, rules.GetCamp(self, new ObjData { aoi_type = otherKind, zhenying = otherCamp }));
        Assert.Equal(ObjCampType.Friend, rules.GetCamp(self, self));
    }

    [Fact]
    public void Random_phase_objects_add_up_to_the_number_asked_for()
    {
        List<SceneAoi> rows = [.. Enumerable.Range(1, 5).Select(id => new SceneAoi { id = id })];
        List<SceneAoi> first = Scene.FilterAoiList(rows, 2, 3);

        Assert.Equal(3, first.Count);
        Assert.Empty(Scene.FilterAoiList(rows, 2, 3));
        // The number is a total for the phase, not a count per call. Three rows are already out,
        // so asking for 4 adds just one new row.
        Assert.DoesNotContain(Assert.Single(Scene.FilterAoiList(rows, 2, 4)), first);
    }

    [Fact]
    public void Quests_add_and_remove_placed_objects()
    {
        PluginMM.task = (TaskControl)ModuleBase.InitControl(typeof(TaskControl));
        PluginMM.task.model.add_npcs.AddRange(1, 2);
        PluginMM.task.model.delete_npcs.Add(2);

        // Object 2 is both added and deleted, and the deletion wins. Kind 0 ignores quests, kind 1
        // shows unless deleted, and kind 2 shows only if added and not deleted.
        Assert.Equal([1, 2, 3], Visible(isTask: 0));
        Assert.Equal([1, 3], Visible(isTask: 1));
        Assert.Equal([1], Visible(isTask: 2));
        Assert.False(Scene.IsAoiVisible(new SceneAoi { phase_id = 3 }));

        IEnumerable<int> Visible(int isTask) =>
            Enumerable.Range(1, 3).Where(id => Scene.IsAoiVisible(new SceneAoi { id = id, is_task = isTask }));
    }
}
