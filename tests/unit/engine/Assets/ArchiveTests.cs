/*
 * Packs assets with ArchiveWriter, opens the bytes again as an Archive and compares what is loaded
 * with what was added. The helper Open does this round trip in memory, while tests about
 * unreadable containers open the bytes directly to see the error. Open archives are state that
 * loads share: links and scene names are resolved among them, so the order in which a test opens
 * archives matters. The nested Shape, Ring and Probe classes are the sample content, and they also
 * serve as wrong types in the damaged assets.
 */
using System.IO.Compression;
using System.Text;
using CsCheck;

namespace Vorl.Tests.Assets;

public sealed class ArchiveTests : EngineTest
{
    /// <summary>
    /// A constant, because the attribute arguments below are joined from it. The plus sign is how
    /// .NET writes the name of a nested type.
    /// </summary>
    private const string ProbeType = "\"$type\": \"Vorl.Tests.Assets.ArchiveTests+Probe\"";

    [Fact]
    public void A_template_comes_back_with_its_values_references_and_assets()
    {
        var root = SceneObject.CreateTemplate("lamp");
        SceneObject glow = root.CreateChild("glow", active: false);
        glow.Layer = 9;
        // 0.1 has no exact binary form and 3e10 is large, so a number format that drops digits
        // would fail the exact comparison below.
        glow.Transform.LocalPosition = new Vector3(0.1f, -2, 3e10f);
        var texture = new Texture(2, 1, mipmaps: true) { Name = "flame", Wrap = TextureWrap.Clamp };
        texture.SetPixels([new Color32(1, 2, 3, 4), new Color32(250, 0, 0)]);
        var renderer = glow.AddComponent<MeshRenderer>();
        renderer.Mesh = BuiltIn.Quad;
        renderer.Material =
            new Material(Shader.Find(BuiltIn.LitShader)) { MainTexture = texture, Color = new Color(1, 0.5f, 0), Queue = 3100 };
        renderer.Material.Keywords["WIND"] = true;
        // One Ring goes into two slots of the list, so the test can tell a stored reference from
        // two equal copies. Its infinite radius is a value that plain JSON numbers cannot express.
        var shared = new Ring { Radius = float.PositiveInfinity };
        var probe = root.AddComponent<Probe>();
        (probe.Target, probe.Shapes, probe.Day, probe.Big) = (renderer, [shared, shared, null], DayOfWeek.Friday, long.MinValue);

        Archive archive = Open(new ArchiveWriter().Add("props/Lamp.node", root));

        Assert.Equal(["props/Lamp.node"], archive.AssetPaths);
        // The asset is found by its bare name: "LAMP" matches "props/Lamp.node" without folder,
        // extension or matching case.
        SceneObject loaded = archive.Load<SceneObject>("LAMP")!;
        Probe copy = loaded.GetComponent<Probe>()!;
        var target = (MeshRenderer)copy.Target!;
        // Loading a template does not run Created on its components, so WasCreated is still false
        // here. The scene test below expects true.
        Assert.Equal((true, false, DayOfWeek.Friday, long.MinValue), (loaded.IsTemplate, copy.WasCreated, copy.Day, copy.Big));
        // The reference must lead to the renderer inside the loaded tree, not to the one that was
        // packed.
        Assert.Same(loaded.Transform.GetChild(0), target.Transform);
        Assert.Equal((9, false, new Vector3(0.1f, -2, 3e10f)),
            (target.SceneObject.Layer, target.SceneObject.ActiveSelf, target.Transform.LocalPosition));
        Assert.Equal(float.PositiveInfinity, Assert.IsType<Ring>(copy.Shapes[0]).Radius);
        // Ring has no equality of its own, so this compares references: both slots must hold the
        // same loaded object, and the null must keep its place.
        Assert.Equal([copy.Shapes[0], copy.Shapes[0], null], copy.Shapes);
        // Built-in assets come back as the very same instance, not as a copy.
        Assert.Same(BuiltIn.Quad, target.Mesh);
        Material material = target.Material!;
        Assert.Equal((BuiltIn.LitShader, new Color(1, 0.5f, 0), 3100, true),
            (material.Shader.Name, material.Color, material.Queue, material.Keywords["WIND"]));
        Assert.Equal(("flame", true, TextureWrap.Clamp),
            (material.MainTexture!.Name, material.MainTexture.HasMipmaps, material.MainTexture.Wrap));
        Assert.Equal(texture.GetPixels(), material.MainTexture.GetPixels());
    }

