namespace Vorl.Tests.Runtime;

public class ContainerTests : ClientTest
{
    [Fact]
    public void A_full_history_drops_from_the_far_end()
    {
        var list = new MaxSizeList<int>(3);
        for (int i = 1; i <= 4; i++)
            list.Add(i);
        // Four adds to a list of three have left 2, 3, 4; inserting 0 in front pushes out 4, the
        // opposite end.
        list.AddFirst(0);
        Assert.Equal([0, 2, 3], list.List);
        list.MaxCount = 1;
        Assert.Equal([3], list.List);
        // Counts insertions, four Add and one AddFirst, and is not lowered by trimming.
        Assert.Equal(5, list.TotalCount);
    }

    [Fact]
    public void A_cache_evicts_what_was_used_longest_ago_and_never_replaces()
    {
        List<int> removed = [];
        var cache = new CachedDictionary<string, int>("test", 2);
        cache.OnRemoveEvent += removed.Add;
        cache.Add("x", 1);
        cache.Add("y", 2);
        cache.Get("x");
        // The second Add of y neither stores 9 nor renews y, so y stays older than x and is
        // evicted by z with its first value, 2.
        cache.Add("y", 9);
        cache.Add("z", 3);
        Assert.False(cache.TryGetValue("y", out _));
        Assert.Equal(["z", "x"], cache.GetAllKeys());
        cache.Clear();
        Assert.Equal([2, 1, 3], removed);
        // Clear empties the cache but keeps the counters: Get and TryGetValue make two reads, the
        // latter a miss.
        Assert.Equal((0, 2, 1), (cache.CurCount, cache.GetCount, cache.MissCount));
    }

    [Fact]
    public void A_snapshot_is_kept_until_something_changes()
    {
        var objects = new ArrayDictionaryT<int, string> { [1] = "a" };
        string[] before = objects.Values;
        // Removing an absent key changes nothing, so the same array must come back.
        objects.Remove(7);
        Assert.Same(before, objects.Values);
        objects.Add(2, "b");
        Assert.Equal(["a", "b"], objects.Values);
        Assert.Equal(["a"], before);
    }

    [Fact]
    public void A_safe_dictionary_logs_what_another_would_throw()
    {
        var rows = new SafeDictionary<int, string>();
        Assert.Null(rows[7]);
        rows.Add("7", "v");
        rows.Add(7, "w");
        Assert.Equal("v", rows[7]);
        Assert.Equal(["Key not exist, key:7, type:String", "Key aleardy exist, key:7, type:String, value:w"],
            TakeErrors().Select(line => line.Split("] ")[1]));
    }

    [Fact]
    public void The_id_freed_longest_ago_is_used_first()
    {
        var ids = new Ids();
        ids.Reset(3);
        // Asking for too many takes none, since all three ids are still there afterwards.
        Assert.Null(ids.GetIds(4));
        Assert.Equal([0, 1, 2], ids.GetIds(3));
        Assert.Equal(-1, ids.GetId());
        ids.FreeIds([1, 0, 2]);
        Assert.Throws<InvalidOperationException>(() => ids.FreeId(2));
        Assert.Equal(1, ids.GetId());
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 3)]
    [InlineData(4, -1)]
    public void The_first_free_run_that_is_long_enough_is_found(int length, int start)
    {
        var flags = new FlagArray(10);
        // Flags at 2 and 6 leave free runs 0-1, 3-5 and 7-9, so length 3 starts at 3 and length 4
        // fits nowhere.
        flags.Set(2, 1, true);
        flags.Set(6, 1, true);
        Assert.Equal(start, flags.Find(length));
    }

    [Fact]
    public void Members_read_from_data_fill_the_fields_of_their_names()
    {
        Pose.Init(1, false);
        Pose.Add(40, "stand");
        Pose.FixMembers();
        Assert.Same(Pose.Parse(40), Pose.Stand);
        Assert.Null(Pose.TryParse("0", true));
        Assert.False(Pose.Contains("Stand"));
        // Both errors stem from the field Sit, looked up in lower case and absent from the data.
        Assert.Equal(["TryParse, failed!  type:Pose, name:sit", "FixMembers, cant parse! type:Pose, field:Sit"], TakeErrors());
    }

    public sealed class Pose : RuntimeEnum<Pose>
    {
        public static Pose Stand;
        public static Pose Sit;
    }
}
