/*
 * Builds figures from the art configuration, freezes each in a chosen pose and draws them in a
 * grid, one picture per sheet. Tests describe the figures as cells and pass them to Sheet, which
 * has Strike build and freeze them, places them, takes the picture and then checks that each shows
 * up in its cell and keeps to the triangle limit. Two tests draw nothing and instead search the
 * loaded data for missing actions and for pets with the wrong body. Sheet destroys its figures
 * when it is done, so a test can draw several sheets in turn.
 */
using vorl_anim;

namespace Vorl.Tests.Appearance;

/// <summary>Line-ups and pose sheets of the sample figures, for whoever changes content/figures to look at.</summary>
public sealed class FigureSheets : BodyTest
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int Male = 10000;
    private const int Female = 20000;
    private const int MaxTriangles = 900;
    private const float Pitch = 12;
    /// <summary>
    /// Headings are turns about the upright axis. The camera looks along a heading of 0, so 180
    /// would face it squarely: 155 is turned 25 degrees from that, 118 is nearly side-on, and 25
    /// shows the back.
    /// </summary>
    private const float ThreeQuarters = 155;
    private const float Sideways = 118;

    /// <summary>
    /// Sheet tells a figure from empty ground by this colour, so a figure coloured much like it
    /// would count as missing.
    /// </summary>
    private static readonly Color32 Backdrop = new(150, 178, 150);

    /// <summary>
    /// The capital "_G" is a slot that Dressed fills with "_m" or "_f". The replacement minds case,
    /// so the "_g" of other names would stay untouched.
    /// </summary>
    private static readonly string[] Careers =
    [
        "body=wear_knight_G+c23a36+d5deea+5b3a29|helmet=helm_knight+c23a36|glove=glove_steel|shoes=shoes_steel|w1=sword_2",
        "body=wear_mage_G+4a4fb8+f2c14e+2e2f6e|helmet=helm_wizard+4a4fb8|glove=glove_cloth|shoes=shoes_cloth|w1=staff_2",
        "body=wear_ranger_G+4a8f4e+8f5a36+4a4238|helmet=helm_hood+4a8f4e|glove=glove_leather|w2=bow_2",
        "body=wear_smith_G+d9822e+6b4430+4a4f60|helmet=helm_horned+aab6c8|glove=glove_steel|w1=hammer_2",
    ];

    private readonly Pictures pictures;
    private readonly Camera camera;

    public FigureSheets() : base(BodyPool.PublishedFiles)
    {
        pictures = new Pictures(this, Width, Height);
        camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.FieldOfView, camera.ClearMode, camera.BackgroundColor) = (10, ClearMode.Color, Backdrop);
        camera.Transform.EulerAngles = new Vector3(Pitch, 0, 0);
        new SceneObject("sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(45, 30, 0);
    }

    public override void Dispose()
    {
        pictures.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Every_look_is_drawn_within_the_triangle_budget()
    {
        // Each sex gives five cells, the plain figure and four careers, so five columns put one
        // sex in each row.
        Cell[] players = [.. Dressed(Male, "_m"), .. Dressed(Female, "_f")];

        Sheet("players", 5, 2.3f, ThreeQuarters, players);
        Sheet("players_behind", 5, 2.3f, 25, [.. players.Select(cell => cell with { Action = "Stand_Run" })]);
        Sheet("people", 6, 2.2f, ThreeQuarters, Looks(30000, 40000));
        Sheet("creatures", 4, 1.7f, 145, Looks(40000, 90000));
        Sheet("props", 3, 1.2f, ThreeQuarters, Looks(90000, 100000));
    }

    /// <summary>
    /// Faces, eyes and mouths cycle at different lengths, so six hairs meet varied faces: the
    /// fifth, braids, gets face 2, eye 5 and mouth 1. The second row repeats the same heads under
    /// hats, which puts each hair right above its covered twin.
    /// </summary>
    [Fact]
    public void Every_hair_is_drawn_on_the_faces_and_under_the_hats()
    {
        string[] hairs = ["spiky", "short", "bob", "ponytail", "braids", "bun"];
        string[] hats = ["knight", "wizard", "hood", "horned", "straw", "cap"];
        Cell[] bare =
        [
            .. hairs.Select((hair, i) =>
                new Cell(Female, $"hair=hair_{hair}+8a5636|face=face_{i % 3 + 1}|fe=eye_{i % 5 + 1}|fm=mouth_{i % 4 + 1}")),
        ];
        Cell[] heads = [.. bare, .. bare.Zip(hats, (cell, hat) => cell with { Clothes = $"{cell.Clothes}|helmet=helm_{hat}+3f7fc8" })];

        Sheet("heads", hairs.Length, 2.3f, 170, heads);
        Sheet("heads_behind", hairs.Length, 2.3f, 35, heads);
    }

    /// <summary>
    /// The clothes are added to the figure's own configuration, so an empty text leaves it as it
    /// is. The actions are parted by single spaces, and each fills one row.
    /// </summary>
    [Theory]
    [InlineData("sword", Male, "w1=sword_2", "Stand_Run Attack_Sword1 Attack_Sword2 Attack_Sword3 Attack_Spin")]
    [InlineData("staff", Female, "w1=staff_2", "Stand_Walk Attack_Staff Attack_Cast Attack_CastUp Attack_CastDown")]
    [InlineData("robe", Male, "body=wear_mage_m+4a4fb8+f2c14e+2e2f6e|w1=staff_2", "Stand_Walk Stand_Run Stand_CombatRun Attack_CastDown")]
    [InlineData("blows", 30003, "", "Attack_Dash Attack_Leap Hit_Die Hit_Wound_Down_Up Hit_Relive")]
    [InlineData("life", 30007, "", "Attack_Shoot Life_Collect Life_Mine Life_Make Attack_Shout")]
    [InlineData("emotes", 30001, "", "Emote_Talk Emote_Wave Emote_Cheer Emote_Bow Stand_Run")]
    [InlineData("wolf", 40005, "", "Stand_Walk Stand_Run Attack_1 Attack_2 Hit_Die")]
    [InlineData("warden", 40006, "", "Stand_Walk Attack_1 Attack_2 Hit_Wound_Move Hit_Die")]
    public void Actions_are_drawn_step_by_step(string name, int id, string clothes, string actions)
    {
        // There are as many columns as steps, which keeps an action on its own row. Dividing by
        // 8.01 rather than 8 puts the last step at 0.999 of the clip, just short of the end, where
        // a looping clip would be back at its first pose.
        const int steps = 9;
        Sheet($"poses_{name}", steps, 2.3f, name == "emotes" ? ThreeQuarters : Sideways,
        [
            .. actions.Split(' ').SelectMany(action =>
                Enumerable.Range(0, steps).Select(step => new Cell(id, clothes, action, step / (steps - 0.99f)))),
        ]);
    }

    [Fact]
    public void Every_fighter_has_the_actions_of_a_fight()
    {
        string[] actions =
        [
            "Stand_Idle", "Stand_Walk", "Stand_Run", "Stand_CombatIdle", "Stand_CombatIdle_Aim", "Stand_CombatWalk", "Stand_CombatRun",
            "Attack_1", "Attack_2", "Hit_Wound", "Hit_MoveWound", "Hit_HitA", "Hit_HitB", "Hit_Wound_Move", "Hit_Wound_Down",
            "Hit_Wound_Down_Up", "Hit_Blowaway_Body", "Hit_Blowaway_Headup", "Hit_Blowaway_Spin", "Hit_DownB_To_Stand",
            "Hit_Wound_Fukong", "Hit_Die", "Hit_Relive",
        ];
        // Gathers the pairs of figure and action that have no clip name, so a failure lists the
        // gaps together instead of stopping at the first.
        Assert.Empty(
            from look in Looks(Male, 90000)
            from action in actions
            where AnimResPool.instance.GetAnimConfig(look.Id).mt.GetName(AnimUtils.TryParse_ActionTypeDetail(action)) == null
            select (look.Id, action));
    }

    [Fact]
    public void The_small_creatures_are_drawn_in_a_fight()
    {
        (string Action, float Share)[] moments =
        [
            ("Stand_Run", 0), ("Stand_Run", 0.5f), ("Attack_1", 0.33f), ("Attack_1", 0.5f), ("Attack_2", 0.4f), ("Attack_2", 0.58f),
            ("Hit_Die", 0.99f),
        ];
        // One row for each creature and one column for each moment, since the cells are made
        // creature by creature and the column count is the number of moments.
        int[] small = [40001, 40002, 40003, 40004, 70001];
        Cell[] cells = [.. small.SelectMany(id => moments.Select(moment => new Cell(id, "", moment.Action, moment.Share)))];
        Sheet("poses_monsters", moments.Length, 2.1f, Sideways, cells);
    }

    [Fact]
    public void Every_pet_has_the_body_of_the_kind_that_it_is_named_after()
    {
        Dictionary<string, string> bodies = new()
        {
            ["Fox"] = "pet_fox", ["Cub"] = "pet_cub", ["Kit"] = "pet_kit", ["Otter"] = "pet_otter", ["Pup"] = "pet_pup",
        };
        // The last word of the name decides the kind. An unknown word becomes "?", which should
        // match no body, so that pet is reported and the lookup does not throw. The bar and the
        // plus around the name force a whole match: "pet_kit" would not pass for a longer name
        // that begins the same way.
        Assert.Empty(
            from pet in DB.PetBase.Values
            let body = bodies.GetValueOrDefault(pet.nick.Split(' ')[^1], "?")
            where !DB.ArtAnimConfig[pet.res_id].config.Contains($"|body={body}+")
            select pet.nick);
    }

    [Fact]
    public void Each_kind_of_pet_is_drawn_at_rest_at_play_and_in_a_fight()
    {
        (string Action, float Share)[] moments =
        [
            ("Stand_Idle", 0), ("Emotion_01", 0.3f), ("Emotion_01", 0.6f), ("Stand_Run", 0.3f), ("Attack_1", 0.5f), ("Hit_Die", 0.99f),
        ];

        // A fox, a bear cub, a kitten, an otter and a puppy.
        int[] kinds = [70001, 70002, 70003, 70004, 70006];
        Cell[] cells = [.. kinds.SelectMany(id => moments.Select(moment => new Cell(id, "", moment.Action, moment.Share)))];
        Sheet("poses_pets", moments.Length, 1.2f, 140, cells);
    }

    /// <summary>
    /// The empty entry in front yields the figure in its own clothes before the careers.
    /// </summary>
    private static IEnumerable<Cell> Dressed(int id, string variant) =>
        Careers.Prepend("").Select(clothes => new Cell(id, clothes.Replace("_G", variant)));

    /// <summary>
    /// The upper bound is left out, so neighbouring ranges such as 30000 to 40000 and 40000 to
    /// 90000 share no figure.
    /// </summary>
    private static Cell[] Looks(int from, int to) =>
        [.. DB.ArtAnimConfig.Keys.Where(id => id >= from && id < to).Select(id => new Cell(id))];

    private void Sheet(string name, int columns, float rowHeight, float heading, Cell[] cells)
    {
        // Rounds up, so a last row that is only partly filled still gets its space: 7 cells in 5
        // columns make 2 rows.
        int rows = (cells.Length + columns - 1) / columns;
        float height = rows * rowHeight;
        float columnWidth = height * Width / Height / columns;
        // Moves the camera back until the rows exactly fill its height at the origin. Two rows of
        // 2.3 are 4.6 high, which at a field of view of 10 degrees takes 2.3 / tan 5°, about 26.3
        // units.
        camera.Transform.Position = camera.Transform.Forward * -height / 2 / MathF.Tan(camera.FieldOfView / 2 * Maths.DegToRad);

        AnimAppear[] bodies = Array.ConvertAll(cells, Strike);
        foreach (var (i, body) in bodies.Index())
        {
            // A giant is shrunk to fit its cell.
            body.Transform.LocalScale = Vector3.One * MathF.Min(1, rowHeight * 0.8f / body.GetBodySize().Y);
            body.Transform.EulerAngles = new Vector3(0, heading, 0);
            // Rows are stacked along the camera's own up direction, not the world's, so they lie
            // flat to the picture although the camera is tilted. The 0.87 sets a body's origin low
            // in its row; with a body height of at most 0.8 rows, some space stays free above.
            body.Transform.Position = Vector3.Right * (i % columns - (columns - 1) / 2f) * columnWidth
                + camera.Transform.Up * (height / 2 - (i / columns + 0.87f) * rowHeight);
        }

        var (cellWidth, cellHeight) = (Width / columns, Height / rows);
        Picture picture = pictures.Take($"figures_{name}");
        foreach (var (i, body) in bodies.Index())
        {
            // Pixel rows are counted from the bottom but cells from the top, hence the flip. With
            // 10 cells in 5 columns a cell is 384 by 540 pixels, and cell 0 starts at (0, 540).
            var area = new PixelRect(i % columns * cellWidth, (rows - 1 - i / columns) * cellHeight, cellWidth, cellHeight);
            Assert.True(picture.Count(pixel => !Picture.Alike(pixel, Backdrop), area) > 500, $"{cells[i]} is not in its place.");
            int triangles = PartsOf(body).Sum(part => part.item.mesh.Indices.Length / 3);
            Assert.True(triangles <= MaxTriangles, $"{cells[i]} has {triangles} triangles.");
            // The picture is already taken, and a body left standing would show up in the next
            // sheet of the same test.
            EngineObject.Destroy(body.SceneObject);
        }
    }

    private AnimAppear Strike(Cell cell)
    {
        // With no clothes given, the joining bar would be left at the end, so it is trimmed.
        AnimAppear body = Build($"{DB.ArtAnimConfig[cell.Id].config}|{cell.Clothes}".TrimEnd('|'));
        PlayRecord record = Play(body, cell.Action);
        // The clip is frozen only after this, so nothing that runs here can carry the pose past
        // its moment. A share of 0.5 stops a clip of two seconds at one second.
        Settle(body);
        (record._state.Speed, record._state.Time) = (0, record._state.Length * cell.Share);
        return body;
    }

    /// <summary>
    /// Share is the part of the clip at which the pose is held, from 0 at its start to just under
    /// 1.
    /// </summary>
    private sealed record Cell(int Id, string Clothes = "", string Action = "Stand_Idle", float Share = 0);
}