    [Fact]
    public void Timelines_clips_sounds_and_text_are_told_apart_by_type()
    {
        Clip wave = new Clip { Name = "wave" }.Add(ClipChannel.Position("arm", (0, Vector3.Zero), (2, Vector3.UnitY)));
        Archive archive = Open(new ArchiveWriter()
            .Add("hit.txt", "ouch")
            .Add("hit.wav", Sound.FromSamples("hit", new float[800], 1, 8000))
            .Add("hit.timeline", new Timeline { Tracks = [new MotionTrack().Add(wave, 1)] })
            .Add("hit.font", new Font("title", "Serif")));

        // Four entries share the name "hit", and the type asked for decides between them. The
        // sound lasts 800 / 8000 = 0.1 seconds.
        Assert.Equal(("ouch", 0.1f), (archive.Load<DataAsset>("hit")!.Text, archive.Load<Sound>("hit")!.Length));
        Assert.Equal(("title", "Serif"), (archive.Load<Font>("hit")!.Name, archive.Load<Font>("hit")!.Family));
        // The clip's last key is at 2 and the clip starts at 1 on its track, so the timeline ends
        // at 3.
        Assert.Equal(3, archive.LoadAll<Timeline>().Single().Duration);
        // The clip has no entry of its own; it was packed inside the timeline and is reached as
        // one of its parts.
        Clip clip = archive.LoadWithParts("hit.timeline").OfType<Clip>().Single();
        Assert.Equal(("wave", Vector4.UnitY), (clip.Name, clip.Channels.Single().Values[1]));
        // An asset of another type under the same name does not count, so the result is null.
        Assert.Null(archive.Load<Texture>("hit"));
    }

    [Fact]
    public void A_link_leads_into_another_open_archive_which_keeps_owning_the_asset()
    {
        var writer = new ArchiveWriter();
        var root = SceneObject.CreateTemplate("tree");
        // The material given to Link only stands for the path: what is loaded later comes from
        // whichever open archive holds that path.
        root.AddComponent<MeshRenderer>().Material = writer.Link("shared/bark.mat", new Material((Shader?)null));
        writer.Add("tree.node", root);

        // No open archive holds the linked material yet, so the tree still loads, with a null
        // material and one logged error that names the path.
        Assert.Null(Open(writer).Load<SceneObject>("tree")!.GetComponent<MeshRenderer>()!.Material);
        Assert.Contains("shared/bark.mat", Assert.Single(TakeErrors()));

        Archive shared = Open(new ArchiveWriter().Add("shared/bark.mat", new Material(Shader.Find(BuiltIn.LitShader))));
        Archive trees = Open(writer);
        SceneObject tree = trees.Load<SceneObject>("tree")!;
        Material bark = tree.GetComponent<MeshRenderer>()!.Material!;
        Assert.Same(shared.Load<Material>("bark"), bark);

        trees.Unload(destroyAssets: true);
        shared.Unload(destroyAssets: false);
        // Unloading the trees destroys the tree but spares the bark, which belongs to the other
        // archive. That archive is then unloaded without destroying, so the bark is still alive.
        Assert.Equal((true, false), (tree.IsDestroyed, bark.IsDestroyed));
    }

    [Fact]
    public void A_scene_replaces_the_current_one_unless_it_is_missing_or_damaged()
    {
        var holder = SceneObject.CreateTemplate("meadow");
        // The left side is evaluated first, so Gate is created before Water, which gives the root
        // order expected below.
        holder.CreateChild("Gate").AddComponent<Probe>().Target = holder.CreateChild("Water").AddComponent<MeshRenderer>();
        Open(new ArchiveWriter().Add("scenes/Meadow.scene", holder).Add("broken.scene", "{"));
        var old = new SceneObject("old");

        // One scene has content that cannot be parsed and the other does not exist. Both must end
        // as done with an error and leave the old object alone.
        SceneLoad[] failures = [Archive.LoadScene("broken"), Archive.LoadScene("nowhere")];
        Frames(3);
        Assert.All(failures, load => Assert.True(load is { IsDone: true, Error: not null }));
        Assert.Equal((2, false), (TakeErrors().Count, old.IsDestroyed));

        SceneLoad load = Archive.LoadScene("meadow");
        Frames(2);
        List<SceneObject> roots = Scenes.GetRoots();
        // The holder itself does not appear: its children become the roots of the scene.
        Assert.Equal((true, "Gate Water"), (load.IsDone, string.Join(' ', roots.Select(root => root.Name))));
        Assert.True(roots[0].GetComponent<Probe>()!.WasCreated);
        Assert.Same(roots[1], roots[0].GetComponent<Probe>()!.Target!.SceneObject);
    }

