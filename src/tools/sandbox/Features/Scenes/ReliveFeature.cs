/*
 * Brings dead characters back, by their own request or by another player's rescue. Both requests
 * first find the dead body, then settle the cost, and only then call Revive, so a refusal on the
 * way leaves the body dead. Coming back at the relive point costs experience; staying on the spot
 * goes through PayForTheSpot. Items are taken through whichever IItemKeeper has them, and the free
 * relives are kept as a counter of CounterFeature.
 */
namespace Vorl.Sandbox;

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
    private const int ProtectionMs = 3000;

    public override void OnCreate(Player player) => OnNewDay(player);

    /// <summary>
    /// Sets the counter back to the full number, so unused free relives do not add up from day to
    /// day.
    /// </summary>
    public override void OnNewDay(Player player) => SetFreeRelives(player, FreeRelivesADay);

    [Handler]
    private void Relive(Player player, C2M_RELIVE_RELIVE request)
    {
        PlayerObject body = DeadBodyOf(player);
        if (request.is_here != 0)
            PayForTheSpot(player);
        else
            player.Update(role => role.exp -= role.exp * ReliveRules.ExpLostAt(role.level) / 100);

        Revive(body, request.is_here != 0 ? body.Position : body.Instance.RelivePoint.Position);
    }

    [Handler]
    private void Rescue(Player player, C2M_RELIVE_RESCUE request)
    {
        // Someone outside the rescuer's instance, or the rescuer, gets the same refusal as someone
        // who is not dead.
        Player fallen = player.Instance!.Players.Find(other => other != player && other.Role.gcid == request.dst_gcid)
            ?? throw new Refusal(SceneErrors.NotDead);
        PlayerObject body = DeadBodyOf(fallen);
        if (!TryTake(player, ReliveRules.RescueItemId))
            throw new Refusal(SceneErrors.CannotPay);

        Revive(body, body.Position);
    }

    [GmCommand("defeat", "has the character fall dead")]
    private void Defeat(Player player) => Get<LifeFeature>().Kill(player.Object!);

    private static PlayerObject DeadBodyOf(Player player) =>
        player.Object is { IsDead: true } body ? body : throw new Refusal(SceneErrors.NotDead);

    /// <summary>
    /// The state is changed before the broadcast, because the message reads the health from the
    /// body. The protection goes out as a point in time, not a length.
    /// </summary>
    private void Revive(PlayerObject body, Vector2 place)
    {
        body.Hp = body.MaxHp;
        body.States.Remove(GameObjDefs.STATE_GROUP_MAIN);
        body.PlaceAt(place);
        body.Broadcast(new M2C_RELIVE_RELIVE
        {
            scene_ins_id = body.Instance.Id,
            aoi_id = body.AoiId,
            hp = (int)body.Hp,
            protect_expire = World.Clock.NowMs + ProtectionMs,
            x = place.X,
            y = place.Y,
        });
    }

    private static void SetFreeRelives(Player player, int left) =>
        CounterFeature.SetOfType(player, ReliveRules.FreeReliveCounter, left, FreeRelivesADay);

    /// <summary>
    /// Any stops at the first keeper that takes the item, so no second one is charged.
    /// </summary>
    private bool TryTake(Player player, int itemId) => World.All<IItemKeeper>().Any(items => items.TryTakeOne(player, itemId));

    /// <summary>
    /// Tries the cheapest way first: nothing up to the last free level, then a free relive, then
    /// the relive item, and last that item's price in gold.
    /// </summary>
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

        // Spends game_gold first and the rest from region_gold. With 30 and 200 and a price of
        // 100, bound is 30 and they end at 0 and 130. The check above keeps both from going below
        // zero.
        int bound = Math.Min(player.Role.game_gold, price);
        player.Update(role => (role.game_gold, role.region_gold) = (role.game_gold - bound, role.region_gold - price + bound), tips: false);
    }
}
