/*
 * Compiles small templates and checks the scene trees, lists of needs, errors and atlases that
 * come out. The constructor copies the game's theme into the data folder and adds a tiny shop with
 * one string, a few pictures and a row template. Compile writes its source as shop/panel and
 * compiles it; Show also sends the result through an archive and binds it, for tests that look at
 * a living panel. All of them go through Library, which reads the folder as it is at that moment.
 */
using fast_ui;
using Vorl.Publisher;
using Vorl.Publisher.Ui;

namespace Vorl.Tests.Publisher;

/// <summary>Small templates, compiled against the game's own fragments and common art.</summary>
public sealed class UiTemplateTests : ClientTest
{
    /// <summary>
    /// Left open at the fill, so that the two sheets below differ in colour alone. The red one
    /// draws the same as the wares' pot.svg and brings the same name, by its symbol instead of its
    /// file.
    /// </summary>
    private const string PotSheet = "<svg viewBox='0 0 10 20' width='20'><symbol id='pot'><rect width='10' height='10' fill=";
    private const string RedPot = PotSheet + "'#ff0000'/></symbol></svg>";
    private const string BluePot = PotSheet + "'#0000ff'/></symbol></svg>";

    private static readonly string[] Theme =
    [
        "colors.txt", "fragments/basics.xml", "fragments/controls.xml", "fragments/lists.xml", "fragments/windows.xml",
        "art/common/frames.svg", "art/common/glyphs.svg",
    ];

    public UiTemplateTests()
    {
        foreach (string file in Theme)
            Write($"ui/{file}", File.ReadAllText(Path.Combine(Repo.Content, "ui", file)));
        Write("strings/shop.txt", "buy=Buy");
        // The view is 10 x 20 and the width 20, so the sprite measures 20 x 40. Only its upper
        // half is painted, which lets a test tell top from bottom.
        Write("ui/art/wares/pot.svg", """<svg viewBox="0 0 10 20" width="20"><rect width="10" height="10" fill="#ff0000"/></svg>""");
        Write("ui/art/seals/wax.svg", """<svg viewBox="0 0 8 8" border="1 2 3 4"/>""");
        Write("ui/images/sign.svg", """<svg viewBox="0 0 8 8"/>""");
        Write("ui/shop/row.xml", """<Card height="50"><Text name="price" text="@buy"/></Card>""");
    }

    /// <summary>
    /// Opened anew at every use, so files written since the last use are seen; nothing is shared
    /// between two calls.
    /// </summary>
    private UiLibrary Library => UiLibrary.Open(DataFolder["content"]);

    /// <summary>Expected rects are measured from the lower left of a parent of 400 x 200.</summary>
    [Theory]
    [InlineData("", 0, 0, 400, 200)]
    [InlineData("rect='10 20 100 50'", 10, 130, 100, 50)]
    [InlineData("size='100 50' at='10 0'", 160, 75, 100, 50)]
    [InlineData("anchor='bottom-right' at='-10 20' size='100 50'", 290, 20, 100, 50)]
    [InlineData("anchor='top' pivot='center' size='40'", 180, 180, 40, 40)]
    [InlineData("anchor='top' height='30'", 0, 170, 400, 30)]
    [InlineData("stretch='10 20 30 40'", 10, 40, 360, 140)]
    [InlineData("stretch='* 5 10 *' size='60 30'", 330, 165, 60, 30)]
    [InlineData("sprite='wares/pot' anchor='left'", 0, 80, 20, 40)]
    [InlineData("rect='0 0 50 20' repeat='x a' step='5 30'", 5, 150, 50, 20)]
    public void Placing_attributes_give_the_rect(string attributes, float x, float y, float width, float height)
    {
        SceneObject root = Compile($"<Node size='400 200'><Node name='a' {attributes}/></Node>").Root.Copy();
        // The last child is taken because a repeat makes several. In 'x a' the node a comes
        // second, so it is one step of 5 to the right and 30 down: 200 - 30 - 20 = 150.
        RectTransform rt = root.Transform.GetChild(root.Transform.ChildCount - 1).SceneObject.RectTransform;

        // Local positions count from the middle of the parent, so half its size is added to count
        // from its corner. For size 100 x 50 at 10 0 the pivot is at 210, 100 and the corner at
        // 160, 75. Attributes such as rect count from the top instead: 200 - 20 - 50 = 130.
        Vector3 pivot = rt.Transform.LocalPosition + new Vector3(200, 100, 0);
        Assert.Equal(new Rect(x, y, width, height), new Rect(pivot.X + rt.Rect.X, pivot.Y + rt.Rect.Y, rt.Rect.Width, rt.Rect.Height));
    }

