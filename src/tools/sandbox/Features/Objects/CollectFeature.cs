/*
 * Settles a finished collection for two kinds of plant. A shared one is found in the player's
 * instance and tested for stock and reach by Pick, while any other request is looked up by its
 * plant id. Either way a null row means failure: the answer is still sent, but no experience, drop
 * or notice to listeners follows.
 */
namespace Vorl.Sandbox;

/// <summary>Collecting plants: gives what they yield, and lets a shared one that is used up grow again.</summary>
public sealed class CollectFeature : Feature
{
    private const float Reach = 6;

    [Handler]
    private void Collect(Player player, C2M_SCENE_COLLECT_PLANT_DONE request)
    {
        // Null when nothing has this id and also when it belongs to something other than a plant.
        var shared = player.Instance!.Find(request.aoi_id) as PlantObject;
        PlantBase? row = shared != null ? Pick(player, shared) : FindClientPlant(request.plant_id);
        player.Send(new M2C_SCENE_COLLECT_PLANT_DONE
        {
            scene_ins_id = request.scene_ins_id,
            aoi_id = request.aoi_id,
            is_success = row != null ? 1 : 0,
            is_dead = shared?.Stock == 0 ? 1 : 0,
        });
        if (row == null)
            return;

        GrowthFeature.GiveExp(player, row.exp);
        if (row.show_equip_id != 0)
            Get<DropFeature>().Drop(player, request.aoi_id, [new SceneDropItem { equip_id = row.show_equip_id, equip_num = 1 }]);
        Get<ObjectFeature>().Tell(listener => listener.OnCollected(player, row));
    }

    /// <summary>The client places these and counts their stock itself.</summary>
    private static PlantBase? FindClientPlant(int id) =>
        DB.PlantBase.HasKey(id) && DB.PlantBase[id] is { sort_id: PlantDefs.PLANT_SORT_ID_STATIC } row ? row : null;

    /// <summary>
    /// Sets the stock and the is_dead field together, so that they agree.
    /// </summary>
    private static void SetStock(PlantObject plant, int stock)
    {
        plant.Stock = stock;
        plant.Update(fields => fields.is_dead = stock > 0 ? 0 : 1);
    }

    private PlantBase? Pick(Player player, PlantObject plant)
    {
        if (plant.Stock == 0 || plant.DistanceTo(player.Object!) > Reach)
            return null;

        // A private plant skips the countdown and its stock stays as it is. Picks are refused at
        // zero, so each depletion starts one timer; a relive_ms of 5000 refills the plant after 5
        // seconds.
        if (plant.Row.is_private == 0 && --plant.Stock == 0)
        {
            // The stock is already 0 here, and the call is needed to set is_dead.
            SetStock(plant, 0);
            World.Clock.After(plant.Row.relive_ms / 1000f, () => SetStock(plant, plant.Row.collect_num));
        }

        return plant.Row;
    }
}
