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
        var loader = new WWWLoader(Server.Url + target, backup.Address, new Dictionary<string, string> { ["k"] = "v" }) { max_retry = 3 };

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
        loader.CheckIsDone();

        Frame(9);
        Assert.False(loader.IsDone);
        Frame(1.1);
        Assert.True(loader.IsDone);
        Assert.StartsWith("time out, time_start:0.000, time_last:8.000", loader.Error);
    }
}
