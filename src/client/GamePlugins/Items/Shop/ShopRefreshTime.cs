/// <summary>The countdown to a shop's refresh, as its panels show it.</summary>
public static class ShopRefreshTime
{
    /// <summary>Null once the time has come: reaching it asks for nothing, and new offers come when the server sends them.</summary>
    public static string Format(int stamp, int now)
    {
        if (now >= stamp)
            return null;

        int left = stamp - now;
        return left > TimeUtils.SecondsPerDay
            ? Lang.GetString("shop_refresh_time2", SomeUtils.FormatExpireTime2(stamp))
            : Lang.GetString("shop_refresh_time") + TimeUtils.Format_Time_By_Seconds(left, true);
    }
}
