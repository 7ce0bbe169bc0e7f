using entity;
using fast_ui;
using mygui;
using Vorl.Tests.Quests;

namespace Vorl.Tests.Hud;

public sealed class HudPlaythrough : Playthrough
{
    private const int Shore = 209001;
    private const int Town = 10994;
    private const int Fort = 20701;
    private const int Elder = 10004;
    private const int SkillsCondition = 1900;
    private const int WatchmansSword = 11020101;

    private static readonly string[] Parts = ["move_bar", "icon_group", "navigation_info", "chat_region", "left_entrance", "btn_exit"];

    private static Vector3 Position => PluginMM.mainRole.GetMainRolePos();

    [Fact]
    public void The_parts_follow_the_scene_and_a_popup_gives_them_back() => Play(() =>
    {
        LogIn();
        GoTo(Shore);
        ExpectParts("move_bar");
        Assert.False(IsOpen<FighterInfoPanel>());

        GoTo(Town);
        string[] city = ["move_bar", "icon_group", "navigation_info", "chat_region", "left_entrance"];
        ExpectParts(city);
        Wait(3);
        TakePicture("hud_city");

        // Over the menu stay the mount and auto-battle buttons, whole: the menu ends above them.
        Gm($"horse_give {HorseDefs.DEFAUT_HORSE_ID}");
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        ExpectParts("icon_group", "chat_region");
        Assert.False(IsOpen<FighterInfoPanel>() || IsOpen<SmallMapPanel>());
        Rect menu = Screen.RectOf(Node("funcs/meum_info").parent);
        foreach (string button in (string[])["btn_horse", "btn_aut"])
        {
            Rect whole = Nodes($"{button}/caption").Select(Screen.RectOf).Aggregate(Screen.RectOf(Node(button)), Enclosing);
            Assert.False(menu.Overlaps(whole), $"The menu at {menu} covers {button} at {whole}");
        }
        TakePicture("MenuPanel_over_mount");
        Tap("btn_meum");
        WaitUntilGone<MenuPanel>();
        ExpectParts(city);
        WaitFor<FighterInfoPanel>();

        PluginMM.scenario.npc_db = [0, "They call me {0}, and I have a beacon to light."];
        PluginMM.main_ui.UpdateMainUIMode(MainUIMode.DBMode, false);
        WaitForText($"They call me {PluginMM.role.model.role.nick},");
        ExpectParts("move_bar", "chat_region");
        Wait(2);
        TakePicture("hud_dialogue");
        WaitUntil(() => !IsShown("guide_dialog"), 4);
        ExpectParts(city);

        PluginMM.scenario.npc_db = [Elder, "Mind the boars."];
        PluginMM.main_ui.UpdateMainUIMode(MainUIMode.DBMode, false);
        Wait(2);
        Assert.Equal(DB.NpcBase[Elder].nick, TextOf("guide_dialog/npc_name"));
        TakePicture("hud_dialogue_npc");
        Tap("guide_dialog/info");
        ExpectParts(city);

        // The player's own line while a quest is under way keeps the mount and auto buttons beside it, clear of its box.
        PluginMM.scenario.npc_db = [0, "Little Fen has an errand for a neighbour. Once I take it on, it waits in my quest list under Side."];
        PluginMM.main_ui.UpdateMainUIMode(MainUIMode.TaskMode, false);
        WaitForText("Little Fen has an errand");
        Rect box = Screen.RectOf(Node("guide_dialog/info"));
        foreach (string button in (string[])["btn_horse", "btn_aut"])
        {
            Rect whole = Nodes($"{button}/caption").Select(Screen.RectOf).Aggregate(Screen.RectOf(Node(button)), Enclosing);
            Assert.False(box.Overlaps(whole), $"The player's line at {box} covers {button} at {whole}");
        }
        TakePicture("hud_dialogue_beside_mount");
        Tap("guide_dialog/info");
        ExpectParts(city);

        // What a gathering gains floats up while the bar runs, clear of the bar and of its title.
        PluginMM.main_ui.ShowProBar(1500, "Travelling", 0);
        BaseMM.notice.ShowTip("Experience + 3");
        Wait(0.75f);
        Assert.InRange(Node("comm_progress_bar/img").FindComponent<ClipSlider>().Value, 0.35f, 0.65f);
        Rect tip = Screen.RectOf(Screen.Reading("Experience + 3").First().parent);
        foreach (string part in (string[])["comm_progress_bar", "comm_progress_bar/text"])
            Assert.False(tip.Overlaps(Screen.RectOf(Node(part))), $"The tip at {tip} lies over {part} at {Screen.RectOf(Node(part))}");
        TakePicture("hud_progress_bar");
        WaitUntil(() => !IsShown("comm_progress_bar"), 1);

        GoTo(Fort);
        ExpectParts("move_bar", "chat_region", "btn_exit");
    });

