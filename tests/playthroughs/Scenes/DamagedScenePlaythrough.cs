/*
 * Spoils what a scene needs for loading and checks that the client logs or reports it and carries
 * on. One test overwrites cached mask files and asks for a layout that cannot be built, then
 * enters an undamaged scene to show recovery. The other diverts the loading to a missing resource.
 */
using entity;
using vorl_scene;

namespace Vorl.Tests.SceneModule;

public sealed class DamagedScenePlaythrough : Playthrough
{
    private const int Town = SceneDefs.MCITY_SCENE_ID;
    private const int Meadows = SceneDefs.NEWCOMER_SCENE_ID;
    private const int Vault = 20301;

    [Fact]
    public void A_damaged_mask_or_layout_is_logged_and_the_game_goes_on() => Play(() =>
    {
        TakesPictures = false;
        AllowError("InitMapMask", "CreateRandmap, failed!");
        LogIn();

        // An absurd width, and then more cells than the file holds.
        foreach ((int scene, int offset, string complaint) in new[] { (Town, 16, "bad mask file"), (Meadows, 32, "truncated mask file") })
        {
            DamageCachedMask(scene, offset);
            GoTo(scene);
            Assert.Contains(ClientLog, line => line.Contains(complaint));
            // The scene is entered all the same, only without a mask.
            Assert.False(PluginMM.scene.HasMapMask);
        }

        Gm("dungeon_layout 101,10,0,99999999,1,0");
        GoTo(Vault);
        Assert.Contains(ClientLog, line => line.Contains("CreateRandmap, failed!"));
        Assert.Null(PluginMM.scene.randmap);

        GoTo(SceneDefs.BORN_SCENE_ID);
        Assert.True(PluginMM.scene.HasMapMask);
    });

    [Fact]
    public void A_scene_that_cannot_be_loaded_says_so_and_leaves_the_old_one_standing() => Play(() =>
    {
        TakesPictures = false;
        AllowError("nowhere");
        LogIn();
        // Set after login, so that the first scene loads normally and is there to fall back on.
        SceneManager.Debug_LoadSceneRes = "Nowhere";
        Gm($"scene {Town}");

        WaitForText("The scene could not be loaded.");
        Assert.Equal((SceneState.Error, $"{SceneDefs.BORN_SCENE_ID}"), (SceneManager.instance.State, SceneManager.instance.scene));
    });

    /// <summary>
    /// Overwrites four bytes in place: OpenWrite does not shorten the file, so its length stays
    /// true. Read as a little-endian int they give 2,147,483,647. Single throws unless exactly one
    /// cached copy exists.
    /// </summary>
    private static void DamageCachedMask(int scene, int offset)
    {
        using FileStream file = File.OpenWrite(Directory.GetFiles(DataFolder, $"{scene}.shield", SearchOption.AllDirectories).Single());
        file.Position = offset;
        file.Write([0xFF, 0xFF, 0xFF, 0x7F]);
    }
}
