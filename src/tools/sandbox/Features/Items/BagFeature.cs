using System.Collections;
using protobuf;

namespace Vorl.Sandbox;

/// <summary>Everything that a character owns. Currencies and experience are given and taken by their item ids, like any item.</summary>
public sealed partial class BagFeature : Feature, IItemKeeper, IObjectListener
{
    /// <summary>The number of an item in a player's bag or purse has changed: the player and the item's id.</summary>
    public event Action<Player, int>? Changed;

    /// <summary>A cell has begun a stack of an item that the player had none of there.</summary>
    public event Action<Player, ChPackageItem>? Stowed;

    public override int Order => -70;

    /// <summary>Taken by the keepers of the trials.</summary>
    public const int TrialToken = 99000114;

    public static EquipBase RowOf(int itemId) => EquipmentRules.RowOf(itemId) ?? throw new Refusal(ItemErrors.NoSuchItem);

    /// <summary>The refusal for someone who has too little of an item or currency.</summary>
    public static Refusal Lack(int itemId) => itemId switch
    {
        EquipDefs.VIRTUAL_EQUIP_ID_SILVER => new Refusal(ErrorCodeDefs.SILVER_NOT_ENOUGH),
        EquipDefs.VIRTUAL_EQUIP_ID_GOLD => new Refusal(ErrorCodeDefs.GOLD_NOT_ENOUGH),
        EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD => new Refusal(ErrorCodeDefs.DEAL_GOLD_NOT_ENOUGH),
        _ => new Refusal(ItemErrors.NotEnough, RowOf(itemId).title),
    };

    public static long Count(Player player, int itemId) =>
        Purse.Amount(player.Role, itemId) ?? StacksOf(player, itemId).Sum(cell => (long)cell.stack_num);

    /// <summary>The cell that a request names, which has to hold at least so many of something.</summary>
    public static ChPackageItem CellAt(Player player, int position, int count = 1)
    {
        if (player.Role.packages.ElementAtOrDefault(position - 1) is not { equip_id: > 0 } cell || count < 1)
            throw new Refusal(ItemErrors.NoSuchItem);
        return cell.stack_num >= count ? cell : throw Lack(cell.equip_id);
    }

    public override void OnCreate(Player player) => player.Role.packages = EmptyCells(1, PackageDefs.INIT_PACKAGE_NUM);

    /// <summary>
    /// The trial token once had the item id whose sources the crystal panel shows, an item that nobody is given: a character
    /// saved then holds its tokens under that id, and finds them as tokens again.
    /// </summary>
    public override void OnLogIn(Player player)
    {
        foreach (ChPackageItem cell in player.Role.packages)
        {
            if (cell.equip_id == CrystalDefs.source_id)
                cell.equip_id = TrialToken;
        }
    }

    /// <summary>What doesn't fit waits in the temporary bag. With <paramref name="tips"/> the client floats the gain.</summary>
    public void Give(Player player, int itemId, long count = 1, bool tips = true)
    {
        if (count <= 0)
            return;

        if (Purse.Amount(player.Role, itemId) != null)
            AddToPurse(player, itemId, count, tips);
        else if (Stow(player, RowOf(itemId), (int)count, tips) is > 0 and int left)
            Get<TempBagFeature>().Keep(player, itemId, left);
    }

    /// <summary>Gives a table cell's worth: counts by item id. Weapons and armour come in the player's career.</summary>
    public void Give(Player player, IDictionary? items, bool tips = true)
    {
        foreach ((int itemId, long count) in Entries(items))
            Give(player, EquipFeature.ForCareer(itemId, player.Role.career), count, tips);
    }

    /// <summary>Refuses the request if the player has too few.</summary>
    public void Take(Player player, int itemId, long count = 1)
    {
        if (!TryTake(player, itemId, count))
            throw Lack(itemId);
    }

    /// <summary>Takes a whole cost, counts by item id, or refuses the request and takes nothing.</summary>
    public void Take(Player player, IDictionary? cost)
    {
        foreach ((int itemId, long count) in Entries(cost))
        {
            if (Count(player, itemId) < count)
                throw Lack(itemId);
        }

        foreach ((int itemId, long count) in Entries(cost))
            Take(player, itemId, count);
    }

    public bool TryTake(Player player, int itemId, long count = 1)
    {
        if (count < 0 || Count(player, itemId) < count)
            return false;

        if (Purse.Amount(player.Role, itemId) != null)
        {
            AddToPurse(player, itemId, -count, tips: true);
            return true;
        }

        foreach (ChPackageItem cell in StacksOf(player, itemId).Reverse().TakeWhile(_ => count > 0))
        {
            int taken = (int)Math.Min(count, cell.stack_num);
            count -= taken;
            TakeFrom(player, cell, taken);
        }

        return true;
    }

    public void TakeFrom(Player player, ChPackageItem cell, int count)
    {
        int itemId = cell.equip_id;
        cell.stack_num -= count;
        if (cell.stack_num == 0)
            cell = player.Role.packages[cell.order_by - 1] = new ChPackageItem { order_by = cell.order_by };
        SendCells(player, [cell]);
        Changed?.Invoke(player, itemId);
    }

