/*
 * Builds bodies from config strings and checks the parts that come out, which of them survive a
 * change, and what is given back when a body is hidden or destroyed. Build and Change hand over a
 * body whose loading has ended, while tests that watch the transition call UpdateAppear themselves
 * and step the frames. Parts are reached by slot, and dyes are read back from the renderer's
 * property block through the Dyes helpers. Comparing an engine object with null tells whether it
 * was destroyed, even though the variable still holds a reference.
 */
using System.Runtime.InteropServices;
using vorl_anim;

namespace Vorl.Tests.Appearance;

public sealed class BodyAssemblyTests() : BodyTest(SampleBodies.Make)
{
    private const string Doll = "fw=doll|body=coat";

    /// <summary>
    /// Each result names the slot and the node chosen inside the item. A helmet changes the hair
    /// variant and can remove face and eyes, depending on how far the "o" option opens it. A weapon
    /// without a "b" item fills that slot from itself, as claws give both r and e. Mitts worn as a
    /// weapon become gloves and leave no room for the shield.
    /// </summary>
    [Theory]
    [InlineData("body=coat|hair=curls|face=face", "Body=body Hair=h1 Face=f1 Eye=eyes")]
    [InlineData("body=coat|hair=curls|face=face|helmet=visor", "Body=body Helmet=y1 Hair=h4")]
    [InlineData("body=coat|hair=curls|face=face|helmet=visor|o2", "Body=body Helmet=y2 Hair=h3 Face=f2")]
    [InlineData("body=cloak|hair=curls|helmet=visor", "Body=body Hair=h3")]
    [InlineData("body=cloak|hair=curls|helmet=visor|o1", "Body=body Helmet=y1 Hair=h4")]
    [InlineData("w1=claws|w2=shield", "Weapon1=r Weapon2=lr Weapon1b=e Weapon2b=le")]
    [InlineData("w1=shield|w2=x|w1b=sword|w2b=shield", "Weapon1b=e Weapon2b=e")]
    [InlineData("wing=wings|acc=plume", "Wing=left Wing=right Acc=plume")]
    [InlineData("w1=mitts|w2=shield", "Glove=all")]
    public void The_build_picks_the_items_that_fit_together(string worn, string expected) =>
        Assert.Equal(expected, string.Join(' ', PartsOf(Build("fw=doll|" + worn)).Select(part => part.Name)));

    [Theory]
    [InlineData("body=coat", "")]
    [InlineData("body=coat|glove=mitts", "2")]
    [InlineData("body=cloak|glove=mitts", "2 4")]
    [InlineData("body=cloak|o1", "3")]
    public void Gloves_and_hoods_cover_their_body_nodes(string worn, string expected)
    {
        Material material = Build("fw=doll|" + worn).GetPart(PartSlot.Body).render.Material;

        // A material without the value counts as covering nothing. Otherwise the indexes with a
        // positive entry are listed: mitts give 2, the cloak adds 4, and opening it with o1 gives
        // 3 instead.
        float[] covers = material.Values.Find(ShaderDefs.Covers)?.Numbers.ToArray() ?? [];
        Assert.Equal(expected, string.Join(' ', covers.Index().Where(cover => cover.Item > 0).Select(cover => cover.Index)));
        // The shader keyword must be on exactly when something is covered.
        Assert.Equal(expected != "", material.Keywords[ShaderDefs.COVER]);
    }

    [Fact]
    public void A_new_weapon_replaces_only_the_weapon_and_no_frame_is_without_one()
    {
        AnimAppear body = Build(Doll + "|w1=rod");
        var (skeleton, coat, rod) = (body.AnimRoot, body.GetPart(PartSlot.Body), body.GetPart(PartSlot.Weapon1));

        body.UpdateAppear(Parse(Doll + "|w1=claws"));
        // Replaces the request for the claws before their load is over, so the body must end with
        // the sword.
        body.UpdateAppear(Parse(Doll + "|w1=sword"));
        do
        {
            Frame();
            // The two are the coat and a weapon. The old rod has to stay visible until the sword
            // is ready, and both must not show in the same frame.
            Assert.Equal(2, body.GetComponentsInChildren<Renderer>().Count(renderer => renderer.Enabled && renderer.Material != null));
        }
        while (body.IsLoading);

        // Skeleton and coat are the same objects as before, while the rod has been destroyed.
        Assert.True(skeleton == body.AnimRoot && coat == body.GetPart(PartSlot.Body) && rod == null);
        Assert.Equal("sword", body.GetPart(PartSlot.Weapon1).part_info.fname);
    }

