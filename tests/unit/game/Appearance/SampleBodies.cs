/*
 * Builds in memory the archives, config rows and DB tables from which tests can dress a body. Make
 * runs the Add methods on a fresh instance; they pass through Store and AddRow, which collect
 * archive bytes in files and config lines in rows. Only then does it pack rows, motions, material
 * and textures into anim_shared.ab, so whatever adds a row has to run before that. It also
 * replaces static tables on DB. Names tie the pieces together: a config string such as
 * "fw=doll|body=coat" refers to the archives doll.ab and coat.ab.
 */
using System.Text;
using entity;
using myjson;
using vorl_anim;

namespace Vorl.Tests.Appearance;

/// <summary>
/// Art made of single triangles: a person ("doll") and a mount ("pony") with a few parts. Each clip holds the bone "hip" at a height
/// of its own, which tells what is playing.
/// </summary>
public sealed class SampleBodies
{
    public const float ClipLength = 0.5f;

    /// <summary>
    /// Keyed by clip name. The heights have to stay different from one another, or a test could not
    /// tell two clips apart.
    /// </summary>
    public static readonly Dictionary<string, float> HipHeights = new()
    {
        ["idle"] = 1,
        ["run"] = 2,
        ["swing"] = 3,
        ["sit"] = 4,
        ["pony_idle"] = 5,
        ["sword_idle"] = 6,
        ["bow_stand_idle"] = 7,
    };

    /// <summary>
    /// The order matters, because other records refer to bones by index: bone_ids = [1] in AddShape
    /// means the head.
    /// </summary>
    private static readonly string[] Bones = ["hip", "head", "handr", "riding1"];

    /// <summary>
    /// Archive bytes by file name. Make returns this very dictionary, and since each call has its
    /// own instance, a caller may add to it.
    /// </summary>
    private readonly Dictionary<string, byte[]> files = [];
    /// <summary>
    /// The text of config.txt, one line for each stored record or shape.
    /// </summary>
    private readonly StringBuilder rows = new();

    public static Dictionary<string, byte[]> Make() => Make(shadows: false);

    /// <param name="shadows">Gives each skeleton a spot on the ground of its own mesh and material, as the published ones have.</param>
    public static Dictionary<string, byte[]> Make(bool shadows)
    {
        var art = new SampleBodies();
        art.AddSkeleton("doll", "human_male", shadows);
        art.AddSkeleton("pony", "mount_ostrich", shadows);
        art.AddClothes();
        art.AddWeapons();
        art.AddOrnaments();
        foreach (var (name, height) in HipHeights)
        {
            // Both keys hold the same height, so the hip stays level at whatever moment of the
            // clip a test looks.
            var clip = new Clip().Add(ClipChannel.Position("hip", (0, Vector3.Up * height), (ClipLength, Vector3.Up * height)));
            art.files[name + ".ani"] = new ArchiveWriter().Add(name + ".clip", clip).ToBytes();
        }

        // In the dye texture red is 0, 51, 102 or 153 by column and green is 0 or 255 by row, so
        // the eight pixels all differ and a sampled colour tells its pixel.
        art.files["anim_shared.ab"] = new ArchiveWriter()
            .Add("config.txt", art.rows.ToString())
            .Add("motion.bytes", Motions().ToBytes())
            .Add("cloth.mat", new Material(Shader.Find(ShaderDefs.RoleShader)))
            .Add("wink.png", new Texture(1, 1))
            .Add("dye_cloth.png", DrawingBoard.Paint(4, 2, (x, y) => new Color32((byte)(x * 51), (byte)(y * 255), 0)))
            .ToBytes();
        FillTables();
        return art.files;
    }

    /// <summary>
    /// The "ride" adjustment is the one the saddle names. It turns stand_idle into ride_idle, which
    /// the human table maps to the clip "sit". The blade table has no ride_idle entry of its own.
    /// </summary>
    private static MotionFile Motions() => new MotionFile()
        .AddTable("human", "all", "all", ("stand_idle", "idle"), ("stand_run", "run"), ("attack_1", "swing"), ("ride_idle", "sit"))
        .AddTable("human_male", "blade", "all", ("stand_idle", "sword_idle"), ("stand_run", "run"), ("attack_1", "swing"))
        .AddTable("mount", "all", "all", ("stand_idle", "pony_idle"))
        .AddAdjustment("ride", ("stand_idle", "ride_idle"));

