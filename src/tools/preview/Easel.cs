/*
 * Turns a requested name into textures: a contact sheet for an atlas, or one capture for each
 * matching template. The constructor sets up the window, the static text settings and the UI
 * manager that drawing relies on. Each template is copied into a blank panel, and frames are run
 * while its nodes are filled and selected, until the last frame is captured.
 */
using fast_ui;
using mygui;
using Vorl.Desktop;
using Vorl.Publisher;
using Vorl.Publisher.Ui;

namespace Vorl.Preview;

/// <summary>Shows templates one at a time in a hidden window, through the game's own panel manager.</summary>
internal sealed class Easel : IDisposable
{
    private const string AtlasPrefix = "art/";
    private const int DefaultSampleCount = 6;

    /// <summary>Lists inside list items only exist, and can only be filled, a frame after their parent was.</summary>
    private const int FramesToSettle = 8;

    private readonly UiLibrary library;
    private readonly EmbeddedResources resources;
    private readonly GlWindow window;

    public Easel(UiLibrary library, int width, int height)
    {
        this.library = library;
        resources = new EmbeddedResources(library);
        window = new GlWindow(width, height, hidden: true);
        RichTextParser.manager = new SampleRichText(library, resources);
        TextWrapper2.WrapBySpace = true;
        EngineLog.Written += line => Console.Error.WriteLine(line.Text);
        new SceneObject("backdrop").AddComponent<Camera>().BackgroundColor = Color.FromRgb(0x4a6457);
        UIManager.Init();
        UIManager.RootCamera.Depth = 1;
    }

    public string[] Shown { get; init; } = [];

    public string[] Hidden { get; init; } = [];

    /// <summary>
    /// Templates are compiled and drawn only as the caller enumerates the result, so the easel must
    /// stay undisposed until then. An unknown name throws at once, from the call itself.
    /// </summary>
    public IEnumerable<(string Id, Texture Picture)> Draw(string wanted)
    {
        if (wanted.StartsWith(AtlasPrefix, StringComparison.Ordinal))
            return [(wanted, ContactSheet.Of(library.Art, wanted[AtlasPrefix.Length..]).ToTexture(wanted))];

        // The slash added to both sides makes only whole path segments match: "shop" finds "shop"
        // and "shop/item", but not "shopping".
        List<string> ids = [.. library.TemplateIds.Where(id => $"{id}/".StartsWith($"{wanted}/", StringComparison.Ordinal))];
        return ids.Count > 0
            ? ids.Select(id => (id, DrawTemplate(library.Compile(id, withSamples: true))))
            : throw new ContentException(new ContentError(wanted, 0, "there is no such template or folder in content/ui"));
    }

    public void Dispose() => window.Dispose();

    private Texture DrawTemplate(CompiledTemplate template)
    {
        resources.LoadTemplate(template.Root);
        UINode panel = UIManager.ShowPanel<BlankPanel>().node;
        Graphics.SkipsScreen = true;
        Stage.RunFrame();
        Stage.RunFrame();
        template.Root.Copy(panel.Transform);
        panel.BindChildren();

        for (int frame = 1; frame <= FramesToSettle; frame++)
        {
            // Repeated before every frame, because filling a list can bring new nodes that only a
            // later pass finds. Inactive nodes are included so that those named in Shown can be
            // reached.
            foreach (UINode node in panel.SceneObject.GetComponentsInChildren<UINode>(includeInactive: true))
                Arrange(node, template);
            // True for frames 1 to 7 and false for the eighth, the one that the capture below
            // needs on the screen.
            Graphics.SkipsScreen = frame < FramesToSettle;
            Stage.RunFrame();
        }
        return Graphics.CaptureScreen();
    }

    /// <summary>Does what a panel's code would: fills the lists, and selects the first of each choice.</summary>
    private void Arrange(UINode node, CompiledTemplate template)
    {
        int count = template.SampleCounts.GetValueOrDefault(node.name, DefaultSampleCount);
        // Only a list without data is filled, so later passes leave it as it is.
        if (node.list is { DataList: null } list)
            list.UpdateItems<int>(Enumerable.Range(0, count), (_, _) => { });
        if (node.ToggleGroup is { } group && !group.HasSelection())
            group.SelectItemByIndex(0, true);

        if (Shown.Contains(node.name))
        {
            node.SetActive(true);
            node.parent?.ToggleGroup?.ResetFreqCheck();
            node.toggle?.IsOn = true;
        }
        // Checked after Shown, so a name in both ends up inactive.
        if (Hidden.Contains(node.name))
            node.SetActive(false);
    }

    private sealed class BlankPanel() : MyPanel("");
}
