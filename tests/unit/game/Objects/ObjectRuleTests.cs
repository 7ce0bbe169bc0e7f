/*
 * Checks the rules that govern objects in a scene: registration and appearance requests, what is
 * shown or offered for interaction, hatred, name plates and drops. The constructor puts the
 * controls and two NPC rows in place before each case, because xUnit builds a new instance every
 * time. Register goes through the registry and can therefore be refused, while Npc places visitors
 * at a chosen distance along the x axis.
 */
using entity;
using obj;
using Vorl.Tests.Behaviour;
using static entity.AoiObjectType;

namespace Vorl.Tests.Objects;

public sealed class ObjectRuleTests : BehaviourTest
{
    public ObjectRuleTests()
    {
        PluginMM.mainRole = (MainRoleControl)ModuleBase.InitControl(typeof(MainRoleControl));
        PluginMM.toy = (ToyControl)ModuleBase.InitControl(typeof(ToyControl));
        PluginMM.task = (TaskControl)ModuleBase.InitControl(typeof(TaskControl));
        (DB.NpcBase = new()).Add(1, new NpcBase { id = 1 });
        DB.NpcBase.Add(2, new NpcBase { id = 2, no_show_interbtn = 1 });
    }

    private static ObjectControl Registry => PluginMM.obj;

    /// <summary>
    /// An id of 0 asks the registry to hand out a local one. A taken id returns null, logs one
    /// error and leaves the first object in place; leaving and entering the scene starts the count
    /// at -100 again.
    /// </summary>
    [Fact]
    public void Local_objects_count_down_from_minus_100_in_each_scene_and_a_second_of_one_id_is_refused()
    {
        Assert.Equal([-100, -101], [Register(0).Data.aoi_id, Register(0).Data.aoi_id]);
        ObjBehaviour first = Register(7);

        Assert.Null(Register(7));
        Assert.Contains("该对象已经存在", Assert.Single(TakeErrors()));
        Assert.Same(first, Registry.GetObject(7));

        Registry.LeaveScene();
        Registry.InitScene();
        Assert.Equal(-100, Register(0).Data.aoi_id);
    }

    /// <summary>
    /// The appearance arrives before object 7 exists and is kept. It serves the object only if its
    /// ctime of 3 equals the mtime; with 4 it is out of date and has to be asked for. Three
    /// requests over two updates still put the id into a message just once.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void An_appearance_that_comes_too_late_serves_the_return_unless_it_has_changed(int changeTime, bool serves)
    {
        Registry.OnGetObjAppearData([new RoleAppearData { aoi_id = 7, ctime = 3 }]);
        ObjBehaviour back = Register(7, mtime: changeTime);

        Assert.Equal(serves, Registry.RequestAppearData(back));
        Registry.RequestAppearData(back);
        Scene.model.state = SceneEntryState.DoEnter;
        Registry.DoLateUpdate();
        Registry.RequestAppearData(back);
        Registry.DoLateUpdate();

        Assert.Equal(serves ? [] : [7], Network.Messages.OfType<C2M_SCENE_GET_OBJ_APPEARANCE>().SelectMany(asked => asked.aoi_ids));
    }

    [Theory]
    [InlineData(ObjUIMask.All, "me pet other item")]
    [InlineData(ObjUIMask.MainRole, "me item")]
    [InlineData(ObjUIMask.MainObj, "me pet")]
    [InlineData(ObjUIMask.Player, "me other")]
    public void A_screen_s_mask_lets_kinds_and_the_player_s_own_show(ObjUIMask mask, string shown)
    {
        // The expected names are compared in order, so these entries must stay in the order of the
        // strings above.
        var all = new Dictionary<string, ObjData>
        {
            ["me"] = new() { aoi_id = MyId, aoi_type = AOI_OBJECT_TYPE_ID_PLAYER },
            ["pet"] = new() { aoi_id = 2, aoi_type = AOI_OBJECT_TYPE_ID_PET, master_aoi_id = MyId },
            ["other"] = new() { aoi_id = 3, aoi_type = AOI_OBJECT_TYPE_ID_PLAYER },
            ["item"] = new() { aoi_id = 4, aoi_type = AOI_OBJECT_TYPE_ID_ITEM },
        };

        Assert.Equal(shown.Split(' '), all.Keys.Where(name => Registry.IsVisibleUI(all[name], mask)));
    }