    [Fact]
    public void A_body_that_outlasts_the_scene_is_built_whole_though_the_scene_changes_in_every_frame()
    {
        var body = AnimAppear.CreateAppear("body", null);
        body.SceneObject.KeepAcrossScenes();
        body.Init(null, null);

        body.UpdateAppear(Parse(Doll + "|w1=rod"));
        RunUntil(() =>
        {
            // A scene load on every poll would cut off any loading step that belonged to the scene
            // and not to the body.
            Scenes.Load("next");
            return !body.IsLoading;
        });

        Assert.True(body.AnimRoot != null);
        Assert.Equal(2, PartsOf(body).Count(part => part != null));
    }

    [Fact]
    public void A_swaying_part_follows_its_bone_trails_behind_it_and_bends_in_a_gust()
    {
        AnimAppear body = Build(Doll + "|acc=plume");
        Play(body, "Stand_Run");
        Settle(body);
        var plume = (AnimPartAnimCustomSpring)body.GetPart(PartSlot.Acc);
        AssertComesToRest();

        body.Transform.Position += Vector3.Right;
        Frame();
        // The body jumped one unit to the right, so the tip lags to the left and X is negative.
        Assert.InRange(Lean().X, -0.5f, -0.05f);
        AssertComesToRest();

        plume.AddWind(Vector3.Forward * 0.02f);
        RunFor(0.9);
        // The gust pushes along Z, and after 0.9 s the tip must still lean that way.
        Assert.InRange(Lean().Z, 0.05f, 0.5f);
        AssertComesToRest();

        // The offset of the plume's first bone from the body bone it hangs on. At rest it is half
        // a unit straight up.
        Vector3 Lean() => plume.smr.Bones[0].Position - body.Framework.skin_list[1].Position;

        void AssertComesToRest()
        {
            RunFor(3);
            Assert.InRange(Vector3.Distance(Vector3.Up / 2, Lean()), 0, 0.01f);
        }
    }

    [Fact]
    public void An_item_that_moves_to_another_slot_is_built_for_that_slot()
    {
        AnimAppear body = Build(Doll + "|acc=sword");
        // The sword was already built as an accessory, but the part made for that slot cannot be
        // reused, since a weapon takes a different node of the item.
        Change(body, Doll + "|w1=sword");

        Assert.Equal("Weapon1=r", body.GetPart(PartSlot.Weapon1).Name);
    }

    [Fact]
    public void Colours_and_eyes_change_at_once_without_a_build_and_a_plain_channel_outlasts_a_flashing_one()
    {
        AnimAppear body = Build(Doll + "|face=face");
        var (bundle, changes) = (body.CurrentBundle, body.ChangeCount);

        body.UpdateAppear(Parse(Doll + "+?1+6|face=face|fe=wink"));
        // The same bundle and no loading show that nothing was rebuilt, while the count rises by
        // exactly one for the whole update. The third channel was not given and is white.
        Assert.Equal((false, bundle, changes + 1), (body.IsLoading, body.CurrentBundle, body.ChangeCount));
        Assert.Equal("330000+66ff00+ffffff", Dyes(body));
        Assert.Same(AnimResPool.instance.GetShareTexture("wink"), body.GetPart(PartSlot.Eye).mpb.GetTexture(ShaderProperty.MainTexture));

        body.UpdateAppear(Parse(Doll + "+0000ff+$3+123456|face=face"));
        // The middle channel flashes between green and red. Each wait compares the full text, so
        // the two plain channels must hold their colours in both phases.
        RunUntil(() => Dyes(body) == "0000ff+00ff00+123456", maxFrames: 90);
        RunUntil(() => Dyes(body) == "0000ff+ff0000+123456", maxFrames: 90);
    }

    [Fact]
    public void Age_multiplies_on_a_shape_that_never_shrinks_a_bone()
    {
        AnimAppear body = Build(Doll + "|age=10|sp=50/0/0");
        body.SetOutScale(2);
        Frame();

        // Age 10 gives the full age rate. The scales fit 1.5 from age on each axis and a further
        // 1.5 from the shape value of 50 on X alone, and 1.5 × 1.5 = 2.25.
        Assert.True(Maths.Nearly(new Vector3(2.25f, 1.5f, 1.5f), body.Framework.skin_list[1].LocalScale));
        Assert.True(Maths.Nearly(new Vector3(0, -0.15f + 2.4f, 0), body.GetAlignPos(AlignType.Top)));
        Assert.Equal(2 * 2 * 0.72f, body.GetBodySize().Y, 0.001f);

        Change(body, Doll + "|age=17");
        // At 17 the age rate is 0 and the shape is gone, so the bone returns to one. The outer
        // scale of 2 is not part of the config and outlasts the change.
        Assert.Equal((Vector3.One, new Vector3(2)), (body.Framework.skin_list[1].LocalScale, body.AnimRoot.LocalScale));
    }

