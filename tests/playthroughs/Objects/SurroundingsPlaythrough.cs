using entity;
using Vorl.Tests.Fixtures;
using static entity.AoiObjectType;

namespace Vorl.Tests.Objects;

public sealed class SurroundingsPlaythrough : Playthrough
{
    private const int Slime = 2001;
    private const int Warden = 2006;
    private const int Sunpetal = 3001;
    private const int Fox = 1001;

    private const int Mistpine = 10301;
    private const int Gloomcap = 2004;
    private const string GloomcapName = "Gloomcap";
    private const int Pack = 3;

    // Within a Gloomcap's sight, which is five metres; the grove's own Gloomcaps stroll farther off.
    private const float PackDistance = 3.5f;
    private const float Near = 10;

    // Where the road from the shore comes into Hearthmere, looking up the square.
    private static readonly Vector2 FromTheShore = new(64, 32);

    // The square before the fountain, and halfway there from the shore road.
    private static readonly Vector2 Square = new(64, 52), HalfwayUp = new(64, 42);

    private static MainRoleControl Role => PluginMM.mainRole;

    private static Transform[] FlyingDrops =>
        [.. PluginMM.main_ui.full_srt_panel.GetComponentsInChildren<vorl_anim.SimpleEffect>().Select(effect => effect.Transform)];

    [Fact]
    public void Taps_select_players_and_monsters_and_what_is_gathered_flies_to_the_bag() => Play(() =>
    {
        LogIn();
        Gm("open");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        WaitFor<FighterInfoPanel>();

        SelectAnotherPlayer();
        SelectMonster(Slime, "monster_blood", "Puddle Slime");
        SelectMonster(Warden, "boss_blood", "Stone Warden");
        PickAFlower();
        OpenAndCloseTheListOfManyThings();
    });

    [Fact]
    public void A_name_that_the_characters_own_would_cover_steps_up_above_it() => Play(() =>
    {
        LogIn();
        Gm("nick Ada");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Bot other = AddBot();
        other.LogIn();
        other.Gm("nick Bram");
        other.Gm($"scene {SceneDefs.MCITY_SCENE_ID} {Hero.Data.pos.X} {Hero.Data.pos.Z}");
        ObjBehaviour standing = WaitForObject(AOI_OBJECT_TYPE_ID_PLAYER);
        WaitUntil(() => Vector2.Distance(standing.Data.Pos2, Hero.Data.Pos2) < 0.3f && PlateOf(standing) != null && PlateOf(Hero) != null);
        Wait(1);

        // Both plates stand over the same head height; on screen one line of names apart at least.
        Camera camera = Camera.Main;
        Vector3 mine = camera.WorldToScreen(PlateOf(Hero).Transform.Position), theirs = camera.WorldToScreen(PlateOf(standing).Transform.Position);
        Assert.True(theirs.Y - mine.Y >= 0.035f * camera.PixelArea.Height, $"the names stand {theirs.Y - mine.Y} pixels apart");
        TakePicture("objects_names_apart");
        other.Dispose();
    });

