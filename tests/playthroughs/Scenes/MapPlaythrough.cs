/*
 * Drives the client's map through taps, drags and Gm commands, and checks what shows, where the
 * character ends up and what the sandbox logged. A test body runs inside Play and begins with
 * Arrive, which logs in and puts the character in a scene; later steps build on the state left by
 * earlier ones, so their order matters. TapMap and MapSizeOnScreen tie ground positions to screen
 * positions, taking the map picture to span 128 ground units a side. Waits stand between an action
 * and its check, because walking, loading and the server's answers take frames to finish.
 */
using entity;
using fast_ui;
using mygui;
using vorl_anim;

namespace Vorl.Tests.SceneModule;

public sealed class MapPlaythrough : Playthrough
{
    private const int Town = 10994, Fields = 10997, Forest = 10301;
    /// <summary>
    /// Seconds that a wait may last while the character crosses a scene or changes scenes on foot.
    /// </summary>
    private const float LongWalk = 90;

    private static Vector3 Here => PluginMM.mainRole.GetMainRolePos();

    private static SceneModel Scene => PluginMM.scene.model;

    [Fact]
    public void The_area_map_and_the_lists_send_the_character_on_its_way() => Play(() =>
    {
        // The two markers put down here are the two that the wait on tmp_map_items counts further
        // down.
        Arrive(Town);
        Gm($"marker 102 40 80 {DB.WorldBossBase[1].monster_id}");
        Gm("marker 104 84 44");
        OpenMap();
        Assert.True(Shows("Elder Maren"));
        Assert.False(Shows("Hobb"));
        AssertTheTabsLieInTheFrame();
        TakePicture("map_area");

        // The boss's icon keeps a tap from the picture below it, and offers the boss's tip instead.
        Tap(Nodes("map_panle/image").Single(image => image.data is SmallMapItem { sort_id: 102 }));
        WaitForText("Old Mossback");
        Assert.False(PluginMM.autoPlay.IsGamePlayRunning);
        Tap<WorldBossTipPanel>("btn_hide");
        WaitUntilGone<WorldBossTipPanel>();

        SceneAoi smith = DB.SceneAoi.Find(row => row.class_id == 10005);
        Vector2 goal = new(smith.x, smith.y);
        // A tap on this corner must start no walk; the tap on the smith's place after it shows
        // that the picture does take taps.
        TapMap(new Vector2(1, 1));
        Assert.False(PluginMM.autoPlay.IsGamePlayRunning);
        TapMap(goal);
        WaitUntil(() => Vector2.Distance(Here.XZ, goal) < 2.5f, LongWalk);
        Frames(2);
        // The icon is placed in layout units on a picture 860 wide for 128 ground units, so ground
        // x 64 belongs at 430. The allowance of 20 units is about 3 ground units.
        Assert.True(Vector2.Distance(Node("map_panle/main_role").rt.AnchoredPosition, goal / 128 * 860) < 20);

        Tap("tap1/heading");
        WaitUntil(() => !Shows("Elder Maren"));
        Tap("tap2/heading");
        WaitForText("(None)");

        // The markers of one scene stay off the map of another.
        PluginMM.small_map.model.RequestTmpSmallItems(Town);
        // Waits until the model holds the town's two markers. Without this, the check that they
        // stay off the other map could pass merely because they had not come yet.
        WaitUntil(() => PluginMM.small_map.model.tmp_map_items is { Count: 2 });
        Tap("tap_group/world");
        Tap("small_01/btn_see");
        WaitUntil(() => Shows("Farmer Tull"));
        Assert.DoesNotContain(Node("map_panle").Children, icon => icon.data is SmallMapItem { sort_id: > 100 });
        Assert.Empty(Nodes("map_panle/main_role"));
        Tap("tap2/heading");
        WaitForText("Bristleback");
        TakePicture("map_area_other");

        Tap("tap_group/collection");
        // Sunpetals grow in the fields; the one in the town's garden is moss.
        WaitForText("Found in Amberfield");
        TakePicture("map_collection");
        Tap("buy_btn");
        SceneAoi flowers = DB.SceneAoi.Find(row => row.type == AoiObjectType.AOI_OBJECT_TYPE_ID_PLANT && row.class_id == 3001);
        // The scene is checked along with the distance, since the same coordinates exist in the
        // town too and could be met there by chance.
        WaitUntil(() => SceneId == Fields && Vector2.Distance(Here.XZ, new(flowers.x, flowers.y)) < 3, LongWalk);
        GoTo(Town);

        // A tap on another scene's picture walks there by way of the transfer points.
        Tap("map_box");
        Tap("tap_group/world");
        Tap("small_01/btn_see");
        WaitForText("Farmer Tull");
        Vector2 meadow = new(26, 64);
        // Blocks the meadow's coordinates in the scene where the character stands. The tap is
        // meant for the fields, so a map that tested it against the current scene's ground would
        // refuse it.
        PluginMM.scene.AddTempBlock("only in the town", meadow.X, meadow.Y, 3, vorl_scene.MapMask.MASK_BLOCK);
        TapMap(meadow);
        WaitUntil(() => IsInWorld && Scene.scene_id == Fields && Vector2.Distance(Here.XZ, meadow) < 2.5f, LongWalk);

        Tap("map_box");
        TapText("Farmer Tull");
        WaitUntilGone<MapMainPanel>();
        SceneAoi farmer = DB.SceneAoi.Find(row => row.class_id == 10007);
        WaitUntil(() => Vector2.Distance(Here.XZ, new(farmer.x, farmer.y)) < 5, LongWalk);
    });

