using vorl_anim;
using entity;
using fast_ui;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Companions;

public sealed class SpiritAndMountPlaythrough : Playthrough
{
    private const int Berry = 30080001;
    private const int Stag = HorseDefs.DEFAUT_HORSE_ID;
    private const int OatCake = 99000120;
    private const int GuardHelm = 12010001;

    /// <summary>Feeding the spirit opens when the main line's errand for a neighbour is taken on.</summary>
    private const int FeedingCondition = 1904;

    [Fact]
    public void The_spirit_is_fed_past_a_new_look_breaks_through_and_changes_its_look() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 10");
        Gm($"condition {FeedingCondition}");
        Gm($"item {Berry} 20");
        Gm($"item {GuardHelm} 4");
        ReadTheFeedingHints();
        OpenSpirit();
        WaitUntil(() => TextOf("left_info/head/text_lv") == "Lv.1");

        Tap<MowuMainPanel>("btn_upgrade");
        var feeding = WaitFor<MowuUpgradePanel>();

        // The spare helms that the hint spoke of are offered beside the food, under Equipment too; the filter says what it is for.
        WaitUntil(() => Offered(feeding).Count(item => item.equip_id == GuardHelm) == 4);
        Tap(feeding.FindChild("tap_bar/tab_2"));
        WaitUntil(() => Offered(feeding).Count() == 4);
        Tap<MowuUpgradePanel>("btn_shaixuan");
        WaitForText("Choose all takes gear of quality");
        Wait(0.5f);
        TakePicture("MowuUpgradePanel_filter");
        Tap<MowuUpgradePanel>("btn_shaixuan");
        Tap(feeding.FindChild("tap_bar/tab_1"));
        WaitUntil(() => Offered(feeding).Count() == 5);
        Tap<MowuUpgradePanel>("btn_select_all");
        WaitUntil(() => Node("arrtri_info/bg/arrtri_list/level/Text2").GetActive());
        Assert.Equal("Lv.5", TextOf("arrtri_info/bg/arrtri_list/level/Text2"));
        Tap<MowuUpgradePanel>("btn_ungrade");

        // Level 5 brings a new look: the level-up, then its unveiling, then back to feeding.
        WaitFor<MowuUpResultPanel>();
        Wait(1);
        Tap(new Vector2(40, 40));
        WaitFor<MowuAppearUnlockPanel2>();
        Assert.True(PluginMM.mowu.model.NewAppearRedFlag);
        Wait(1);
        Tap(new Vector2(40, 40));
        WaitUntilGone<MowuAppearUnlockPanel2>();
        WaitFor<MowuUpgradePanel>();
        Assert.Equal(0, PluginMM.equip.model.GetEquipNumByTableId(Berry));

        // All it could eat is eaten: the list says so, where it stood blank.
        WaitForText("Nothing here can feed your spirit.");
        Wait(0.5f);
        TakePicture("MowuUpgradePanel_nothing_left");

        // At level 10 it has to break through before it feeds again.
        Gm("mowu 10");
        WaitUntil(() => PluginMM.mowu.model.NeedTupo());
        WaitFor<MowuUpResultPanel>();
        Wait(1);
        Tap(new Vector2(40, 40));
        WaitUntilGone<MowuUpResultPanel>();
        WaitFor<MowuTupoPanel>();
        Tap<MowuTupoPanel>("btn_return");
        WaitUntilGone<MowuTupoPanel>();
        Assert.True(IsOpen<MowuMainPanel>());
        Tap<MowuMainPanel>("btn_upgrade");
        WaitFor<MowuTupoPanel>();
        Tap<MowuTupoPanel>("btn_tupo");
        WaitFor<MowuTupoResultPanel>();
        WaitUntil(() => !PluginMM.mowu.model.NeedTupo());
        Wait(1);
        Tap(new Vector2(40, 40));
        WaitUntilGone<MowuTupoResultPanel>();