    /// <summary>
    /// Another player walks to where their name would stand under the HUD's "Summon": the name is not drawn there, where its letters
    /// mixed with the label's, and it is drawn again once they walk back out.
    /// </summary>
    [Fact]
    public void A_name_that_would_stand_under_a_label_of_the_hud_is_not_drawn_until_it_comes_out() => Play(() =>
    {
        LogIn();
        Gm("level 20");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        WaitFor<FighterInfoPanel>();
        Bot other = AddBot();
        other.LogIn();
        other.Gm("nick Wendeline");
        Vector3 beside = Hero.Transform.Position + new Vector3(2, 0, 2);
        other.Gm($"scene {SceneDefs.MCITY_SCENE_ID} {beside.X} {beside.Z}");
        ObjBehaviour walker = WaitForObject(AOI_OBJECT_TYPE_ID_PLAYER);
        WaitUntil(() => PlateOf(walker) is { } plate && plate.IsActiveAndEnabled && Drawn(walker) != null);
        Wait(1);

        // Where the plate stands on the screen from the head it follows; the head is then led to put the plate on the label.
        Rect label = Screen.RectOf(Node("btn_pet_lotter/caption"));
        Vector2 fromHead = Drawn(walker).Value.Center - HeadOnScreen(walker);
        for (int step = 0; step < 3; step++)
        {
            Vector3 head = walker.GetAlignPos(vorl_anim.AlignType.HeadPos);
            Assert.True(Camera.Main.ScreenToRay(label.Center - fromHead).HitsPlane(head, Vector3.Up, out float along));
            Vector3 there = Camera.Main.ScreenToRay(label.Center - fromHead).PointAt(along);
            other.Gm($"goto {there.X} {there.Z}");
            WaitUntil(() => Vector2.Distance(walker.Data.Pos2, new Vector2(there.X, there.Z)) < 0.3f);
            Wait(0.5f);
        }

        Assert.True(label.Contains(HeadOnScreen(walker) + fromHead), $"the name would stand at {HeadOnScreen(walker) + fromHead}, the label at {label}");
        Assert.False(Drawn(walker) is { } under && under.Overlaps(label), "the name is drawn under the label");
        Assert.True(walker.Plate.IsLeftOut, "the parked name is still gathered into its sheet");
        TakePicture("objects_name_under_hud");

        other.Gm($"goto {beside.X} {beside.Z}");
        WaitUntil(() => Drawn(walker) is { } back && !back.Overlaps(label));
        Assert.False(walker.Plate.IsLeftOut, "the name that came out from under the label is still left out of its sheet");
        other.Dispose();
    });

