/*
 * Answers a drop message by flying its items from where they dropped to the bag. OnAppInit
 * subscribes OnDropItems to the model's event; that starts a DealDropPacks routine, which waits
 * its turn, lets the lead-in pass and hands the items to DropItemPlayer. The scene may change
 * during the waits, so IsStillThere is asked again after them.
 */
using System.Collections;
using entity;
using mygui;

/// <summary>Shows the items gained from a kill or a plant flying to the bag, while the player is looking at the scene.</summary>
public class DropItemControl : Control
{
    private const int BusyPollMs = 100;

    /// <summary>Lets the monster fall first.</summary>
    private const int LeadInMs = 800;

    public DropItemModel model;

    public override void OnAppInit() => model.DropItemsEvent.AddLisenter(OnDropItems);

    private static bool IsStillThere(M2C_SCENE_DROP_ITEMS pack) =>
        PluginMM.scene.model is { is_ready: true } scene && scene.scene_id == pack.scene_id;

    private static ObjBehaviour FindSource(M2C_SCENE_DROP_ITEMS pack) => pack switch
    {
        { from_aoi_id: >= 1 } => PluginMM.obj.GetObject(pack.from_aoi_id, false),
        { from_scene_aoi_id: >= 1 } => PluginMM.obj.FindBySceneAoiId(pack.from_scene_aoi_id),
        _ => null,
    };

    private static IEnumerator DealDropPacks(M2C_SCENE_DROP_ITEMS pack)
    {
        while (DropItemPlayer.IsPlayDropBusying())
            yield return BusyPollMs;
        if (!IsStillThere(pack))
            yield break;

        yield return null;
        yield return LeadInMs;
        if (IsStillThere(pack) && (FindSource(pack) ?? PluginMM.mainRole.GetMainRole()) is { } source)
            yield return Task.Call(DropItemPlayer._PlayEquipDrops(source.Data.pos, pack.items, _ => default));
    }

    private void OnDropItems(M2C_SCENE_DROP_ITEMS pack)
    {
        // The pattern groups as (null or BackInputPanel), and the scene must be ready besides;
        // under another top panel the pack is not shown.
        if (UIManager.FindTopActive() is null or BackInputPanel && PluginMM.scene.model.is_ready)
            SceneTask.Run(DealDropPacks(pack));
    }
}
