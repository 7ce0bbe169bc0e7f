namespace obj;

/// <summary>The recent casts, where a fight result finds the one it belongs to.</summary>
public static class PlaySkillCache
{
    private const float KeepTime = 10;
    private const int AdditionsPerPurge = 10;

    // In a crowd some hundreds of casts stand in the last ten seconds, and every fight result looked through them all, as every tenth
    // cast did for the ones gone by: the casts are now found by caster and cast, and leave in the order they came, which is the order
    // in which they run out. A cast's context may come twice, for its state and for its hit; the first stands before the later ones.
    private static readonly Queue<PlaySkillContext> s_by_age = [];
    private static readonly Dictionary<(int AttId, int PlayId), PlaySkillContext> s_first_of_cast = [];
    private static int s_add_count;

    public static void AddToCache(PlaySkillContext ctx)
    {
        ctx.cache_expired = AppTime.time + KeepTime;
        ctx.next_of_cast = null;
        s_by_age.Enqueue(ctx);
        if (s_first_of_cast.TryGetValue(KeyOf(ctx), out PlaySkillContext first))
            LastOfCast(first).next_of_cast = ctx;
        else
            s_first_of_cast.Add(KeyOf(ctx), ctx);

        if (++s_add_count < AdditionsPerPurge)
            return;

        s_add_count = 0;
        while (s_by_age.TryPeek(out PlaySkillContext oldest) && oldest.cache_expired < AppTime.time)
            Forget(s_by_age.Dequeue());
    }

    public static PlaySkillContext Find(int att_id, int play_id) => s_first_of_cast.GetValueOrDefault((att_id, play_id));

    public static void Clear()
    {
        s_by_age.Clear();
        s_first_of_cast.Clear();
        s_add_count = 0;
    }

    private static (int, int) KeyOf(PlaySkillContext ctx) => (ctx.att_id, ctx.play_id);

    private static PlaySkillContext LastOfCast(PlaySkillContext ctx)
    {
        while (ctx.next_of_cast != null)
            ctx = ctx.next_of_cast;
        return ctx;
    }

    // The oldest context of all is the first of its cast.
    private static void Forget(PlaySkillContext oldest)
    {
        if (oldest.next_of_cast != null)
            s_first_of_cast[KeyOf(oldest)] = oldest.next_of_cast;
        else
            s_first_of_cast.Remove(KeyOf(oldest));
        oldest.next_of_cast = null;
    }
}