    /// <summary>
    /// Coming into Hearthmere by the shore road, a newcomer looks up the square at the townsfolk and the neighbours round it: their
    /// names stand apart all through a stroll of the townsfolk, who walk a few steps along the square and back. "Wren Lark" and
    /// "Maren Brook" stood in a line with the herbalist Wren, their three names on one another, and "Tomas Flint" walked onto Hobb's.
    /// </summary>
    [Fact]
    public void The_names_round_the_square_stand_apart_as_a_newcomer_comes_into_town() => Play(() =>
    {
        // The townsfolk stroll for eight seconds each way.
        const float Stroll = 17;
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID, FromTheShore.X, FromTheShore.Y);
        string[] round = ["Maren Brook", "Wren Lark", "Oswin Reed", "Wren", "Marlo", "Hobb", "Odda"];
        WaitUntil(() => round.All(name => Plates().Any(plate => plate.Name == name)), what: "the names of the townsfolk and the neighbours");

        for (float end = Clock.RealTime + Stroll; Clock.RealTime < end; Frames(3))
        {
            (string Name, Rect Drawn)[] plates = Plates();
            foreach ((string name, Rect drawn) in plates)
            {
                (string Name, Rect Drawn)[] under = [.. plates.Where(other => other.Name != name && other.Drawn.Overlaps(drawn))];
                Assert.True(under.Length == 0, $"\"{name}\" at {drawn} lies over {string.Join(", ", under.Select(other => $"\"{other.Name}\" at {other.Drawn}"))}");
            }
        }

        TakePicture("objects_names_round_the_square");
    });

    /// <summary>
    /// Walking on up the road into the square, the newcomer sees the townsfolk from farther and farther along: wherever two of them
    /// stand side by side on the screen, the nearer one's name is drawn whole and the farther one's waits until they part. Halfway up,
    /// "Wren" lay over "Wren Lark" and "Maren Brook" under both.
    /// </summary>
    [Fact]
    public void The_names_round_the_square_stand_apart_all_the_way_up_the_road() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID, FromTheShore.X, FromTheShore.Y);
        WaitUntil(() => Plates().Length >= 4, what: "the names of the townsfolk");
        (int most, bool pictured) = (0, false);
        Hero.StartMoveTo(Square.X, Square.Y, 0);
        do
        {
            Frames(3);
            (string Name, Rect Drawn)[] plates = Plates();
            most = Math.Max(most, plates.Length);
            foreach ((string name, Rect drawn) in plates)
            {
                (string Name, Rect Drawn)[] under = [.. plates.Where(other => other.Name != name && other.Drawn.Overlaps(drawn))];
                Assert.True(under.Length == 0, $"at {Hero.Data.Pos2} \"{name}\" at {drawn} lies over {string.Join(", ", under.Select(other => $"\"{other.Name}\" at {other.Drawn}"))}");
            }

            if (!pictured && Vector2.Distance(Hero.Data.Pos2, HalfwayUp) < 1)
            {
                TakePicture("objects_names_halfway_up_the_road");
                pictured = true;
            }
        }
        while (Hero.IsMoving);

        Assert.True(most >= 5, $"at most {most} names were drawn on the way");
    });

    /// <summary>
    /// Three Gloomcaps that wake before the character come at it from where the camera looks over its shoulder: while they fight,
    /// no two of their names lie on one another. Each stopped as soon as the character was within its reach, so those that came by
    /// one way stood one behind the other, their names run together, as in the Sunken Vault.
    /// </summary>
    [Fact]
    public void The_names_of_a_pack_that_comes_at_the_character_stay_apart() => Play(() =>
    {
        const float Watched = 12;
        LogIn();
        Gm("level 30");
        GoTo(Mistpine);
        Gm($"spawn {Gloomcap} {Pack} {PackDistance}");
        WaitUntil(() => Gloomcaps().Length == Pack && Drawn(Hero) != null, what: "the Gloomcaps and the character's name");
        WaitUntil(() => Hero.Data.appear is FighterAppearData own && Hero.Data.hp < own.max_hp, what: "the first blow");
        WaitUntil(() => Gloomcaps().All(gloomcap => !gloomcap.IsMoving), what: "the Gloomcaps standing round the character");

        // A Gloomcap's name shows once it is hurt, and stands over its head as the character's does over the character's.
        Vector2 plate = Drawn(Hero).Value.Size;
        for (float end = Clock.Time + Watched; Clock.Time < end; Frames(3))
        {
            Vector2[] heads = [.. Gloomcaps().Select(HeadOnScreen)];
            for (int i = 0; i < heads.Length; i++)
            {
                Vector2[] under = [.. heads.Skip(i + 1).Where(other => MathF.Abs(other.X - heads[i].X) < plate.X && MathF.Abs(other.Y - heads[i].Y) < plate.Y)];
                Assert.True(under.Length == 0, $"A Gloomcap's name over {heads[i]} would lie over another's over {string.Join(", ", under)}");
            }
        }

        TakePicture("objects_names_of_a_pack");
    });

    private static ObjBehaviour[] Gloomcaps() => [.. PluginMM.obj.GetAllObject()
        .Where(obj => obj != null && !obj.IsDead && obj.Data.appear?.nick == GloomcapName && Vector2.Distance(obj.Data.Pos2, Hero.Data.Pos2) < Near)];

    /// <summary>The names drawn over the heads of those round the character, and where.</summary>
    private static (string Name, Rect Drawn)[] Plates() => [.. PluginMM.obj.GetAllObject()
        .Where(obj => obj != null && obj != Hero && obj.Data.appear != null && PlateOf(obj) is { } plate && plate.IsActiveAndEnabled)
        .Select(obj => (Name: obj.Data.appear.nick, Drawn: Drawn(obj)))
        .Where(plate => plate.Drawn != null)
        .Select(plate => (plate.Name, plate.Drawn.Value))];

    private static Vector2 HeadOnScreen(ObjBehaviour obj) => Camera.Main.WorldToScreen(obj.GetAlignPos(vorl_anim.AlignType.HeadPos)).XY;

    private static Rect? Drawn(ObjBehaviour obj) => HeadInfoPanel.ScreenRectOf(PlateOf(obj), Camera.Main);

    private static fast_ui.UINode PlateOf(ObjBehaviour obj) =>
        mygui.UIManager.FindPanel<HeadInfoPanel>()?.FindChild("head_info_panel/head_info " + obj.Data.aoi_id, raise_error: false);

    private void SelectAnotherPlayer()
    {
        Bot other = AddBot();
        other.LogIn();
        other.Gm($"scene {SceneDefs.MCITY_SCENE_ID} {Hero.Data.pos.X - 2.5f} {Hero.Data.pos.Z + 1.5f}");
        other.Gm("level 12");
        other.Gm("ride");
        other.Gm("pet");
        (ObjBehaviour rider, ObjBehaviour fox) = (WaitForObject(AOI_OBJECT_TYPE_ID_PLAYER), WaitForObject(AOI_OBJECT_TYPE_ID_PET, Fox));
        Wait(1.5f);
        Assert.Equal(0, HeadInfo.GetHeadInfoMask(fox));

        TapObject(rider);

        Assert.Equal("Lv.12", TextOf("other_info/player_level"));
        Assert.Equal(HeadInfo.ShowsName | HeadInfo.ShowsHpBar, HeadInfo.GetHeadInfoMask(rider));
        Assert.Equal(HeadInfo.ShowsName, HeadInfo.GetHeadInfoMask(fox));
        Wait(0.5f);
        TakePicture("objects_target_player");
        other.Dispose();
        WaitUntil(() => rider == null && fox == null && !Nodes("other_info").Any());
    }

    private void SelectMonster(int row, string frame, string title)
    {
        Gm($"spawn {row} 1 4");

        // A step aside, so that the figure does not hide the monster.
        Gm($"goto {Hero.Data.pos.X + (row == Slime ? 1.5f : -1.5f)} {Hero.Data.pos.Z}");
        ObjBehaviour monster = WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, row);
        WaitUntil(() => Role.GetMainRoleSelectedObj() == monster);
        Wait(1);

        TapObject(monster);

        Assert.Equal(title, TextOf(frame + "/tittle"));
        Assert.Equal(SelectionState.Fighter_Selected, Role.GetMainRoleSelectedState());
        Wait(0.5f);
        TakePicture("objects_target_" + frame);
        Gm("clear_monsters");
        WaitUntil(() => Role.GetMainRoleSelectedState() == SelectionState.None);
    }

    private void PickAFlower()
    {
        Gm($"plant {Sunpetal} 1 2.5");
        WaitForText("Pick Sunpetal");
        ObjBehaviour flower = PluginMM.obj.GetObjsByAoiType(AOI_OBJECT_TYPE_ID_PLANT).MinBy(plant => Hero.GetDistance(plant));

        Tap("btn_interact/btn");

        WaitUntil(() => !flower.IsCanBeCollect(out _));
        Gm("drop 31000006 3");
        Wait(1.4f);
        TakePicture("objects_drops_jump");
        WaitUntil(() => FlyingDrops.Length == 4);
        Wait(0.2f);
        TakePicture("objects_drops_fly");
        Vector3 bag = PluginMM.main_ui.GetBagNode().Transform.Position;
        float way = Vector3.Distance(FlyingDrops[^1].Position, bag);
        WaitUntil(() => FlyingDrops.Length > 0 && FlyingDrops.All(drop => Vector3.Distance(drop.Position, bag) < way / 20));
        WaitUntil(() => FlyingDrops.Length == 0);
    }

    private void OpenAndCloseTheListOfManyThings()
    {
        foreach (int plant in new[] { 3002, 3003, 3004 })
            Gm($"plant {plant} 1 {3.2f + (plant - 3002) * 0.8f}");
        WaitForText("Open Crate");
        Wait(1);
        TakePicture("objects_nearby");

        Tap("btn_interact/btn");
        Wait(1.5f);

        Assert.Empty(Nodes("interaction_list"));
    }
}
