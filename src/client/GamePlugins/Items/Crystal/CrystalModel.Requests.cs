/*
 * Sends the crystal requests and takes in the server's answers. RecvGetItems replaces the held
 * slots and RecvItemUpdate changes one of them, and both then raise CrystalChangeEvent, from which
 * the hints are worked out again. Answers about composing and fight capacity are passed on without
 * being kept.
 */
using entity;

public partial class CrystalModel
{
    public void SendGetItems() => Send(new C2M_CRYSTAL_GET_ITEMS());

    /// <summary>
    /// Null means the slots never arrived; an empty answer is stored as an empty array and isn't
    /// asked for again.
    /// </summary>
    public void SendGetItemsIfNull()
    {
        if (_crystal_items == null)
            SendGetItems();
    }

    public void SendDress(int id, int hole_pos, int equip_id) =>
        Send(new C2M_CRYSTAL_DRESS { id = id, hole_pos = hole_pos, equip_id = equip_id });

    /// <summary>Fills the empty holes of a slot with the best crystals of the bag; the server places them.</summary>
    public void SendDress2(int id)
    {
        // A slot that isn't held, or has no hole list, counts as having no empty hole and gets the
        // same tip as a full one.
        int empty = GetCrystalItem(id)?.hole_equip_ids?.Count(set => set == 0) ?? 0;
        if (empty == 0)
        {
            BaseMM.notice.ShowTip(Lang.GetString("crystal_my"));
            return;
        }

        List<EquipItem> crystals = GetCrystalEquips(false);
        if (crystals.Count == 0)
        {
            BaseMM.notice.ShowTip(Lang.GetString("crystal_myk"));
            return;
        }

        // One id per unit, in the list's order, until the holes are covered: with 3 empty holes
        // and stacks of 2 and 5, two of the first and one of the second are sent.
        List<int> ids = [];
        foreach (EquipItem item in crystals)
        {
            for (int unit = 0; unit < item.stack_num && ids.Count < empty; unit++)
                ids.Add(item.equip_id);
        }

        Send(new C2M_CRYSTAL_DRESS2 { id = id, equip_ids = [.. ids] });
    }

    public void SendUnload(int id, int hole_pos) => Send(new C2M_CRYSTAL_UNLOAD { id = id, hole_pos = hole_pos });

    public void SendCompose(int[] equip_ids, int level) => Send(new C2M_CRYSTAL_COMPOSE { equip_ids = equip_ids, level = level });

    public void SendGetFightCapacity() => Send(new C2M_CRYSTAL_GET_FIGHT_CAPACITY());

    public void RecvGetItems(M2C_CRYSTAL_GET_ITEMS data)
    {
        _crystal_items = data.crystal_items ?? [];
        CrystalChangeEvent.Invoke();
    }

    /// <summary>An update for a slot that isn't held, or before the slots arrive, is dropped.</summary>
    public void RecvItemUpdate(M2C_CRYSTAL_ITEM_UPDATE data)
    {
        if (data.crystal_item is not { } update || GetCrystalItem(update.id) is not { } slot)
            return;

        // Written into the held slot, so the array keeps the same object for that id.
        ConvertUtils.SetProperty(slot, update);
        CrystalChangeEvent.Invoke();
    }

    public void RecvCompose(M2C_CRYSTAL_COMPOSE data)
    {
        // Listeners hear of the result first; the result panel comes after, and stays away while
        // the automatic composition is on view.
        CrystalComposeEvent.Invoke(data);
        PluginMM.crystal.ShowComResultPanel(data.compose_equip_id);
    }

    public void RecvGetFightCapacity(M2C_CRYSTAL_GET_FIGHT_CAPACITY data) => CrystalGetCapacityEvent.Invoke(data.fight_capacity);

    private static void Send(object message) => PluginApp.network.SendProto(message, RequestLimitKb);
}
