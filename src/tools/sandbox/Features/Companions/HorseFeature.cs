/*
 * Keeps a character's mounts in Role.horse_info and answers the client's requests about them. Try,
 * Buy and the horse_give command all end in Own, which stores the mount with an expiry in seconds,
 * or 0 for good. IsUsable judges a mount against the clock before it may be chosen, ridden or
 * counted for privileges. SendInfo rebuilds the privileges on each call, so it has to come after
 * the change it reports.
 */
using protobuf;

namespace Vorl.Sandbox;

/// <summary>A character's mounts: trials, purchases, the mount in use, riding, and levels fed with upgrade items.</summary>
public sealed class HorseFeature : Feature
{
    /// <summary>
    /// A character without a record gets an empty one on first access, so callers need no null
    /// check.
    /// </summary>
    private static HorseInfo Info(Player player) => player.Role.horse_info ??= new HorseInfo { ch_horses = [], privileges = [] };

    [Handler]
    private void Try(Player player, C2M_HORSE_TRY request)
    {
        HorseBase row = RowOf(request.horse_id);
        // A record stays after its trial has run out, so it still bars a second trial of the same
        // mount.
        if (Info(player).ch_horses.ContainsKey(row.id))
            throw new Refusal(CompanionErrors.AlreadyOwned);
        Get<BagFeature>().Take(player, EquipDefs.EQUIP_ID_HORSE_TRY);
        Own(player, row.id, World.Clock.NowSeconds + HorseDefs.HORSE_TRY_TIME);
    }

    [Handler]
    private void Buy(Player player, C2M_HORSE_BUY_HORSE request)
    {
        HorseBase row = RowOf(request.horse_id);
        if (row.gold < 1)
            throw new Refusal(CompanionErrors.NotYet);
        // Only a mount held for good blocks the purchase. One on trial has an expiry above 0, and
        // buying it sets that to 0.
        if (Info(player).ch_horses.GetValueOrDefault(row.id) is { expire: <= 0 })
            throw new Refusal(CompanionErrors.AlreadyOwned);
        Get<BagFeature>().Take(player, EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, row.gold);
        Own(player, row.id, 0);
    }

    [Handler]
    private void SetHorse(Player player, C2M_HORSE_SET_HORSE request)
    {
        if (!IsUsable(player, request.horse_id))
            throw new Refusal(CompanionErrors.NotOwned);
        Info(player).horse_id = request.horse_id;
        SendInfo(player);
        // A rider changes mounts at once; on foot only the choice is stored.
        if (Info(player).is_ride > 0)
            FollowerFeature.Ride(player, request.horse_id);
    }

    [Handler]
    private void Ride(Player player, C2M_HORSE_RIDE request)
    {
        HorseInfo info = Info(player);
        // Getting off is not checked, so a rider whose trial has run out can still dismount.
        if (request.is_ride > 0 && !IsUsable(player, info.horse_id))
            throw new Refusal(CompanionErrors.NotOwned);
        info.is_ride = request.is_ride > 0 ? 1 : 0;
        FollowerFeature.Ride(player, info.is_ride > 0 ? info.horse_id : 0);
        SendInfo(player);
    }

    [Handler]
    private void Upgrade(Player player, C2M_HORSE_UPGRADE request)
    {
        ChHorse horse = Info(player).ch_horses.GetValueOrDefault(request.horse_id) ?? throw new Refusal(CompanionErrors.NotOwned);
        // A level without upgrade_exp is the last one, and each level accepts one kind of item;
        // both cases get the same refusal.
        if (HorseRules.GetLevelRow(horse.horse_id, horse.level) is not { upgrade_exp: > 0 } level || level.need_equip_id != request.equip_id)
            throw new Refusal(CompanionErrors.TopLevel);
        int per = DB.EquipBase[request.equip_id].function_value1;
        // A request above what CalUpgradeMaxNum allows is cut down, so only the capped number is
        // taken from the bag.
        int num = Math.Min(request.num, HorseRules.CalUpgradeMaxNum(horse.horse_id, horse.level, horse.exp, per));
        Get<BagFeature>().Take(player, request.equip_id, num);

        horse.exp += num * per;
        // One feeding can climb several levels, and the row is read anew for each. With costs of
        // 100 and then 150, 270 experience gives two levels and leaves 20. At a level whose
        // upgrade_exp is 0 the loop ends and the rest stays.
        while (HorseRules.GetLevelRow(horse.horse_id, horse.level) is { upgrade_exp: > 0 } row && horse.exp >= row.upgrade_exp)
        {
            horse.exp -= row.upgrade_exp;
            horse.level++;
        }
        player.Send(new M2C_HORSE_UPDATE_CH_HORSE { ch_horse = horse });
        SendInfo(player);
    }