    [Fact]
    public void The_joystick_walks_relative_to_the_camera_while_a_second_finger_casts() => Play(() =>
    {
        LogIn();
        GoTo(Town);
        Wait(2);
        Vector2 home = Node("move_bg").rt.AnchoredPosition;
        Vector2 grip = Display.Size * new Vector2(0.16f, 0.25f);

        Vector3 start = Position;
        Finger.Press(grip).MoveBy(15, 0, 3).Rest(10).Release();
        Assert.Equal(start, Position);

        foreach ((Vector2 push, Func<Transform, Vector3> way) in new (Vector2, Func<Transform, Vector3>)[]
            { (Vector2.UnitX, camera => camera.Right), (-Vector2.UnitY, camera => -camera.Forward) })
        {
            start = Position;
            Vector3 expected = (way(CameraUtils.main.Transform) with { Y = 0 }).Normalized;
            Finger.Press(grip).MoveBy(push.X * 90, push.Y * 90, 3).Rest(12);
            TakePicture("hud_joystick");
            Finger.Release();
            Vector3 walked = (Position - start) with { Y = 0 };
            Assert.True(walked.Length() > 0.5f && Vector3.Dot(walked.Normalized, expected) > 0.9f, $"Walked {walked} for {expected}.");
            Wait(1);
        }

        ObjBehaviour hero = PluginMM.mainRole.GetMainRole();
        Finger.Press(grip).MoveBy(-90, 0, 3).Rest(3);
        new Finger(Frame, 1).Tap(Node("skill_1"));
        WaitUntil(() => hero.GetPlaySkillContext() != null, 1);

        // A slash is made standing, and the finger that never left the stick then walks on.
        WaitUntil(() => hero.GetPlaySkillContext() == null, 3);
        start = Position;
        WaitUntil(() => Vector3.Dot(start - Position, CameraUtils.main.Transform.Right) > 1, 2);
        Finger.Release();

        // A popup takes the joystick away from under the finger, which must not move its home.
        Finger.Press(grip).MoveBy(0, 90, 3);
        new Finger(Frame, 1).Tap(Node("btn_meum"));
        WaitFor<MenuPanel>();
        Finger.Release();
        Tap("btn_meum");
        Wait(1);
        Assert.Equal(home, Node("move_bg").rt.AnchoredPosition);
    });

    [Fact]
    public void Hints_rotate_and_one_switched_off_stays_off() => Play(
        () =>
        {
            List<int> run = EnterTownWithHints();
            foreach (int id in (int[])[1018, 1022, 1016, 1018])
            {
                Wait(0.5f);
                Assert.Equal(DB.NoticeBase[id].title, TextOf("notice_tips/Text"));
                Wait(5);
                Assert.Equal(DB.NoticeBase[id].title, TextOf("notice_tips/Text"));
                Wait(0.5f);
            }

            // A moment after the turn, once the new hint has been read.
            Wait(1);
            Tap("notice_tips/btn");
            Assert.Equal([1022], run);

            Tap("btn_mission");
            WaitFor<NoticeMainPanel>();
            Assert.False(IsShown("navigation_info"));
            Tap("notice_set/btn");
            Tap("on_off");
            Wait(1);
            TakePicture("hud_hint_settings");
            Assert.Equal("2", TextOf("btn_mission/red_dot_with_number/Text"));
            Assert.Equal(3, Nodes("on_off").Count());

            Tap("notice_set/btn");
            Tap("btn_del");
            Wait(0.5f);
            TapText(DB.NoticeBase[1016].intro);
            WaitUntilGone<NoticeMainPanel>();
            Assert.Equal([1022, 1016], run);
            Assert.True(IsShown("navigation_info"));
        },
        () =>
        {
            EnterTownWithHints();
            Assert.Equal([1022, 1016], PluginMM.notice.model.GetNoticesLt(true));
        });

