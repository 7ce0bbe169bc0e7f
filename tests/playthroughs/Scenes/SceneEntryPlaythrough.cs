/*
 * Checks how scenes are entered: one after another, in quick succession, and again after a
 * restart. GoTo waits for an entry to finish, whereas Sandbox.Command sends without waiting, which
 * the second test needs for its overlap.
 */
using entity;

namespace Vorl.Tests.SceneModule;

public sealed class SceneEntryPlaythrough : Playthrough
{
    private static SceneModel Scene => PluginMM.scene.model;

    [Fact]
    public void Every_scene_can_be_entered() => Play(() =>
    {
        LogIn();
        foreach (SceneBase scene in DB.SceneBase.Values.ToList())
        {
            GoTo(scene.id);
            Assert.True(PluginMM.scene.HasMapMask);
            Wait(2);
        }
    });

    [Fact]
    public void An_entry_that_follows_another_at_once_waits_its_turn() => Play(() =>
    {
        TakesPictures = false;
        LogIn();
        Sandbox.Command($"scene {SceneDefs.MCITY_SCENE_ID}");
        Sandbox.Command($"scene {SceneDefs.MCITY_SCENE_ID}");
        WaitFor<BigLoadingPanel>();
        Assert.False(PluginMM.scene.EnterScene(SceneDefs.NEWCOMER_SCENE_ID));

        // The login is the first entry and the two commands are the second and third, so the
        // refused request added none. The third leads into the scene already entered, hence the
        // change of line.
        WaitUntil(() => Scene.entry_index == 3);
        Assert.True(Scene.is_change_line);
    });

    [Fact]
    public void A_character_logs_in_where_it_last_was_outside_a_dungeon() => Play(
        () =>
        {
            TakesPictures = false;
            LogIn();
            Assert.Equal(SceneDefs.BORN_SCENE_ID, Scene.scene_id);
            GoTo(SceneDefs.MCITY_SCENE_ID, 64, 57);
            GoTo(20301);
        },
        () =>
        {
            TakesPictures = false;
            LogIn();
            // The dungeon was entered last, yet the place remembered is the town position before
            // it.
            Assert.Equal((SceneDefs.MCITY_SCENE_ID, 64, 57), (Scene.scene_id, Scene.scene_data.x, Scene.scene_data.y));
        });
}
