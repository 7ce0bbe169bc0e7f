/*
 * Builds a small UI in memory and writes it out as the archives and text files that the resource
 * layer reads. Write pairs each template with its id, packs the templates by feature, adds
 * atlases, a font, texts and a dependency table, and returns the list of the downloaded files. The
 * template methods share the helpers at the end: Root makes the outermost node, Add and AddButton
 * hang children under it, and Fill and Label make the usual components. Names have to agree across
 * these parts, since a node refers to its sprite, font and text by id only.
 */
using System.Text;
using fast_ui;
using resource;

namespace Vorl.Tests;

/// <summary>The least set of UI files that the panel layer runs on: flat-coloured templates, tiny atlases and a few texts.</summary>
public static class SampleUiFiles
{
    /// <summary>
    /// Goes only into the path names of the dependency table; no file is written under this folder,
    /// and the archives name their templates by id.
    /// </summary>
    private const string TemplateFolder = "content/ui/src/";
    private const int SpriteSide = 8;

    private static readonly Color Slate = Color.FromRgb(0x232B3A);
    private static readonly Color Gold = Color.FromRgb(0x9A7630);

    /// <summary>Writes the downloaded files and the package's built-in ones; returns the list of the former.</summary>
    public static FileList Write(string cache, string package)
    {
        // The two arrays are matched by position, so a template and its id have to stand at the
        // same index. Zip stops at the shorter array, so an entry missing from one of them would
        // drop or mispair templates without an error.
        SceneObject[] templates = [Window(), Grid(), DungeonMap(), Dialog(), Tips(), Broadcast()];
        string[] ids = ["sample/window", "sample/grid", "sample/dungeon_map", "common_ui/common_tips2", "notice/notice_alert", "notice/notice_broadcast"];
        Dictionary<string, byte[]> files = new()
        {
            ["ui_shared.ab"] = new ArchiveWriter().Add("colors.txt", "gold1=#d9b25f").ToBytes(),
            ["sa_common.ab"] = Atlas("white", "icon-501"),
            ["sa_chatface.ab"] = Atlas("white", "chatface-001_00", "chatface-001_01"),
            ["sa_fight_text.ab"] = Atlas("0"),
            ["atlas/sa_sample.ab"] = Atlas("gem"),
            ["fonts/ft_body.ab"] = new ArchiveWriter().Add("body.font", new Font("Body")).ToBytes(),
            ["images/banner.ab"] = new ArchiveWriter().Add("banner.png", White(4, 2)).ToBytes(),
            ["effect_ui.ab"] = new ArchiveWriter().Add("spark.node", Spark()).ToBytes(),
            ["base_lang.txt"] = "btn_ok=OK\nbtn_cancel=Cancel\ntitle_help=Help\ngained=Gained {0:d3}\n"u8.ToArray(),
            ["base_ui_lang.txt"] = "window_title=Satchel\n"u8.ToArray(),
            ["base_ui_deps.txt"] = Encoding.UTF8.GetBytes("{\"deps\":{" + string.Join(",", ids.Select(Dependencies)) + "}}"),
        };
        // The part of an id before the slash names its archive: "sample/window", "sample/grid" and
        // "sample/dungeon_map" share ui_sample.ab, and the six templates end up in three archives.
        // This has to come before LocalFiles.Write, which saves and lists only what the dictionary
        // then holds.
        foreach (var group in ids.Zip(templates).GroupBy(pair => pair.First.Split('/')[0]))
        {
            var archive = group.Aggregate(new ArchiveWriter(), (writer, pair) => writer.Add(pair.First + AssetKinds.Template, pair.Second));
            files[$"ui_{group.Key}.ab"] = archive.ToBytes();
        }

        // Saved under the package folder, and the list line that Save returns is dropped, so the
        // returned list names only the downloaded files.
        LocalFiles.Save(package, "builtin/ui.ab", new ArchiveWriter().Add("ui_res/panel/login_down_tips.node", MessageBox()).ToBytes());
        return LocalFiles.Write(cache, files);
    }