    [Fact]
    public void Fragments_take_parameters_children_and_overrides()
    {
        UINode panel = Show("""
            <Dialog title="@buy" label="heading" close="">
              <PrimaryButton repeat="1..2" name="btn_{i}" text="No. {i}" hidden="true">
                <Set node="Text" name="caption" font="20"/>
                <RedDot/>
              </PrimaryButton>
              <Include template="shop/row" name="offer"><Set node="price" if="false"/></Include>
            </Dialog>
            """);

        // The text keeps the id of the string, without the @, under the name that the label
        // parameter gave it.
        Assert.Equal("buy", panel.FindChild("heading").text._text_id);
        // An empty parameter takes the button away rather than leaving one without effect.
        Assert.Null(panel.FindChild("btn_close", raise_error: false));
        // The price is the only child of the included row, and the false condition removes it.
        Assert.Equal(0, panel.FindChild("offer").ChildCount);
        // The range 1..2 makes two buttons, and {i} is filled in both in the name and in the text.
        UINode second = panel.FindChild("window_body/btn_2");
        Text caption = second.FindChild("caption").text;
        // Nothing in the template asks for bold: it comes from the fragment, and the override of
        // name and font size leaves it alone.
        Assert.Equal(("No. 2", 20, FontStyle.Bold, false), (caption.text, caption._size, caption._font_st, second.enabled));
        Assert.NotNull(second.FindChild<RedFlag>("red"));
    }

    [Fact]
    public void Any_stored_field_can_be_set_and_the_defaults_are_those_an_author_expects()
    {
        UINode panel = Show("""
            <Node size="600 400">
              <Bar value="0"/>
              <Node name="tab" sprite="tab" on="true" Toggle.on_state="sprite_id=wares/pot; tname=Text color=#00ff00/0.5 size_add=2"/>
              <EmptyNote name="none" list="rows"/>
              <ScrollGrid list="rows" pad="10 0" columns="1" item="shop/row"/>
              <Node name="mover" clips="open=pop_in:0.4+wait:0.7 spin"/>
            </Node>
            """);

        var slider = panel.FindChild<ClipSlider>("bar");
        // A zero has to arrive as a value of its own and not be taken for a missing one.
        Assert.Equal((0, 0), (slider._left, slider._right));
        Assert.True(panel.FindChild<Image>("tab") is { _type: Image.DrawType.Scale9, _fill_flag: true, node.is_on: true });
        // The semicolon parts two changes. The first names no node, so it applies to the node
        // itself, and what a change leaves out keeps its default: a clear colour, no sprite, no
        // added size.
        Assert.Equal(
            [(".", Color.Clear, "wares/pot", 0), ("Text", new Color(0, 1, 0, 0.5f), null, 2)],
            panel.FindChild<Toggle>("tab")._on_state.Select(change => (change.tname, change.color, change.sprite_id, change.size_add)));
        // The note comes before the list it names, so the reference is resolved only once the
        // whole tree is known, and it has to survive the archive.
        Assert.Same(panel.FindChild("rows"), panel.FindChild<ListState>("none")._list);
        // One column takes the width less the padding on both sides, 600 - 2 * 10 = 580; the
        // height 50 is that of the item template's card.
        Assert.Equal(new Vector2(580, 50), panel.FindChild<GridLayoutGroup>("rows")._cell_size);
        // Parts joined by + run side by side, so the length is the longer one, 0.7, and not the
        // sum 1.1. A clip without a name of its own goes by that of its animation.
        Assert.Equal(
            [("open", 0.7f, WrapMode.Once), ("spin", 1.2f, WrapMode.Loop)],
            panel.FindChild("mover").GetComponent<ClipPlayer>().Clips.Select(clip => (clip.Name, clip.Length, clip.Wrap)));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("overflow='AddDots'", 1)]
    [InlineData("overflow='None'", 2)]
    public void A_label_keeps_to_its_room_unless_told_otherwise(string attributes, int lines)
    {
        Text label = Show($"<Node><Text name='a' size='300 40' font='30' text='Where the mist comes from' {attributes}/></Node>")
            .FindChild("a").text;
        // The label needs a font before it can be laid out, and the lines can be read only after
        // Build.
        label._font = new Font("plain");
        label._text_wrapper.Build("test", TextWrapper2.BuildState.Anchor);
        label._text_wrapper.DebugGetInfos(out var laidOut, out _, out _);
        Assert.Equal(lines, laidOut.Count);
    }

