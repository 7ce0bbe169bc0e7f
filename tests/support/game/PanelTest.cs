using fast_ui;
using mygui;
using resource;

namespace Vorl.Tests;

/// <summary>The panel manager with <see cref="SampleUiFiles"/> loaded the way the game loads its UI, and a finger to use it with.</summary>
public class PanelTest : ClientTest
{
    private readonly string formerPackage = Host.PackageFolder;

    protected PanelTest() : this(SampleUiFiles.Write, hasGameFiles: false)
    {
    }

    /// <summary>With other files: the function writes them, given the folders for the downloaded and the built-in ones.</summary>
    protected PanelTest(Func<string, string, FileList> writeFiles, bool hasGameFiles)
    {
        Host.PackageFolder = Path.Combine(DataFolder.Path, "package");
        LocalFiles.Offer(DataFolder, writeFiles(Path.Combine(DataFolder.Path, "files"), Host.PackageFolder));
        UIManager.Init();
        UIResPool.Init();
        DragManager.Init();

        var loader = new DataLoader();
        UIResPool.instance.LoadShared(loader);
        if (hasGameFiles)
            UIResPool.instance.LoadPrivate(loader);
        RunToEnd(loader.WaitAll());
        Assert.Null(loader.Error);
        loader.ReleaseAllItems(UIResPool.instance);
        Finger = new Finger(() => Frame());
    }

    protected Finger Finger { get; }

    public override void Dispose()
    {
        Host.PackageFolder = formerPackage;
        FileManager._filemap = null;
        base.Dispose();
        RichTextParser.manager = null;
    }

    /// <summary>Shows a sample panel, lets the test set it up, and waits until it is on screen.</summary>
    protected SamplePanel Show(Action<SamplePanel> setUp = null)
    {
        SamplePanel panel = UIManager.ShowPanel<SamplePanel>(allow_multi: true);
        setUp?.Invoke(panel);
        return Shown(panel);
    }

    protected T Shown<T>(T panel) where T : MyPanel
    {
        RunUntil(() => panel.has_show);
        Frames(2);
        return panel;
    }

    protected BaseNoticeControl StartNotices()
    {
        var notices = new SceneObject("notices").AddComponent<BaseNoticeControl>();
        notices.OnAppInit();
        Shown(UIManager.FindPanel<NoticePanel>());
        Shown(UIManager.FindPanel<BroadCastPanel>());
        return notices;
    }
}

/// <summary>A window that writes down what happens to it.</summary>
public class SamplePanel() : MyPanel("sample/window")
{
    public List<string> Calls { get; } = [];

    public void Configure(ShowMode mode, bool closesOutside = false, bool staysOpen = false)
    {
        _show_mode = mode;
        _hide_when_click_outside = closesOutside;
        _dont_auto_close = staysOpen;
    }

    protected override void OnInit() => Calls.Add("init");

    protected override void OnShow() => Calls.Add("show");

    protected override void OnHide() => Calls.Add("hide");

    protected override void OnTerm() => Calls.Add("term " + FindChild("title").text.text);

    protected override void OnClick(string id)
    {
        // An event within an event must leave the outer one readable.
        node.FireChange(null, true);
        Calls.Add($"click {id} {cur_event_data.type}");
    }

    protected override void OnDrop(UINode from, UINode to) => Calls.Add($"drop {from.name} on {to.name}");
}

/// <summary>The same window as a feature's full screen, over a blurred picture of the world.</summary>
public sealed class SampleScreenshotPanel : SamplePanel
{
    public SampleScreenshotPanel()
    {
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
    }
}
