using Vorl.Tests.Quests;

namespace Vorl.Tests.Faults;

/// <summary>What the player began in one scene, and what falls into the frames before the next is there.</summary>
public sealed class BetweenScenesPlaythrough : QuestSteps
{
    private const int Vault = 20301, Emberwatch = 20701;

    private static bool HasNoScene => PluginMM.scene.model.scene_data == null;

    [Fact]
    public void Nothing_that_was_begun_trips_over_the_missing_scene() => Play(() =>
    {
        TakesPictures = false;
        LogIn();
        Gm("level 5");
        GoTo(Meadows);
        Gm("calm");

        ASkillIsDueAsTheSceneIsLeft();
        TheAreaMapOpensWithoutAScene();
        TheServerMovesThePlayerOnFromASceneThatStillLoads();
        AJourneyIsBegunWithoutAFigure();
    });

    /// <summary>As a command is that waited for a swing to end, or the next swing of a held button.</summary>
    private void ASkillIsDueAsTheSceneIsLeft()
    {
        ObjBehaviour hero = Hero;
        int attack = ((entity.SkillBase)Node("skill_1").data).id;
        bool outlivedItsScene = false;
        void Swing()
        {
            if (!HasNoScene || hero == null)
                return;

            outlivedItsScene = true;
            hero.StartPlaySkill(attack);
        }

        App.UpdateEvent += Swing;
        GoTo(Town);
        App.UpdateEvent -= Swing;
        Assert.False(outlivedItsScene);
    }

    /// <summary>A scene from the cache is there in a frame or two. A reconnect in between keeps it away until the map has loaded.</summary>
    private void TheAreaMapOpensWithoutAScene()
    {
        Sandbox.Command($"scene {Town}");
        WaitUntil(() => HasNoScene);
        PluginMM.plugin_loader.Reconnect();
        PluginMM.map.ShowMapMainPanel(DB.SceneBase[Meadows], MapMainPanel.AreaTab, 0, 0, 0, null);
        WaitFor<MapMainPanel>();
        Assert.True(HasNoScene);
        WaitUntilInWorld();
    }

    /// <summary>Whether the entry is waiting for the player's looks, a dungeon's rooms or a shared script's states.</summary>
    private void TheServerMovesThePlayerOnFromASceneThatStillLoads()
    {
        (int Scene, Func<bool> IsLastHeard)[] entries =
        [
            (Town, () => HasNoScene),
            (Vault, () => SceneId == Vault && PluginMM.mainRole.HasMainRoleAppear),
            (Emberwatch, () => SceneId == Emberwatch && PluginMM.mainRole.HasMainRoleAppear),
        ];
        foreach ((int scene, Func<bool> isLastHeard) in entries)
        {
            Sandbox.Command($"scene {scene}");
            WaitUntil(isLastHeard);
            Sandbox.Command("silence");
            Wait(1);
            Assert.True(PluginMM.scene.IsEntering);
            Sandbox.Command("silence 0");
            Sandbox.Command($"scene {Meadows}");
            WaitUntil(() => IsInWorld && SceneId == Meadows, seconds: 5, $"the way on from scene {scene}");
        }
    }

    private void AJourneyIsBegunWithoutAFigure()
    {
        Sandbox.Command($"scene {Town}");
        WaitUntil(() => HasNoScene);
        Auto.StartDirectMoveToScene(Meadows, null);
        WaitUntil(() => IsInWorld && SceneId == Meadows && !Auto.IsGamePlayRunning);
    }
}
