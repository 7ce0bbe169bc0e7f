namespace entity;

/// <summary>Backs the "_val" members of table rows, which turn a text column into a list or map on first use.</summary>
public static class Helper
{
    /// <summary>The value kept in <paramref name="cache"/>, converted from the text if there is none yet; null for no text.</summary>
    public static T Convert<T>(string text, ref T cache)
        where T : class
    {
        if (cache == null && !string.IsNullOrEmpty(text))
        {
            cache = (T)ConvertUtils.ChangeType4Csv(text, typeof(T));
        }

        return cache;
    }
}
