/*
 * Holds a list of expiring items in each player's state. Reads go through ItemsOf, which first
 * drops spent and expired entries and sets the character's flag to match. Fetch moves entries into
 * the bag as far as they fit and leaves the rest here.
 */
namespace Vorl.Sandbox;

/// <summary>Keeps for a day what found no room in the bag.</summary>
public sealed class TempBagFeature : Feature
{
    private int Now => (int)(World.Clock.NowMs / 1000);

    public void Keep(Player player, int itemId, int count)
    {
        TempBag bag = player.State<TempBag>();
        // Ids count up from 1 and are not used again after an entry has gone.
        bag.Items.Add(new TmpPackageItem { id = ++bag.LastId, equip_id = itemId, num = count, expire = Now + TmpPackageDefs.EXPIRE_SEC });
        SendAll(player);
    }

    private List<TmpPackageItem> ItemsOf(Player player)
    {
        List<TmpPackageItem> items = player.State<TempBag>().Items;
        // An entry is already gone in the second it expires. Fetching only sets num to 0, and the
        // removal happens here.
        items.RemoveAll(item => item.num == 0 || item.expire <= Now);
        player.Update(role => role.has_tmppackage_equip = items.Count > 0 ? 1 : 0);
        return items;
    }

    private void SendAll(Player player) => player.Send(new M2C_TMP_PACKAGE_INFO_GET { items = [.. ItemsOf(player)], up_ltime = Now });

    [Handler]
    private void GetInfo(Player player, C2M_TMP_PACKAGE_INFO_GET request) => SendAll(player);

    [Handler]
    private void FetchOne(Player player, C2M_TMP_PACKAGE_FETCH request) =>
        Fetch(player, [ItemsOf(player).Find(item => item.id == request.id) ?? throw new Refusal(ItemErrors.NoSuchItem)]);

    [Handler]
    private void FetchAll(Player player, C2M_TMP_PACKAGE_FETCH_ALL request) => Fetch(player, [.. ItemsOf(player)]);

    private void Fetch(Player player, TmpPackageItem[] entries)
    {
        Dictionary<int, int> fetched = [];
        foreach (TmpPackageItem entry in entries)
        {
            // Stow returns what did not fit: of 10 units with 4 left over, 6 are reported as
            // fetched and 4 stay in the entry.
            int left = Get<BagFeature>().Stow(player, BagFeature.RowOf(entry.equip_id), entry.num);
            (fetched[entry.id], entry.num) = (entry.num - left, left);
        }

        player.Send(new M2C_TMP_PACKAGE_DEL { id2num = fetched });
        // This counts the requested entries still waiting, not their units. ItemsOf has by then
        // dropped those that were emptied.
        if (ItemsOf(player).Count(entries.Contains) is > 0 and int stuck)
            player.Send(new M2C_PACKAGES_POS_NOT_ENOUGH { num = stuck });
    }

    private sealed class TempBag
    {
        public int LastId { get; set; }

        public List<TmpPackageItem> Items { get; } = [];
    }
}
