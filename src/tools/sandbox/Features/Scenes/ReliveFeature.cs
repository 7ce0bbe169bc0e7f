namespace Vorl.Sandbox;

/// <summary>The feature that keeps the players' hit points.</summary>
public interface ILifeKeeper
{
    bool IsDead(Player player);

    /// <summary>Brings a dead player back at that place, and tells everyone who sees it.</summary>
    void Revive(Player player, Vector2 place);
}

/// <summary>The feature that keeps the players' items.</summary>
public interface IItemKeeper
{
    /// <summary>Takes one of an item, if the player has any.</summary>
    bool TryTakeOne(Player player, int itemId);
}

/// <summary>Decides who may come back to life, and takes what that costs.</summary>
public sealed class ReliveFeature : Feature
{
    private const int FreeRelivesADay = 3;

    public override void OnCreate(Player player) => OnNewDay(player);

    public override void OnNewDay(Player player) => SetFreeRelives(player, FreeRelivesADay);

    [Handler]
    private void Relive(Player player, C2M_RELIVE_RELIVE request)
    {
        ILifeKeeper life = KeeperOfDead(player);
        if (request.is_here != 0)
            PayForTheSpot(player);
        else
            player.Update(role => role.exp -= role.exp * ReliveRules.ExpLostAt(role.level) / 100);

        life.Revive(player, request.is_here != 0 ? player.Whereabouts.Position : player.Instance!.RelivePoint.Position);
    }

    [Handler]
    private void Rescue(Player player, C2M_RELIVE_RESCUE request)
    {
        Player fallen = player.Instance!.Players.Find(other => other != player && other.Role.gcid == request.dst_gcid)
            ?? throw new Refusal(SceneErrors.NotDead);
        ILifeKeeper life = KeeperOfDead(fallen);
        if (!TryTake(player, ReliveRules.RescueItemId))
            throw new Refusal(SceneErrors.CannotPay);

        life.Revive(fallen, fallen.Whereabouts.Position);
    }

    private static void SetFreeRelives(Player player, int left) =>
        CounterFeature.SetOfType(player, ReliveRules.FreeReliveCounter, left, FreeRelivesADay);

    private ILifeKeeper KeeperOfDead(Player player) =>
        World.All<ILifeKeeper>().FirstOrDefault(life => life.IsDead(player)) ?? throw new Refusal(SceneErrors.NotDead);

    private bool TryTake(Player player, int itemId) => World.All<IItemKeeper>().Any(items => items.TryTakeOne(player, itemId));

    private void PayForTheSpot(Player player)
    {
        if (player.Role.level <= ReliveRules.LastFreeLevel)
            return;

        if (CounterFeature.OfType(player, ReliveRules.FreeReliveCounter) is { left_cnt: > 0 } free)
            SetFreeRelives(player, free.left_cnt - 1);
        else if (!TryTake(player, ReliveRules.ReliveItemId))
            PayGold(player, DB.EquipBase[ReliveRules.ReliveItemId].price_gold);
    }

    private static void PayGold(Player player, int price)
    {
        if (player.Role.game_gold + player.Role.region_gold < price)
            throw new Refusal(SceneErrors.CannotPay);

        int bound = Math.Min(player.Role.game_gold, price);
        player.Update(role => (role.game_gold, role.region_gold) = (role.game_gold - bound, role.region_gold - (price - bound)));
    }
}