    [Fact]
    public void The_world_map_shows_locks_and_travels_and_lines_are_switched() => Play(() =>
    {
        Arrive(Town);
        OpenMap();
        SwitchLine(2);

        Tap("tap_group/world");
        WaitForText("The Misty Marches");
        Assert.False(Shows("Mistpine Hollow"));
        TakePicture("map_world_locked");
        TapText("The Misty Marches");
        WaitFor<ConditionsPanel>();
        // The tap on a locked chapter opens its conditions and leaves the choice on the open one.
        Assert.Equal(101, ChosenChapter());
        Tap<ConditionsPanel>("btn_close");

        // Dragged towards the hidden page of the locked chapter, the view comes back to the open one.
        Drag("world/scroll_rect", 0, -400);
        Wait(1);
        Assert.Equal(101, ChosenChapter());

        Gm("condition 105");
        WaitForText("Now open to you: The Misty Marches");
        WaitUntil(() => PluginMM.map.model.outdoor_info.prompted_chapter_id == 102);
        // One message for each of the two chapters, 101 from OpenMap and 102 from just now; a
        // repeated announcement would make it three.
        Assert.Equal(2, SandboxLog.Count(line => line.Contains(nameof(C2M_OUTDOOR_PROMPTED))));
        Tap("tap_group/area");
        Tap("tap_group/world");
        TapText("The Misty Marches");
        Wait(1);
        Assert.Equal(-540, Node("map_bg").rt.AnchoredPosition.Y, 1f);
        Tap("btn_bottom");
        WaitUntil(() => ChosenChapter() == 101);
        Wait(1);
        // The check measures rectangles as they are drawn, so the pages must have stopped sliding;
        // hence the wait before it.
        AssertNoSceneIsCutAtTheViewsEdge();
        TakePicture("map_world_vale");
        Drag("world/scroll_rect", 0, -400);
        WaitUntil(() => ChosenChapter() == 102);
        Wait(1);
        AssertNoSceneIsCutAtTheViewsEdge();
        TakePicture("map_world");

        Tap("map_chapter_102/btn_go");
        WaitUntil(() => IsInWorld && Scene.scene_id == Forest, LongWalk);
        Assert.False(IsOpen<MapMainPanel>());
        Tap("map_box");
        SwitchLine(3);
        Tap<MapMainPanel>("btn_close");

        PluginMM.map.ShowServersPanel(PlayDefs.WANFA_ID_OUTDOOR);
        TapText("Server 902");
        // While no dot is lit the comparison is with null and the wait goes on; two lit dots would
        // make SingleOrDefault throw.
        WaitUntil(() => Nodes("dot_bright").SingleOrDefault()?.FindData<PkServerInfo>().pk_aid == 902);
    });

