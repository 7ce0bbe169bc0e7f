/*
 * Checks what the client downloads, when, and what stays in its cache. Republish puts new files on
 * the content server, and Downloads lists those that the current start has asked for. Consecutive
 * starts share the cache, so a later one shows what an earlier one left: nothing more to fetch, a
 * single changed file, or the rest of a download that was killed. The last fact serves a hostile
 * file list and expects nothing to be written.
 */
namespace Vorl.Tests.Startup;

public sealed class UpdatePlaythrough : StartupSteps
{
    [Fact]
    public void An_empty_folder_downloads_everything_and_later_starts_only_what_has_changed() => Play(
        () =>
        {
            // Noise doesn't compress, so all four megabytes have to travel and the progress line
            // can be caught while it shows a speed.
            Republish(("files/shared/big.bytes", Noise(4 * Megabyte)), ("files/private/note.txt", "one"u8.ToArray()));
            Launch(fillCache: false);
            WaitForText("Download it now?");
            Wait(1);
            TakePicture("download_question");
            // The player has not agreed yet, so no listed file may have been requested.
            Assert.Empty(Downloads);

            Tap("btn_1");
            WaitUntil(() => Nodes("text_tips").Any(line => line.text.text.Contains("/s")));
            TakePicture("download_progress");
            TakesPictures = false;
            ReachLogin();
            Tap("btn_enter");
            AgreeUntil(() => IsInWorld);
            Wait(2);

            // Except works on sets: besides dropping reports without an index and the phases 60
            // and 120, it keeps only the first of equal entries. What remains is the order in
            // which the phases were first reached.
            string[] phases = [.. Reports.Select(report => report.GetValueOrDefault("phase_idx")).Except([null, "60", "120"])];
            Assert.Equal("10 30 40 50 70 80 90 91 100 110 130 140 150 160 170 180 190 200", string.Join(' ', phases.Take(18)));
        },
        () =>
        {
            LogIn();
            // Nothing has changed since the last start, so not even a file list is requested.
            Assert.DoesNotContain(SandboxLog, line => line.EndsWith(".VERSION"));
        },
        () =>
        {
            Republish(("files/private/note.txt", "two"u8.ToArray()));
            // Stops at the login screen because the platform is known by then, while the private
            // files are fetched only on entering. The mirror can be put in place in between.
            ReachLogin();

            // The content server fails, and the platform's mirror, which is reached by its backup address, steps in.
            string published = Sandbox.Options.Content;
            using var mirror = new LoopbackServer { Answer = request => new(File.ReadAllBytes(Path.Combine(published, request.Target))) };
            (App.platform.res_url2, App.platform.res_ip2) = ("http://mirror.example/", mirror.Address);
            Gm("web_fault note.txt down");
            LogIn();
            // The file may be requested more than once before the mirror steps in, so repeats are
            // dropped.
            Assert.Equal(["note.txt.gz"], Downloads.Distinct());
            // The request is sent to the backup address but must still name the mirror as its
            // host. The text "two" shows that the new version arrived.
            Assert.Equal(("mirror.example", "two"), (mirror.Requests.Single().Host, resource.FileManager.ReadAllText("note.txt")));
        });

    [Fact]
    public void A_download_that_is_killed_half_way_keeps_only_whole_files() => Play(
        () =>
        {
            Republish(("files/shared/huge.bytes", Noise(21 * Megabyte)));
            Gm("web_fault huge.bytes stall");
            Launch(fillCache: false);
            WaitForText("Download it now?");
            IsOneTransferStalled = () => Downloads.Contains("huge.bytes.gz");
            Tap("btn_1");
            WaitFor<LoadResPanel>();
            // The kill needs both: the large file under way and another already complete. The next
            // start checks the fate of each.
            WaitUntil(() => Downloads.Contains("huge.bytes.gz") && File.Exists(Path.Combine(Cache, "shaders/anim.sdr")));

            // The pictures can still be turned by dragging and by button while the transfer stands
            // still.
            Drag("bg", 200, 0);
            Assert.Equal("Emberwatch", TextOf("titletip_1"));
            Tap("right");
            Tap("right");
            Assert.Equal("Lantern Shore", TextOf("titletip_1"));
            TakePicture(nameof(LoadResPanel));
            Kill();
        },
        () =>
        {
            // A download goes to a draft beside its place, which a killed program leaves; only a whole file takes the place itself.
            Assert.All(Directory.GetFiles(Cache, "huge*"), path => Assert.EndsWith(".part", path));
            TakesPictures = false;
            Launch(fillCache: false);
            AgreeUntil(IsOpen<LoginPanel2>);
            Assert.Contains("huge.bytes.gz", Downloads);
            // This file was complete before the kill, so it is kept and not fetched again.
            Assert.DoesNotContain("anim.sdr", Downloads);
            // The finished file is the only one left, so the draft has gone as well.
            Assert.Equal([Path.Combine(Cache, "huge.bytes.gz")], Directory.GetFiles(Cache, "huge*"));
        });

    [Fact]
    public void A_list_that_names_a_path_outside_the_cache_writes_nothing() => Play(() =>
    {
        AllowError("../x", "<size=22>parse file failed, err:not a file list");
        string list = Path.Combine(Folder, "list");
        // The line is well formed apart from its path, with a proper version and size, so only the
        // path can be the reason for refusing it.
        string line = FileListParser.FormatLine("../x.txt", FileListParser.MakeVersion(1, 3), 3);
        File.WriteAllBytes(list, ZipUtils.Compress2(System.Text.Encoding.ASCII.GetBytes(line)));
        Gm($"web_fault filelist {list}");
        TakesPictures = false;
        Launch(fillCache: false);

        WaitForText("The connection failed");
        Assert.Empty(Downloads);
        // Searches the whole test folder and not just the cache. The pattern also catches a
        // compressed file or a draft of that name.
        Assert.Empty(Directory.GetFiles(Folder, "x.txt*", SearchOption.AllDirectories));
    });
}