    /// <summary>
    /// Each row gives a path, its content and a part of the expected message. An empty reason is
    /// contained in any message, so those rows only demand that there is an error.
    /// </summary>
    [Theory]
    [InlineData("a.node", "{\"components\": [{\"$type\": \"Vorl.Tests.Assets.ArchiveTests+Ring\"}]}", "is no Component")]
    [InlineData("a.node", "{\"components\": [{\"$type\": \"System.Diagnostics.Process\"}]}", "no type")]
    [InlineData("a.node", "{\"components\": [{" + ProbeType + ", \"Shapes\": [{" + ProbeType + "}]}]}", "is no Shape")]
    [InlineData("a.node", "{\"components\": [{" + ProbeType + ", \"WasCreated\": true}]}", "no stored member WasCreated")]
    [InlineData("a.node", "{\"components\": [{" + ProbeType + ", \"Target\": {\"node\": 5}}]}", "range")]
    [InlineData("a.png", "<html>", "not a PNG")]
    [InlineData("a.glb", "<html>", "")]
    [InlineData("a.wav", "RIFF", "")]
    public void A_damaged_asset_is_an_error_result(string path, string content, string reason)
    {
        Assert.Null(Open(new ArchiveWriter().Add(path, content)).Load(path, out string? error));
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData("../x.txt")]
    [InlineData("/x.txt")]
    [InlineData("a\\..\\..\\x.txt")]
    [InlineData("C:/x.txt")]
    public void An_entry_cannot_name_a_path_outside(string path)
    {
        // The entry is written with ZipArchive directly, so the test depends only on what the
        // reader refuses. The inner using must end before ToArray, because the zip directory is
        // written on disposal.
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            zip.CreateEntry(path);

        Assert.Null(Archive.FromMemory(bytes.ToArray(), out string? error));
        Assert.Contains("no path inside", error);
    }

    [Fact]
    public void Damage_anywhere_never_throws_and_never_gives_wrong_content()
    {
        const string Story = "Once upon a time there was a lamp, and a lamp, and a lamp.";
        byte[] sound = new ArchiveWriter().Add("story.txt", Story).ToBytes();

        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte, Gen.Bool).ForEach(3000, input =>
        {
            var (place, value, cut) = input;
            // Either keeps only the first bytes up to place, down to an empty file at 0, or
            // overwrites one byte. The new value may equal the old one, so an archive that opens
            // is a valid outcome too.
            byte[] damaged = cut ? sound[..place] : [.. sound[..place], value, .. sound[(place + 1)..]];
            var opening = ArchiveOpening.FromMemory(damaged);
            Archive? archive = opening.Finish();
            Assert.Equal(archive == null, opening.Error != null);
            // Failing to open or to load is allowed, but a story that does load must be exact.
            if (archive?.Load("story.txt", out _) is DataAsset story)
                Assert.Equal(Story, Encoding.UTF8.GetString(story.Bytes));
        });
    }

    [Fact]
    public void Packaged_archives_add_to_the_built_in_resources()
    {
        using var package = new TempFolder();
        string usual = Host.PackageFolder;
        Host.PackageFolder = package.Path;
        SafeFile.Write(package["builtin/boot.ab"], new ArchiveWriter().Add("ui_res/image/probe.png", new Texture(3, 2)).ToBytes());

        Texture? picture = BuiltIn.Load<Texture>("ui_res/image/probe");
        // Put back before the assertion, so that a wrong width cannot leave the host pointing at
        // the temporary folder.
        Host.PackageFolder = usual;
        Assert.Equal(3, picture?.Width);
    }

    /// <summary>
    /// Drops the error text, so it suits archives that are expected to open; a refused one would
    /// come back as null.
    /// </summary>
    private static Archive Open(ArchiveWriter writer) => Archive.FromMemory(writer.ToBytes(), out _)!;

    [Stored]
    private class Shape;

    private sealed class Ring : Shape
    {
        public float Radius;
    }

    private sealed class Probe : Component
    {
        public Component? Target;
        public List<Shape?> Shapes = [];
        public DayOfWeek Day;
        public long Big;

        /// <summary>
        /// The private setter keeps this out of the stored members, and a row above relies on it
        /// being refused by name.
        /// </summary>
        public bool WasCreated { get; private set; }

        protected override void Created() => WasCreated = true;
    }
}
