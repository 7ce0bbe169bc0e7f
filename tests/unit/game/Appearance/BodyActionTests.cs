/*
 * Plays actions on built bodies and holders and checks which clip, weapon or mount is shown. The
 * clip is recognised by the height of the hip bone, which is compared with the value SampleBodies
 * lists for it. A typical path is Build, Play, then Settle until loading is over, and some frames
 * before the comparison. Tests with a rider go through Hold, which wires an ObjAppear to two play
 * lists and feeds it a record. Loading takes real time while actions run on game time, so short
 * actions need their clip loaded beforehand.
 */
using entity;
using obj;
using resource;
using vorl_anim;
using vorl_effect;

namespace Vorl.Tests.Appearance;

public sealed class BodyActionTests() : BodyTest(SampleBodies.Make)
{
    private const string Doll = "fw=doll|body=coat";

    [Fact]
    public void Actions_cross_fade_override_by_layer_and_outlast_a_rebuild()
    {
        AnimAppear body = Build(Doll);
        Play(body, "Stand_Idle");
        Frames(2);
        AssertShows("idle", body);

        Play(body, "Stand_Run");
        Frames(3);
        // A height well inside this range means that both clips still contribute, so the change is
        // a fade and not a jump.
        Assert.InRange(HipHeight(body), 1.1f, 1.9f);
        AssertEndsUpShowing("run", body);

        Preload(body, "attack_1");
        Play(body, "attack_1", WrapMode.Once, ObjAnimLayer.Whole);
        Frames(2);
        AssertShows("swing", body);
        // An action on the Whole layer counts as playing above Little.
        Assert.True(body.PlayList.IsPlayingUps(ObjAnimLayer.Little));
        // Run was never stopped on the base layer, so it shows again once the swing is over.
        AssertEndsUpShowing("run", body);
        Assert.False(body.PlayList.IsPlaying("attack_1"));

        Play(body, "Stand_Idle");
        // The action outlives the rebuild but its clip is chosen anew, so the same Stand_Idle now
        // resolves to the sword's clip.
        Change(body, Doll + "|w1=sword");
        AssertEndsUpShowing("sword_idle", body);
    }

    [Fact]
    public void A_change_of_clothes_does_not_make_the_body_twitch()
    {
        AnimAppear body = Build(Doll);
        Play(body, "Stand_Run");
        Settle(body);

        body.UpdateAppear(Parse(Doll + "|glove=mitts"));
        // Frames spent loading do not count, so the pose is checked in each of them and in six
        // more after the new part has come.
        for (int framesAfter = 0; framesAfter < 6; framesAfter += body.IsLoading ? 0 : 1)
        {
            Frame();
            AssertShows("run", body);
        }
    }

    [Theory]
    [InlineData(WrapMode.Once, false)]
    [InlineData(WrapMode.Hold, true)]
    [InlineData(WrapMode.Loop, true)]
    public void An_action_that_is_over_before_its_clip_comes_plays_only_if_it_holds_or_loops(WrapMode wrap, bool plays)
    {
        AnimAppear body = Build(Doll);
        // Moving the start back by two clip lengths makes the action overdue by the time its clip
        // is loaded.
        Play(body, "attack_1", wrap).time_start -= 2 * SampleBodies.ClipLength;
        Settle(body);

        Assert.Equal(plays, body.PlayList.IsPlaying("attack_1"));
    }

    [Fact]
    public void An_action_without_a_clip_waits_and_is_reported_once()
    {
        AnimAppear body = Build(Doll);
        Play(body, "Stand_Walk");
        // The second request for the same missing clip must not log again, and its record stays in
        // the list, waiting, instead of being dropped.
        PlayRecord walk = Play(body, "Stand_Walk");

        Assert.Contains("找不到动作", Assert.Single(TakeErrors()));
        Assert.True(walk._flag == PlayFlags.Wait && body.PlayList.IsPlaying(walk));
    }

