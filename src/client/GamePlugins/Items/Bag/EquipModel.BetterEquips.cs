using entity;

// The queue of items that the server has announced as better than what is worn.
public partial class EquipModel
{
    public readonly List<int> better_equips = [];

    /// <summary>The worn slot that a queued instance would replace.</summary>
    public readonly Dictionary<int, int> better_dict = [];
    public readonly MyEvent BetterEquipChangeEvent = new();

    public void RecvBetterEquip(M2C_PACKAGES_BETTER_EQUIP data) => QueueBetterEquip(data.pos, data.item_pos);

    public void RecvGetBetterEquip2(M2C_PACKAGES_GET_BAOXIANG data) => QueueBetterEquip(data.pos, 0);

    /// <summary>The first queued instance that is still in the bag, or -1. Those before it are dropped; it stays queued itself.</summary>
    public int GetBetterEquip()
    {
        if (better_equips is [< 0 and var head, ..])
            return head;

        while (better_equips is [var id, ..])
        {
            if (GetBagEquiptByCertainId(id) != null)
                return id;
            RemoveBetterEquip(id);
        }

        return -1;
    }

    /// <param name="pos">The instance id.</param>
    public void RemoveBetterEquip(int pos)
    {
        better_equips.Remove(pos);
        better_dict.Remove(pos);
    }

    /// <summary>Drops the queued copies of an item, which are no better than the one the player has just worn or passed over.</summary>
    public void RemoveBetterEquipsOf(int equip_id)
    {
        foreach (int id in better_equips.Where(id => GetBagEquiptByCertainId(id)?.equip_id == equip_id).ToList())
            RemoveBetterEquip(id);
    }

    private void QueueBetterEquip(int pos, int item_pos)
    {
        if (!bagEquip.TryGetValue(pos, out EquipItem cell))
            return;

        if (!better_equips.Contains(cell.ch_equip_id))
        {
            better_equips.Add(cell.ch_equip_id);
            if (item_pos > 0)
                better_dict[cell.ch_equip_id] = item_pos;
        }

        BetterEquipChangeEvent.Invoke();
    }
}
