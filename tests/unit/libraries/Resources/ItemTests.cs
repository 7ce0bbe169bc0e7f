/*
 * Runs published files through the item cache: GetItem starts a load for an owner, frames step it
 * until IsDone, and Release followed by Clear ends it. Each test first calls Publish and Update,
 * so the files are in the cache folder before an item asks for them. The speed decides whether
 * GetItem finishes the load itself or leaves it to later frames, and therefore also which error
 * text a failure carries.
 */
using resource;

namespace Vorl.Tests.Resources;

public sealed class ItemTests : ContentTest
{
    private static byte[] Icons =>
        new ArchiveWriter().Add("ui/icon.png", new Texture(4, 4)).Add("ui/bad.node", "{").Add("colors.txt", "red").ToBytes();

    [Theory]
    [InlineData("ui/icons.ab", LoadingSpeed.Smooth, LoadingOpt.None)]
    [InlineData("icons", LoadingSpeed.UI, LoadingOpt.Check)]
    [InlineData("icons.ab", LoadingSpeed.UIFast, LoadingOpt.None)]
    [InlineData("icons.ab", LoadingSpeed.USE_LOAD_NOW, LoadingOpt.Check)]
    public void An_archive_loads_at_any_speed_and_its_assets_go_with_it(string name, LoadingSpeed speed, LoadingOpt opt)
    {
        Publish("ui/icons.ab", Icons);
        Update();

        DownloadItem2 item = Items.GetItem(name, this, speed, opt);
        // From USE_LOAD_NOW upwards the load is over before GetItem returns; slower speeds need
        // frames. The callback is set after that point and must still run exactly once in both
        // cases.
        Assert.Equal(speed >= LoadingSpeed.USE_LOAD_NOW, item.IsDone);
        int callbacks = 0;
        item.SetCallback(_ => callbacks++);
        RunUntil(() => item.IsDone);

        Texture icon = item.LoadAsset<Texture>("Icon.PNG");
        Assert.Equal((1, null, 4, "red"), (callbacks, item.Error, icon.Width, item.LoadAsset<DataAsset>().Text));
        // The name exists but holds a texture, so the result is null. Passing false keeps this
        // miss out of the log, which is why the errors below hold the broken node alone.
        Assert.Null(item.LoadAsset<DataAsset>("icon.png", false));
        Assert.Null(item.LoadAsset("ui/bad.node"));
        Assert.Contains("ui/bad.node", Assert.Single(TakeErrors()));

        // Release gives up this owner's hold and Clear then drops the item, which destroys the
        // texture loaded from it as well.
        item.Release(this);
        Items.Clear();
        Assert.Equal((true, "released"), (icon.IsDestroyed, item.Error));
    }

    [Theory]
    [InlineData("a.ab", LoadingSpeed.Smooth, LoadingOpt.None, "AssetBundleCreateRequest failed!")]
    [InlineData("a.ab", LoadingSpeed.UIFast, LoadingOpt.None, "AssetBundle.LoadFromFile failed!")]
    [InlineData("a.ab", LoadingSpeed.Smooth, LoadingOpt.Check, "LoadAsync, uncheck")]
    [InlineData("a.ab", LoadingSpeed.UIFast, LoadingOpt.Check, "LoadNow, uncheck")]
    [InlineData("b.txt", LoadingSpeed.Smooth, LoadingOpt.None, "load WWW failed!")]
    [InlineData("b.txt", LoadingSpeed.UIFast, LoadingOpt.None, "LoadNow, read failed!")]
    public void A_damaged_or_missing_file_fails_its_item_and_is_fetched_at_the_next_start(string name, LoadingSpeed speed, LoadingOpt opt,
        string error)
    {
        Publish("a.ab", Icons);
        Publish("b.txt", "b");
        Update();
        // Both files are spoilt behind the cache's back, after Update has recorded them as
        // present. The failed load has to undo that record, or the Update below would see nothing
        // to fetch.
        File.WriteAllText(CacheFolder + "a.ab", "damaged");
        File.Delete(CacheFolder + "b.txt");

        DownloadItem2 item = Items.GetItem(name, this, speed, opt);
        RunUntil(() => item.IsDone);
        Assert.StartsWith(error, item.Error);
        Assert.NotEmpty(TakeErrors());

        Update();
        // A new cache object makes sure that the answer doesn't come from the item that failed
        // above.
        Assert.Null(new DownloadItem2Cache("next start", 0, 0).GetItem(name, this, LoadingSpeed.UIFast, opt).Error);
    }

    [Fact]
    public void An_exception_while_loading_is_the_items_error_before_its_callback_runs()
    {
        Publish("a.ab", Icons);
        Update();
        // The archive is stored plain, so flagging it as compressed makes the load throw instead
        // of reporting an ordinary failure.
        FileManager.FindFileInfo("a.ab").is_comp = true;

        string? seen = null;
        DownloadItem2 item = Items.GetItem("a.ab", this, LoadingSpeed.Smooth);
        item.SetCallback(done => seen = done.Error);
        RunUntil(() => item.IsDone);

        Assert.StartsWith("LoadAsync failed!", seen);
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void The_most_urgent_items_are_stepped_first_and_a_second_request_can_hurry_one()
    {
        string[] names = ["a.txt", "b.txt", "c.txt", "d.txt"];
        Array.ForEach(names, name => Publish(name, name));
        Update();
        // With one load at a time, the order of the callbacks is the order in which items were
        // chosen.
        DownloadItemManager.instance.max_loading = 1;
        List<string> order = [];
        foreach (string name in names)
            Items.GetItem(name, this, name == "c.txt" ? LoadingSpeed.Fast : LoadingSpeed.Smooth).SetCallback(item => order.Add(item.Text));

        // This second request lifts d.txt from Smooth to UI, past the Fast c.txt. The two items
        // left at Smooth keep the order in which they were requested.
        Items.GetItem("d.txt", this, LoadingSpeed.UI);
        RunUntil(() => order.Count == names.Length);

        Assert.Equal(["d.txt", "c.txt", "a.txt", "b.txt"], order);
    }

    [Fact]
    public void A_bundle_ends_with_its_items_reports_their_error_and_releases_them()
    {
        Publish("a.txt", "a");
        Update();
        var bundle = new BaseBundle2(null, this, LoadingSpeed.Smooth);
        bundle.AddLoading(Items.GetItem("a.txt", bundle, LoadingSpeed.Smooth));
        // This file was never published. Its failure becomes the bundle's error but doesn't hold
        // the bundle up: progress still reaches 1.
        bundle.AddLoading(Items.GetItem("none.txt", bundle, LoadingSpeed.Smooth));
        Assert.Equal((false, 0), (bundle.IsDone, bundle.GetProgress()));

        RunUntil(() => bundle.IsDone);
        Assert.Equal(("file not exist! name:none.txt", 1), (bundle.Error, bundle.GetProgress()));
        TakeErrors();

        // The bundle is the owner named in both GetItem calls, so its items lose their owner when
        // the bundle loses its own.
        bundle.Release(this);
        Assert.False(Items.HasAlive("a.txt"));
    }
}