    /// <summary>
    /// One entry of the JSON table. With two dollar signs only doubled braces are filled in, so the
    /// single ones stay as JSON. Every template gets the same atlases and font, whether it uses
    /// them or not.
    /// </summary>
    private static string Dependencies(string id) =>
        $$"""
        "{{id}}":{"pathname":"{{TemplateFolder}}{{id}}.node","atlas":["","sample"],"fonts":["body"]}
        """;

    private static Texture White(int width, int height) => DrawingBoard.Paint(width, height, (_, _) => Color.White);

    /// <summary>
    /// Lays the sprites side by side in one white strip: sprite i starts at x = 8 * i, so three
    /// names give a picture of 24 by 8 with the last sprite at 16. The index and the picture have
    /// to use the same side length.
    /// </summary>
    private static byte[] Atlas(params string[] names)
    {
        AtlasInfos.SpriteInfo[] sprites =
            [.. names.Select((name, i) => new AtlasInfos.SpriteInfo
            {
                name = name,
                rect = new Rect(i * SpriteSide, 0, SpriteSide, SpriteSide),
            })];
        return new ArchiveWriter()
            .Add("index.bytes", AtlasInfos.Write(1, sprites))
            .Add("atlas.png", White(names.Length * SpriteSide, SpriteSide))
            .ToBytes();
    }

    private static SceneObject Spark()
    {
        var spark = SceneObject.CreateTemplate("spark");
        spark.AddComponent<UIEffect>().duration = 1;
        return spark;
    }

    /// <summary>
    /// The gem's sprite id "sample/gem" leads to the sprite "gem" in atlas/sa_sample.ab, and the
    /// title's text id to "Satchel" in base_ui_lang.txt. Renaming either side alone breaks the
    /// link.
    /// </summary>
    private static SceneObject Window()
    {
        SceneObject window = Root("window", 900, 600, Fill(Slate));
        window.Add("title", 0, 240, 400, 60, Label(id: "window_title"));
        window.AddButton("btn_close", 340, 240, "Close");
        window.AddButton("btn_use", 0, -220, "Use");
        window.Add("gem", -200, 0, 120, 120, new Image { _sprite_id = "sample/gem", _color = Color.Cyan }, new Button());
        window.Add("slot", 200, 0, 140, 140, Fill(Color.Gray), new Button());
        window.Add("banner", 0, 130, 200, 50, new RawImage { _load_type = RawImage.LoadType.Manual });
        return window;
    }

    /// <summary>A window with a grid of five by five cells, one of which can be picked; a picked cell shows "select3".</summary>
    private static SceneObject Grid()
    {
        const float Cell = 100;
        // The cell is a template of its own, handed to the List as its _pfb and not added under
        // the window, so the grid has no cells until something fills the list.
        SceneObject cell = SceneObject.CreateTemplate("cell");
        DrawingBoard.NewNode(cell, new Rect(-Cell / 2, -Cell / 2, Cell, Cell), Fill(Color.Gray));
        cell.Add("select3", 0, 0, Cell / 2, Cell / 2, Fill(Gold));

        SceneObject window = Root("grid", 900, 600, Fill(Slate));
        var grid = new GridLayoutGroup { _cell_size = new Vector2(Cell, Cell), _constraint = GridLayoutGroup.Constraint.FixedColumnCount, _constraint_size = 5 };
        window.Add("cells", 0, 0, 5 * Cell, 5 * Cell, grid, new List { _pfb = cell, _lt = true }, new ToggleGroup());
        return window;
    }

    /// <summary>A random dungeon's map under "map": its marks, the seed of its icons, and two rooms whose "rawImage" is tapped.</summary>
    private static SceneObject DungeonMap()
    {
        SceneObject window = Root("dungeon_map", 900, 600, Fill(Slate));
        SceneObject map = window.Add("map", 0, 0, 900, 600);
        map.Add("pic_map2", 0, 0, 900, 600, Fill(Slate));
        map.Add("items", 0, 0, 900, 600).Add("item0", 0, 0, 60, 60, Fill(Color.Gray));
        map.Add("main_role", 0, -100, 20, 20, Fill(Gold));
        map.AddButton("button", 0, -250, "");
        map.Add("room_1", -200, 100, 80, 80).Add("rawImage", 0, 0, 80, 80, Fill(Color.Gray), new Button());
        map.Add("room_2", 200, 100, 80, 80).Add("rawImage", 0, 0, 80, 80, Fill(Color.Gray), new Button());
        return window;
    }