    private static void FillTables()
    {
        // The DB tables are static, so each call starts them anew instead of adding the same ids
        // twice.
        DB.ArtAnimConfig = new();
        foreach (var (id, config) in new[] { (10000, "fw=doll|body=coat"), (20000, "fw=doll|body=cloak"), (80001, "fw=pony|body=saddle") })
            DB.ArtAnimConfig.Add(id, new ArtAnimConfig { id = id, config = config });
        DB.ArtAnimConfig.Add(30001, new ArtAnimConfig { id = 30001, config = "fw=doll|hat=tall" });

        DB.HorseBase = new();
        // The model number is the id of the pony's look in ArtAnimConfig above; the two have to
        // change together.
        DB.HorseBase.Add(1, new HorseBase { id = 1, horse_model = 80001, effect_id = 12 });
        DB.EquipBase = new();
        DB.EquipBase.Add(1, new EquipBase { res_id = "cloak|coat" });
        DB.EquipBase.Add(2, new EquipBase { res_id = "sword|shield", res_color = "111111" });
        DB.EquipBase.Add(3, new EquipBase { res_color = "ff0000|00ff00|500|1000" });
        DB.EquipBase.Add(4, new EquipBase { res_id = "face" });
    }

    /// <summary>
    /// Makes a mesh of one triangle's three corners, with one submesh per node in the order of the
    /// nodes. Without nodes the mesh has corners but no triangles.
    /// </summary>
    private static ItemInfo Item(string name, params string[] nodes)
    {
        var mesh = new Mesh();
        mesh.Positions.Set([Vector3.Zero, Vector3.Up, Vector3.Right]);
        var item = new ItemInfo { name = name, pname = name, mesh = mesh };
        item.node_list = [.. nodes.Select(node => new NodeInfo { name = node, mat_name = "cloth" })];
        foreach (NodeInfo node in item.node_list)
        {
            mesh.AddSubMesh([0, 1, 2]);
            // tri_num counts indices here: 3 for a single triangle.
            node.tri_num = node.raw_tri_num = node.raw_vert_num = 3;
            // Runs last, when the node has its name, material and counts.
            node.InitOthers();
        }
        return item;
    }

    private static ItemInfo Body()
    {
        // Node 1, the hand, gets cover id 7, the same as the glove in AddClothes. The head comes
        // twice, marked [cover] and [uncover].
        ItemInfo body = Item("body", "hip(cloth)", "handr(skin)", "head(cloth)[cover]", "head(cloth)[uncover]");
        (body.is_anim, body.has_cover, body.used_bids, body.node_list[1].cover_id) = (true, true, [0, 2], 7);
        return body;
    }

    /// <summary>
    /// Hangs the hip under the framework and the other bones under the hip, so they move along when
    /// a clip lifts it. bone_list keeps the order of Bones, as names and transforms are matched by
    /// position. Skeletons and the bow both use it.
    /// </summary>
    private static void AddBones(FrameworkBase fw)
    {
        Transform hip = fw.SceneObject.CreateChild(Bones[0]).Transform;
        fw.bone_name_list = Bones;
        fw.bone_list = [hip, .. Bones[1..].Select(name => hip.SceneObject.CreateChild(name).Transform)];
    }

    /// <summary>
    /// Stores one framework and its two shape rows. Store writes the archive at once, so bones,
    /// shadow and skins have to be in place before it.
    /// </summary>
    private void AddSkeleton(string name, string race, bool shadow)
    {
        var fw = SceneObject.CreateTemplate(name).AddComponent<FrameworkInfo>();
        (fw.fname, fw._race_type_str, fw.size) = (name, race, new Vector3(1, 2, 1));
        AddBones(fw);
        if (shadow)
        {
            var spot = fw.SceneObject.CreateChild("shadow").AddComponent<MeshRenderer>();
            (spot.Mesh, spot.Material) = (Item("shadow").mesh, new Material(Shader.Find("vorl/role_shadow")));
            // Item was called without nodes, so the mesh still lacks its triangle.
            spot.Mesh.SetTriangles([0, 1, 2]);
        }
        // Needs the bones from AddBones. Each bone gets a child named after it, such as
        // "hip_skin".
        fw.skin_list = [.. fw.bone_list.Select(bone => bone.SceneObject.CreateChild(bone.Name + "_skin").Transform)];
        Store(fw, new ArtFrameConfig { race_type_str = race });

        AddShape(name, AnimShapeType.Age, height: -0.2f, headScale: new Vector3(1.5f));
        AddShape(name, AnimShapeType.WholeBody, height: 0.1f, headScale: new Vector3(2, 0.5f, 1));
    }

    /// <summary>
    /// The two shapes of a skeleton share the scale 0.6 and differ in height and head scale, so a
    /// result shows which one was applied.
    /// </summary>
    private void AddShape(string fw, AnimShapeType type, float height, Vector3 headScale) => AddRow(
        AnimShapeConfig.GetConfigKey(fw, type),
        new AnimShapeConfig { age_scale = 0.6f, age_height = height, bone_ids = [1], bone_scales = [headScale] });