    /// <summary>Tops up the item's stacks, then starts new ones. Gives the number that found no room.</summary>
    public int Stow(Player player, EquipBase row, int count, bool tips = true)
    {
        int left = count;
        int fullStack = Math.Max(row.stack_num, 1);
        List<ChPackageItem> changed = [];
        List<ChPackageItem> begun = [];
        ChPackageItem[] open = [.. StacksOf(player, row.id).Where(cell => cell.stack_num < fullStack), .. StacksOf(player, 0)];
        foreach (ChPackageItem cell in open.TakeWhile(_ => left > 0))
        {
            if (cell.equip_id == 0)
            {
                BeginStack(cell, row);
                begun.Add(cell);
            }
            int added = Math.Min(left, fullStack - cell.stack_num);
            cell.stack_num += added;
            left -= added;
            changed.Add(cell);
        }

        if (changed.Count == 0)
            return left;

        // The client floats a gain for each cell, so a gain that spans cells is told apart, as one.
        SendCells(player, changed, tips && changed.Count == 1);
        if (tips && changed.Count > 1)
            player.Send(new M2C_PACKAGE_ADD_EQUIP_TIPS { equips = new() { [row.id] = count - left } });
        Changed?.Invoke(player, row.id);
        begun.ForEach(cell => Stowed?.Invoke(player, cell));
        return left;
    }

    /// <summary>Makes an empty record a new instance of an item, of which there are none yet.</summary>
    public void BeginStack(EquipItem cell, EquipBase row)
    {
        cell.ch_equip_id = ++World.State<ItemInstances>().LastId;
        (cell.equip_id, cell.quality, cell.bind_type) = (row.id, row.quality, row.bind_type);
        cell.is_new = 1;
        cell.is_identify = row.extra_effect_num < 1 ? 1 : 0;
    }

    bool IItemKeeper.TryTakeOne(Player player, int itemId) => TryTake(player, itemId);

    void IObjectListener.OnDropped(Player player, IReadOnlyList<SceneDropItem> items)
    {
        foreach (SceneDropItem item in items)
        {
            // A drop of gear is made for the one who earned it, and the client is shown that.
            item.equip_id = EquipFeature.ForCareer(item.equip_id, player.Role.career);
            Give(player, item.equip_id, item.equip_num);
        }
    }

    private void AddToPurse(Player player, int itemId, long amount, bool tips)
    {
        player.Update(role => Purse.Add(role, itemId, amount), tips);
        Changed?.Invoke(player, itemId);
    }

    private static IEnumerable<ChPackageItem> StacksOf(Player player, int itemId) =>
        player.Role.packages.Where(cell => cell.equip_id == itemId);

    private static ChPackageItem[] EmptyCells(int first, int count) =>
        [.. Enumerable.Range(first, count).Select(position => new ChPackageItem { order_by = position })];

    private static IEnumerable<(int ItemId, long Count)> Entries(IDictionary? items) =>
        items?.Keys.Cast<object>().Select(key => (Convert.ToInt32(key), Convert.ToInt64(items[key]))).Order()
        ?? Enumerable.Empty<(int, long)>();

    // In an update, a cell that leaves its item unset is emptied.
    private static ChPackageItem AsUpdate(ChPackageItem cell) =>
        cell.equip_id > 0 ? cell : PB_Utils.Unset<ChPackageItem>(empty => empty.order_by = cell.order_by);

    private static void SendCells(Player player, IEnumerable<ChPackageItem> cells, bool tips = false) =>
        player.Send(new M2C_PACKAGE_UPDATE_PACKAGE { packages = [.. cells.Select(AsUpdate)], is_show_tips = tips ? 1 : 0 });

    [GmCommand("item", "gives an item or currency by its id; a negative count takes it")]
    private void GiveOrTake(Player player, int itemId, int count = 1)
    {
        if (count >= 0)
            Give(player, itemId, count);
        else
            Take(player, itemId, -(long)count);
    }

    [GmCommand("money", "gives silver, and gold and bound gold if they are given")]
    private void GiveMoney(Player player, int silver, int gold = 0, int boundGold = 0)
    {
        Give(player, EquipDefs.VIRTUAL_EQUIP_ID_SILVER, silver);
        Give(player, EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, gold);
        Give(player, EquipDefs.VIRTUAL_EQUIP_ID_GOLD, boundGold);
    }

    [GmCommand("items", "lists the items whose titles hold a text")]
    private static string ListItems(string text = "") => string.Join('\n', DB.EquipBase.Values
        .Where(row => row.title.Contains(text, StringComparison.OrdinalIgnoreCase)).Select(row => $"{row.id} {row.title}"));

    [GmCommand("clear_bag", "empties the bag")]
    private void Clear(Player player)
    {
        foreach (ChPackageItem cell in player.Role.packages.Where(cell => cell.equip_id > 0))
            TakeFrom(player, cell, cell.stack_num);
    }

    private sealed class ItemInstances
    {
        public int LastId { get; set; }
    }
}
