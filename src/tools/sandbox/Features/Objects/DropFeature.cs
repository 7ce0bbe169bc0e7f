using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>
/// Gains from kills and plants. Nothing lies on the ground: the items are the player's at once, and the client shows them fly.
/// </summary>
public sealed class DropFeature : Feature
{
    private const float ExtraDropChance = 0.35f;

    /// <summary>The first of the things that the monster's row shows always drops, and each other one now and then.</summary>
    public void DropFor(Player player, MonsterObject monster)
    {
        IEnumerable<int> ids = (monster.Row.drop_show_equips ?? []).Where((_, index) => index == 0 || Dice.Value < ExtraDropChance);
        Drop(player, monster.AoiId, [.. ids.Select(id => new SceneDropItem { equip_id = id, equip_num = 1 })], isKill: true);
    }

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
