/*
 * Switches a player's hunt mode in the zone and keeps one elite monster per instance coming back.
 * SetHunt changes the figure's camp and locks the switch for a while in the player's Stay. The
 * elite runs in a circle: ScheduleElite books a time, CallElite spawns the monster, and
 * OnEliteKilled books the next one. Elite holds this state for the instance, and its serial makes
 * sure that only the latest booking counts.
 */
namespace Vorl.Sandbox;

// The hunt, in which players of the zone fight each other, and the elite monster that the zone calls up at set times.
public sealed partial class ShadowZoneFeature
{
    private const int ElitePhase = 1;
    private const int EliteMonster = 2703;
    private const float FirstEliteSeconds = 120;

    [Handler]
    private void SetHunt(Player player, C2M_ANYING_ZONE_PVP_SET request)
    {
        if (player.Instance is not { } instance || !IsZone(instance.Scene) || player.Object is not { } own)
            throw new Refusal(ShadowZoneErrors.NotInZone);
        Stay stay = player.Live<Stay>();
        int now = World.Clock.NowSeconds;
        // The lock holds for switching on and off alike. As Exit refuses a hunter, one who has
        // just switched on must wait it out before he can leave by asking.
        if (now < stay.PvpLockedUntil)
            throw new Refusal(ShadowZoneErrors.PvpLocked);

        int mode = request.is_open == 1 ? 1 : 0;
        stay.PvpLockedUntil = now + AnyingZoneDefs.SET_PVP_COOL_SEC;

        // A hunter is a camp of its own, so that every other hunter is its enemy and nobody else is.
        own.PvpModel = mode;
        // The camp is made from the figure's AoiId, so two hunters with different ids land in
        // different camps.
        own.Camp = mode == 1 ? Statics.WANFA_DIY_ZHENYING_START + own.AoiId : Statics.DEFAULT_ZHENYING_PLAYER;
        own.Update(fields => (fields.pvp_model, fields.zhenying) = (own.PvpModel, own.Camp));
        player.Send(new M2C_ANYING_ZONE_INFO_UPDATE
        {
            scene_id = Unchanged,
            sunning = Unchanged,
            set_pvp_cool_time = stay.PvpLockedUntil,
            jym_drop_num = Unchanged,
        });
    }

    public void OnSceneOpened(SceneInstance instance)
    {
        if (IsZone(instance.Scene))
            ScheduleElite(instance, World.Clock.NowSeconds + (int)FirstEliteSeconds);
    }

    private static bool IsElite(MonsterObject monster) => monster.Row.id == EliteMonster;

    private void ScheduleElite(SceneInstance instance, int at)
    {
        Elite elite = instance.State<Elite>();
        elite.NextAt = at;
        // A new booking outdates the earlier ones, whose timers cannot be called back: if serial 1
        // waits and the console books serial 2, timer 1 finds 2 and returns.
        int serial = ++elite.Serial;
        // A time already past gives a delay of 0 rather than a negative one.
        World.Clock.After(Math.Max(0, at - World.Clock.NowSeconds), () => CallElite(instance, serial));
        instance.Broadcast(EliteNotice(instance));
    }

    private void CallElite(SceneInstance instance, int serial)
    {
        Elite elite = instance.State<Elite>();
        // Besides outdated bookings, this stops timers of closed instances and keeps a second
        // elite from joining one that still lives.
        if (elite.Serial != serial || !Get<SceneFeature>().Instances.Contains(instance) || elite.Current is { IsDead: false })
            return;
        // Current is null when the phase brings no monster, and the notice then reports none as
        // up.
        elite.Current = Get<SpawnFeature>().SpawnPhase(instance, ElitePhase).OfType<MonsterObject>().FirstOrDefault();
        instance.Broadcast(EliteNotice(instance));
    }

    /// <summary>
    /// The position is sent as whole numbers, and as 0, 0 while no elite is alive.
    /// </summary>
    private M2C_ANYING_ZONE_JY_MONSTER_INFO EliteNotice(SceneInstance instance)
    {
        Elite elite = instance.State<Elite>();
        bool isUp = elite.Current is { IsDead: false };
        return new M2C_ANYING_ZONE_JY_MONSTER_INFO
        {
            next_refresh_time = elite.NextAt,
            x = isUp ? (int)elite.Current!.Position.X : 0,
            y = isUp ? (int)elite.Current!.Position.Y : 0,
        };
    }

    // The day's spoils of elites are capped; past the cap a kill gives only what any monster gives.
    private void OnEliteKilled(Player player, MonsterObject monster)
    {
        // The count is kept per player and day, not per stay, so leaving the zone and coming back
        // does not reset it.
        Sunlight sunlight = player.State<Sunlight>();
        if (sunlight.EliteDrops < AnyingZoneDefs.JYMONSTER_DROP_NUM_MAX)
        {
            sunlight.EliteDrops++;
            Get<BagFeature>().Give(player, EquipDefs.EQUIP_ID_SUNNING_DRINK, 2);
            // Give fills the bag, while this line enters the drinks in the tally that the player
            // sees at the end of his stay.
            player.Live<Stay>().Add(EquipDefs.EQUIP_ID_SUNNING_DRINK, 2);
            player.Send(new M2C_ANYING_ZONE_INFO_UPDATE
            {
                scene_id = Unchanged,
                sunning = Unchanged,
                set_pvp_cool_time = Unchanged,
                jym_drop_num = sunlight.EliteDrops,
            });
        }

        Elite elite = monster.Instance.State<Elite>();
        // Runs even for a player past his daily cap, as the next elite is for the whole instance.
        // Only the death of the current elite books a new one.
        if (elite.Current == monster)
            ScheduleElite(monster.Instance, World.Clock.NowSeconds + AnyingZoneDefs.JYMONSTER_REFRESH_INTERVAL);
    }

    [GmCommand("elite", "calls up the shadow zone's elite monster at once")]
    private void CallEliteNow(Player player)
    {
        // Goes through ScheduleElite, so that a booking still waiting lapses and does not bring
        // another elite later.
        if (player.Instance is { } instance && IsZone(instance.Scene))
            ScheduleElite(instance, World.Clock.NowSeconds);
    }

    [GmCommand("hunt_unlock", "ends the lock of the shadow zone's hunt switch")]
    private static void Unlock(Player player) => player.Live<Stay>().PvpLockedUntil = 0;

    /// <summary>The elite monster of one zone instance: when it comes next, and the one that is up.</summary>
    private sealed class Elite
    {
        public int NextAt;
        public int Serial;
        public MonsterObject? Current;
    }
}
