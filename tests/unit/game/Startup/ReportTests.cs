/*
 * Checks which errors are reported to a web address, when, and how many times. Errors are queued
 * by ReportError and leave when SendErrors runs, and a loopback server records what arrives.
 * Posted reads that record, which grows through the whole test.
 */
namespace Vorl.Tests.Startup;

public sealed class ReportTests : ClientTest
{
    private readonly LoopbackServer server = new() { Answer = _ => new([]) };
    private readonly ReportControl reports = (ReportControl)ModuleBase.InitControl(typeof(ReportControl));

    public override void Dispose()
    {
        App.platform = null;
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_early_exception_needs_an_address_and_is_posted_by_the_main_thread()
    {
        reports.ReportError("nowhere", LogLineKind.Exception);
        reports.InitPlatformReport(new PlatformInfo { report_url = server.Url });
        // Reported from a second thread, and joined so that the error is surely queued before the
        // checks below.
        var other = new Thread(() => reports.ReportError("afar", LogLineKind.Exception));
        other.Start();
        other.Join();
        // With the platform's address alone, a plain error is not posted as an exception is.
        reports.ReportError("only a line", LogLineKind.Error);

        Assert.Empty(Posted());
        reports.SendErrors();
        Assert.Equal(["afar"], Posted());
    }

    [Fact]
    public void A_run_posts_ten_different_errors_and_those_that_insist()
    {
        App.platform = new PlatformInfo { report_url_ftm = server.Url + "{0}" };
        reports.InitGameReport(new ServerInfoRegion { report_url = "any", serv = "s1" }, gcid: 7);
        foreach (string text in "0 0 [must] 1 2 3 4 5 6 7 8 9 [must] [must]2".Split(' '))
            reports.ReportError(text, LogLineKind.Error);

        reports.SendErrors();
        // The repeated 0 is dropped. The ten different texts are 0, [must] and 1 to 8, so 9 is one
        // too many. Texts with [must] still pass after that, even a repeated one.
        Assert.Equal("0 [must] 1 2 3 4 5 6 7 8 [must] [must]2", string.Join(' ', Posted()));
    }

    /// <summary>The contents of all reports that are on their way: they leave in order, so one more marks their end.</summary>
    private string[] Posted()
    {
        bool isThrough = false;
        reports.model.SendReport(server.Url, ReportType.State, [], () => isThrough = true);
        RunUntil(() => isThrough);
        // The closing marker carries no content, so its value is null and OfType drops it.
        return [.. server.Requests.Select(request => System.Web.HttpUtility.ParseQueryString(request.Body)["content"]).OfType<string>()];
    }
}
