/*
 * Times an engine frame plus skinning for a hundred animated bodies, and counts the bytes that the
 * same work allocates. Measure builds one mesh and three clips, shares them among the bodies that
 * CreateBody assembles, and passes one local Frame function to both timings. It is an iterator, so
 * the engine stays alive until the caller has finished with the figures.
 */
namespace Vorl.Benchmarks;

/// <summary>A crowd at its busiest: every body mixes two clips under a third layer, and has its skin matrices worked out.</summary>
public sealed class AnimationFigures : IFigureGroup
{
    private const int Bodies = 100;
    private const int Limbs = 5;
    private const int BonesALimb = 4;
    private const int Keys = 31;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var engine = new EngineTest();
        // The attack moves only bones 0 to 7 of the 20. It must stay last, as CreateBody puts the
        // last clip on the higher layer.
        Clip[] clips = [Sway("idle", Limbs), Sway("run", Limbs), Sway("attack", 2)];
        var mesh = new Mesh { BindPoses = [.. Enumerable.Repeat(Matrix4x4.Identity, Limbs * BonesALimb)] };
        SkinnedRenderer[] skins = [.. Enumerable.Range(0, Bodies).Select(_ => CreateBody(mesh, clips))];
        // Made outside Frame and reused for each body, so that the buffer does not count in the
        // allocation figure.
        var matrices = new Vector4[SkinnedRenderer.MaxBones * SkinnedRenderer.VectorsPerBone];

        void Frame()
        {
            engine.Frame();
            foreach (SkinnedRenderer skin in skins)
                skin.ComputeSkin(matrices);
        }

        yield return ("clips.100_skeletons_ms", Timing.QuickSpellsMedianMs(Frame));
        yield return ("clips.alloc_bytes", Timing.AllocatedBytes(Frame));
    }

    private static Clip Sway(string name, int limbs)
    {
        var clip = new Clip { Name = name, Wrap = WrapMode.Loop };
        clip.Add(ClipChannel.Position("bone0", RandomKeys(() => Dice.InsideUnitSphere)));
        for (int bone = 0; bone < limbs * BonesALimb; bone++)
            clip.Add(ClipChannel.Rotation($"bone{bone}", RandomKeys(() => Quaternion.FromEuler(Dice.InsideUnitSphere * 40))));
        return clip;
    }

    /// <summary>
    /// Times run evenly from 0 to 1: 31 keys make 30 steps, and key 15 falls at 0.5.
    /// </summary>
    private static (float, T)[] RandomKeys<T>(Func<T> value) => [.. Enumerable.Range(0, Keys).Select(key => (key / (Keys - 1f), value()))];

    /// <summary>Each bone carries a leaf that the mesh is skinned to, as the game's skeletons do.</summary>
    private static SkinnedRenderer CreateBody(Mesh mesh, Clip[] clips)
    {
        var body = new SceneObject("body");
        SkinnedRenderer skin = body.AddComponent<SkinnedRenderer>();
        (skin.Mesh, skin.Bones) = (mesh, new Transform[Limbs * BonesALimb]);
        SceneObject bone = body;
        for (int i = 0; i < skin.Bones.Length; i++)
        {
            // Bones 0, 4, 8, 12 and 16 start at the body and the others continue the previous
            // bone, which gives five chains of four.
            bone = (i % BonesALimb == 0 ? body : bone).CreateChild($"bone{i}");
            skin.Bones[i] = bone.CreateChild("skin").Transform;
        }

        ClipPlayer player = body.AddComponent<ClipPlayer>();
        foreach (Clip clip in clips)
        {
            // Random start times keep the bodies out of step with each other.
            ClipState state = player.AddClip(clip);
            (state.Enabled, state.Weight, state.Time, state.Layer) = (true, 0.5f, Dice.Value, clip == clips[^1] ? 2 : 1);
        }
        return skin;
    }
}
