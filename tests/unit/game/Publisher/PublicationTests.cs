/*
 * Runs whole publications in a temporary folder and checks what a client and a later run rely on.
 * The tests follow the chain from the configuration through the file list to a stored file, then
 * look at which steps are redone, what a failed run leaves behind, and how the folder is locked.
 * Write changes the sources, Publish runs the plain files and shaders steps, and Snapshot turns
 * the output into a list that two runs can be compared by.
 */
using resource;
using Vorl.Publisher;

namespace Vorl.Tests.Publisher;

public sealed class PublicationTests : ClientTest
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// A new instance is made for each test case, so every one starts with these three sources and
    /// no output.
    /// </summary>
    public PublicationTests()
    {
        Write("config.txt", "cn-langs:en");
        Write("files/shared/text/hello.txt", "hello");
        Write("files/private/secret.txt", "psst");
    }

    [Fact]
    public void The_client_finds_its_way_from_the_configuration_to_every_file()
    {
        Publish().ThrowIfFailed();

        var config = TextParser.ParseIni(File.ReadAllText(folder["out/config.txt"]), null, ':');
        // The source configuration has no default entry; the publication adds it.
        Assert.Equal(("en", "game_assets,1.0"), (config["cn-langs"], config["default"]));
        // The version of the list is part of its file name, so the list can be found only by way
        // of the configuration.
        string version = new RemoteIniFile("share_assets", "android", config).GetFlistVer();
        byte[] packedList = File.ReadAllBytes(folder[$"out/share_assets/android/filelist--len.txt.{version}.VERSION"]);
        FileList list = FileListParser.ParseFilelist("", ZipUtils.Decompress2(packedList));
        // The private file is absent from the shared list, and the shaders are there although this
        // test wrote none.
        Assert.Equal(["shaders/anim.sdr", "shaders/effect.sdr", "shaders/scene.sdr", "text/hello.txt.gz"], list.Keys);

        resource.FileInfo hello = list["text/hello.txt.gz"];
        byte[] stored = File.ReadAllBytes(folder[$"out/share_assets/android/text/hello.txt.gz.{hello.version}.VERSION"]);
        // The listed size is that of the stored bytes, not of the five letters before packing.
        Assert.True(hello.size == stored.Length && FileListParser.IsSoundVersion(hello.version, hello.size));
        Assert.Equal("hello"u8.ToArray(), FileManager.DecodeBytes(stored, hello));
    }

    [Fact]
    public void Only_the_step_whose_sources_changed_is_redone_and_the_result_is_that_of_a_fresh_run()
    {
        Publish();
        // Nothing has changed since the run above, so no step may run again.
        Assert.Empty(Publish().Redone);

        Write("files/shared/text/hello.txt", "hullo");
        Assert.Equal([nameof(PlainFilesStep)], Publish().Redone);
        // A source that disappears counts as a change just as an edited one does.
        File.Delete(folder["content/files/private/secret.txt"]);
        Assert.Equal([nameof(PlainFilesStep)], Publish().Redone);
        // Here the output is damaged and the sources are untouched, which has to bring the step
        // back too.
        Directory.Delete(folder["out/share_assets/android/shaders"], recursive: true);
        Assert.Equal([nameof(ShadersStep)], Publish().Redone);

        // Comparing with an empty folder's first run shows up anything that the edits and
        // deletions above left behind.
        Publish("fresh");
        Assert.Equal(Snapshot("fresh"), Snapshot("out"));
    }

    [Theory]
    [InlineData("shaders/bad.shader", "shader \"Bad\"\n\nnonsense here", "bad.shader(3): error:")]
    [InlineData("files/shared/v1.0/a.txt", "a", "a.txt: error:")]
    [InlineData("files/shared/other/hello.txt", "twin", "several files go by the name \"hello.txt\"")]
    public void A_fault_is_reported_with_its_place_and_the_last_good_publication_stands(string path, string text, string error)
    {
        Publish();
        List<string> good = Snapshot("out");
        Write(path, text);

        Assert.Contains(error, Assert.Single(Publish().Errors).ToString());
        // A failed run must not be remembered as done, or this second one would find nothing to do
        // and succeed.
        Assert.False(Publish().Succeeded);
        // Checked one way only: every good file has to remain with its bytes, while additional
        // files are allowed until the fault is gone.
        Assert.Empty(good.Except(Snapshot("out")));

        File.Delete(folder["content/" + path]);
        Assert.True(Publish().Succeeded);
        Assert.Equal(good, Snapshot("out"));
    }

    [Fact]
    public void A_publication_waits_while_another_process_holds_the_folder()
    {
        // The folder has to exist before the lock file can be opened in it.
        Directory.CreateDirectory(folder["out"]);
        var publisher = new Thread(() => Publish());
        using (File.Open(folder["out/.lock"], FileMode.Create, FileAccess.ReadWrite, FileShare.None))
        {
            publisher.Start();
            // False means that the thread is still running after 300 ms, that is, waiting for the
            // lock.
            Assert.False(publisher.Join(TimeSpan.FromMilliseconds(300)));
            Assert.False(File.Exists(folder["out/config.txt"]));
        }

        publisher.Join();
        Assert.True(File.Exists(folder["out/config.txt"]));
    }

    [Fact]
    public void The_games_own_content_has_no_fault_and_gives_the_same_bytes_every_time()
    {
        // No steps are given here, so the publication's own set runs, unlike in Publish.
        new Publication(Checkout.Content, Checkout.Published).Run().ThrowIfFailed();
        new Publication(Checkout.Content, folder["again"]).Run().ThrowIfFailed();

        // The configuration holds the lists' versions, and those change with any listed byte.
        Assert.Equal(File.ReadAllText(Path.Combine(Checkout.Published, "config.txt")), File.ReadAllText(folder["again/config.txt"]));
    }

    public override void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    private void Write(string path, string text) => SafeFile.Write(folder["content/" + path], System.Text.Encoding.UTF8.GetBytes(text));

    private PublishResult Publish(string output = "out") =>
        new Publication(folder["content"], folder[output]) { Steps = [new PlainFilesStep(), new ShadersStep()] }.Run();

    /// <summary>
    /// One line for each file, its relative path and its bytes in hex, sorted so that the order of
    /// the directory does not matter. Names with a leading dot, such as the lock, are left out.
    /// </summary>
    private List<string> Snapshot(string output) => [.. Directory.GetFiles(folder[output], "*", SearchOption.AllDirectories)
        .Where(file => !Path.GetFileName(file).StartsWith('.'))
        .Select(file => Path.GetRelativePath(folder[output], file) + " " + Convert.ToHexString(File.ReadAllBytes(file)))
        .Order(StringComparer.Ordinal)];
}
