/*
 * Publishes small figure texts, and some of the game's own, through the figures step alone, then
 * loads the resulting archives and measures them. Publish writes the stick figure plus the lines
 * of a test and runs the step; Load finds a published file by its name and takes the one object of
 * the wanted type from it. The tests cover the reporting of faults, the places of bones in sampled
 * clips, the facing of surfaces, and the room that real creatures take up. Every test has to
 * publish before it can load.
 */
using Vorl.Publisher;
using Vorl.Publisher.Figures;
using vorl_anim;

namespace Vorl.Tests.Publisher;

/// <summary>The figure files, on a stick figure with two straight legs of a metre.</summary>
public sealed class FigureTests : PublishedArtTest
{
    private const string Stick = """
        skeleton stick race=monster_stick motions=stick size=1,2,1 feet=foot
          bone hips body 0,1,0
          pair leg hips .1,1,0
          pair foot leg .1,0,0
        motions stick
          pose stride legr=-60 legl=60
          clip Stand_Walk 1 loop | 0 stride | .5 stride mirror
          clip Attack_1 1 | 0 | 1 body@0,.5,2 leg=0,0,30
        """;

    private readonly TempFolder folder = new();

    public FigureTests() => WriteFigureShaders(folder);

    public override void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("part a kind=monster skeleton=stick | ball plaid hips 0 1", "there is no color \"plaid\"")]
    [InlineData("part a kind=monster skeleton=stick | ball ff0000 tail 0 1", "stick has no bone \"tail\"")]
    [InlineData("part a kind=monster skeleton=stick | ball ff0000 hips 0,1 1", "should be one number or three")]
    [InlineData("part a kind=monster skeleton=stick | use wings", "there is no piece \"wings\"")]
    [InlineData("part a kind=monster skeleton=stick | ball ff0000 hips 0 1 | eyes 0,1,1", "no shape marked")]
    [InlineData("  clip Hit_Die 1 | 0 limp", "there is no pose \"limp\"")]
    [InlineData("  clip Hit_Die 1 | .5 | .2", "in the order of their times")]
    [InlineData("motions stick", "there already is")]
    public void A_fault_is_reported_at_its_line(string ninthLine, string message)
    {
        // One fault must give one error, without others that merely follow from it.
        ContentError error = Assert.Single(Publish(ninthLine).Errors);

        Assert.Equal(("stick.txt", 9), (Path.GetFileName(error.File), error.Line));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Clips_keep_the_feet_on_the_ground_and_the_shadow_under_the_body()
    {
        Publish("").ThrowIfFailed();
        SceneObject figure = Load<SceneObject>("stick.ab").Copy();
        // Reads the bone at the moment of the call, so a clip has to be sampled onto the figure
        // first.
        Vector3 At(string bone) => AnimUtils.FindBone(figure.GetComponent<FrameworkInfo>(), bone).Position;
        void Expect(string bone, Vector3 place) => Assert.True(Vector3.Distance(At(bone), place) < 0.01f, $"{bone} is at {At(bone)}.");

        // Both legs 30 degrees outward, on a root that has jumped.
        Load<Clip>("stick_attack_1.ani").Sample(figure, 1);
        // The foot swings out to 0.1 + sin 30° = 0.6. The hips sink to cos 30° = 0.866 above the
        // root, which keeps the feet level with the root at 0.5 instead of hanging 0.134 higher.
        Expect("footr", new Vector3(0.6f, 0.5f, 2));
        Expect("footl", new Vector3(-0.6f, 0.5f, 2));
        // The shadow follows the body forward to 2 but stays at height 0 while the root is at 0.5.
        Expect("shadow", new Vector3(0, 0, 2));

        // The walk names neither the root nor the shadow, and still takes them back.
        Clip walk = Load<Clip>("stick_stand_walk.ani");
        // Legs turned 60 degrees put the feet sin 60° = 0.866 before and behind the body and lower
        // the hips to cos 60° = 0.5. Half way, the mirrored pose swaps the legs, and at 1 the loop
        // is back at its start.
        foreach (var (time, rightFoot, hips) in new[] { (0, 0.866f, 0.5f), (0.5f, -0.866f, 0.5f), (1, 0.866f, 0.5f) })
        {
            // The same figure is used on after the attack, so anything a clip fails to reset shows
            // up here as an offset.
            walk.Sample(figure, time);
            Expect("footr", new Vector3(0.1f, 0, rightFoot));
            Expect("hips", new Vector3(0, hips, 0));
            Expect("shadow", Vector3.Zero);
        }
    }

    [Theory]
    [InlineData("ball ff0000 hips 0 1")]
    [InlineData("box ff0000 hips 0 1 scale=-1,1,1")]
    [InlineData("lathe ff0000 hips | -1,0,0 0 | 0,0,0 1 | 1,0,0 0")]
    [InlineData("tube ff0000 hips both | 0,1,0 0 | 0,0,0 1 | 0,-1,0 0")]
    public void A_shape_faces_outward(string shape)
    {
        Publish($"part a kind=monster skeleton=stick\n  {shape}").ThrowIfFailed();
        Mesh mesh = Load<SceneObject>("a.ab").GetComponent<PartInfo>().FindItem("body").mesh;

        Assert.All(mesh.Indices.ToArray().Chunk(3), corners =>
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            // Each shape surrounds the origin of its mesh, so the position of a corner is itself a
            // direction outward. The order of the three corners and the stored normal both have to
            // agree with it. A negative scale mirrors the box, which would turn its faces inward
            // if the order of corners were not turned as well. A triangle without area fails too,
            // its cross product being zero.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a) > 0 && Vector3.Dot(mesh.Normals[corners[0]], a) > 0);
        });
    }

    /// <summary>
    /// The stag's rack spreads to either side of its rider's face: a preview looks at the two from the front, where tines rising
    /// near the middle cross the rider's face even though they stand in front of it.
    /// </summary>
    [Fact]
    public void The_stags_antlers_keep_clear_of_the_riders_face_seen_from_the_front()
    {
        const float RiderChin = 1.85f;
        const float FaceHalfWidth = 0.3f;
        // Only the files that the stag draws on are copied; if beasts.txt comes to use names from
        // another file, that one has to be added here.
        foreach (string file in (string[])["colors.txt", "creatures/motions.txt", "creatures/beasts.txt"])
            SafeFile.Write(folder[$"content/figures/{file}"], File.ReadAllBytes(Path.Combine(Repo.Content, "figures", file)));
        new Publication(folder["content"], folder["out"]) { Steps = [new FiguresStep()] }.Run().ThrowIfFailed();
        Mesh mesh = Load<SceneObject>("mount_stag.ab").GetComponent<PartInfo>().FindItem("body").mesh;

        // Depth plays no part: a point at x 0.2 and height 2 counts whatever its z, while one at x
        // 0.3 is just outside.
        Vector3[] crossing = [.. mesh.Positions.ToArray().Where(point => point.Y > RiderChin && MathF.Abs(point.X) < FaceHalfWidth)];
        Assert.True(crossing.Length == 0, $"{crossing.Length} points cross the rider's face, the first at {crossing.FirstOrDefault()}");
    }

    /// <summary>
    /// A preview frames a creature by the width that its skeleton declares: the slime's side blobs, wider than that, stood cut by
    /// the edges of the monster book's view, and so did the boar's tusks once the book turned it a little. Measured at rest.
    /// </summary>
    [Theory]
    [InlineData("slime.txt", "slime_framework", "monster_slime")]
    [InlineData("crab.txt", "crab_framework", "monster_crab")]
    [InlineData("gloomcap.txt", "gloomcap_framework", "monster_gloomcap")]
    [InlineData("beasts.txt", "boar_framework", "monster_boar")]
    [InlineData("beasts.txt", "wolf_framework", "monster_wolf")]
    [InlineData("warden.txt", "warden_framework", "monster_warden")]
    public void A_creatures_body_lies_within_the_width_of_its_skeleton(string file, string skeleton, string part)
    {
        const float BookTurn = 20;
        // The shared colours and motions go along with the one creature file under test, since its
        // figures refer to them by name.
        foreach (string shared in (string[])["colors.txt", "creatures/motions.txt", "people/motions.txt", $"creatures/{file}"])
            SafeFile.Write(folder[$"content/figures/{shared}"], File.ReadAllBytes(Path.Combine(Repo.Content, "figures", shared)));
        new Publication(folder["content"], folder["out"]) { Steps = [new FiguresStep()] }.Run().ThrowIfFailed();
        Vector3 size = Load<SceneObject>($"{skeleton}.ab").GetComponent<FrameworkInfo>().size;
        Vector3[] points = Load<SceneObject>($"{part}.ab").GetComponent<PartInfo>().FindItem("body").mesh.Positions.ToArray();

        (float sin, float cos) = MathF.SinCos(BookTurn * MathF.PI / 180);
        // Turns each point about the upright axis by 20 degrees both ways and keeps the farthest
        // reach to a side. A point with x 0.5 and z 0.5 reaches 0.5 * 0.940 + 0.5 * 0.342 = 0.64,
        // so depth counts as well as width.
        float across = points.Max(point => MathF.Max(MathF.Abs(point.X * cos + point.Z * sin), MathF.Abs(point.X * cos - point.Z * sin)));
        // The size is the full width, and the reach is measured from the middle, hence the half.
        Assert.True(across <= size.X / 2, $"Turned as the book shows it, the body reaches {across:0.00} to the side, wider than its size {size}");
    }

    /// <summary>
    /// Writes the whole file anew and returns the result without throwing: a test that expects
    /// success calls ThrowIfFailed, the fault test reads the errors.
    /// </summary>
    private PublishResult Publish(string more)
    {
        Directory.CreateDirectory(folder["content/figures"]);
        File.WriteAllText(folder["content/figures/stick.txt"], $"{Stick}\n{more}");
        return new Publication(folder["content"], folder["out"]) { Steps = [new FiguresStep()] }.Run();
    }

    private T Load<T>(string fileName) where T : EngineObject
    {
        // A published name goes on after the one asked for, so the rest is matched by a wildcard.
        // Single fails when no file or more than one fits, and below it when the archive holds
        // more than one T.
        string path = Directory.GetFiles(folder["out"], fileName + ".*", SearchOption.AllDirectories).Single();
        return Archive.FromMemory(File.ReadAllBytes(path), out _).LoadAll<T>().Single();
    }
}