        // Broken through, it is back to feeding, and leaving the feeding goes back to the companion's screen.
        WaitFor<MowuUpgradePanel>();
        Assert.False(IsOpen<MowuTupoPanel>());
        Tap<MowuUpgradePanel>("btn_return");
        WaitUntilGone<MowuUpgradePanel>();
        Assert.True(IsOpen<MowuMainPanel>());
        Tap<MowuMainPanel>("btn_tips");
        var looks = WaitFor<MowuAppearPanel>();
        // A look that the spirit's level has not reached says so, as the spirit's level and not the player's, and a tap on it too.
        UINode locked = looks.FindChild("left_info/scroll_rect_item/content").GetChild(2);
        WaitUntil(() => Shown(locked, "lock"));
        Assert.Equal("Unlocks at spirit Lv.15", Screen.TextOf(locked.FindChild("lock/Text")));
        Tap(locked);
        WaitForText("Your spirit takes this look at its level 15.");
        Assert.False(locked.is_on);
        Tap(looks.FindChild("left_info/scroll_rect_item/content").GetChild(1));
        Tap<MowuAppearPanel>("btn_ok");
        WaitUntil(() => PluginMM.mowu.model.GetMowuDetailId() == 10005);
        Assert.Equal(75002, PluginMM.mowu.model.GetCurMowuResId());

        // The looks stay open on the chosen one, over the companion's screen.
        Assert.True(IsOpen<MowuAppearPanel>());
        Tap<MowuAppearPanel>("btn_close");
        WaitUntilGone<MowuAppearPanel>();
        Assert.True(IsOpen<MowuMainPanel>());

