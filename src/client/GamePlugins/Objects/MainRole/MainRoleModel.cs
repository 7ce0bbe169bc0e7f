/// <summary>The requests of the player's own character.</summary>
public class MainRoleModel : Model
{
    public MainRoleControl control;

    /// <summary>A pet finds its own way back, so there is nothing to send.</summary>
    public void SendPullMyPet() => PluginMM.scene.CurrentBehavior?.IsPullPet();

    public void SendTouchObj(ObjData item) => PluginApp.network.SendProto(new entity.C2M_SCENES_TOUCH_OBJ
    {
        aoi_id = item.aoi_id,
        scene_id = PluginMM.scene.model.scene_id,
        scene_ins_id = PluginMM.scene.model.scene_ins_id,
        base_id = item.base_id,
        item_type = item.item_type,
    });
}
