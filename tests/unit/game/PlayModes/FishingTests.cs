/*
 * Checks the fishing model's choice of water, the flags that it sends on a start, and what it
 * remembers of the server's answers. The constructor replaces the static plant table and network
 * with small ones of its own; the model's state then builds up from call to call until ClearData
 * resets it.
 */
using entity;

namespace Vorl.Tests.PlayModes;

public sealed class FishingTests : ClientTest
{
    private readonly FishingModel model = new();

    public FishingTests()
    {
        PluginApp.network = Network;
        DB.PlantBase = new();
        // Plants 2 and 3 need the same level, which sets up the tie in the choice of water.
        foreach ((int plant, int need) in new[] { (1, 1), (2, 5), (3, 5), (4, 9) })
            DB.PlantBase.Add(plant, new PlantBase { id = plant, need_skill_level = need });
    }

    private RecordingNetwork Network { get; } = new();

    public override void Dispose()
    {
        PluginApp.network = null;
        base.Dispose();
    }

    /// <summary>
    /// Level 6 reaches waters 20 and 30, which both need 5, and the later one wins. Level 0 reaches
    /// none and falls back to 10.
    /// </summary>
    [Theory]
    [InlineData(6, 30)]
    [InlineData(5, 30)]
    [InlineData(1, 10)]
    [InlineData(0, 10)]
    [InlineData(99, 40)]
    public void The_hardest_water_within_the_level_is_chosen_else_the_easiest(int level, int scene)
    {
        FishingArea[] areas =
        [
            new() { scene_id = 10, plant_id = 1 }, new() { scene_id = 20, plant_id = 2 },
            new() { scene_id = 30, plant_id = 3 }, new() { scene_id = 40, plant_id = 4 },
        ];
        Assert.Equal(scene, FishingModel.GetMinLevelFishSceneId(areas, level));
    }

    [Fact]
    public void Only_the_first_automatic_start_of_a_run_says_so()
    {
        model.SendStartFishing(1, is_auto: false);
        model.SendStartFishing(1, is_auto: true);
        model.SendStartFishing(1, is_auto: true);
        model.ClearData();
        model.SendStartFishing(1, is_auto: true);
        // The pairs are is_auto and is_auto_start. The second flag is 1 for the first automatic
        // start only, and ClearData arms it again.
        Assert.Equal([(0, 0), (1, 1), (1, 0), (1, 1)], Network.Messages.OfType<C2M_FISHING_START>().Select(start => (start.is_auto, start.is_auto_start)));
    }

    [Fact]
    public void The_answers_are_kept_until_a_clear()
    {
        model.RecvStartFishing(new M2C_FISHING_START { event_sort = 2, progress_time = 4.9f });
        model.RecvFishingResult(new M2C_FINSHING_RESULT { rewards = new() { [31000021] = 2 }, reward_type = 3 });
        model.RecvAutoFishingInfo(new M2C_FISHING_UPDATE_STATUS { status = new FishingStatus { exp = 5 } });
        // The progress time is cut to whole seconds, 4.9 to 4, not rounded.
        Assert.Equal((2, 4, 3), (model.last_event_sort, model.last_progress_time, model.last_get_equip_savetype));
        Assert.Equal((31000021, 2L), (model.last_get_equips[0].equip_id, (long)model.last_get_equips[0].stack_num));

        // A result without rewards must drop the earlier ones, or the old catch would be shown
        // again.
        model.RecvFishingResult(new M2C_FINSHING_RESULT { reward_type = 1 });
        Assert.Null(model.last_get_equips);

        model.ClearData();
        // The save type goes back to 1, not to 0 like the other numbers.
        Assert.Equal((null, 0, 0, 1), (model.AutoFishingInfo, model.last_event_sort, model.last_progress_time, model.last_get_equip_savetype));
    }
}