    [Fact]
    public void A_sliding_animation_ends_at_the_nodes_own_place()
    {
        UINode box = Show("<Node><Node name='box' size='10' at='30 40' play='from_left:1'/></Node>").FindChild("box");
        RunFor(0.1);
        // A tenth of the way in, the box is still well to the left of its place at 30.
        Assert.InRange(box.rt.AnchoredPosition.X, -130, -50);
        // Brings the time to 1.1 seconds, past the end of the one-second animation.
        RunFor(1);
        Assert.Equal((new Vector2(30, 40), 1), (box.rt.AnchoredPosition, box.GetComponent<AlphaGroup>().Alpha));
    }

    [Fact]
    public void A_template_lists_what_it_and_its_items_need_but_not_its_samples()
    {
        const string Source = """<Node atlases="seals"><List item="shop/row"/><Picture image="sign"/><Icon sample="wares/pot"/></Node>""";
        CompiledTemplate template = Compile(Source);

        // The wares are missing because only a sample uses them.
        Assert.Equal(["common", "seals"], template.Atlases);
        Assert.Equal(["sign"], template.Images);
        // The string is used by the list's item template, not by the panel itself.
        Assert.Equal(["buy"], template.StringIds);
        // Compiles the file that Compile wrote above, so it has to come after it.
        Assert.Contains("wares", Library.Compile("shop/panel", withSamples: true).Atlases);
    }

    [Theory]
    [InlineData("<Buton/>", "there is no fragment <Buton>")]
    [InlineData("<Button txet='x'/>", "there is no attribute \"txet\" here")]
    [InlineData("<Node with='Buton'/>", "there is no component \"Buton\"")]
    [InlineData("<Node Slider.is_drag='true'/>", "Slider has no stored field \"is_drag\"")]
    [InlineData("<IconButton icon='pot'/>", "there is no sprite \"common/pot\"")]
    [InlineData("<PrimaryButton text='@sell'/>", "there is no string \"sell\"")]
    [InlineData("<Picture image='none'/>", "there is no image \"none\"")]
    [InlineData("<Node atlases='none'/>", "there is no atlas \"none\"")]
    [InlineData("<Text color='mauve1'/>", "there is no colour \"mauve1\"")]
    [InlineData("<Text overflow='cut'/>", "\"cut\" is none of None, Bestfit, AddDots, Fadeout")]
    [InlineData("<Node size='wide'/>", "\"wide\" is no number")]
    [InlineData("<Node play='dance'/>", "there is no animation \"dance\"")]
    [InlineData("<Card text='x'/>", "a node has one graphic")]
    [InlineData("<Button><Set node='label' font='9'/></Button>", "there is no node \"label\"")]
    [InlineData("<ScrollList><Card/><Card/></ScrollList>", "a list holds one element")]
    [InlineData("<EmptyNote list='rows'/>", "there is no node \"rows\"")]
    [InlineData("<Node size=10/>", "'10' is an unexpected token")]
    public void A_fault_names_the_line_of_its_author_even_from_inside_a_fragment(string element, string message)
    {
        ContentError error = Assert.Throws<ContentException>(() => Compile($"<Window>\n\n{element}\n</Window>")).Error;

        Assert.StartsWith(message, error.Message);
        Assert.Equal(("panel.xml", 3), (Path.GetFileName(error.File), error.Line));
    }

