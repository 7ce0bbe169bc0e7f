/*
 * Checks MyEvent, which calls its listeners in the order they were added while holding them
 * weakly. Listen creates a Listener, subscribes its Hear method and returns it; each call appends
 * name and value to the shared heard list, whose order the tests compare. Because the event does
 * not keep listeners alive, a test that expects one to hear must hold it itself, hence the
 * GC.KeepAlive calls.
 */
using System.Runtime.CompilerServices;

namespace Vorl.Tests.Runtime;

public class EventTests : ClientTest
{
    private readonly MyEvent<int> changed = new();
    private readonly List<string> heard = [];

    [Fact]
    public void A_listener_added_twice_hears_twice_and_one_removal_takes_both()
    {
        var a = Listen("a");
        var b = Listen("b");
        changed.AddLisenter(a.Hear);
        changed.Invoke(1);
        changed.RemoveLisenter(a.Hear);
        changed.Invoke(2);
        Assert.Equal(["a1", "b1", "a1", "b2"], heard);
        GC.KeepAlive(b);
    }

    [Fact]
    public void An_event_does_not_keep_its_listener_alive()
    {
        var listener = ListenAndLetGo();
        GC.Collect();
        changed.Invoke(1);
        Assert.False(listener.IsAlive);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_hidden_listener_is_skipped_and_a_dead_one_dropped()
    {
        var hidden = Listen("hidden");
        var dead = Listen("dead");
        // Both miss the first call, but the flags are restored before the second: hidden hears
        // again, while dead was removed for good.
        hidden.CanReceive = dead.IsAlive = false;
        changed.Invoke(1);
        hidden.CanReceive = dead.IsAlive = true;
        changed.Invoke(2);
        Assert.Equal(["hidden2"], heard);
        GC.KeepAlive((hidden, dead));
    }

    [Fact]
    public void A_destroyed_component_hears_nothing()
    {
        var component = new SceneObject().AddComponent<Thrower>();
        changed.AddLisenter(component.Hear);
        EngineObject.DestroyNow(component);
        // Hear throws, and an exception in a listener is logged, so an empty error list proves
        // that it was not called.
        changed.Invoke(1);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void The_first_exception_ends_the_invocation_and_a_removal_counts_from_the_next()
    {
        Listener[] all = [Listen("a"), Listen("b"), Listen("c")];
        // Removing b while a is being called does not spare b this round: it still hears 1 and
        // throws, which keeps c from hearing 1. The next round runs a and c.
        all[0].Then = () => changed.RemoveLisenter(all[1].Hear);
        all[1].Then = () => throw new InvalidOperationException("boom");
        changed.Invoke(1);
        changed.Invoke(2);
        Assert.Equal(["a1", "b1", "a2", "c2"], heard);
        Assert.Contains("e:System.InvalidOperationException: boom", Assert.Single(TakeErrors()));
        GC.KeepAlive(all);
    }

    [Fact]
    public void A_wait_ends_at_the_next_invocation_or_its_time_limit()
    {
        // A limit of 0 means no limit; the other wait ends between 1.9 and 2.1 seconds.
        var endless = SceneTask.Run(changed.Wait(0));
        var limited = SceneTask.Run(changed.Wait(2));
        RunFor(1.9);
        Assert.True(limited.IsRunning);
        RunFor(0.2);
        Assert.True(limited.IsDone && endless.IsRunning);
        changed.Invoke(1);
        Frame();
        Assert.True(endless.IsDone);
    }

    [Fact]
    public void Only_SafeCall_minds_a_missing_callback()
    {
        EventUtils.SafeInvoke(null);
        Assert.Empty(TakeErrors());
        SafeCall.Invoke(null);
        Assert.Contains(nameof(NullReferenceException), Assert.Single(TakeErrors()));
    }

    private Listener Listen(string name)
    {
        var listener = new Listener(name, heard);
        changed.AddLisenter(listener.Hear);
        return listener;
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still refers to the
    /// listener when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ListenAndLetGo() => new(Listen("gone"));

    private sealed class Listener(string name, List<string> heard) : IMyEventHandler
    {
        public bool IsAlive { get; set; } = true;

        public bool CanReceive { get; set; } = true;

        public Action Then { get; set; }

        public void Hear(int value)
        {
            heard.Add(name + value);
            // Runs after the note is taken, so a listener that throws still shows up in heard.
            Then?.Invoke();
        }
    }

    private sealed class Thrower : Component
    {
        public void Hear(int value) => throw new InvalidOperationException();
    }
}
