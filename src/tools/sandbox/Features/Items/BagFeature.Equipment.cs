namespace Vorl.Sandbox;

// Instances that come back from being worn keep their identity.
public sealed partial class BagFeature
{
    /// <summary>Tells the client of a cell that changed in place.</summary>
    public void Resend(Player player, ChPackageItem cell) => SendCells(player, [cell]);

    /// <summary>Puts a worn item back into the bag, into the cell at <paramref name="position"/> when it is empty, else into the first empty one.</summary>
    public void PutBack(Player player, EquipItem item, int position)
    {
        ChPackageItem[] cells = player.Role.packages;
        ChPackageItem? cell = position >= 1 && position <= cells.Length && cells[position - 1].equip_id == 0
            ? cells[position - 1]
            : StacksOf(player, 0).FirstOrDefault();
        if (cell == null)
        {
            Get<TempBagFeature>().Keep(player, item.equip_id, 1);
            return;
        }

        int at = cell.order_by;
        ConvertUtils.CopyFields(item, cell);
        cell.order_by = at;
        SendCells(player, [cell]);
        Changed?.Invoke(player, item.equip_id);
    }
}
