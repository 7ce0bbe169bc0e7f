using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>
/// Gains from kills and plants. Nothing lies on the ground: the items are the player's at once, and the client shows them fly.
/// </summary>
public sealed class DropFeature : Feature
{
    public const float ExtraDropChance = 0.35f;

    /// <summary>The chance of a weapon or armour piece that the bag already holds: at the chance of other things, a few kills filled the bag with copies.</summary>
    public const float SpareEquipmentChance = 0.05f;

    /// <summary>The first of the things that the monster's row shows always drops, and each other one now and then.</summary>
    public void DropFor(Player player, MonsterObject monster)
    {
        IEnumerable<int> ids = Choose(monster.Row.drop_show_equips ?? [], () => Dice.Value, id => IsSpare(player, id));
        Drop(player, monster.AoiId, [.. ids.Select(id => new SceneDropItem { equip_id = id, equip_num = 1 })], isKill: true);
    }

    /// <summary>What one kill drops of the things that a monster's row shows, with a roll in [0, 1) for each after the first.</summary>
    public static List<int> Choose(IReadOnlyList<int> shown, Func<float> roll, Func<int, bool> isSpare) =>
        [.. shown.Where((id, index) => index == 0 || roll() < (isSpare(id) ? SpareEquipmentChance : ExtraDropChance))];

    private static bool IsSpare(Player player, int id) =>
        EquipmentRules.IsEquip(id) && BagFeature.Count(player, EquipFeature.ForCareer(id, player.Role.career)) > 0;

    public void Drop(Player player, int fromAoiId, SceneDropItem[] items, bool isKill = false)
    {
        if (items.Length == 0 || player.Instance is not { } instance)
            return;

        Get<ObjectFeature>().Tell(listener => listener.OnDropped(player, items));
        player.Send(new M2C_SCENE_DROP_ITEMS
        {
            scene_id = instance.Scene.id,
            from_aoi_id = fromAoiId,
            is_killed = isKill ? 1 : 0,
            items = items,
        });
    }

    [GmCommand("drop", "drops items at the character's feet")]
    private void DropItems(Player player, int itemId, int count = 1) =>
        Drop(player, 0, [.. Enumerable.Range(0, count).Select(_ => new SceneDropItem { equip_id = itemId, equip_num = 1 })]);
}
