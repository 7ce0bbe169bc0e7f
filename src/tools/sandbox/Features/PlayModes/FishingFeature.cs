namespace Vorl.Sandbox;

/// <summary>
/// Answers a cast: the fish bites after a few seconds, and a pull in time lands the catch of that water's spot. Nothing in the
/// game casts yet; the console's "cast" command starts one as a rod would.
/// </summary>
public sealed class FishingFeature : Feature
{
    private const int ShortestBite = 3;
    private const int LongestBite = 6;

    [Handler]
    private void Start(Player player, C2M_FISHING_START request)
    {
        if (!DB.FishingArea.HasKey(request.area_id))
            throw new Refusal(FishingErrors.NoSuchWater);
        player.Live<Cast>().Area = request.area_id;
        player.Send(new M2C_FISHING_START { event_sort = FishingDefs.EVENT_SORT_BITE, progress_time = Vorl.Engine.Dice.Range(ShortestBite, LongestBite + 1) });
    }

    [Handler]
    private void Done(Player player, C2M_FISHING_DONE request)
    {
        Cast cast = player.Live<Cast>();
        int area = cast.Area;
        cast.Area = 0;
        if (area == 0 || area != request.area_id || request.opr_result != FishingDefs.OPR_RESULT_SUCCESS)
        {
            player.Send(new M2C_FINGSHING_FAIL());
            return;
        }

        PlantBase spot = DB.PlantBase[DB.FishingArea[area]!.plant_id]!;
        Dictionary<int, int> rewards = new() { [spot.show_equip_id] = 1 };
        Get<BagFeature>().Give(player, rewards, tips: false);
        player.Send(new M2C_FINSHING_RESULT { rewards = rewards, reward_type = FishingDefs.REWARD_TYPE_BAG });
    }

    [GmCommand("cast", "casts into a fishing area, as a rod would")]
    private void CastCommand(Player player, int area = 1) => Start(player, new C2M_FISHING_START { area_id = area });

    private sealed class Cast
    {
        public int Area { get; set; }
    }
}
