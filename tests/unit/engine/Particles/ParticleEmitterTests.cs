namespace Vorl.Tests.Engine;

public sealed class ParticleEmitterTests : EngineTest
{
    private readonly ParticleEmitter emitter;

    public ParticleEmitterTests()
    {
        emitter = new SceneObject("effect").AddComponent<ParticleEmitter>();
    }

    [Theory]
    [InlineData(false, 13)]
    [InlineData(true, 35)]
    public void Rate_and_bursts_run_for_the_duration_after_the_delay(bool loop, int count)
    {
        (emitter.Loop, emitter.Delay, emitter.Lifetime, emitter.Rate, emitter.Bursts) = (loop, 0.5f, 100, 8, [new(0, 5)]);
        emitter.Play();

        for (int i = 0; i < 24; i++)
            Frame(0.125);

        Assert.Equal((count, loop), (emitter.Count, emitter.IsPlaying));
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 10)]
    [InlineData(ParticleSpace.World, 0)]
    public void Only_local_particles_travel_with_the_node(ParticleSpace space, float x)
    {
        (emitter.Space, emitter.Emits, emitter.Speed) = (space, false, 2);
        emitter.Emit(1);

        emitter.Transform.Position = new Vector3(10, 0, 0);
        Frame(0.25);

        Assert.Equal(new Vector3(x, 0.5f, 0), emitter.Bounds.Center);
        RunFor(1);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void A_pooled_effect_starts_afresh_and_a_running_one_allocates_nothing()
    {
        (emitter.Rate, emitter.MaxParticles, emitter.ColorOverLife) = (1000, 50, Gradient.Fade(0.1f, 0.5f));
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        Frames(5);
        Assert.Equal(50, emitter.Count);
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            Frame();
            emitter.PrepareFor(camera);
        }));

        emitter.SceneObject.SetActive(false);
        emitter.SceneObject.SetActive(true);
        Assert.Equal((0, true), (emitter.Count, emitter.IsPlaying));
    }
}
