/*
 * Runs the monsters' minds on a steady beat and handles what follows a monster's death.
 * ThinkRegularly calls Think on each living monster unless Calm has switched that off. OnDied ends
 * the fight stare and books the removal of the body and, where it applies, the return of the
 * monster.
 */
namespace Vorl.Sandbox;

/// <summary>Lets the monsters think, clears their bodies away, and brings those of the open world back.</summary>
public sealed class MonsterFeature : Feature, IKillListener
{
    private const float ThinkSeconds = 0.2f;
    private const float CorpseSeconds = 3.5f;
    private const int OpenWorldSort = 1;

    private bool isCalm;

    /// <summary>
    /// The mind is made at the first call and kept with the monster, so its foe and cooldowns last
    /// from one thought to the next.
    /// </summary>
    public static MonsterMind MindOf(MonsterObject monster) => monster.State<Head>().Mind ??= new MonsterMind(monster);

    public override void Start() => ThinkRegularly();

    public void OnDied(FighterObject victim)
    {
        if (victim is not MonsterObject monster)
            return;

        MindOf(monster).Disengage();
        // Both waits count from the death, so the return does not wait for the body to be removed.
        World.Clock.After(CorpseSeconds, () => Get<ObjectFeature>().Remove(monster));
        // A monster without a placement does not match this pattern and stays dead, as does one
        // whose relive_interval is 0.
        if (monster is { Placement.phase_id: 0, Row.relive_interval: > 0 } && !StaysCleared(monster.Instance.Scene))
            World.Clock.After(monster.Row.relive_interval, () => BringBack(monster));
    }

    /// <summary>The opening scene is an instance too, but a newcomer should not run out of monsters.</summary>
    internal static bool StaysCleared(SceneBase scene) =>
        scene.sort_id != OpenWorldSort && scene.scene_sort_id != SceneDefs.SCENE_SORT_ID_CREATE_ROLE;

    private void BringBack(MonsterObject fallen)
    {
        // The scene may have been closed during the wait.
        if (Get<SceneFeature>().Instances.Contains(fallen.Instance))
            Get<SpawnFeature>().Spawn(fallen.Instance, fallen.Row, fallen.Home, fallen.Placement);
    }

    private void ThinkRegularly()
    {
        // Booked before the test for calm, so the beat goes on and monsters wake within 0.2
        // seconds of calm ending.
        World.Clock.After(ThinkSeconds, ThinkRegularly);
        if (isCalm)
            return;

        foreach (MonsterObject monster in Get<SceneFeature>().Instances.SelectMany(instance => instance.Objects).OfType<MonsterObject>())
        {
            if (!monster.IsDead)
                MindOf(monster).Think();
        }
    }

    [GmCommand("calm", "makes all monsters stand still and bear everything; 0 wakes them")]
    public void Calm(int on = 1) => isCalm = on != 0;

    private sealed class Head
    {
        public MonsterMind? Mind { get; set; }
    }
}