    [Theory]
    [InlineData("fw=pony|body=nothing")]
    [InlineData("fw=x|body=coat")]
    public void After_a_failed_build_the_old_body_stands_and_plays_its_own_clips(string broken)
    {
        AnimAppear body = Build(Doll);
        AnimPartBase coat = body.GetPart(PartSlot.Body);

        Change(body, broken);
        Assert.Contains(TakeErrors(), error => error.Contains("build failed"));
        // Config must go back to the old look along with the parts, because clips are chosen by
        // it. With the failed skeleton left in it, Stand_Idle below would not resolve to the
        // doll's idle.
        Assert.True(coat != null && coat.render.Enabled && body.Config[PartSlot.Framework] == "doll");
        Assert.Equal("idle", Play(body, "Stand_Idle")._clipname);
    }

    [Theory]
    [InlineData("+?red")]
    [InlineData("+$4")]
    [InlineData("|sp=1/two")]
    public void A_bad_colour_or_shape_is_reported_and_the_body_still_plays(string flaw)
    {
        // The flaw is appended to the coat's text or added as an item of its own. Either way it
        // costs one message and not the build.
        AnimAppear body = Build(Doll + flaw);

        Assert.Single(TakeErrors());
        Assert.NotNull(body.Anim);
    }

    [Fact]
    public void A_temporary_string_lies_over_every_config_until_it_is_removed()
    {
        AnimAppear body = Build(Doll);
        body.SetTmpAppear("w1=sword");
        // Setting the same string twice does not stack it, so the single removal below is enough.
        body.SetTmpAppear("w1=sword");
        Change(body, "fw=doll|body=cloak");
        // LastConfig keeps the look as it was given, without the temporary string, which is what
        // remains after the removal.
        Assert.True(body.GetPart(PartSlot.Weapon1) != null && body.LastConfig[PartSlot.Weapon1] == null);

        body.RemoveTmpAppear("w1=sword");
        Settle(body);
        Assert.Null(body.GetPart(PartSlot.Weapon1));
    }

    [Fact]
    public void Hiding_and_destroying_give_everything_back()
    {
        AnimAppear body = Build(Doll);
        PlayRecord swing = Play(body, "attack_1");
        Settle(body);
        var (bundle, clip, material) = (body.CurrentBundle, (resource.RefObj)swing._ab, body.GetPart(PartSlot.Body).render.Material);

        body.UpdateAppear(Parse(Doll + "|w1=rod"));
        // The body is hidden while the rod is still loading, so that load has to be dropped as
        // well.
        body.Visible = false;
        Frame();
        // The material made for the body is destroyed, and one reference to the bundle remains
        // that is not the body's.
        Assert.True(!body.IsLoading && body.Transform.ChildCount == 0 && material == null && bundle.RefCount == 1);

        body.Visible = true;
        Settle(body);
        // Showing the body again builds the latest config, rod included, and the swing is given a
        // running state once more.
        Assert.True(body.GetPart(PartSlot.Weapon1) != null && swing._state.Enabled);

        EngineObject.Destroy(body.SceneObject);
        Frame();
        // The play record outlives the body. It has let go of its clip and waits again, so it must
        // not point at a state that is gone.
        Assert.Equal((1, PlayFlags.Wait), (clip.RefCount, swing._flag));
    }

    [Fact]
    public void A_preview_shows_one_side_of_a_part_in_its_colours()
    {
        var preview = new SceneObject().AddComponent<PartAppear>();
        preview.LoadAppear(new PartConfig { res_id = "coat" });
        // Follows the coat at once, so only the claws may turn up, and of those just the one side
        // asked for.
        preview.LoadAppear(new PartConfig { res_id = "claws", colors = "00ffff", show_type = PartShowType.Left });
        RunUntil(() => preview.Transform.ChildCount > 0);

        MeshRenderer shown = Assert.Single(preview.GetComponentsInChildren<MeshRenderer>());
        Assert.Equal(("lr", "00ffff+ffffff+ffffff"), (shown.Transform.Parent.Name, Dyes(shown)));

        // A config without an item empties the preview.
        preview.LoadAppear(new PartConfig());
        Frame();
        Assert.Equal(0, preview.Transform.ChildCount);
    }

    /// <summary>
    /// Steps one frame before reading, so that a change made just now has reached the renderer.
    /// Each call therefore moves time on, also inside a wait.
    /// </summary>
    private string Dyes(AnimAppear body)
    {
        Frame();
        return Dyes(body.GetPart(PartSlot.Body).render);
    }

    private static string Dyes(Renderer renderer)
    {
        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        // The block stores plain floats, viewed here as colours of four floats each. The channels
        // start at index 1, as in AnimUtils.DecodeColor.
        ReadOnlySpan<Color> colors = MemoryMarshal.Cast<float, Color>(block.Find(ShaderDefs.DyeColors).Numbers);
        return AnimUtils.EncodeColor(colors[1], colors[2], colors[3]);
    }
}
