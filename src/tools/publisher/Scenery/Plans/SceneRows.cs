/*
 * Turns each scene description into table rows: one SceneBase row per scene, then a
 * TransferDotBase and a SceneAoi row per transfer point. AddRows reads all plans before adding any
 * row, because a transfer names its destination by key and AddTransfer looks that key up in the
 * full list. A key that matches no plan throws a fault made from the source line of the transfer's
 * place.
 */
using entity;
using Vorl.Publisher.Tables;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>The table rows of the described scenes and of their transfer points.</summary>
public sealed class SceneRows : IRowSource
{
    /// <summary>How far away objects still show.</summary>
    private const int ViewDistance = 45;

    /// <summary>
    /// A transfer point's id, in both its tables, is its scene's times 1000 plus this, plus its number in the description.
    /// </summary>
    private const int FirstTransfer = 901;

    private const int TransferRadius = 2;

    public void AddRows(TableSet tables, StepContext context)
    {
        List<ScenePlan> plans = ScenePlan.ReadAll(context);
        foreach (ScenePlan plan in plans)
        {
            AddScene(tables, plan);
            // Scene 12's first transfer gets id 12901 and its third 12903. Ids follow the order in
            // the description, so a transfer inserted earlier shifts the later ones.
            foreach ((int index, Transfer transfer) in plan.Transfers.Index())
                AddTransfer(tables, plan, plan.Id * 1000 + FirstTransfer + index, transfer, plans);
        }
    }

    private static string ListOf(Place place) => $"{{{place.Position.X},{place.Position.Y},{place.Heading}}}";

    private static void AddScene(TableSet tables, ScenePlan plan)
    {
        int size = plan.IsVault ? VaultSheet.Size : GroundGrid.Size;
        // Start is evaluated even when the scene has its own relive place, so a plan without a
        // place named "start" throws here.
        var columns = new
        {
            id = plan.Id,
            sort_id = plan.IsInstance ? SceneDefs.BASE_SORT_ID_INSTANCE : SceneDefs.BASE_SORT_ID_NORMAL,
            scene_sort_id = plan.Sort,
            res_name = plan.Resource,
            pic_id = plan.MapPicture,
            small_res = plan.MapPicture,
            small_res2 = plan.MapPicture,
            default_pos = ListOf(plan.Start),
            relive_pos = ListOf(plan.Places.GetValueOrDefault("relive", plan.Start)),
            map_size = $"{{{size},{size}}}",
            fov_size = ViewDistance,
        };
        tables.Add<SceneBase>(columns, plan.Columns, plan.Start.Source.File, 1);
    }

    private static void AddTransfer(TableSet tables, ScenePlan plan, int id, Transfer transfer, List<ScenePlan> plans)
    {
        Place place = transfer.Place;
        ScenePlan? destination = plans.Find(other => other.Key == transfer.Destination);
        if (destination == null && transfer.Destination != "")
            throw place.Source.Fault($"there is no scene \"{transfer.Destination}\"");

        // Someone coming from scene "a" lands at the destination's place "from_a", or at its Start
        // if there is none. Without a destination this is zero and goes unused.
        Vector2 arrival = destination?.Places.GetValueOrDefault($"from_{plan.Key}", destination.Start).Position ?? default;
        // An empty title falls back to the destination's title column, which must then exist.
        // Scene 5 at (10, 20) gives dest_scene_ids {{5,10,20}}.
        tables.Add<TransferDotBase>(new
        {
            id,
            sort_id = transfer.Sort,
            nick = transfer.Title != "" ? transfer.Title : destination?.Columns["title"] ?? "",
            res_id = SharedSceneAssets.PortalId,
            dest_scene_ids = destination != null ? $"{{{{{destination.Id},{arrival.X},{arrival.Y}}}}}" : "",
            radius = TransferRadius,
            direction = (int)place.Heading,
            if_trans = 1,
        });
        tables.Add<SceneAoi>(new
        {
            id,
            type = AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT,
            class_id = id,
            scene_id = plan.Id,
            x = place.Position.X,
            y = place.Position.Y,
            num = 1,
            direction = place.Heading,
        });
    }
}
