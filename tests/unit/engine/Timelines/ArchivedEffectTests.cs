/*
 * Builds an effect in code, writes it to an archive in memory, loads and copies it, then plays 0.6
 * seconds to see that each part survived and still works together. The timeline drives it all: it
 * moves the child, switches it on and sends the marker to the component on the root.
 */
namespace Vorl.Tests.Engine;

public sealed class ArchivedEffectTests : EngineTest
{
    [Fact]
    public void An_effect_with_a_timeline_particles_and_a_sound_plays_from_an_archive()
    {
        byte[] file = new ArchiveWriter().Add("slash" + AssetKinds.Template, CreateEffect()).ToBytes();

        SceneObject effect = Archive.FromMemory(file, out _)!.Load<SceneObject>("slash")!.Copy();
        RunFor(0.6);

        ParticleEmitter sparks = effect.GetComponentInChildren<ParticleEmitter>()!;
        Assert.Equal([7], effect.GetComponent<Fighter>()!.Hits);
        Assert.Equal(3, sparks.Transform.LocalPosition.Z, 1e-4);
        // The child wakes at 0.3 and bursts at once. By 0.6 the particles are 0.3 seconds old and
        // live at least 2, so all 12 remain.
        Assert.Equal((12, new Spread(2, 3), ShapeKind.Sphere), (sparks.Count, sparks.Lifetime, sparks.Shape.Kind));
        Assert.Equal((0.5f, 2f), (sparks.ColorOverLife!.Evaluate(0.75f).A, sparks.SizeOverLife!.Evaluate(0)));
        Assert.True(sparks.GetComponent<SoundSource>()!.IsPlaying);
    }

    private static SceneObject CreateEffect()
    {
        var effect = SceneObject.CreateTemplate("slash");
        // The child starts inactive, so particles and sound can only come from the activation
        // track switching it on.
        SceneObject child = effect.CreateChild("sparks", active: false);
        // 8000 samples at 8000 a second last one second, so a sound begun at 0.3 is still playing
        // at 0.6.
        child.AddComponent<SoundSource>().Sound = Sound.FromSamples("swish", new float[8000], 1, 8000);
        ParticleEmitter sparks = child.AddComponent<ParticleEmitter>();
        (sparks.Rate, sparks.Bursts, sparks.Lifetime, sparks.Shape) = (0, [new(0, 12)], (2, 3), ParticleShape.Sphere(1));
        (sparks.ColorOverLife, sparks.SizeOverLife) = (Gradient.Fade(0, 0.5f), Curve.Constant(2));

        // The move ends at 0.2 seconds, and the child must still be at Z 3 when checked at 0.6.
        Clip lunge = new Clip { Name = "lunge" }.Add(ClipChannel.Position("sparks", (0, Vector3.Zero), (0.2f, Vector3.UnitZ * 3)));
        effect.AddComponent<Fighter>();
        effect.AddComponent<TimelinePlayer>().Timeline = new Timeline
        {
            Name = "slash",
            Tracks =
            [
                new MotionTrack().Add(lunge),
                new ActivationTrack { Target = "sparks", Clips = [new() { Start = 0.3f, Duration = 1 }] },
                new Track { Markers = [new HitMarker { Time = 0.4f, Strength = 7 }] },
            ],
        };
        return effect;
    }

    public sealed class HitMarker : Marker
    {
        public int Strength;
    }

    public sealed class Fighter : Component, IMarkerListener
    {
        public List<int> Hits { get; } = [];

        /// <summary>
        /// Each marker passed adds an entry, so the expected single 7 also shows that it fired just
        /// once.
        /// </summary>
        public void OnMarker(TimelinePlayer player, Marker marker) => Hits.Add(((HitMarker)marker).Strength);
    }
}
