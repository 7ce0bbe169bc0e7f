// Dates in the server's time zone, and times as the UI writes them.
public static partial class TimeUtils
{
    private const int DaysPerWeek = 7;

    public static DateTime GetServerTimeAsDateTime() => GetServerTimeAsDateTime_Offset(0);

    /// <summary>
    /// _server_time_add_tick already holds the epoch, the clock offset and the server's time zone,
    /// so adding it to client ticks gives the server's local time. Until SetServerTime has run it
    /// is 0, and the result is the client's own clock.
    /// </summary>
    public static DateTime GetServerTimeAsDateTime_Offset(long offset_ms) =>
        new(GetClientTimeTicks() + offset_ms * TicksPerMs + _server_time_add_tick);

    public static DateTime GetServerTimeAsDateTime_AtMs(long server_ms) => new(GetServerTick(server_ms, _server_timezone));

    public static DateTime GetServerTimeAsDateTime_AtSec(int server_sec) => GetTimeFromStamp(server_sec);

    public static DateTime GetTimeFromStamp(long stamp) => GetServerTimeAsDateTime_AtMs(stamp * 1000);

    /// <summary>
    /// Undoes GetTimeFromStamp, so dt must be in the server's local time. With a time zone of 8,
    /// 1970-01-01 08:00 counts 28800 seconds, less 8 * 3600, and gives 0.
    /// </summary>
    public static int GetServerTimeSecByDateTime(DateTime dt) =>
        (int)((dt - _server_base_time).Ticks / TimeSpan.TicksPerSecond - _server_timezone * TimeSpan.SecondsPerHour);

    /// <summary>
    /// Takes seconds; a stamp of exactly 00:00 today, server time, does not count as before today.
    /// </summary>
    public static bool isBeforeToday(long dtime) => GetTimeFromStamp(dtime) < GetServerTimeAsDateTime().Date;

    public static DateTime GetNextDay(DateTime curtime) => curtime.Date.AddDays(1);

    /// <summary>The next Monday, 00:00.</summary>
    public static DateTime GetNextWeek(DateTime curtime) => GetMonday(curtime).AddDays(DaysPerWeek);

    public static DateTime GetNextYear(DateTime curtime) => new(curtime.Year + 1, 1, 1);

    /// <summary>A week runs from Monday 00:00 up to the next Monday 00:00.</summary>
    public static bool IsSameWeek(DateTime curTime, DateTime targetTime) => GetMonday(curTime) == GetMonday(targetTime);

    /// <summary>
    /// Reads the text by the current culture and throws when it is no date.
    /// </summary>
    public static DateTime Parse_DateTime(string str) => DateTime.Parse(str);

    /// <summary>A timestamp in seconds as the device's local time.</summary>
    public static DateTime ParseUnixTimeStamp(long timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp).ToLocalTime();

    /// <summary>Such as 5" or 2'5".</summary>
    public static string Format_Time_Sec_XX(int sec)
    {
        sec = Math.Max(sec, 0);
        return sec < 60 ? $"{sec}\"" : $"{sec / 60}'{sec % 60}\"";
    }

    /// <summary>
    /// Without hours the minutes run on past 59: 3725 gives 62:05, or 01:02:05 with hours.
    /// </summary>
    public static string Format_Time_By_Seconds(int seconds, bool hasHour)
    {
        seconds = Math.Max(seconds, 0);
        int minutes = seconds / 60;
        return hasHour
            ? string.Format("{0:D2}:{1:D2}:{2:D2}", minutes / 60, minutes % 60, seconds % 60)
            : string.Format("{0:D2}:{1:D2}", minutes, seconds % 60);
    }

    public static string Format_DateTime_ServerSec(int server_time_sec) =>
        string.Format("{0:yyyy-MM-dd HH:mm:ss}", GetServerTimeAsDateTime_AtSec(server_time_sec));

    /// <summary>
    /// DayOfWeek counts Sunday as 0, so 7 is added to keep the remainder from going negative:
    /// Sunday goes back 6 days, Monday 0.
    /// </summary>
    private static DateTime GetMonday(DateTime time) =>
        time.Date.AddDays(-((time.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek));
}