    /// <summary>
    /// A tap on the strip opens the hint that the finger came down for, and the strip keeps that hint while the finger rests on it.
    /// Once the finger is up it turns, and a finger that lands in the half second after a turn was sent for the hint before it,
    /// which the eye was on; a moment later the new one opens.
    /// </summary>
    [Fact]
    public void A_hint_tapped_as_the_strip_turns_opens_the_one_the_finger_came_down_for() => Play(() =>
    {
        List<int> run = EnterTownWithHints();
        WaitUntil(() => TextOf("notice_tips/Text") == DB.NoticeBase[1022].title, 7);
        Wait(5.9f);
        Finger.Press(Node("notice_tips/btn"));
        Wait(0.5f);
        Assert.True(DB.NoticeBase[1022].title == TextOf("notice_tips/Text"), "the strip turned under the finger that rested on it");
        TakePicture("hud_hint_strip_under_finger");
        Finger.Release();
        Assert.Equal([1022], run);

        WaitUntil(() => TextOf("notice_tips/Text") == DB.NoticeBase[1016].title, 0.5f);
        Wait(0.3f);
        Finger.Tap(Node("notice_tips/btn"));
        Assert.Equal([1022, 1022], run);

        Wait(1);
        Finger.Tap(Node("notice_tips/btn"));
        Assert.Equal([1022, 1022, 1016], run);
    });

    /// <summary>
    /// The list has room for three hints and a half; with five the others are a scroll away, and the half hint and the list's bar
    /// show that they are there.
    /// </summary>
    [Fact]
    public void More_hints_than_the_list_shows_are_told_by_its_bar() => Play(() =>
    {
        EnterTownWithHints();
        foreach (int id in (int[])[1024, 1041])
            PluginMM.notice.model.AddNotice(id, () => { });
        WaitUntil(() => TextOf("btn_mission/red_dot_with_number/Text") == "5");
        Tap("btn_mission");
        WaitFor<NoticeMainPanel>();
        Wait(0.5f);
        Assert.Equal(5, Node("scroll_rect_list/content").Children.Count(item => item.enabled));
        Assert.InRange(Nodes("btn_del").Count(), 3, 4);
        UINode bar = Node("notice_bar");
        float track = Screen.RectOf(bar).Height, thumb = Screen.RectOf(bar.FindChild("scroll_range/scroll_thumb")).Height;
        Assert.InRange(thumb, track / 3, track * 4 / 5);
        TakePicture("NoticeMainPanel_five");

        // The list takes the tracker's place while it is open; a tap anywhere outside it closes it and gives the tracker back.
        Assert.False(IsShown("navigation_info"));
        Tap(new Vector2(Display.Width / 3f, Display.Height / 2f));
        WaitUntilGone<NoticeMainPanel>();
        WaitUntil(() => IsShown("navigation_info"));
    });

