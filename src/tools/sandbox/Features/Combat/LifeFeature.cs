/*
 * Carries out deaths, pays for them, and heals resting players. NoteHurt records when a fighter
 * was last hurt and which players hurt it, in the fighter's Wounds state. Kill reads the players
 * from there to reward them, so it must come after NoteHurt; RecoverRegularly reads the time to
 * hold back healing. Other features learn of deaths through IKillListener.
 */
namespace Vorl.Sandbox;

/// <summary>Deaths and what they bring, and the players' recovery between fights.</summary>
public sealed class LifeFeature : Feature
{
    private const int RestAfterMs = 5000;
    private const float RecoverySeconds = 1;
    private const float RecoveryShare = 0.04f;

    public override void Start() => RecoverRegularly();

    /// <summary>
    /// Misses come here too, since they settle with a harm of 0, so they also put off recovery.
    /// </summary>
    public static void NoteHurt(FighterObject victim, FighterObject attacker)
    {
        Wounds wounds = victim.State<Wounds>();
        wounds.LastMs = victim.World.Clock.ElapsedMs;
        // An attacker without a controlling player sets the time but earns nobody a reward.
        if (attacker.Controller is { } player)
            wounds.DealtBy.Add(player);
    }

    /// <summary>No hit points alone kill nobody on a client: it takes the death state.</summary>
    public void Kill(FighterObject victim)
    {
        // Call this once for a death: the list of those who dealt damage is not emptied, so a
        // second call would pay the rewards again.
        victim.Hp = 0;
        victim.PlaceAt(victim.Position);
        // Takes the buffs off the list, so that ticks already booked do nothing to the body.
        BuffFeature.Clear(victim);
        victim.SetState(GameObjDefs.STATE_GROUP_MAIN, GameObjDefs.STATE_ID_DEAD, isLasting: true);

        if (victim is MonsterObject monster)
        {
            // Each player who took part and is still in the scene gets the full reward; it is not
            // divided. The list is copied first, so that rewards and listeners can't disturb the
            // loop.
            foreach (Player player in victim.State<Wounds>().DealtBy.Where(victim.Instance.Players.Contains).ToList())
                Reward(player, monster);
        }

        // Comes after the rewards, so OnKill is heard before OnDied.
        Tell(listener => listener.OnDied(victim));
    }

    private void Reward(Player player, MonsterObject monster)
    {
        Get<BagFeature>().Give(player, EquipDefs.VIRTUAL_EQUIP_ID_SILVER, monster.Row.silver);
        Get<BagFeature>().Give(player, EquipDefs.VIRTUAL_EQUIP_ID_EXP, monster.Row.exp);
        Get<DropFeature>().DropFor(player, monster);
        Tell(listener => listener.OnKill(player, monster));
    }

    private void Tell(Action<IKillListener> hook)
    {
        // Each listener is called in a guard of its own, not one around the whole loop.
        foreach (IKillListener listener in World.All<IKillListener>())
            SandboxLog.Guard(() => hook(listener));
    }

    private void RecoverRegularly()
    {
        // The next round is booked first, so an error further down can't end the recovery for
        // good.
        World.Clock.After(RecoverySeconds, RecoverRegularly);
        foreach (PlayerObject own in World.Players.Select(player => player.Object).OfType<PlayerObject>())
        {
            if (own.IsDead || own.Hp >= own.MaxHp || World.Clock.ElapsedMs < own.State<Wounds>().LastMs + RestAfterMs)
                continue;

            // With 1000 hit points at most and restore_hp 5, a round gives 5 + 40 = 45, cut off at
            // the maximum.
            own.Hp = Math.Min(own.MaxHp, own.Hp + own.Attributes.restore_hp + (long)(own.MaxHp * RecoveryShare));
            own.SendHp();
        }
    }

    [GmCommand("hp", "sets the character's hit points")]
    private static void SetHp(Player player, int hp)
    {
        PlayerObject own = player.Object!;
        // The least is 1, because death has to go through Kill.
        own.Hp = Math.Clamp(hp, 1, own.MaxHp);
        // Counts as being hurt, so that recovery does not change the value set here for five
        // seconds.
        NoteHurt(own, own);
        own.SendHp();
    }

    [GmCommand("kill", "kills the monsters within a distance, as the character's own kills")]
    private void KillAround(Player player, float distance = 30)
    {
        PlayerObject own = player.Object!;
        foreach (MonsterObject monster in own.Instance.Objects.OfType<MonsterObject>().ToList())
        {
            if (monster.IsDead || monster.DistanceTo(own) > distance)
                continue;

            // Enters the player among those who dealt damage; without it Kill would give no
            // reward.
            NoteHurt(monster, own);
            Kill(monster);
        }
    }

    private sealed class Wounds
    {
        public long LastMs { get; set; }

        public HashSet<Player> DealtBy { get; } = [];
    }
}
