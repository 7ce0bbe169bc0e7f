/*
 * Checks an effect in two roles: as the look of an ObjAppear holder, and as a SimpleEffect that
 * rides on an animated body. The base class receives WithPortal, which takes the sample body
 * archives and adds the effect archives to them. The first test loads the shared ones through
 * GameResPool before it asks for a look, while the other two start from SparkOnABody and then step
 * frames.
 */
using obj;
using resource;
using vorl_anim;

namespace Vorl.Tests.Appearance;

public sealed class EffectLookTests() : BodyTest(WithPortal)
{
    private const int Portal = 51001;

    /// <summary>
    /// A second update with the same record has to keep the effect instance and leave a single
    /// child. Hiding stops and detaches it, and showing brings back that same instance.
    /// </summary>
    [Fact]
    public void An_effect_look_is_one_pooled_copy_however_often_it_is_rebuilt()
    {
        GameResPool.Init();
        var loader = new DataLoader();
        // LoadShared hands its work to the loader, so the loader is run to its end before the
        // first UpdateAppear needs the pool.
        GameResPool.instance.LoadShared(loader);
        RunToEnd(loader.WaitAll());

        var holder = new SceneObject("portal").AddComponent<ObjAppear>();
        holder.Init(null, null, null);
        var record = new ObjAppearData { res_id = Portal };
        holder.UpdateAppear(record);
        EffectAppear first = holder.effect;
        holder.UpdateAppear(record);
        Assert.True(holder.IsAppearReady() && holder.effect == first && holder.Transform.ChildCount == 1);
        Assert.Equal(new Vector3(0, 3, 0), holder.GetAlignPos(AlignType.Top));

        holder.Visible = false;
        Assert.True(!first.IsPlaying && holder.Transform.ChildCount == 0);
        holder.Visible = true;
        Assert.True(first.IsPlaying && holder.effect == first);
    }

    [Fact]
    public void A_simple_effect_rides_on_the_middle_of_its_target_until_its_time_is_up()
    {
        (AnimAppear body, SimpleEffect spark) = SparkOnABody(1);
        // The doll is 2 high, so its middle is at height 1 and the spark belongs at (1, 1, 0). At
        // 0.9 s of its one second it still plays; at 1.1 s it has stopped.
        body.Transform.Position = Vector3.Right;

        RunFor(0.9);
        Assert.Equal((true, new Vector3(1, 1, 0)), (spark.IsPlaying, spark.Transform.Position));
        RunFor(0.2);
        Assert.False(spark.IsPlaying);

        spark.duration = 0;
        spark.StartPlay(body);
        Frames(2);
        Assert.True(spark.IsPlaying);
    }

    [Fact]
    public void A_simple_effect_left_alone_while_its_target_stands_follows_whatever_moves_next()
    {
        (AnimAppear body, SimpleEffect spark) = SparkOnABody(0);
        Frames(3);

        // The spark is pulled back when it is pushed away itself, and a turn of the body about the
        // vertical leaves its place alone. Only raising the animation root by 1 lifts it, to (1,
        // 2, 0).
        List<Vector3> seen = [];
        foreach (Action move in (Action[])[
                     () => body.Transform.Position = Vector3.Right,
                     () => spark.Transform.Position = Vector3.Forward,
                     () => body.Transform.Rotation = Quaternion.AboutAxis(Vector3.Up, 90),
                     () => body.AnimRoot.LocalPosition = Vector3.Up])
        {
            move();
            Frames(2);
            seen.Add(spark.Transform.Position);
        }

        Assert.Equal([new(1, 1, 0), new(1, 1, 0), new(1, 1, 0), new(1, 2, 0)], seen);
        Assert.Equal(body.Transform.Rotation, spark.Transform.Rotation);
    }

    /// <summary>A simple effect of so many seconds (0: for ever) started on a sample body.</summary>
    private (AnimAppear Body, SimpleEffect Spark) SparkOnABody(float duration)
    {
        AnimAppear body = Build("fw=doll|body=coat");
        var spark = new SceneObject("spark").AddComponent<SimpleEffect>();
        spark.duration = duration;
        spark.StartPlay(body);
        return (body, spark);
    }

    /// <summary>
    /// Static, because the constructor passes it to the base class before this object exists.
    /// </summary>
    private static Dictionary<string, byte[]> WithPortal()
    {
        Dictionary<string, byte[]> files = SampleBodies.Make();
        foreach (string name in (string[])["anim.sdr", "scene.sdr", "effect.sdr", "effect_shared.ab", "effect_anim.ab", "effect_ui.ab"])
            files[name] = new ArchiveWriter().Add("name.txt", name).ToBytes();

        // The name ends in the number that the test's record gives as res_id, here "appear_51001".
        SceneObject portal = SceneObject.CreateTemplate("appear_" + Portal);
        portal.AddComponent<EffectAppear>();
        portal.AddComponent<BoxCollider>().Size = new Vector3(1, 3, 1);
        files[GameResPool.EFFECT_SCENE] = new ArchiveWriter().Add(portal.Name + AssetKinds.Template, portal).ToBytes();
        return files;
    }
}
