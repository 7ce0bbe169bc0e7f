using entity;

namespace Vorl.Tests.Collection;

/// <summary>Where the monster book, as the sample content ships it, says its creatures are met.</summary>
public sealed class MonsterBookPlacesTests : ClientTest
{
    public MonsterBookPlacesTests() => ContentTables.Load(
        "collection/MonsterBookBase.csv", "greyfell/MonsterBookBase.csv", "objects/SceneAoi.csv", "quests/SceneAoi.csv", "greyfell/SceneAoi.csv",
        "scenario/SceneAoi.csv", "shadow_zone/SceneAoi.csv", "team/SceneAoi.csv", "world_bosses/SceneAoi.csv");

    // The list groups a common book under its scene, and the book's button leads to the first place that holds the creature.
    [Fact]
    public void A_common_book_is_listed_under_the_scene_that_its_button_leads_to()
    {
        List<MonsterBookBase> common = [.. DB.MonsterBookBase.Values.Where(row => row.sort_id == MonsterBookDefs.SORT_ID_COMMON)];
        Assert.NotEmpty(common);
        foreach (MonsterBookBase row in common)
        {
            SceneAoi first = DB.SceneAoi.Values.FirstOrDefault(place => place.class_id == row.monster_id);
            Assert.True(first != null, $"{row.nick} stands nowhere");
            Assert.True(first.scene_id == row.scene_id, $"{row.nick} is listed under scene {row.scene_id}, and its button leads to scene {first.scene_id}");
        }
    }
}
