using entity;

/// <summary>Hears of the items that the player has gained in the scene. They are in the bag already.</summary>
public class DropItemModel : Model
{
    public readonly MyEvent<M2C_SCENE_DROP_ITEMS> DropItemsEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    internal void RecvDropItems(M2C_SCENE_DROP_ITEMS data)
    {
        // An item that the server defines at run time may drop before its row has come.
        data.items = [.. (data.items ?? []).Where(item => DB.EquipBase.HasKey(item.equip_id))];
        foreach (SceneDropItem item in data.items)
            item.drop_icon = $"{DB.EquipBase[item.equip_id].pic_id}";
        DropItemsEvent.Invoke(data);
    }
}