    /// <summary>
    /// The results come nearest first. In the third case 0.5 is at hand and hides the close 2, but
    /// not the distant 4; in the second nothing is at hand, so the close 2 hides everything else.
    /// Two distant things, 4 and 4.5, both stay.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0.8f, 0.5f }, new[] { 0.5f, 0.8f })]
    [InlineData(new[] { 4, 2.5f, 2 }, new[] { 2f })]
    [InlineData(new[] { 4, 2, 0.5f }, new[] { 0.5f, 4 })]
    [InlineData(new[] { 4.5f, 4 }, new[] { 4, 4.5f })]
    public void What_is_at_hand_hides_what_is_close_and_the_nearest_close_thing_hides_the_rest(float[] offered, float[] shown)
    {
        PluginMM.mainRole.SetMainRole(AddMe(0, 0));
        foreach (float x in offered)
            PluginMM.toy.Offer(Npc(1, x), InteractiveType.None, x * x);
        // Row 2 has no_show_interbtn set. Although nearest, it must neither appear nor count as
        // being at hand, or it would hide the 2 of the second case.
        PluginMM.toy.Offer(Npc(2, 0.1f), InteractiveType.None, 0);

        Assert.Equal(shown, PluginMM.toy.GetShowInteractionObjs().Select(entry => entry.obj.Data.pos.X));
    }

    /// <summary>
    /// The sign of an amount is ignored, so 100 and -100 tie. After six seconds both stand near 50,
    /// and the 0.2 then added counts as a whole 1, which puts the second ahead.
    /// </summary>
    [Fact]
    public void Hatred_halves_in_six_seconds_and_the_first_hated_wins_a_tie()
    {
        (ObjBehaviour first, ObjBehaviour second, var table) = (AddMe(), AddOther(), new ObjHatred());
        table.AddHatred(first, 100);
        table.AddHatred(second, -100);
        Assert.Same(first, table.GetMaxHatredObj());

        RunFor(6);
        table.AddHatred(second, 0.2f);

        Assert.Equal(50, table.GetHatred(first), 0.5);
        Assert.Equal(table.GetHatred(first) + 1, table.GetHatred(second), 0.001);
        Assert.Same(second, table.GetMaxHatredObj());
    }

    /// <summary>
    /// Hit points above the maximum give 1, and a maximum of 0 gives 0 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(50, 200, 0.25f)]
    [InlineData(300, 200, 1)]
    [InlineData(0, 0, 0)]
    public void The_hit_point_rate_stays_between_0_and_1(long hp, long max, float rate) =>
        Assert.Equal(rate, ObjUtils.GetHpRate(new ObjData { hp = hp, appear = new FighterAppearData { max_hp = max } }));

    [Theory]
    [InlineData(16, "<color=red2>x</color>")]
    [InlineData(15, "x")]
    [InlineData(5, "x")]
    [InlineData(4, "<color=gray2>x</color>")]
    public void A_monster_more_than_five_levels_away_is_named_in_colour(int level, string text) =>
        Assert.Equal(text, FighterInfoPanel.ColorByLevel("x", level, 10));

    [Fact]
    public void A_plate_counts_down_to_zero_and_then_asks_for_no_more_redrawing()
    {
        TimeUtils.SetServerTime(TimeUtils.GetClientTimeMs(), 1_700_000_000_000, 0);
        ObjBehaviour visitor = Npc(1, 0);
        visitor.Data.appear = new NpcAppearData { nick = "Pip", disappear_time = TimeUtils.GetServerTimeSec() + 3 };
        var plate = new HeadInfo(fast_ui.UINode.Create("plate"), visitor);
        Assert.Equal("<color=white1>Pip</color>\n00:00:03", plate.NameLine(visitor, false));
        Assert.True(plate.IsCountingDown);

        // Two seconds beyond the end, the text must stand at zero and not turn negative.
        RunFor(5);

        Assert.EndsWith("\n00:00:00", plate.NameLine(visitor, false));
        Assert.False(plate.IsCountingDown);
    }

    [Fact]
    public void A_dropped_item_without_a_row_does_not_take_the_rest_of_its_pack_with_it()
    {
        (DB.EquipBase = new()).Add(1, new EquipBase { pic_id = 77 });
        // The item without a row comes first, so giving up at it would also lose the second. It is
        // taken out of the pack's own list.
        var pack = new M2C_SCENE_DROP_ITEMS { items = [new() { equip_id = 2 }, new() { equip_id = 1 }] };
        new DropItemModel().RecvDropItems(pack);
        Assert.Equal("77", Assert.Single(pack.items).drop_icon);
    }

    /// <summary>
    /// The list is changed in place, by steps of 15: 105 is too near 100 and goes up to 120, while
    /// the second 200 goes down to 185.
    /// </summary>
    [Fact]
    public void Drops_that_would_jump_the_same_way_are_pushed_apart()
    {
        List<int> degrees = [100, 105, 200, 200];

        DropItemPlayer.SpreadApart(degrees);

        Assert.Equal([100, 120, 200, 185], degrees);
    }

    private static ObjBehaviour Npc(int row, float x) =>
        Add(new ObjData { aoi_id = -1, aoi_type = AOI_OBJECT_TYPE_ID_NPC, base_id = row, pos = new Vector3(x, 0, 0) }, shared: true);

    /// <summary>On a node of its own making, so that it needs no body.</summary>
    private static ObjBehaviour Register(int id, int mtime = 0) =>
        Registry.AddObject(new ObjData { aoi_id = id, aoi_type = AOI_OBJECT_TYPE_ID_PLAYER, mtime = mtime }, new SceneObject());
}