    private void AddClothes()
    {
        ItemInfo glove = Item("all", "handr(cloth)");
        // Matches the cover id of the body's hand node.
        glove.node_list[0].cover_id = 7;
        AddPart("coat", "wear", [Body()]);
        AddPart("cloak", "mantle", [Body()], part => part.helmet_id = 3);
        AddPart("saddle", "pet", [Body()], part => part._act_adjust_str = "ride");
        AddPart("mitts", "glove", [glove]);
        AddPart("visor", "helmet", [Item("y1", "head+2(metal)"), Item("y2", "head+2(metal)")], part => part.helmet_id = 54);
        AddPart("curls", "hair", [.. new[] { "h1", "h3", "h4" }.Select(size => Item(size, $"head+1(hair)[{size}]"))]);
        // The eyes carry the mark [f1] like the first face; the second face has no eyes to go with
        // it.
        AddPart("face", "face", [Item("f1", "head(skin)[f1]"), Item("eyes", "head+6(face)[f1]"), Item("f2", "head(skin)[f2]")]);
    }

    /// <summary>A rigid pair of wings, and a plume that stands half a metre above the head and sways.</summary>
    private void AddOrnaments()
    {
        AddPart("wings", "wing", [Item("left", "hip(cloth)"), Item("right", "hip(cloth)")]);
        ItemInfo plume = Item("plume", "head(cloth)");
        (plume.is_spring, plume.spring_roots, plume.used_bids) = (true, ["head"], [1]);
        AddPart("plume", "acc", [plume], part =>
        {
            var fw = part.SceneObject.CreateChild("framework").AddComponent<PartFrameworkInfo>();
            SceneObject root = fw.SceneObject.CreateChild("head");
            (fw.bone_name_list, fw.bone_list) = (["head", "tip"], [root.Transform, root.CreateChild("tip").Transform]);
            fw.bone_list[1].LocalPosition = Vector3.Up / 2;
        });
    }

    private void AddWeapons()
    {
        AddWeapon("sword", ToolHandType.Right, "blade");
        AddWeapon("shield", ToolHandType.Left);
        AddWeapon("claws", ToolHandType.All);
        AddWeapon("rod", ToolHandType.Right, "g01");

        // Unlike the other weapons the bow has a single item, marked as a spring, and brings a
        // framework with bones of its own.
        ItemInfo bow = Item("r", "handr(wood)");
        bow.is_spring = true;
        AddPart("bow01", "tool", [bow], part =>
        {
            part.hand_type = ToolHandType.Right;
            AddBones(part.SceneObject.CreateChild("framework").AddComponent<PartFrameworkInfo>());
        });
    }

    /// <summary>
    /// Gives a weapon four items, all on the right hand bone whatever its hand type. Without a tool
    /// name, as for the shield, the tool type stays null.
    /// </summary>
    private void AddWeapon(string name, ToolHandType hands, string tool = null) => AddPart(
        name, "tool", [.. new[] { "r", "lr", "e", "le" }.Select(item => Item(item, "handr(metal)"))],
        part => (part.hand_type, part._tool_type_str) = (hands, tool));

    /// <summary>
    /// Stores a rigid part with three colours unless setUp changes it. setUp has to run before
    /// Store, because the archive is written and the config row copies the hand type, tool and
    /// adjustment at that point.
    /// </summary>
    private void AddPart(string name, string kind, ItemInfo[] items, Action<PartInfo> setUp = null)
    {
        var part = SceneObject.CreateTemplate(name).AddComponent<PartInfo>();
        (part.fname, part.part_name, part.item_list, part.num_colors) = (name, kind, items, 3);
        part.mat_type1 = part.mat_type2 = (int)MaterialType.Hair;
        setUp?.Invoke(part);
        Store(part, new ArtPartConfig
        {
            fw_name = "doll",
            mats = ["cloth"],
            hand_type = (int)part.hand_type,
            tool_type_str = part._tool_type_str,
            act_adjust_str = part._act_adjust_str,
        });
    }

    /// <summary>
    /// Archive, entry and config row share the record's name: "coat" gives coat.ab, coat.node and a
    /// line that starts with "coat=".
    /// </summary>
    private void Store(Component record, object row)
    {
        files[record.Name + ".ab"] = new ArchiveWriter().Add(record.Name + ".node", record.SceneObject).ToBytes();
        AddRow(record.Name, row);
    }

    /// <summary>
    /// Fields at their default are left out of the JSON, and the line break ends the row.
    /// </summary>
    private void AddRow(string key, object row) => rows.Append($"{key}={JsonEncoder.Encode(row, ignore_default: true)}\n");
}
