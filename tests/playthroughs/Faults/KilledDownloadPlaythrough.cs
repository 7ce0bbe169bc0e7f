using Vorl.Tests.Startup;

namespace Vorl.Tests.Faults;

/// <summary>A download killed half way leaves its draft, which goes once the next start's lists no longer name its file.</summary>
public sealed class KilledDownloadPlaythrough : StartupSteps
{
    private const string Withdrawn = "files/shared/huge.bytes";

    private static string Draft => Path.Combine(Cache, "huge.bytes.gz.part");

    private static string[] Drafts => Directory.GetFiles(Cache, "*.part", SearchOption.AllDirectories);

    [Fact]
    public void The_draft_of_a_killed_download_goes_once_no_list_names_its_file() => Play(
        () =>
        {
            TakesPictures = false;
            Republish((Withdrawn, Noise(21 * Megabyte)));
            Gm("web_fault huge.bytes stall");
            Launch(fillCache: false);
            WaitForText("Download it now?");
            IsOneTransferStalled = () => Downloads.Contains("huge.bytes.gz");
            Tap("btn_1");
            WaitUntil(() => File.Exists(Draft));
            Kill();
        },
        () =>
        {
            // A killed program leaves its draft as it was; the start above ends as a process does, and its transfer may delete the
            // draft on the way out as the connection drops.
            File.WriteAllBytes(Draft, Noise(Megabyte));
            File.Delete(Path.Combine(Folder, "content", Withdrawn));
            Republish();
            TakesPictures = false;
            Launch(fillCache: false);
            AgreeUntil(IsOpen<LoginPanel2>);
            LogIn();

            Assert.DoesNotContain("huge.bytes.gz", Downloads);
            Assert.Empty(Drafts);
        });
}
