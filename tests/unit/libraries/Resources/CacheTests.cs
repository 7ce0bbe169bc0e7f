/*
 * Tests the object caches and two resource helpers, download progress and the shader variant list.
 * A RefObjCache hands out objects counted by owner and frees those left unused past their keep
 * time, when Optimize runs or the manager gets to it. StandardCache instead stores spare objects
 * under a key and discards them by count or age. Thing and Spare record when they are freed or
 * discarded, so the tests can tell exactly which object went.
 */
using resource;

namespace Vorl.Tests.Resources;

public sealed class CacheTests : ClientTest
{
    /// <summary>
    /// Unused objects are kept for 10 seconds; the waits of 9 and 1.1 in the tests below lie on
    /// either side of that.
    /// </summary>
    private readonly RefObjCache cache = new("test", 10, 1, (key, owner, _) => new Thing(key, owner));

    [Fact]
    public void An_unused_object_is_revived_within_its_keep_time_and_freed_once_after_it()
    {
        var thing = (Thing)cache.GetObj("a", "first");
        cache.GetObj("a", "second").Release("second");
        Assert.True(cache.HasAlive("a"));
        thing.Release("first");
        RunFor(9);
        cache.Optimize();

        Assert.Same(thing, cache.GetObj("a", "third"));
        // The cache holds a reference of its own, so with one owner the count is 2. Three requests
        // caused one miss, as the factory ran once.
        Assert.Equal((2, 1, 3), (thing.RefCount, cache.MissCount, cache.GetCount));
        thing.Release("third");
        RunFor(9);
        cache.Optimize();
        // Eighteen seconds have passed since the first release but nine since the last, and the
        // last one counts.
        Assert.Equal(0, thing.Frees);

        RunFor(1.1);
        cache.Optimize();
        Assert.Equal((1, 0), (thing.Frees, cache.CurCount));
        Assert.Equal("Release, released!", Assert.Throws<InvalidOperationException>(() => thing.Release("late")).Message);
    }

    [Fact]
    public void The_manager_ages_caches_by_itself_and_clearing_spares_what_is_in_use()
    {
        CacheManager2.Init();
        var (aged, cleared, held) = ((Thing)cache.GetObj("a", this), (Thing)cache.GetObj("b", this), (Thing)cache.GetObj("c", this));
        aged.Release(this);
        // Nothing calls Optimize here. The wait goes well past the keep time and grows with the
        // number of caches, so the manager has time for each of them.
        RunFor(25 + CacheManager2.GetAllCaches().Count * 1.1);
        Assert.True(aged.IsReleased);

        cleared.Release(this);
        // Clearing frees unused objects at once, without waiting for their keep time, but leaves
        // the one that still has an owner.
        AppUtils.FireClearCache();
        Assert.Equal((true, false), (cleared.IsReleased, held.IsReleased));
    }

    [Fact]
    public void A_standard_cache_limits_each_key_and_its_size_and_gives_the_newest_first()
    {
        var pool = new StandardCache<Spare>("spares", expire: 5, max_item: 3, max_same: 2);
        Spare[] spares = [new("a"), new("a"), new("a"), new("b"), new("c")];
        Array.ForEach(spares, pool.Add);
        // The third "a" exceeds the limit of two per key and is itself discarded. "c" would be a
        // fourth item, so the oldest, the first "a", makes way.
        Assert.Equal([true, false, true, false, false], spares.Select(spare => spare.Discarded));

        Assert.Same(spares[1], pool.Get("a"));
        RunFor(5.1);
        pool.Optimize();
        // The spare taken out by Get no longer belongs to the pool, so it does not expire with "b"
        // and "c".
        Assert.Equal([true, false, true, true, true], spares.Select(spare => spare.Discarded));
    }

    [Fact]
    public void Progress_counts_a_shared_file_once()
    {
        var progress = new ProgressInfo();
        Assert.Equal(0, progress.rate);

        progress.Add(10, 100, "a");
        progress.Add(10, 100, "a");
        progress.Add(40, 100);
        // The second "a" adds nothing, so the rate is (10 + 40) / 200 = 0.25; counted twice it
        // would be 60 / 300 = 0.2.
        Assert.Equal(0.25f, progress.rate);
    }

    [Fact]
    public void A_variant_list_skips_unknown_shaders_and_logs_bad_lines()
    {
        ShaderManager.Add(Shader.Find(BuiltIn.LitShader));
        var variants = new ShaderVariants();
        // Blank lines and unknown shaders pass silently, while a bad number or missing fields are
        // logged. The carriage return must not end up in the keyword "WIND".
        ShaderVariantCollectionUtils.ParseFile("Basic/Lit,0,FOG WIND\r\n\nNone,0,\nBasic/Lit,x,\nshort", variants);
        variants.Compile();

        Assert.Equal(["FOG", "WIND"], Assert.Single(variants).Keywords);
        Assert.Equal(["ParseLine failed! line:Basic/Lit,x,", "ParseLine failed! line:short"], TakeErrors());
    }

    private sealed class Thing(string key, object owner) : RefObj(key, owner)
    {
        public int Frees { get; private set; }

        protected override void OnRelease() => Frees++;
    }

    private sealed class Spare(string key) : ICacheable2
    {
        public string CacheKey => key;

        public float CacheTime { get; set; }

        public bool Discarded { get; private set; }

        public void OnCacheClear() => Discarded = true;
    }
}