    [Fact]
    public void A_template_or_a_picture_that_contains_itself_is_refused()
    {
        Write("ui/art/wares/loop.svg", """<svg viewBox="0 0 8 8"><use href="wares/loop"/></svg>""");

        // Compile stores its source as shop/panel, so this include leads back to the template
        // itself.
        Assert.Throws<ContentException>(() => Compile("<Node><Include template='shop/panel'/></Node>"));
        // The drawing is part of the check, since the picture's use of itself has to be followed
        // to be noticed.
        Assert.Throws<ContentException>(() => Library.Art.FindSprite("wares/loop").ToTexture("loop"));
    }

    [Theory]
    [InlineData("a=1\nb = 2")]
    [InlineData("a=1\na=2")]
    [InlineData("a=1\nno text")]
    public void A_bad_line_of_a_string_file_is_refused(string text)
    {
        Write("strings/bad.txt", text);
        Assert.Equal(2, Assert.Throws<ContentException>(() => Library.Strings).Error.Line);
    }

    /// <summary>
    /// The names clash across files: two string files, a symbol and a picture file, and two images
    /// in different folders, whose folder is not part of the name.
    /// </summary>
    [Theory]
    [InlineData("strings/stall.txt", "buy=Buy", "buy=Get", "strings/shop.txt:1")]
    [InlineData("ui/art/wares/sheet.svg", RedPot, BluePot, "ui/art/wares/pot.svg:1")]
    [InlineData("ui/images/town/sign.svg", "<svg viewBox='0 0 8 8'/>", "<svg viewBox='0 0 9 8'/>", "ui/images/sign.svg:1")]
    public void A_name_may_be_brought_twice_only_with_the_same_content(string path, string same, string different, string first)
    {
        // Reads the strings and the art alike, so one function serves all three cases.
        object Load() => (Library.Strings, Library.Art);

        Write(path, same);
        Load();

        // Replaces the file that was just accepted, so the content alone makes the difference. The
        // message has to point to the place that brought the name first.
        Write(path, different);
        Assert.Contains(first, Assert.Throws<ContentException>(Load).Message);
    }

    [Fact]
    public void A_sprite_lies_upright_in_its_atlas_with_its_border()
    {
        var resources = new EmbeddedResources(Library);
        Sprite pot = resources.GetAtlasSprite("wares/pot");
        // Counts y upward from the lower edge of the sprite, five pixels in from its left.
        Color32 PixelAt(int y) => pot.Texture.GetPixel((int)pot.Rect.X + 5, (int)pot.Rect.Y + y);

        Assert.Equal(new Vector2(20, 40), pot.Rect.Size);
        // Row 39 is the topmost of 40 and red, row 0 the lowest and clear; a picture stored upside
        // down would swap them.
        Assert.Equal((new Color32(255, 0, 0), 0), (PixelAt(39), (int)PixelAt(0).A));
        // Row 41 lies beyond the sprite: its edge colour is carried on into the gap around it, so
        // that smoothing at the edge mixes in no foreign colour.
        Assert.Equal(PixelAt(39), PixelAt(41));
        // The picture gives 1 2 3 4 and the sprite has the second and fourth swapped, as its y
        // axis points the other way.
        Assert.Equal(new Vector4(1, 4, 3, 2), resources.GetAtlasSprite("seals/wax").Border);
    }

    private void Write(string path, string text) => SafeFile.Write(DataFolder["content/" + path], System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Each call overwrites the same panel, so a test has one source at a time, and errors name
    /// panel.xml.
    /// </summary>
    private CompiledTemplate Compile(string source)
    {
        Write("ui/shop/panel.xml", source);
        return Library.Compile("shop/panel");
    }

    /// <summary>By way of an archive, as the client gets it.</summary>
    private UINode Show(string source)
    {
        // What is not stored is lost here, so tests using Show also prove that the fields they
        // read are kept in the archive.
        byte[] stored = new ArchiveWriter().Add("panel.node", Compile(source).Root).ToBytes();
        UINode root = Archive.FromMemory(stored, out _).Load<SceneObject>("panel.node").Copy().GetComponent<UINode>();
        root.Bind(null);
        return root;
    }
}