    [Fact]
    public void The_map_opens_on_what_its_caller_asks_for() => Play(() =>
    {
        // List numbers count from 0 while the nodes' names count from 1, so MonsterTab 1 is "tap2"
        // and PlantTab 4 is "tap5".
        const int MonsterTab = 1, PlantTab = 4, CopperVein = 3003;
        Arrive(Town);
        Gm("condition 105");
        Tap("map_box");
        // Lets both announcements pass before the map is opened again with other arguments. The
        // info is null until the server has sent it, which reads as not yet.
        WaitUntil(() => PluginMM.map.model.outdoor_info?.prompted_chapter_id == 102);

        TaskBase quest = DB.TaskBase.Find(row => row.do_direct_scene_id == Forest);
        // The task is made up here and handed straight to the panel, so the server need not have
        // given it.
        var inHand = new ChTask { task_id = quest.id, status = TaskDefs.STATUS_HAD_ACCEPTED };
        MapMainPanel map = Open(null, MapMainPanel.WorldTab, quest: inHand);
        Assert.Equal(101, map.GetCaoYNode().FindData<OutdoorChapterBase>().id);
        Assert.Equal(Town, map.GetCaoYNode2().FindData<SceneBase>().id);
        // The character's chapter has no mark, because the quest leads to the forest, which lies
        // on the page of the second chapter.
        Assert.Empty(Nodes("map_chapter_101/position_icon"));
        TapText("The Misty Marches");
        Wait(1);
        Assert.Equal(Forest, Assert.Single(Nodes("position_icon")).FindData<SceneBase>().id);
        TakePicture("map_world_quest");

        // Takes the last monster of the scene, so that a list of several which merely chose its
        // first entry would fail.
        int monster = DB.SceneAoiBySceneId[Fields].FindLast(row => row.type == AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER).class_id;
        Open(DB.SceneBase[Fields], MapMainPanel.AreaTab, MonsterTab, monster: monster);
        Assert.Equal(monster, Node("tap2/infro_list").ToggleGroup.GetSelectedData<SceneAoi>().class_id);

        Open(DB.SceneBase[Forest], MapMainPanel.AreaTab, PlantTab, CopperVein);
        Assert.Equal(CopperVein, Node("tap5/infro_list").ToggleGroup.GetSelectedData<SceneAoi>().class_id);
        Tap("tap_group/collection");
        WaitUntil(() => Nodes("buy_btn").Any(button => button.data is PlantBase { id: CopperVein }));

        PluginMM.map.ShowAsMap();
        WaitForText("Elder Maren");
        Assert.Empty(Nodes("tap_group/world").Concat(Nodes("tap_group/collection")));

        // Arguments that a test leaves out go on as -1, 0 or null. The panel is looked up after a
        // second, when it has had time to build its lists and choose an entry.
        MapMainPanel Open(SceneBase scene, int tab, int list = -1, int plant = 0, int monster = 0, ChTask quest = null)
        {
            PluginMM.map.ShowMapMainPanel(scene, tab, list, plant, monster, quest);
            Wait(1);
            return UIManager.FindPanel<MapMainPanel>();
        }
    });

