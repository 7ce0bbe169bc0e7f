/*
 * Covers the time helpers: server time, calendar and duration formats, rate limits, delayed calls
 * and frame measurements. Time stands still until a test calls Frame with a number of seconds, so
 * expected values can be worked out to the millisecond. Several results are refreshed once per
 * frame, and the tests check them on both sides of a frame for that reason.
 */
namespace Vorl.Tests.Runtime;

public class ClockTests : ClientTest
{
    // 2020-09-13 12:26:40 UTC.
    private const long ServerMs = 1_600_000_000_000;

    [Fact]
    public void A_time_answer_adds_half_the_round_trip_and_reaches_server_time_a_frame_later()
    {
        Frame(0.25);
        long before = TimeUtils.GetServerTimeMs();
        // The request is dated 41 ms back, so half the round trip, cut to 20 ms, is added to the
        // server's time. The date shows this at once, in the zone of UTC+8 passed last;
        // GetServerTimeMs keeps its old value until the next frame.
        TimeUtils.SetServerTime(TimeUtils.GetClientTimeMs() - 41, ServerMs, 8);
        Assert.Equal(41, TimeUtils.NetDelay);
        Assert.Equal(before, TimeUtils.GetServerTimeMs());
        Assert.Equal(new DateTime(2020, 9, 13, 20, 26, 40, 20), TimeUtils.GetServerTimeAsDateTime());

        Frame(0.25);
        // 20 ms of delay and a 250 ms frame make 270. The moment asked for below lies 2 s later,
        // and the engine clock stands at 0.5 s, hence 2.5.
        Assert.Equal(ServerMs + 270, TimeUtils.GetServerTimeMs());
        Assert.Equal(2.5f, TimeUtils.ServerTime2EngineTime(ServerMs + 2270));
        Assert.Equal("2020-09-13 20:26:40", TimeUtils.Format_DateTime_ServerSec(1_600_000_000));
        Assert.Equal(1_600_000_000, TimeUtils.GetServerTimeSecByDateTime(new DateTime(2020, 9, 13, 20, 26, 40)));
    }

    /// <summary>
    /// 2024-01-01 is a Monday. Sunday the 7th closes that week, although DayOfWeek numbers Sunday
    /// as 0, so the next week starts on the 8th in all rows.
    /// </summary>
    [Theory]
    [InlineData("2024-01-03", "2024-01-01 00:00", true)]
    [InlineData("2024-01-03", "2024-01-07 23:59", true)]
    [InlineData("2024-01-07 10:00", "2024-01-07 10:00", true)]
    [InlineData("2024-01-07 10:00", "2024-01-08 00:00", false)]
    [InlineData("2024-01-01", "2023-12-31 23:59", false)]
    public void A_week_runs_from_Monday_to_the_end_of_Sunday(string now, string other, bool same)
    {
        Assert.Equal(same, TimeUtils.IsSameWeek(DateTime.Parse(now), DateTime.Parse(other)));
        Assert.Equal(new DateTime(2024, 1, 8), TimeUtils.GetNextWeek(DateTime.Parse(now)));
    }

    [Fact]
    public void A_timestamp_takes_the_zone_offset_of_its_own_day()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The zone is chosen through the environment.");
        string zone = Environment.GetEnvironmentVariable("TZ");
        try
        {
            UseZone("Europe/Berlin");
            Assert.SkipUnless(TimeZoneInfo.Local.SupportsDaylightSavingTime, "The machine has no time zone data.");
            // Berlin is two hours ahead of UTC in September, so 12:26:40 becomes 14:26:40; the
            // winter offset would give 13:26:40.
            Assert.Equal(new DateTime(2020, 9, 13, 14, 26, 40), TimeUtils.ParseUnixTimeStamp(ServerMs / 1000));
        }
        finally
        {
            // TZ belongs to the whole process, so it is put back even if an assertion fails; a
            // null zone removes the variable again.
            UseZone(zone);
        }

        static void UseZone(string name)
        {
            Environment.SetEnvironmentVariable("TZ", name);
            // TimeZoneInfo keeps the local zone once read, so a new TZ has no effect until its
            // cache is cleared.
            TimeZoneInfo.ClearCachedData();
        }
    }

    /// <summary>
    /// Negative durations are shown as zero. 3,725 s is 62 minutes and 5 s, and the minutes run
    /// past 59 in the forms without hours.
    /// </summary>
    [Theory]
    [InlineData(-5, "0\"", "00:00", "00:00:00")]
    [InlineData(60, "1'0\"", "01:00", "00:01:00")]
    [InlineData(3725, "62'5\"", "62:05", "01:02:05")]
    public void Durations_are_written_three_ways(int seconds, string brief, string minutes, string hours)
    {
        Assert.Equal(brief, TimeUtils.Format_Time_Sec_XX(seconds));
        Assert.Equal(minutes, TimeUtils.Format_Time_By_Seconds(seconds, false));
        Assert.Equal(hours, TimeUtils.Format_Time_By_Seconds(seconds, true));
    }

    [Fact]
    public void The_two_rate_limiters_differ_only_on_a_new_key()
    {
        Frame(0.25);
        // For a new key this overload counts from time zero: 250 ms is too early for a 500 ms
        // interval, and 500 ms is enough. The overload with the out parameter lets a new key
        // through at once.
        Assert.False(TimeUtils.CheckFreq("plain", 500));
        Assert.True(TimeUtils.CheckFreq("timed", 1500, out _));
        Frame(0.25);
        Assert.True(TimeUtils.CheckFreq("plain", 500));
        Assert.False(TimeUtils.CheckFreq("plain", 500));
        Assert.Equal(1, TimeUtils.CheckFreq_LastWaitTimeSec);
        Assert.False(TimeUtils.CheckFreq("timed", 1500, out int remaining));
        // 1,500 ms less the 250 ms gone leaves 1,250 ms, rounded up to 2 whole seconds.
        Assert.Equal(2, remaining);
    }

    [Fact]
    public void Delayed_calls_ignore_the_time_scale_and_outlive_a_failure()
    {
        int ran = 0;
        TimeUtils.SetTimeScale(0);
        AppTime.DelayCall(0.25f, () => throw new InvalidOperationException());
        // The call before this one throws, and this one must still run in the same frame. The call
        // it adds is already due, yet waits for the next frame, so a call that keeps adding itself
        // can't trap a frame.
        AppTime.DelayCall(0.25f, () => AppTime.DelayCall(-1, () => ran++));
        Frame(0.25);
        Assert.Equal(0, ran);
        Frame();
        Assert.Equal(1, ran);
        Frame();
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// At 30 frames a second a frame lasts 33.3 ms, and half of that is cut to 16; without a target
    /// rate the budget is 50.
    /// </summary>
    [Theory]
    [InlineData(-1, 50)]
    [InlineData(30, 16)]
    [InlineData(60, 8)]
    public void The_work_budget_is_half_a_frame(int frameRate, int budget)
    {
        Clock.TargetFrameRate = frameRate;
        Frame();
        Assert.Equal(budget, FrameTime._max_frame_time_ms);
    }

    [Fact]
    public void The_meter_counts_the_frames_of_a_little_over_a_second()
    {
        var meter = new FpsEx(10);
        for (int i = 0; i < 5; i++)
        {
            Frame(0.25);
            meter.Update();
        }
        // The five frames span 1.25 s and are all counted, without scaling to one second. A frame
        // of 0.25 s corresponds to the lowest rate of 4.
        Assert.Equal((5, 125, 0, 4), (meter.Fps, meter.AvgTime, meter.MinTime, meter.MinFps));
    }
}
