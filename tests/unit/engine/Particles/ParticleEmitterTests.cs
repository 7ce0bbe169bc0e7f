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

    // A particle 20 across, fitted to a node of 100 by 20: a square of 120 by 40 round its centre. The picture's outer quarters
    // are its border, and where the border is larger than half the square's side, it takes that half.
    [Theory]
    [InlineData(10, new[] { -60f, -50, 50, 60 }, new[] { -20f, -10, 10, 20 })]
    [InlineData(30, new[] { -60f, -30, 30, 60 }, new[] { -20f, 0, 0, 20 })]
    [InlineData(0, new[] { -60f, 60 }, new[] { -20f, 20 })]
    public void A_sliced_particle_keeps_its_border_and_stretches_its_middle_round_what_it_fits(float slice, float[] xs, float[] ys)
    {
        (emitter.Emits, emitter.Size, emitter.Fit, emitter.Slice) = (false, 20, new Vector2(100, 20), slice);
        emitter.Emit(1);
        emitter.PrepareFor(new SceneObject("camera").AddComponent<Camera>());

        Mesh mesh = emitter.DrawnMesh!;
        float[] cuts = slice > 0 ? [0, 0.25f, 0.75f, 1] : [0, 1];
        Assert.Equal(6 * (cuts.Length - 1) * (cuts.Length - 1), mesh.Indices.Length);
        Assert.Equal(xs.Zip(cuts).ToHashSet(), Corners(mesh, at => at.X, uv => uv.X));
        Assert.Equal(ys.Zip(cuts).ToHashSet(), Corners(mesh, at => at.Y, uv => uv.Y));
    }

    // A particle 20 across, fitted to a disc 100 wide whose middle lies 10 right and 5 down: its border, 10 wide, runs round from 50
    // to 60 out from that middle, the inner edge drawn from three quarters of the way across the picture and the outer from its edge.
    [Fact]
    public void A_round_sliced_particle_is_a_hoop_of_its_border_round_the_middle_that_it_fits()
    {
        (emitter.Emits, emitter.Size, emitter.Fit, emitter.FitShift, emitter.Slice, emitter.Round) = (false, 20, new Vector2(100, 100), new Vector2(10, -5), 10, true);
        emitter.Emit(1);
        emitter.PrepareFor(new SceneObject("camera").AddComponent<Camera>());

        Mesh mesh = emitter.DrawnMesh!;
        var middle = new Vector3(10, -5, 0);
        HashSet<(float, float, float)> rings = [.. Enumerable.Range(0, mesh.VertexCount)
            .Select(i => (MathF.Round(Vector3.Distance(mesh.Positions[i], middle), 3), mesh.Uvs[i].X, mesh.Uvs[i].Y))];
        Assert.Equal([(50f, 0.75f, 0.5f), (60f, 1f, 0.5f)], rings);
        Assert.True(mesh.VertexCount >= 4 * 16, "a hoop of too few pieces shows its corners");
    }

    /// <summary>Where the corners of the quads are along one axis, each with where it is in the picture.</summary>
    private static HashSet<(float, float)> Corners(Mesh mesh, Func<Vector3, float> position, Func<Vector2, float> uv) =>
        [.. Enumerable.Range(0, mesh.VertexCount).Select(i => (MathF.Round(position(mesh.Positions[i]), 3), uv(mesh.Uvs[i])))];
}