        // What the levels open, and a count asked for a stack.
        Tap<MowuMainPanel>("btn_unlock");
        WaitFor<MowuFunOverviewPanel>();
        Wait(1);
        Tap<MowuFunOverviewPanel>("btn_close");
        WaitUntilGone<MowuFunOverviewPanel>();
        Gm($"item {Berry} 5");
        Tap<MowuMainPanel>("btn_upgrade");
        feeding = WaitFor<MowuUpgradePanel>();
        UINode berries = null;
        WaitUntil(() => (berries = feeding.FindChild("scroll_rect_item/content").Children.FirstOrDefault(cell => cell.data is EquipItem)) != null);
        // The food alone is one short row, which starts under the tabs, as a full one does.
        Assert.Equal(Screen.RectOf(feeding.FindChild("tap_bar/tab_1")).XMin, Screen.RectOf(berries).XMin, 1f);
        Tap(berries);
        WaitFor<MowuFeedNumPanel>();
        Wait(1);
        Tap<MowuFeedNumPanel>("btn_yes");
        WaitUntilGone<MowuFeedNumPanel>();
        WaitForText("Chosen: 1/20");
        Assert.True(berries.is_on);
        // The chosen food shows its tick, not its frame alone.
        Wait(0.5f);
        Assert.True(Shown(berries, "item/select3/chosen3") || Shown(berries, "tick/check"));
        TakePicture("MowuUpgradePanel_chosen");
    });

    private static bool Shown(UINode cell, string path)
    {
        UINode node = cell.FindChild(path, raise_error: false);
        for (; node != null && node != cell; node = node.parent)
            if (!node.GetActive())
                return false;
        return node == cell;
    }

    private static IEnumerable<EquipItem> Offered(MowuUpgradePanel feeding) =>
        feeding.FindChild<List>("scroll_rect_item/content").DataList?.OfType<EquipItem>() ?? [];

    // Food in the bag and more than three pieces of spare equipment light two hints, each telling what the spirit can eat.
    private void ReadTheFeedingHints()
    {
        WaitUntil(() => PluginMM.notice.model.GetNoticesLt(true) is var shown && shown.Contains(1013) && shown.Contains(1045));
        Tap("btn_mission");
        WaitFor<NoticeMainPanel>();
        for (int drag = 0; drag < 6 && !Shows("Your companion can eat spare gear."); drag++)
        {
            Drag("scroll_rect_list", 0, 170);
            Wait(0.5f);
        }
        WaitForText("Your companion can eat spare gear.");
        WaitForText("You carry food for your companion.");
        Wait(1);
        TakePicture(nameof(NoticeMainPanel) + "_spirit");
        Tap("btn_mission");
        WaitUntilGone<NoticeMainPanel>();
    }

    [Fact]
    public void A_mount_is_tried_bought_ridden_and_trained() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 10");
        // The mounts open with the main line's Sharper Than Before handed in.
        Gm("condition 1910");
        Gm($"item {EquipDefs.EQUIP_ID_HORSE_TRY} 1");
        Gm("money 0 2000");
        OpenFromMenu("btn_9");
        var mounts = WaitFor<HorseMainPanel>();
        ExpectEachMountToShowItsRider(mounts);

        Tap<HorseMainPanel>("btn_buy1");
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => PluginMM.horse.model.IsUsable(Stag));
        Assert.True(PluginMM.horse.model.GetHorse(Stag).expire > 0);

        WaitUntil(() => TextOf("btn_buy1/Text").Contains("X500"));
        Tap<HorseMainPanel>("btn_buy1");
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => PluginMM.horse.model.GetHorse(Stag).expire == 0);

        // The mount bought is the one in use, and the player is still on foot: its button is grey, and answered with the way to ride it.
        Assert.False(PluginMM.horse.model.IsRide());
        WaitUntil(() => Node("btn_buy2").graphic.show_type == GraphicShowType.Gray);
        Tap<HorseMainPanel>("btn_buy2");
        WaitUntil(() => Shows($"Tap {Lang.GetString("hud_mount")}"));
        Wait(0.5f);
        TakePicture("mount_in_use_on_foot");

        Tap<HorseMainPanel>("btn_overview");
        WaitFor<HorseTqPanel>();
        Wait(1);
        Tap<HorseTqPanel>("btn_close");
        WaitUntilGone<HorseTqPanel>();

        // Oat cakes in the bag light the training hint.
        Assert.DoesNotContain(1033, PluginMM.notice.model.GetNoticesLt(true));
        Gm($"item {OatCake} 20");
        WaitUntil(() => PluginMM.notice.model.GetNoticesLt(true).Contains(1033));
        WaitUntil(() => TextOf("btn_buy1/Text") == "Train");
        Tap<HorseMainPanel>("btn_buy1");
        WaitFor<HorseUpTipPanel>();
        Tap<HorseUpTipPanel>("btn_ten");
        WaitUntil(() => PluginMM.horse.model.GetHorse(Stag).level == 2);
        Wait(1);
        Tap<HorseUpTipPanel>("btn_close");
        WaitUntilGone<HorseUpTipPanel>();
        Tap<HorseMainPanel>("btn_return");
        WaitUntilGone<HorseMainPanel>();

        Tap("btn_horse");
        WaitUntil(() => PluginMM.horse.model.IsRide());
        WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { horse_appear_data.horse_id: Stag });
        Wait(1);
        TakePicture("scene_riding");
        AssertTheRidersFaceIsClear("Vale Stag in the world");

        // Another player mounts beside this one, and this client shows them on their mount.
        Bot ilse = AddBot();
        ilse.LogIn();
        ilse.Gm("nick Ilse");
        ilse.Gm($"scene {SceneDefs.MCITY_SCENE_ID} {(int)Hero.Data.pos.X + 2} {(int)Hero.Data.pos.Z}");
        ilse.Gm($"horse_give {Stag}");
        ilse.Send(new C2M_HORSE_RIDE { is_ride = 1 });
        WaitUntil(() => Rider("Ilse") is { Data.appear: RoleAppearData { horse_appear_data.horse_id: Stag } } other && other.appear.horse != null, seconds: 15);
        Wait(1);
        TakePicture("scene_other_rider");
        ilse.Send(new C2M_HORSE_RIDE { is_ride = 0 });
        WaitUntil(() => Rider("Ilse") is { } other && other.appear.horse == null);
    });

    /// <summary>Each mount of the list carries the player in the preview, seen on its back and not through its head or neck.</summary>
    private void ExpectEachMountToShowItsRider(HorseMainPanel mounts)
    {
        UINode list = mounts.FindChild("wings_change_panel/content");
        foreach (UINode cell in list.Children.Where(cell => cell.data is HorseBase { id: > 0 }).ToList())
        {
            var row = (HorseBase)cell.data;
            Tap(cell);
            WaitUntil(() => HorseMainPanel._tmp_rad?.horse_appear_data.horse_id == row.id
                && PluginMM.mainRole.GetMainRole().appear is { horse.IsLoading: false, body.IsLoading: false });
            Wait(1.5f);
            TakePicture($"HorseMainPanel_{row.id}");
            AssertTheRiderIsInView(row.name);
            AssertTheRidersFaceIsClear(row.name);
        }
        Tap(list.Children[0]);
    }

    // The stag's head, from its head bone, and the top of its neck, from its chest bone, as the figure draws them.
    private static readonly Vector3 MuzzleFromHead = new(0, .43f, .3f), NeckFromChest = new(0, .5f, .42f);
    private const float HeadRadius = .22f, NeckRadius = .16f;

    private static void AssertTheRiderIsInView(string mount)
    {
        obj.ObjAppear appear = PluginMM.mainRole.GetMainRole().appear;
        Vector3 eye = CameraUtils.main.Transform.Position;
        (Vector3 centre, float radius)[] hiding =
        [
            (On(appear.horse.FindBone(PartSlot.Body, "head"), MuzzleFromHead), HeadRadius),
            (On(appear.horse.FindBone(PartSlot.Body, "chest"), NeckFromChest), NeckRadius),
        ];
        foreach (string bone in (string[])["chest1", "chest"])
        {
            Vector3 rider = appear.body.FindBone(PartSlot.Body, bone).Position;
            foreach ((Vector3 centre, float radius) in hiding)
                Assert.True(DistanceFromSight(eye, rider, centre) > radius, $"On the {mount}, the rider's {bone} is seen through the mount's head or neck");
        }
    }

    // The stag's antlers, from its head bone: the beam and its three tines on each side, as the figure draws them, and how thick they are.
    private static readonly (Vector3 from, Vector3 to)[] Antler =
    [
        (new(.08f, .56f, .2f), new(.3f, .64f, .15f)), (new(.3f, .64f, .15f), new(.46f, .81f, .08f)), (new(.46f, .81f, .08f), new(.58f, 1.07f, 0)),
        (new(.36f, .68f, .14f), new(.42f, .87f, .32f)), (new(.44f, .78f, .09f), new(.4f, 1.03f, .12f)), (new(.52f, .91f, .05f), new(.74f, 1.01f, 0)),
    ];
    private const float AntlerRadius = .04f;

    // The rider's eyes, nose and mouth, from the head bone.
    private static readonly Vector3[] Face = [new(-.1f, .195f, .21f), new(.1f, .195f, .21f), new(0, .125f, .24f), new(0, .075f, .2f)];

    /// <summary>No line of sight from the camera to the rider's eyes, nose or mouth passes through the antlers of a stag.</summary>
    private static void AssertTheRidersFaceIsClear(string mount)
    {
        obj.ObjAppear appear = PluginMM.mainRole.GetMainRole().appear;
        Transform head = appear.horse.FindBone(PartSlot.Body, "head");
        Transform riders = appear.body.FindBone(PartSlot.Body, "head");
        Vector3 eye = CameraUtils.main.Transform.Position;
        foreach (Vector3 feature in Face)
        {
            Vector3 seen = On(riders, feature);
            foreach ((Vector3 from, Vector3 to) in Antler)
            {
                foreach (float side in (float[])[1, -1])
                {
                    Vector3 mirror = new(side, 1, 1);
                    float apart = SegmentsApart(eye, seen, On(head, from * mirror), On(head, to * mirror));
                    Assert.True(apart > AntlerRadius, $"On the {mount}, an antler lies across the rider's face: {apart:0.000} from the sight of {feature}, seen from {eye} at {seen}, with the stag's head at {head.Position}");
                }
            }
        }
    }

    /// <summary>The least distance between two segments, sampled finely enough for a figure's parts.</summary>
    private static float SegmentsApart(Vector3 eye, Vector3 seen, Vector3 from, Vector3 to)
    {
        const int Samples = 40;
        float least = float.MaxValue;
        for (int i = 0; i <= Samples; i++)
            least = Math.Min(least, DistanceFromSight(eye, seen, from + ((to - from) * i / Samples)));
        return least;
    }

    private static Vector3 On(Transform bone, Vector3 offset) => bone.Position + Vector3.Transform(offset, bone.Rotation);

    /// <summary>How far the point lies from the line of sight between the eye and what it looks at, short of the latter.</summary>
    private static float DistanceFromSight(Vector3 eye, Vector3 seen, Vector3 point)
    {
        Vector3 sight = seen - eye;
        float along = Math.Clamp(Vector3.Dot(point - eye, sight) / sight.LengthSquared(), 0, 1);
        return Vector3.Distance(point, eye + along * sight);
    }

    private static ObjBehaviour Rider(string nick) => PluginMM.obj.GetObjsByAoiType(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER)
        .FirstOrDefault(obj => obj.Data.appear is RoleAppearData look && look.nick == nick && obj.IsAppearReady());

    private void OpenSpirit()
    {
        OpenFromMenu("btn_11");
        WaitFor<MowuMainPanel>();
    }
}
