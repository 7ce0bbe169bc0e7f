/*
 * Checks how EffectManager lends out, reclaims and refuses effects, and how TextureLoader waits
 * for a download. The pool tests start from SparkPool, whose archive holds a playable "spark" and
 * a "bare" template without an effect component. An effect counts as idle until StartPlay and
 * again after StopPlay, and the tests read the pool's size from the child count of its transform.
 */
using resource;
using vorl_anim;
using vorl_anim.playable;
using vorl_effect;

namespace Vorl.Tests.Effects;

public sealed class EffectPoolTests : EffectTest
{
    [Fact]
    public void An_instance_is_handed_out_again_only_while_it_is_idle()
    {
        EffectManager pool = SparkPool();
        SimpleEffect first = pool.GetEffect<SimpleEffect>("spark");
        Assert.Same(first, pool.GetEffect("spark"));

        first.StartPlay();
        Assert.NotSame(first, pool.GetEffect("spark"));
        first.StopPlay();
        Assert.Same(first, pool.GetEffect("spark"));

        AppUtils.ClearCacheEvent.Invoke();
        Frame();
        Assert.Equal(0, pool.Transform.ChildCount);
    }

    /// <summary>
    /// Ten instances are all kept. Of 11 with 2 playing, two idle ones go and 9 stay; of 14 with 12
    /// playing, both idle ones go and 12 stay.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(11, 2, 9)]
    [InlineData(14, 12, 12)]
    public void The_sweep_destroys_only_the_idle_surplus(int made, int playing, int left)
    {
        EffectManager pool = SparkPool();
        List<SimpleEffect> effects = [];
        for (int i = 0; i < made; i++)
        {
            effects.Add(pool.GetEffect<SimpleEffect>("spark"));
            // Started at once, because an idle instance would be handed out again and the list
            // would hold one effect many times.
            effects[i].StartPlay();
        }

        effects.Skip(playing).ToList().ForEach(effect => effect.StopPlay());
        RunFor(10.5);

        Assert.Equal(left, pool.Transform.ChildCount);
        Assert.All(effects.Take(playing), effect => Assert.True(effect != null));
    }

    [Fact]
    public void A_missing_bare_or_wrongly_typed_template_gives_nothing_and_is_logged()
    {
        EffectManager pool = SparkPool();
        Assert.Null(pool.GetEffect(""));
        Assert.False(pool.HasTemplate("absent"));
        // An empty name and a HasTemplate query log nothing, while each refusal below logs exactly
        // one error.
        Assert.Empty(TakeErrors());

        Assert.Null(pool.GetEffect("bare"));
        Assert.Contains("找不到 EffectPlayer", Assert.Single(TakeErrors()));
        Assert.Null(pool.GetEffect<SkillPlayer>("spark"));
        Assert.Contains("期望类型:SkillPlayer, 实际类型:SimpleEffect", Assert.Single(TakeErrors()));
        Assert.Null(pool.GetEffect("absent"));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_texture_that_is_still_loading_is_shown_when_it_arrives()
    {
        Offer(("icon.ab", new ArchiveWriter().Add("icon.png", new Texture(4, 2))));
        MeshRenderer renderer = new SceneObject("drop").AddComponent<MeshRenderer>();
        TextureLoader loader = renderer.SceneObject.AddComponent<TextureLoader>();
        DownloadItem2 item = GameResPool.instance.GetItem("icon.ab", this, LoadingSpeed.Smooth);
        // Proves that the loader gets an unfinished download; a finished one would skip the wait
        // under test.
        Assert.False(item.IsDone);

        loader.LoadTexture(item);
        Assert.True(loader.Enabled);
        RunUntil(() => !loader.Enabled);

        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        Assert.Equal(4, block.GetTexture("_MainTex").Width);
    }

    private EffectManager SparkPool()
    {
        SceneObject spark = Template("spark");
        spark.AddComponent<SimpleEffect>().duration = 0;
        return PoolOf(spark, Template("bare"));
    }
}
