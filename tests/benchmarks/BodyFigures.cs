using System.Reflection;
using vorl_anim;

namespace Vorl.Benchmarks;

/// <summary>
/// One frame of a hundred dressed and armed people running: their clips, their late updates and the matrices that their draws then place
/// their meshes by, a skin's for a mesh that bends on bones and its object's for one that does not, such as the weapon in a hand.
/// </summary>
public sealed class BodyFigures : IFigureGroup
{
    private const int Bodies = 100;
    private const int FirstLook = 10000;
    private const int SecondLook = 20000;

    // Read by name, so that the figure builds, and measures the same work, where renderers have no such host: each then draws itself.
    private static readonly PropertyInfo? DrawnBy = typeof(Renderer).GetProperty("DrawnBy");

    private readonly ManualTime time = new();

    public IEnumerable<(string Name, double Value)> Measure()
    {
        Stage.Reset(time);
        using var folder = new TempFolder();
        Host.DataFolder = folder.Path;
        resource.DataLoader loader = BodyPool.Start(folder, BodyPool.PublishedFiles);
        Task.Run(loader.WaitAll());
        RunUntil(() => loader.IsDone);

        AnimAppear[] crowd = [.. Enumerable.Range(0, Bodies).Select(AddRunner)];
        RunUntil(() => crowd.All(body => !body.IsLoading));
        if (!crowd.All(body => body.has_build && body.Anim.IsPlaying))
            throw new InvalidOperationException("The crowd is not running.");

        // As a camera does, the parts that a body's one draw takes in are left to that draw, which works out their matrices itself.
        Renderer[] draws = [.. crowd.SelectMany(body => body.GetComponentsInChildren<Renderer>()).Where(DrawsItself)];
        if (draws.OfType<SkinnedRenderer>().Count() < Bodies)
            throw new InvalidOperationException("The crowd is not skinned.");

        var matrices = new Vector4[SkinnedRenderer.MaxBones * SkinnedRenderer.VectorsPerBone];
        yield return ("anim.100_bodies_ms", Timing.QuickSpellsMedianMs(Animate));
        yield return ("anim.alloc_bytes", Timing.AllocatedBytes(Animate));

        void Animate()
        {
            Frame();
            foreach (Renderer draw in draws)
            {
                if (!draw.IsActiveAndEnabled)
                    continue;
                if (draw is SkinnedRenderer skin)
                    skin.ComputeSkin(matrices);
                else
                    _ = draw.Transform.LocalToWorld;
            }
        }
    }

    private static bool DrawsItself(Renderer renderer) =>
        DrawnBy?.GetValue(renderer) is not Renderer host || host == null || !host.IsActiveAndEnabled;

    private static AnimAppear AddRunner(int index)
    {
        var body = AnimAppear.CreateAppear("body", null);
        body.Init(null, null);
        body.SetTmpAppear("w1=sword_1");
        body.UpdateAppear(AnimResPool.instance.GetAnimConfig(index % 2 == 0 ? FirstLook : SecondLook));
        body.PlayList.PlayAction("Stand_Run", ObjAnimLayer.Base, stop_same_layer: true).wrap_mode = WrapMode.Loop;
        return body;
    }

    private void RunUntil(Func<bool> done)
    {
        while (!done())
        {
            Task.UpdateAll(0);
            Frame();
        }
    }

    private void Frame()
    {
        time.Advance(1.0 / Clock.DefaultFrameRate);
        AppTime.Update();
        Stage.RunFrame();
    }
}
