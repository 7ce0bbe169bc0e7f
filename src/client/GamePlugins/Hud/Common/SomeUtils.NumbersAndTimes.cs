public static partial class SomeUtils
{
    private const int Thousand = 1000;
    private const int Million = 1_000_000;
    private const string DashedDate = "yyyy-MM-dd";

    /// <summary>Whole thousands from 1,000 on: "1k".</summary>
    public static string GetNumberAsK(long n) => n < Thousand ? n.ToString() : n / Thousand + "k";

    /// <summary>"12.3k" from 10,000 on, "12.3m" from 10,000,000 on.</summary>
    public static string ConvertToKM(int n) =>
        n < 10 * Thousand ? n.ToString() : n < 10 * Million ? $"{(double)n / Thousand:F1}k" : $"{(double)n / Million:F1}m";

    /// <summary>Whole millions from 100,000,000 on: "123m".</summary>
    public static string ConvertToM(long n) => n < 100 * Million ? n.ToString() : n / Million + "m";

    /// <summary>Pads ("bu") a part of a time to two digits.</summary>
    public static string BuTime(int t) => t >= 10 ? t.ToString() : "0" + t;

    /// <summary>The time left until a stamp, in its largest unit only.</summary>
    public static string FormatExpireTime(long stamp) => TimeUntil(stamp) switch
    {
        { Days: >= 1 } left => Unit(left.Days, "day"),
        { Hours: >= 1 } left => Unit(left.Hours, "hour"),
        { Minutes: >= 1 } left => Unit(left.Minutes, "minute"),
        var left => Unit(left.Seconds, "second"),
    };

    /// <summary>Month, day and time of day.</summary>
    public static string FormatExpireTime1(int server_sec)
    {
        DateTime date = TimeUtils.GetServerTimeAsDateTime_AtSec(server_sec);
        // A date, not a span: the units of a span would read "1mo 10d" for the tenth of January.
        return Unit(date.Month, "date_month") + Unit(date.Day, "date_day") + BuTime(date.Hour) + ":" + BuTime(date.Minute);
    }

    /// <summary>The days and hours left until a stamp, two digits each.</summary>
    public static string FormatExpireTime2(long stamp)
    {
        TimeSpan left = TimeUntil(stamp);
        return BuTime(left.Days) + Lang.GetString("day") + BuTime(left.Hours) + Lang.GetString("hour");
    }

    public static string FormatExpireTime3(int server_sec) => TimeUtils.GetServerTimeAsDateTime_AtSec(server_sec).ToString(DashedDate);

    public static string FormatExpireTime4(string date) => TimeUtils.Parse_DateTime(date).ToString(DashedDate);

    /// <summary>A span in its two largest units; one that has run out shows as zero.</summary>
    public static string FormatExpireTime5(TimeSpan span) => span switch
    {
        { Ticks: <= 0 } => Unit(0, "minute") + Unit(0, "second"),
        { Days: >= 1 } => Unit(span.Days, "day") + Unit(span.Hours, "hour"),
        { Hours: >= 1 } => Unit(span.Hours, "hour") + Unit(span.Minutes, "minute"),
        _ => Unit(span.Minutes, "minute") + Unit(span.Seconds, "second"),
    };

    /// <summary>The days, hours and minutes left until a server second.</summary>
    public static string FormatExpireTime6(int end_sec)
    {
        var left = TimeSpan.FromSeconds((long)end_sec - TimeUtils.GetServerTimeSec());
        return Unit(left.Days, "day") + Unit(left.Hours, "hour2") + Unit(left.Minutes, "minute");
    }

    /// <summary>A countdown: as a clock during its last day, before that in days and hours.</summary>
    public static string FormatExpireTime7(int seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: < 1 } => TimeUtils.Format_Time_By_Seconds(seconds, true),
        { Hours: >= 1 } left => Unit(left.Days, "day") + Unit(left.Hours, "hour"),
        var left => Unit(left.Days, "day") + Unit(0, "hour") + Unit(left.Minutes, "minute"),
    };

    /// <summary>How long ago a server second was.</summary>
    public static string FormatTimeBefore(int server_sec) => TimeSpan.FromSeconds((long)TimeUtils.GetServerTimeSec() - server_sec) switch
    {
        { TotalHours: < 1 } ago => Lang.GetString("friend_minite", Math.Ceiling(ago.TotalMinutes)),
        { TotalDays: < 1 } ago => Lang.GetString("friend_hour", Math.Floor(ago.TotalHours)),
        var ago => Lang.GetString("friend_day", Math.Floor(ago.TotalDays)),
    };

    public static string Format_DateTime_ServerSec2(int server_sec) =>
        TimeUtils.GetServerTimeAsDateTime_AtSec(server_sec).ToString("yyyy.MM.dd");

    private static TimeSpan TimeUntil(long stamp) => TimeUtils.GetTimeFromStamp(stamp) - TimeUtils.GetServerTimeAsDateTime();

    private static string Unit(int count, string unit_id) => count + Lang.GetString(unit_id);
}