    /// <summary>
    /// The power bar that a piece worn from the bag brings stands clear of the bag's words, and where the bag is closed under it, of
    /// the HUD's labels, bars and buttons for the rest of its time: the place that left the bag readable lay over them.
    /// </summary>
    [Fact]
    public void The_power_bar_leaves_the_hud_readable_once_the_bag_closes_under_it() => Play(() =>
    {
        const float Settle = 0.5f, Watched = 1;
        LogIn();
        Gm("level 30");
        Gm("career 1");
        GoTo(Town);
        WaitUntil(() => UIManager.FindPanel<RoleFightPanel>() == null);
        UIManager.HidePanel<FunctionOpenPanel>();
        Gm($"item {WatchmansSword} 1");
        Wait(1);
        while (IsOpen<EquipBetterPanel>())
        {
            Tap<EquipBetterPanel>("btn_close");
            Wait(1);
        }

        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        Tap(Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem { equip_id: WatchmansSword }));
        WaitFor<EquipTipsPanel>();
        TapText("Replace");
        RoleFightPanel power = WaitFor<RoleFightPanel>();
        Tap<PackageMainPanel>("btn_return");
        WaitUntilGone<PackageMainPanel>();

        Wait(Settle);
        MyPanel[] hud = [UIManager.FindPanel<MainUIPanel>(), UIManager.FindPanel<FighterInfoPanel>(), UIManager.FindPanel<SmallMapPanel>()];
        int looks = 0;
        for (float end = Clock.Time + Watched; Clock.Time < end && IsOpen<RoleFightPanel>(); Frame(), looks++)
        {
            Rect bar = Screen.RectOf(power.FindChild("info"));
            string[] covered = [.. hud.Where(panel => panel != null).SelectMany(panel => Screen.NodesOf(panel).Where(node => node != panel.node))
                .Where(node => GuideCover.IsReadable(node) && Screen.RectOf(node).Overlaps(bar)).Select(GuideCover.Describe)];
            Assert.True(covered.Length == 0, $"The power bar at {bar} lies over: {string.Join(", ", covered)}");
            if (looks == 0)
                TakePicture("power_over_the_hud");
        }

        Assert.True(looks > 0, "the power bar was gone before the HUD was looked at");
    });

    [Fact]
    public void A_closed_function_shows_its_lock_until_its_condition_is_met() => Play(() =>
    {
        LogIn();
        GoTo(Town);
        Tap("btn_aut");
        WaitForText("Reach level 3 to unlock Auto-battle.");
        Assert.False(Node("btn_aut").is_on);

        Tap("btn_job_switch");
        Tap("job3");
        WaitForText("Weapon slot 3 is still locked.");
        Gm("condition 7001");
        Tap("job2");
        WaitFor<SimpleAlert>();
        TapText(Lang.GetString("btn_cancel"));
        Wait(4);
        Assert.True(Node("job1").is_on);
        TakePicture("hud_weapons");

        Gm("open 32");
        UIManager.HidePanel<FunctionOpenPanel>();
        Tap("btn_aut");
        WaitUntil(() => PluginMM.autoPlay.IsScenePlay && Node("btn_aut").is_on);
        Tap("btn_aut");
        WaitUntil(() => !PluginMM.autoPlay.IsScenePlay && !Node("btn_aut").is_on);

        OpenFromMenu("btn_1");
        // The menu stays open under the tip, which would lie across the labels of its entries, or across the menu's edge.
        ExpectTheTipToLeaveReadable<MenuPanel>("Take on the quest A Sticky Harvest to unlock Skills.", "menu_lock_tip", box: "funcs");
        Assert.True(IsShown("btn_1/lock"));

        Wait(4);
        ConditionsPanel.Show([SkillsCondition, 7002]);
        WaitFor<ConditionsPanel>();
        Assert.False(IsShown("complete_icon"));
        Gm($"condition {SkillsCondition}");
        WaitUntil(() => Nodes("complete_icon").Count() == 1);
        Assert.False(IsShown("btn_1/lock"));
        Assert.True(IsShown("btn_3/lock"));
        TakePicture("hud_condition_met");
        Tap("btn_yes");
        WaitUntilGone<ConditionsPanel>();

        UIManager.ShowPanel<FunctionOpenPanel>().SetInfo(FunctionOpenDefs.TYPE_OPEN_ZUOQI);
        WaitFor<FunctionOpenPanel>();

        // The news takes a tap once it has stood for a moment, and then one on any of its parts.
        Wait(1);
        Tap("function_icon");
        WaitUntilGone<FunctionOpenPanel>();
    });

    private static bool IsShown(string path) => Nodes(path).Any();

    private static Rect Enclosing(Rect a, Rect b) =>
        Rect.FromEdges(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    private void ExpectParts(params string[] shown)
    {
        Wait(0.5f);
        var hud = WaitFor<MainUIPanel>();
        Assert.Equal(shown, Parts.Where(part => hud.FindChild(part).SceneObject.ActiveInHierarchy));
    }

    /// <returns>The hints that have been run.</returns>
    private List<int> EnterTownWithHints()
    {
        LogIn();
        Gm("level 11");
        Gm("open");
        GoTo(Town);
        Wait(3);
        UIManager.HidePanel<FunctionOpenPanel>();

        // The features' own hints depend on the sample content.
        NoticeModel hints = PluginMM.notice.model;
        hints.RemoveNotices([.. hints.notices.Keys]);
        List<int> run = [];
        foreach (int id in (int[])[1018, 1022, 1016])
            hints.AddNotice(id, () => run.Add(id));
        return run;
    }
}