    [Fact]
    public void Chapters_that_opened_together_are_announced_once_each_and_in_order() => Play(() =>
    {
        TakesPictures = false;
        Arrive(Town);
        // Given before the map is first opened, so that both chapters are still waiting to be
        // announced.
        Gm("condition 105");
        Tap("map_box");
        WaitForText("Now open to you: The Sunlit Vale");

        // Every word from the server asks for the announcements again.
        PluginMM.map.model.RequestOutDoorInfo();
        Wait(0.5f);
        // The second announcement must wait for the first, even though the server's word has just
        // come again.
        Assert.False(Shows("Now open to you: The Misty Marches"));
        WaitForText("Now open to you: The Misty Marches", seconds: 2);
        Wait(1.7f);
        Assert.True(Shows("Now open to you: The Misty Marches"));
        // Leaves time for a stray third announcement to come out before the messages are counted.
        Wait(5);
        Assert.Equal(102, PluginMM.map.model.outdoor_info.prompted_chapter_id);
        Assert.Equal(2, SandboxLog.Count(line => line.Contains(nameof(C2M_OUTDOOR_PROMPTED))));
    });

    [Fact]
    public void The_guide_arrow_leads_plans_anew_and_marks_the_goal() => Play(() =>
    {
        Arrive(Fields);
        Gm("goto 30 64");
        Wait(1);
        PathGuideControl guide = PluginMM.path_guide;
        // Straight along X from the character, about 22 units off, so the first arrow must point
        // almost wholly along X.
        Vector3 goal = new(52, PluginMM.scene.GetHeight(52, Here.Z), Here.Z);
        guide.ShowTaskPathGuide(goal, 2);
        Wait(1);
        Transform arrow = Effect("eft_510025");
        Assert.Equal(1.5f, Vector2.Distance(arrow.Position.XZ, Here.XZ), 0.01f);
        Assert.True(arrow.Forward.X > 0.9f);
        TakePicture("guide_arrow");

        // From across the river the way leads back over the bridge, to the south.
        Gm("goto 80 84");
        Wait(1);
        // The straight line from (80, 84) to (52, 64) has a Z part of -20 / 34.4, about -0.58,
        // which would fail here. The arrow passes by following the path over the bridge.
        Assert.True(arrow.Forward.Z < -0.7f);
        guide.IsTmpHideGuide = true;
        Frames(2);
        Assert.Equal(SceneNodeRoot.hide_pos, arrow.Position);
        guide.IsTmpHideGuide = false;

        WalkTo(goal.X, goal.Z);
        WaitUntil(() => Effect("eft_510026").Position == goal);
        // About 1.8 units from the goal, where the task's guide must still be running.
        WalkTo(goal.X + 1.5f, goal.Z + 1);
        Wait(1);
        Assert.True(guide.IsInTaskPathGuide());
        TakePicture("guide_goal");

        guide.ShowGuide(goal with { X = 44 }, 2);
        Frames(3);
        Assert.NotEqual(SceneNodeRoot.hide_pos, Effect("eft_510025").Position);
        WalkTo(44, goal.Z);
        // Reaching the goal of a plain guide takes the arrow away, while the task's guide above
        // went on after arrival.
        WaitUntil(() => Effect("eft_510025") == null);
    });

    private void Arrive(int scene)
    {
        LogIn();
        Gm("calm");
        GoTo(scene);
    }

    /// <summary>The tabs are the map's own, and lie inside its frame, beside the view that they choose.</summary>
    private void AssertTheTabsLieInTheFrame()
    {
        // Touching the frame's edge counts as inside. The tabs are taken from the map panel
        // itself, so nodes of the same name in another panel cannot stand in for them.
        MapMainPanel map = UIManager.FindPanel<MapMainPanel>();
        Rect frame = Screen.RectOf(map.FindChild("window_frame")), view = Screen.RectOf(map.FindChild("ViewStack"));
        foreach (UINode tab in map.FindChild("tap_group").Children)
        {
            Rect rect = Screen.RectOf(tab);
            Assert.True(rect.X >= frame.X && rect.XMax <= frame.XMax && rect.Y >= frame.Y && rect.YMax <= frame.YMax,
                $"The tab {tab.name} at {rect} hangs outside the map's frame at {frame}");
            Assert.False(rect.Overlaps(view), $"The tab {tab.name} at {rect} lies over the map's view at {view}");
        }
    }

