namespace obj;

/// <summary>The recent casts, where a fight result finds the one it belongs to.</summary>
public static class PlaySkillCache
{
    private const float KeepTime = 10;
    private const int AdditionsPerPurge = 10;

    private static readonly List<PlaySkillContext> s_list = [];
    private static int s_add_count;

    public static void AddToCache(PlaySkillContext ctx)
    {
        ctx.cache_expired = AppTime.time + KeepTime;
        s_list.Add(ctx);
        if (++s_add_count < AdditionsPerPurge)
            return;

        s_add_count = 0;
        s_list.RemoveAll(static old => old.cache_expired < AppTime.time);
    }

    public static PlaySkillContext Find(int att_id, int play_id) => s_list.Find(ctx => ctx.att_id == att_id && ctx.play_id == play_id);

    public static void Clear()
    {
        s_list.Clear();
        s_add_count = 0;
    }
}
