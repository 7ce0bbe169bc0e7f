/*
 * Checks object, container and array pools, the registry that reaches them all, and objcleaner,
 * which destroys scene objects. Pool tests keep a second reference to what they release, because
 * releasing by ref clears the caller's variable, and then compare identities to see whether the
 * next Get reuses it. Destruction tests run Frame to let pending destruction happen. An engine
 * object compares equal to null once destroyed, although the variable still refers to it.
 */
namespace Vorl.Tests.Runtime;

public class PoolTests : ClientTest
{
    [Fact]
    public void Objects_come_back_cleaned_and_last_released_first_until_caches_are_dropped()
    {
        var pool = new Pool<Thing>("things", thing => thing.History += "freed ");
        Thing[] things = [pool.Get(), pool.Get()];
        List<Thing> batch = [.. things];
        pool.ReleaseRange(batch);
        Assert.Empty(batch);
        Assert.Same(things[1], pool.Get());
        // The pool's callback runs before Clear, and both have run once by the time the object is
        // handed out again.
        Assert.Equal("freed cleared", things[1].History);
        // Two objects were created and three handed out; things[0] is the one still lying in the
        // pool.
        Assert.Equal((1, 3, 2), (pool.Count, pool.CountGet, pool.CountCreate));

        // Init must come first, since it ties the pools to the cache-clearing call that follows.
        PoolManager.Init();
        AppUtils.FireClearCache();
        Assert.Equal((0, 0, 0), (pool.Count, pool.CountGet, pool.CountCreate));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void A_container_that_reached_the_cap_is_dropped(int size, bool kept)
    {
        var lists = new ListPool<int>("lists", 10);
        // The list holds one element whatever the size, so it is its capacity that is measured
        // against the cap.
        List<int> list = new(size) { 1 }, heldList = list;
        lists.Release(ref heldList);
        Assert.Equal(kept, ReferenceEquals(list, lists.Get()));

        var queues = new QueuePool<int>("queues", 10);
        Queue<int> queue = new(new int[size]), heldQueue = queue;
        queues.Release(ref heldQueue);
        Assert.Equal(kept, ReferenceEquals(queue, queues.Get()));
        // Dropped containers are emptied too, and the caller's variables are nulled in both cases.
        Assert.True(heldList == null && heldQueue == null && list.Count + queue.Count == 0);
    }

    /// <summary>
    /// The limits 1000 and 60000 act as 1024 and 65536, the next powers of two. A request for 65537
    /// gets an array of exactly that length, which is neither kept nor counted.
    /// </summary>
    [Theory]
    [InlineData(0, 1024, true)]
    [InlineData(1025, 2048, true)]
    [InlineData(65536, 65536, true)]
    [InlineData(65537, 65537, false)]
    public void Arrays_come_in_powers_of_two_up_to_the_largest_bucket(int asked, int length, bool pooled)
    {
        var pool = new MemoryPool<byte>("bytes", 1000, 60000);
        byte[] array = pool.Alloc(asked, "test"), held = array;
        pool.Free(ref held);
        Assert.Equal(length, array.Length);
        Assert.Equal(pooled, ReferenceEquals(array, pool.Alloc(asked, "test")));
        Assert.Equal(pooled ? (2, 1) : (0, 0), (pool.CountGet, pool.CountCreate));
    }

    [Fact]
    public void Pools_may_be_made_on_other_threads_while_the_registry_is_walked()
    {
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < 500; i++)
                new Pool<Thing>("racing").Get();
        })).ToList();
        threads.ForEach(thread => thread.Start());
        while (threads.Exists(thread => thread.IsAlive))
        {
            // Clearing and dumping walk the registry while four threads add to it; a walk that did
            // not allow for this could throw or lose entries.
            PoolManager.Clear();
            PoolManager.Dump();
        }
        // Four threads make 500 pools each. No variable holds them, so the registry must.
        Assert.Equal(2000, PoolManager.GetAllPools().Count(pool => pool.Name == "racing"));
    }

    [Fact]
    public void The_cleaner_empties_a_node_at_once_and_destroys_at_the_end_of_the_frame()
    {
        var node = new SceneObject();
        var child = node.CreateChild("child");
        var grandchild = child.CreateChild("grandchild");
        // With a path, the node at its end goes and its parent stays.
        objcleaner.ClearChildren(node, "child/grandchild");
        Frame();
        Assert.True(grandchild == null && child != null);

        objcleaner.ClearChildren(node);
        // The child is detached at once, but still counts as alive until the frame ends.
        Assert.True(node.Transform.ChildCount == 0 && child != null);
        objcleaner.Destroy(ref node);
        Assert.Null(node);
        Frame();
        Assert.True(objcleaner.IsDestroyedEngineObject(child));
    }

    [Fact]
    public void A_component_that_destroys_itself_is_left_to_it()
    {
        SelfDestroying part = new SceneObject().AddComponent<SelfDestroying>(), held = part;
        // A component with its own Destroy method must be accompanied by an explicit choice;
        // without one the call throws.
        Assert.Throws<Exception>(() => objcleaner.Destroy(part));
        // With false, the component's own Destroy is called and the engine object stays alive.
        objcleaner.Destroy(part, false);
        Frame();
        Assert.True(part != null && part.Calls == 1);

        // With true, the engine object is destroyed and Calls stays at 1.
        objcleaner.Destroy(part, true);
        Frame();
        objcleaner.Destroy(ref held);
        Assert.True(part == null && part.Calls == 1);
        // For an object already destroyed, the ref overload neither calls Destroy again nor nulls
        // the variable.
        Assert.Same(part, held);
    }

    private sealed class Thing : IClear
    {
        public string History { get; set; }

        public void Clear() => History += "cleared";
    }

    private sealed class SelfDestroying : Component, IDestroy
    {
        public int Calls { get; private set; }

        public void Destroy() => Calls++;
    }
}