    [Fact]
    public void A_body_of_another_kind_leaves_the_swing_it_cannot_play_without_a_fault()
    {
        AnimAppear body = Build(Doll);
        Play(body, "Stand_Idle");
        Play(body, "attack_1", WrapMode.Once, ObjAnimLayer.Whole);
        Frames(2);

        // A temporary look turns the character into a mount mid-swing, and back.
        Change(body, "fw=pony|body=saddle");
        AssertEndsUpShowing("pony_idle", body);
        // A swing carried over to a body that has no such clip is given up silently, and neither
        // change logs anything.
        Assert.Empty(TakeErrors());
        Change(body, Doll);
        Assert.Empty(TakeErrors());

        Play(body, "attack_1", WrapMode.Once, ObjAnimLayer.Whole);
        Change(body, "fw=pony|body=saddle");
        // Asked for anew on the pony, the same swing is an error, because this time the request
        // was made to a body that cannot play it.
        Play(body, "attack_1", WrapMode.Once, ObjAnimLayer.Whole);
        Assert.Contains("找不到动作", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_pause_freezes_even_what_starts_during_it_and_ends_at_the_lists_speed()
    {
        AnimAppear body = Build(Doll);
        // A list that runs backward has speed -1, so the end of the pause can be told apart from a
        // plain reset to 1.
        body.PlayList.SetBackwardLayer1(true);
        body.PauseAnim(0.2f);
        PlayRecord run = Play(body, "Stand_Run");
        Frames(4);
        // Run was started after the pause began and must still stand at speed 0. Four frames lie
        // within the 0.2 s, and eight lie beyond it.
        Assert.Equal(0, run._state.Speed);

        Frames(4);
        Assert.Equal((-1, false), (run._state.Speed, body.IsPauseAnim));
    }

    [Fact]
    public void A_flash_is_refused_while_one_runs_or_the_body_glows()
    {
        AnimAppear body = Build(Doll);
        body.PlayFlash(Color.Red);
        Frames(6);
        // The red flash is still running here, so the blue one is refused outright and not mixed
        // in or queued, which is why no blue may appear.
        body.PlayFlash(Color.Blue);
        Frame();
        Assert.True(Emission() is { R: > 0, B: 0 });

        Frames(4);
        Assert.Equal(Color.Black, Emission());
        // A steady glow blocks a flash as well, so the green must remain untouched. Setting the
        // clear colour removes the glow and brings the emission back to black.
        body.SetEmission(Color.Green);
        body.PlayFlash(Color.Red);
        Frame();
        Assert.Equal(Color.Green, Emission());

        body.SetEmission(Color.Clear);
        Assert.Equal(Color.Black, Emission());

        Color Emission() => body.GetPart(PartSlot.Body).mpb.GetColor(ShaderDefs.Emission);
    }

    [Fact]
    public void A_tool_is_put_away_at_ease_and_an_animated_weapon_waits_for_its_first_clip()
    {
        AnimAppear fisher = Build(Doll + "|w1=rod");
        AnimAppear archer = Build(Doll + "|w1=bow01");
        // Before any action, the rod is already visible while the bow is held back until a clip
        // can pose it.
        Assert.Equal((true, false), (IsArmed(fisher), IsArmed(archer)));

        Play(fisher, "Stand_Idle");
        Play(archer, "Stand_Idle");
        RunUntil(() => IsArmed(archer));
        Assert.False(IsArmed(fisher));
        // The bow has a hip bone of its own, moved by its own clip and not by the archer's.
        Assert.Equal(SampleBodies.HipHeights["bow_stand_idle"], archer.GetPart(PartSlot.Weapon1).Transform.Find("hip").LocalPosition.Y);

        // The weapon is still hidden after 0.9 s and back after 1.1 s, so it returns by itself
        // without a second call.
        archer.GetPart(PartSlot.Weapon1).SetTempVisible(false, 0, 1);
        RunFor(0.9);
        Assert.False(IsArmed(archer));
        RunFor(0.2);
        Assert.True(IsArmed(archer));
    }

    [Fact]
    public void A_rider_sits_unarmed_on_its_mount_and_can_get_down_and_up_within_a_frame()
    {
        ObjAppear holder = Hold(Role(horse: 1, weapon: "rod"));
        AssertRides();
        Assert.False(IsArmed(holder.body));

        // The two calls cancel out before a frame has passed, and the mount and the seat must come
        // through as if nothing had happened.
        holder.SetTmpDownHorse(true);
        holder.SetTmpDownHorse(false);
        AssertRides();

        holder.SetTmpDownHorse(true);
        AssertEndsUpShowing("idle", holder.body);
        // Once down, the rider must be back at the holder's origin, or it would keep floating at
        // saddle height.
        Assert.True(holder.horse == null && holder.body.Transform.LocalPosition == Vector3.Zero);

        void AssertRides()
        {
            AssertEndsUpShowing("pony_idle", holder.horse);
            AssertEndsUpShowing("sit", holder.body);
            // The rider sits at the height of the pony's hip in its idle pose, so this also shows
            // that the seat follows the animated mount.
            Assert.Equal(SampleBodies.HipHeights["pony_idle"], holder.body.Transform.Position.Y, 0.001f);
            Assert.Same(holder.horse, holder.GetAppear(AppearUsage.Align));
        }
    }

    [Fact]
    public void What_changes_while_a_holder_is_hidden_shows_when_it_returns()
    {
        ObjAppear holder = Hold(Role(horse: 1));
        holder.SetTmpDownHorse(true);
        holder.Visible = false;
        // The wish to mount again arrives while nothing is shown, and must be acted on when the
        // holder returns.
        holder.SetTmpDownHorse(false);
        holder.Visible = true;
        Assert.NotNull(holder.horse);

        holder.Visible = false;
        // This record names no horse, so the mount has to be gone and the sword in hand when the
        // holder returns.
        holder.UpdateAppear(Role(weapon: "sword"));
        holder.Visible = true;
        Settle(holder.body);
        Assert.True(holder.horse == null && IsArmed(holder.body));
    }

    [Fact]
    public void Aligned_nodes_follow_their_owner_and_park_while_it_is_hidden()
    {
        ObjAppear holder = Hold(Role());
        var plate = holder.SceneObject.CreateChild("plate").AddComponent<AlignToBody>();
        var glow = holder.SceneObject.CreateChild("glow").AddComponent<AlignToBone>();
        (plate.align, glow.slot, glow.bname) = (AlignType.Top, (int)PartSlot.Body, "head");
        Frames(2);
        Assert.Equal((2, 1), (plate.Transform.Position.Y, glow.Transform.Position.Y));

        holder.Visible = false;
        Frame();
        // While the body is hidden there is nothing to follow, so both nodes go to one common
        // hiding place instead of staying at their last position.
        Assert.Equal((SceneNodeRoot.hide_pos, SceneNodeRoot.hide_pos), (plate.Transform.Position, glow.Transform.Position));
    }

    [Fact]
    public void A_built_body_sets_off_for_the_first_time_without_asking_its_effect_pool_anew()
    {
        GameResPool.Init();
        GameResPool.instance.action_effect = EffectManager.Create("action_effect", new EffectlessArchive());
        AnimAppear body = Build(Doll);

        // Must run before the measured call, since it does the lookups in the effect pool ahead of
        // time. Only then can the first run start without allocating.
        ObjHelper.PrepareStandEffects(body);
        Assert.Equal(0, BytesAllocatedOnce(() => ObjHelper.PlayActionEffect(body, "Stand_Run", WrapMode.Loop, 0)));
    }

    /// <summary>
    /// A horse of 0 means no mount. The weapon goes in as a temporary item name, so no equipment
    /// row is needed for it.
    /// </summary>
    private static RoleAppearData Role(int horse = 0, string weapon = null) => new()
    {
        gender = 1,
        item_appear_data = new RoleItemAppearData(),
        horse_appear_data = new HorseAppearData { horse_id = horse },
        tmp_res_weapon1 = weapon,
    };

    /// <summary>
    /// A weapon put away keeps its part and only its renderer is switched off. The part must exist,
    /// so a body without a weapon cannot be asked.
    /// </summary>
    private static bool IsArmed(AnimAppear body) => body.GetPart(PartSlot.Weapon1).render.Enabled;

    private static float HipHeight(AnimAppear body) => body.FindBone(PartSlot.Body, "hip").LocalPosition.Y;

    private static void AssertShows(string clip, AnimAppear body) => Assert.Equal(SampleBodies.HipHeights[clip], HipHeight(body), 0.001f);

    /// <summary>
    /// Settles first, then runs two clip lengths more, so that fades and actions played once are
    /// over before the pose is compared.
    /// </summary>
    private void AssertEndsUpShowing(string clip, AnimAppear body)
    {
        Settle(body);
        RunFor(2 * SampleBodies.ClipLength);
        AssertShows(clip, body);
    }

    // Loading takes real time, in which a short action could run out.
    private void Preload(AnimAppear body, string act)
    {
        // Hold is used because an action played Once would be dropped if its time ran out while
        // the clip was loading.
        Play(body, act, WrapMode.Hold, ObjAnimLayer.Whole);
        Settle(body);
        body.PlayList.StopAction(act);
    }

    private ObjAppear Hold(ObjAppearData record)
    {
        var holder = new SceneObject("object").AddComponent<ObjAppear>();
        PlayList[] lists = [new(), new()];
        holder.Init(null, lists[0], lists[1]);
        holder.UpdateAppear(record);
        // Both lists get the same looping idle, so rider and mount each have something to play.
        // Only the body is waited for below.
        foreach (PlayList list in lists)
            list.PlayAction("Stand_Idle", ObjAnimLayer.Base, stop_same_layer: true).wrap_mode = WrapMode.Loop;
        Settle(holder.body);
        return holder;
    }

    /// <summary>An archive of action effects that holds none.</summary>
    private sealed class EffectlessArchive : IAssetBundle
    {
        public string CacheKey => "effects";

        public float CacheTime { get; set; }

        public bool IsDone => true;

        public string Error => null;

        public bool Contains(string name) => false;

        /// <summary>
        /// Returns null whatever raise_error says, so a lookup never throws or logs.
        /// </summary>
        public T LoadAsset<T>(string name, bool raise_error)
            where T : EngineObject => null;

        public void AddRef(object user) { }

        public void Release(object user) { }

        public void GetProgress(ProgressInfo info) { }
    }
}
