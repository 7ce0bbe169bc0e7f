/*
 * Answers the client's requests about the bag: showing cells and item details, tidying, selling,
 * splitting and buying cells. Handlers that change the bag make their checks first, so that a
 * Refusal leaves it as it was. A cell's order_by is its index in packages plus one, and TakeFrom
 * finds the cell to empty by it, so code that moves or adds cells must keep the two in step.
 */
namespace Vorl.Sandbox;

public sealed partial class BagFeature
{
    private static void SendAll(Player player) => player.Send(new M2C_PACKAGE_GET_PACKAGE { packages = player.Role.packages });

    /// <summary>
    /// A part that isn't a number becomes 0 instead of dropping out, so positions and counts still
    /// pair up; CellAt then refuses the 0.
    /// </summary>
    private static int[] Numbers(string list) => [.. list.Split(',').Select(number => int.TryParse(number, out int value) ? value : 0)];

    public ChEquip? DetailOf(Player player, int instanceId)
    {
        Character role = player.Role;
        EquipItem[] owned = [.. role.packages, .. role.weapon_items, .. role.armor_items];
        if (Array.Find(owned, item => item.equip_id > 0 && item.ch_equip_id == instanceId) is not { } item)
            return null;

        ChEquip detail = Records.Copy<ChEquip>(item);
        (detail.id, detail.fight_capacity) = (instanceId, RowOf(item.equip_id).base_fight_capacity);
        Get<IdentifyFeature>().Describe(player, detail);
        Get<EquipGrowthFeature>().Describe(player, item, detail);
        return detail;
    }

    [Handler]
    private static void GetAll(Player player, C2M_PACKAGE_GET_PACKAGE request) => SendAll(player);

    [Handler]
    private void GetDetail(Player player, C2M_EQUIPS_GET_DETAIL request)
    {
        ChEquip detail = DetailOf(player, request.ch_equip_id) ?? throw new Refusal(ItemErrors.NoSuchItem);
        player.Send(new M2C_EQUIPS_GET_DETAIL { ch_equip = detail });
    }

    [Handler]
    private void GetDetails(Player player, C2M_EQUIPS_GET_DETAILS request)
    {
        ChEquip[] details = [.. (request.ch_equip_ids ?? []).Select(id => DetailOf(player, id)).OfType<ChEquip>()];
        player.Send(new M2C_EQUIPS_GET_DETAILS { ch_equips = details });
    }

    /// <summary>Joins the stacks of each item and sorts them by kind, the better ones first.</summary>
    [Handler]
    private static void Tidy(Player player, C2M_PACKAGES_TIDY request)
    {
        List<ChPackageItem> stacks = [];
        foreach (ChPackageItem cell in player.Role.packages.Where(cell => cell.equip_id > 0)
            .OrderBy(cell => RowOf(cell.equip_id).base_sort_id).ThenByDescending(cell => cell.quality).ThenBy(cell => cell.equip_id))
        {
            if (stacks is [.., var last] && last.equip_id == cell.equip_id)
            {
                // With a full stack of 99, stacks of 60 and 50 become 99 and 11, as 39 move over.
                // The sort puts an item's cells of one quality side by side, so only the last
                // stack is compared.
                int moved = Math.Clamp(RowOf(cell.equip_id).stack_num - last.stack_num, 0, cell.stack_num);
                last.stack_num += moved;
                cell.stack_num -= moved;
            }

            if (cell.stack_num > 0)
            {
                stacks.Add(cell);
                cell.order_by = stacks.Count;
            }
        }

        // The bag keeps its length: 12 stacks in a bag of 50 are followed by 38 empty cells,
        // numbered 13 to 50.
        player.Role.packages = [.. stacks, .. EmptyCells(stacks.Count + 1, player.Role.packages.Length - stacks.Count)];
        SendAll(player);
    }

    [Handler]
    private void Sell(Player player, C2M_PACKAGES_SELL_EQUIPS request)
    {
        // A position named twice counts once, with its first number, or one stack could pass the
        // check twice. ToList runs CellAt for all the sales here, before the first cell is
        // touched.
        var sales = Numbers(request.poses).Zip(Numbers(request.nums)).DistinctBy(sale => sale.First)
            .Select(sale => (Cell: CellAt(player, sale.First, sale.Second), Count: sale.Second)).ToList();
        long price = sales.Sum(sale => (long)RowOf(sale.Cell.equip_id).sale_price * sale.Count);
        sales.ForEach(sale => TakeFrom(player, sale.Cell, sale.Count));
        Give(player, EquipDefs.VIRTUAL_EQUIP_ID_SILVER, price);
        player.Send(new M2C_PACKAGES_SELL_EQUIPS { poses = request.poses });
    }

    [Handler]
    private void Split(Player player, C2M_PACKAGES_SPLITE_ITEM request)
    {
        ChPackageItem from = CellAt(player, request.pos, request.num);
        // An empty cell is needed even to split off the whole stack, as the source is emptied only
        // afterwards.
        ChPackageItem to = StacksOf(player, 0).FirstOrDefault() ?? throw new Refusal(ItemErrors.BagFull);
        BeginStack(to, RowOf(from.equip_id));
        to.stack_num = request.num;
        SendCells(player, [to]);
        TakeFrom(player, from, request.num);
    }

    [Handler]
    private void BuyCells(Player player, C2M_PACKAGES_BUY_ITEM request)
    {
        Character role = player.Role;
        if (request.item_num < 1 || request.item_num > PackageDefs.MAX_PACKAGE_NUM - role.packages.Length)
            throw new Refusal(ItemErrors.NoMoreCells);

        // The price takes in how many cells were bought before, so it is worked out before that
        // number grows. Take comes next, so too little gold refuses the request before a cell is
        // added.
        int price = PackagePrices.Of(Get<PriceFeature>().Prices, role.buy_package_item_num, request.item_num);
        Take(player, EquipDefs.VIRTUAL_EQUIP_ID_GOLD, price);
        ChPackageItem[] bought = EmptyCells(role.packages.Length + 1, request.item_num);
        role.packages = [.. role.packages, .. bought];
        player.Update(role => role.buy_package_item_num += request.item_num);
        SendCells(player, bought);
        player.Send(new M2C_PACKAGES_BUY_ITEM());
    }
}