    private static SceneObject MessageBox()
    {
        SceneObject box = Root("login_down_tips", 640, 270, Fill(Color.FromRgb(0x3C4860)));
        box.Add("dec", 0, 50, 600, 100, Label());
        box.AddButton("btn_1", 150, -70, "");
        box.AddButton("btn_2", -150, -70, "");

        // A built-in template has nobody to resolve its ids.
        var white = new Sprite(White(SpriteSide, SpriteSide), new Rect(0, 0, SpriteSide, SpriteSide));
        var font = new Font("built-in");
        // Comes after the last child is added, because only nodes already in the box are reached.
        // Nodes without an Image or a Text are passed over, and the others share one sprite and
        // one font.
        foreach (UINode node in box.GetComponentsInChildren<UINode>())
        {
            node.FindComponent<Image>()?._sprite = white;
            node.FindComponent<Text>()?._font = font;
        }
        return box;
    }

    private static SceneObject Dialog()
    {
        SceneObject dialog = Root("common_tips2", 800, 500, Fill(Slate));
        SceneObject title = dialog.Add("title", 0, 200, 800, 80);
        title.Add("Text", 0, 0, 400, 60, Label());
        title.AddButton("btn_close", 290, 0, "Close");
        dialog.Add("dec_scroll_rect", 0, 0, 700, 250).Add("content", 0, 0, 700, 250).Add("dec", 0, 0, 700, 250, Label());
        dialog.AddButton("btn_yes", 150, -190, "");
        dialog.AddButton("btn_no", -150, -190, "");
        return dialog;
    }

    private static SceneObject Tips()
    {
        SceneObject tips = Root("notice_alert", 100, 100);
        tips.Add("item", 0, 0, 600, 60, Fill(Slate)).Add("text", 0, 0, 600, 60, Label());
        return tips;
    }

    /// <summary>
    /// Both lines lie at the same place and differ only in name. The text starts 100 wide and takes
    /// its width from its content, while the mask on "info" cuts off what reaches beyond 800.
    /// </summary>
    private static SceneObject Broadcast()
    {
        SceneObject broadcast = Root("notice_broadcast", 100, 100);
        foreach (string line in new[] { "normalback", "activeback" })
        {
            broadcast.Add(line, 0, 440, 840, 60, Fill(Slate)).Add("info", 0, 0, 800, 60, new RectMask2D())
                .Add("text", 0, 0, 100, 60, Label(), new LayoutElement { _use_content = UseContentSize.Width });
        }
        return broadcast;
    }

    private static Image Fill(Color color) => new() { _sprite_id = "common/white", _color = color };

    /// <summary>
    /// Takes either a fixed text or the id of one in the language files.
    /// </summary>
    private static Text Label(string text = "", string id = null) =>
        new() { _font_id = "body", _size = 36, _align = TextAnchor.MiddleCenter, _text = text, _text_id = id };

    /// <summary>
    /// Centres the rectangle on the origin: 900 by 600 gives x and y from -450 and -300.
    /// </summary>
    private static SceneObject Root(string name, float width, float height, params UIComp[] comps) =>
        DrawingBoard.NewNode(SceneObject.CreateTemplate(name), new Rect(-width / 2, -height / 2, width, height), comps).SceneObject;

    /// <summary>
    /// Takes the middle of the child, not its corner: the title at (0, 240) with size 400 by 60
    /// gets a rectangle from (-200, 210). Returns the child, so that chained calls nest deeper
    /// instead of adding siblings.
    /// </summary>
    private static SceneObject Add(
        this SceneObject parent, string name, float x, float y, float width, float height, params UIComp[] comps) =>
        DrawingBoard.NewNode(parent.CreateChild(name), new Rect(x - width / 2, y - height / 2, width, height), comps).SceneObject;

    /// <summary>
    /// The caption is a child named "Text" that covers the whole button, so a button's label is
    /// found one level below it.
    /// </summary>
    private static void AddButton(this SceneObject parent, string name, float x, float y, string text) =>
        parent.Add(name, x, y, 200, 70, Fill(Gold), new Button()).Add("Text", 0, 0, 200, 70, Label(text));
}