    /// <summary>The first time, which announces the first chapter.</summary>
    private void OpenMap()
    {
        Tap("map_box");
        // The tip comes when there is a chapter to announce, so a later opening taps "map_box"
        // directly instead of waiting here in vain.
        WaitFor<MapUnlockTipPanel>();
        WaitUntilGone<MapUnlockTipPanel>();
    }

    /// <summary>
    /// Turns a ground position into a share of the picture, measured from its middle: (64, 64)
    /// gives no offset, and (26, 64) gives about -0.3 of the width, left of the middle.
    /// </summary>
    private void TapMap(Vector2 ground) =>
        Tap(Finger.PointOf(Node("pic_map")) + (ground / 128 - new Vector2(0.5f)) * MapSizeOnScreen());

    /// <summary>
    /// The layout is 1080 units high, so 860 units on a display 720 pixels high make about 573
    /// pixels. One length serves both axes, which takes the picture to be square.
    /// </summary>
    private float MapSizeOnScreen() => Node("pic_map").rt.Rect.Size.X * Display.Height / 1080f;

    /// <summary>
    /// The pages show the edges of their neighbours: what of a scene shows there must show whole, and clear of the rim drawn round the
    /// view, where a card that reached the rim read as cut by the map's edge.
    /// </summary>
    private void AssertNoSceneIsCutAtTheViewsEdge()
    {
        const float Pixel = 1;
        // The rim's dark band, and a little air, in the layout's units.
        const float RimAndAir = 12;
        Rect view = Screen.RectOf(Node("world/scroll_rect"));
        float rim = RimAndAir * Display.Height / 1080f;
        UINode[] drawn = [.. Screen.Nodes().Where(node => node.graphic != null && SlotOf(node) != null)];
        // Assert.All passes on an empty list, so a changed node name would otherwise let the check
        // succeed without looking at anything.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, node =>
        {
            Rect rect = Screen.RectOf(node);
            bool inside = rect.X >= view.X - Pixel && rect.Y >= view.Y - Pixel && rect.XMax <= view.XMax + Pixel && rect.YMax <= view.YMax + Pixel;
            // A node wholly outside the view passes, as it belongs to a neighbouring page; one
            // that overlaps the view must lie inside it to within a pixel.
            Assert.False(rect.Overlaps(view) && !inside, $"{SlotOf(node).parent.parent.name}/{node.name} at {rect} is cut by the view at {view}");
            // The rim is kept clear at the top and bottom, the sides on which the neighbouring
            // pages show.
            bool clear = rect.Y >= view.Y + rim && rect.YMax <= view.YMax - rim;
            Assert.False(rect.Overlaps(view) && !clear, $"{SlotOf(node).parent.parent.name}/{node.name} at {rect} reaches the rim of the view at {view}");
        });

        // Climbs from the node, itself included, to the "small_0…" ancestor that hangs directly
        // under "map_trunk" or "map_root". Null means that the node is no part of a scene's card,
        // and the caller leaves it out.
        static UINode SlotOf(UINode node)
        {
            for (; node != null; node = node.parent)
            {
                if (node.name.StartsWith("small_0", StringComparison.Ordinal) && node.parent?.name is "map_trunk" or "map_root")
                    return node;
            }
            return null;
        }
    }

    private int ChosenChapter() => Node("map_tap/content").ToggleGroup.GetSelectedData<OutdoorChapterBase>().id;

    private void SwitchLine(int line)
    {
        WaitUntil(() => TextOf("switch_info/text") == "Line 1");
        Tap("switch_info");
        WaitFor<MapLinesPanel>();
        TapText($"Line {line}");
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => IsInWorld && Scene.line_id == line);
        WaitUntil(() => TextOf("switch_info/text") == $"Line {line}");
    }
}
