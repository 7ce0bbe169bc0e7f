/*
 * Sets up a crowd of monsters and drives them by timers instead of by their own thinking, which
 * Begin turns off first. Each brawler loops by itself: Run sends it to a spot near its home, Swing
 * strikes the nearest other, and Swing books the next Run. Later drops a step whose monster is
 * dead or gone, which ends that brawler's loop.
 */
using entity;
using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>A crowd of monsters that run about and strike one another for ever, to see how a client copes.</summary>
public sealed class BrawlFeature : Feature
{
    private const float RunSeconds = 1.5f;
    private const float BlowSeconds = 0.45f;
    private const float RecoverySeconds = 1;
    private const float RunRadius = 4;
    private const float Spacing = 0.8f;

    /// <summary>Keeps the onlooker clear of the blows.</summary>
    private const float Clearance = 8;

    [GmCommand("brawl", "calms all monsters, and sets a crowd of them fighting in front of the character")]
    private void Begin(Player player, int count)
    {
        // Thinking monsters would chase and stroll against the orders given here. The calm stays
        // on after the command.
        Get<MonsterFeature>().Calm();
        // A kind without skills would fail in Swing, which takes the last skill as the plain one.
        MonsterBase[] kinds =
            [.. DB.MonsterBase.Values.Where(row => row is { monster_sort_id: MonsterDefs.SORT_ID_NORMAL, skills_conf.Count: > 0 })];
        // The distance grows with the crowd's size: 100 monsters stand 0.8 * 10 + 8 = 16 ahead.
        MonsterObject[] crowd = [.. SpawnFeature.AheadOf(player, Spacing * MathF.Sqrt(count) + Clearance, count, Spacing)
            .Select((spot, i) => Get<SpawnFeature>().Spawn(player.Instance!, kinds[i % kinds.Length], spot))];
        // The first runs are spread over one whole round of 2.95 seconds, so that the crowd does
        // not move in step.
        foreach (MonsterObject brawler in crowd)
            Later(brawler, Dice.Range(0, RunSeconds + BlowSeconds + RecoverySeconds), () => Run(brawler, crowd));
    }

    private void Run(MonsterObject brawler, MonsterObject[] crowd)
    {
        Vector2 goal = brawler.Home.Position + Dice.InsideUnitCircle.Normalized * RunRadius;
        // If the spot can't be walked on, the brawler stays where it is and still swings on time.
        if (brawler.Instance.IsWalkable(goal))
            brawler.WalkTo(goal, brawler.Speed);
        Later(brawler, RunSeconds, () => Swing(brawler, crowd));
    }

    private void Swing(MonsterObject brawler, MonsterObject[] crowd)
    {
        // The last one standing has nobody else to strike and becomes its own victim.
        MonsterObject victim = crowd.Where(other => other != brawler && !other.IsDead).MinBy(brawler.DistanceTo) ?? brawler;
        MonsterMind mind = MonsterFeature.MindOf(brawler);
        mind.Cast(mind.PlainSkill, victim);
        // Made after the cast, which raises PlayId, so that the blow carries the number of this
        // very swing.
        var strike = new Strike(brawler, FightDefs.RESULT_REASON_DOFIGHT) { PlayId = mind.PlayId, DetailId = mind.PlainSkill.id };

        Later(victim, BlowSeconds, () =>
        {
            // Filling the hit points before a blow of 1 keeps the victim from being worn down over
            // many rounds.
            victim.Hp = victim.MaxHp;
            Get<FightFeature>().Settle(strike, [new Hit(victim, 1)]);
        });
        // Hangs on the brawler and not on the victim, so it fights on even when the blow is
        // dropped.
        Later(brawler, BlowSeconds + RecoverySeconds, () => Run(brawler, crowd));
    }

    private void Later(MonsterObject monster, float seconds, Action step) => World.Clock.After(seconds, () =>
    {
        if (monster is { IsPresent: true, IsDead: false })
            step();
    });
}
