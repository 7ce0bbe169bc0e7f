/*
 * Tests a single web request from its first try to its final error, against loopback servers. A
 * loader advances when CheckIsDone is called or frames run, and its time-outs follow the game
 * clock, while the bytes arrive in real time. The timing tests therefore wait for GetLoaded to
 * show the expected bytes before they move the clock, which keeps the reported times exact.
 */
namespace Vorl.Tests.Resources;

public sealed class WWWLoaderTests : ContentTest
{
    [Theory]
    [InlineData("a.php", 500, "a.php a.php?_retry=2 a.php?_retry=3")]
    [InlineData("a.php?b=1", 500, "a.php?b=1 a.php?b=1&_retry=2 a.php?b=1&_retry=3")]
    [InlineData("a.php", 404, "a.php")]
    [InlineData("a.php", 403, "a.php")]
    public void Each_phase_retries_unless_the_answer_is_final(string target, int status, string tries)
    {
        using var backup = new LoopbackServer { Answer = _ => new([], status) };
        Server.Answer = backup.Answer;
        // With max_retry 3 each address gets three tries, the first without a _retry parameter;
        // 403 and 404 end a phase after one.
        var loader = new WWWLoader(Server.Url + target, backup.Address, new Dictionary<string, string> { ["k"] = "v" }) { max_retry = 3 };

        // Stops at the first request to the main server, when the backup phase is complete. Over
        // http the backup address is tried first, and its requests still carry the main server's
        // address as host.
        RunUntil(() => loader.IsDone || !Server.Requests.IsEmpty);
        Assert.All(backup.Requests, request => Assert.Equal(("POST", Server.Address, "k=v"), (request.Method, request.Host, request.Body)));
        Assert.Equal(tries, string.Join(' ', backup.TakeTargets()));

        RunUntil(() => loader.IsDone);
        Assert.Equal(tries, string.Join(' ', Server.TakeTargets()));
        Assert.Contains($"code:{status}\n", loader.GetDetailInfo());
    }

    [Fact]
    public void An_https_request_turns_to_the_backup_address_last_and_stays_https()
    {
        // With max_retry 0 each address still gets one try. The order is the reverse of the http
        // case: main address first, backup last.
        var loader = new WWWLoader("https://127.0.0.1:1/config.txt", "127.0.0.1:2") { max_retry = 0 };
        loader.CheckIsDone();
        Assert.Equal("https://127.0.0.1:1/config.txt", loader.Url);

        RunUntil(() => loader.IsDone);
        Assert.Equal((true, "https://127.0.0.1:2/config.txt"), (loader.HasError, loader.Url));
    }

    [Fact]
    public void The_time_out_counts_from_the_last_progress()
    {
        WaitsForBackgroundWork = false;
        using var mayAnswer = new ManualResetEventSlim();
        Server.Answer = _ =>
        {
            mayAnswer.Wait();
            return new(new byte[100], StopAfter: 25, Stalls: true);
        };
        var loader = new WWWLoader(Server.Url + "slow", 100, null) { max_retry = 1, time_out = 10 };
        loader.CheckIsDone();
        Frame(8);
        mayAnswer.Set();
        Assert.True(SpinWait.SpinUntil(() => loader.GetLoaded() == 25, TimeSpan.FromMinutes(1)));
        // Progress is noted when CheckIsDone sees it, so this call sets the last progress to 8 s.
        // At 17 s just 9 s have passed since then; at 18.1 s it is 10.1 s, over the limit of 10.
        loader.CheckIsDone();

        Frame(9);
        Assert.False(loader.IsDone);
        Frame(1.1);
        Assert.True(loader.IsDone);
        Assert.StartsWith("time out, time_start:0.000, time_last:8.000", loader.Error);
    }

    /// <summary>
    /// From the first byte on, a download is given up once a stretch of the time-out brings less than the least rate: a trickle as a
    /// stall, an honest slow link never.
    /// </summary>
    [Theory]
    [InlineData(WWWLoader.LeastBytesPerSecond, null)]
    [InlineData(WWWLoader.LeastBytesPerSecond / 2, "too slow, 5,632 bytes in 10.000 s, least:1,024B/s, time_start:0.000, time_now:11.000")]
    [InlineData(1, "too slow, 11 bytes in 10.000 s, least:1,024B/s, time_start:0.000, time_now:11.000")]
    [InlineData(0, "time out, time_start:0.000, time_last:0.000, time_now:10.000")]
    public void A_download_slower_than_any_link_is_given_up_as_a_stalled_one(int bytesPerSecond, string? error)
    {
        const int seconds = 30;
        WaitsForBackgroundWork = false;
        using var drip = new SemaphoreSlim(0);
        // At 1,024 bytes a second this is 30,720 bytes, exactly what the slowest accepted link
        // brings in 30 seconds. At half that rate the first bytes are seen at 1 s and the check
        // falls at 11 s, when 11 × 512 = 5,632 bytes have come instead of the 10,240 needed. With
        // no bytes at all the plain time-out strikes at 10 s.
        int size = WWWLoader.LeastBytesPerSecond * seconds;
        Server.Answer = _ => new(new byte[size], Drip: drip);
        var loader = new WWWLoader(Server.Url + "list", size, null) { max_retry = 1, time_out = 10 };
        loader.CheckIsDone();

        for (int second = 1; second <= seconds && !loader.IsDone; second++)
        {
            if (bytesPerSecond > 0)
                drip.Release(bytesPerSecond);
            int expected = Math.Min(size, bytesPerSecond * second);
            // Without this wait the clock could run ahead of the network and the byte counts in
            // the messages would vary from run to run.
            Assert.True(SpinWait.SpinUntil(() => loader.GetLoaded() >= expected - 0.5f, TimeSpan.FromMinutes(1)));
            Frame(1);
        }
        RunUntil(() => loader.IsDone, maxFrames: 100);

        if (error == null)
            Assert.False(loader.HasError, loader.Error);
        else
            Assert.StartsWith(error, loader.Error);
    }
}