    [Handler]
    private void SetOld(Player player, C2M_HORSE_SET_OLD request)
    {
        // An unknown mount changes nothing and is answered all the same.
        if (Info(player).ch_horses.GetValueOrDefault(request.horse_id) is { } horse)
            horse.is_new = 0;
        player.Send(new M2C_HORSE_SET_OLD { horse_id = request.horse_id });
    }

    private void Own(Player player, int horseId, long expire)
    {
        HorseInfo info = Info(player);
        // An existing record is reused, so a trial that is bought keeps its level and experience.
        ChHorse horse = info.ch_horses.GetValueOrDefault(horseId) ?? new ChHorse { horse_id = horseId, level = 1, is_new = 1 };
        horse.expire = expire;
        horse.res_color ??= DB.HorseBase[horseId].res_color ?? "";
        info.ch_horses[horseId] = horse;
        // The first mount is put in use at once; later ones do not displace it.
        if (info.horse_id <= 0)
            info.horse_id = horseId;
        player.Send(new M2C_HORSE_UPDATE_CH_HORSE { ch_horse = horse });
        SendInfo(player);
    }

    private bool IsUsable(Player player, int horseId) =>
        HorseRules.IsUsable(Info(player).ch_horses.GetValueOrDefault(horseId), World.Clock.NowSeconds);

    /// <summary>The privileges of every usable mount at its level, the largest of each sort.</summary>
    private void SendInfo(Player player)
    {
        HorseInfo info = Info(player);
        // Started afresh, so that the privileges of a mount that has run out disappear.
        info.privileges = [];
        foreach (ChHorse horse in info.ch_horses.Values.Where(horse => IsUsable(player, horse.horse_id)))
        {
            if (HorseRules.GetLevelRow(horse.horse_id, horse.level) is not { } row)
                continue;
            for (int i = 0; i < (row.privilege_sort_ids ?? []).Length; i++)
            {
                // Sorts and values run in parallel; a sort without a value counts as 0.
                float value = row.privilege_values?.ElementAtOrDefault(i) ?? 0;
                // The largest wins and nothing adds up: 0.1 and 0.3 of one sort give 0.3.
                info.privileges[row.privilege_sort_ids![i]] = Math.Max(value, info.privileges.GetValueOrDefault(row.privilege_sort_ids[i]));
            }
        }

        // An update: what is left out stays as it was, so the ride and the mount in use are always sent.
        player.Send(PB_Utils.Unset<M2C_HORSE_UPDATE_INFO>(update =>
            (update.privileges, update.horse_id, update.is_ride) = (new(info.privileges), info.horse_id, info.is_ride)));
    }

    /// <summary>
    /// The key is tested first, so an id that the table lacks ends in a Refusal instead of a
    /// lookup.
    /// </summary>
    private static HorseBase RowOf(int horseId) =>
        DB.HorseBase.HasKey(horseId) ? DB.HorseBase[horseId] : throw new Refusal(CompanionErrors.NoSuchMount);

    /// <summary>
    /// Own overwrites the expiry, so this can also make a trial permanent or put a time limit on a
    /// mount already held.
    /// </summary>
    [GmCommand("horse_give", "gives a mount for good, or for so many seconds")]
    private void Give(Player player, int horseId = HorseDefs.DEFAUT_HORSE_ID, int seconds = 0) =>
        Own(player, RowOf(horseId).id, seconds > 0 ? World.Clock.NowSeconds + seconds : 0);
}
