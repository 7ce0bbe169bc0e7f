/*
 * Files each added component under the repeating hooks its class overrides, so that a frame calls
 * only those that have something to do. Stage calls Run for one hook at a time, which first
 * empties the queue of unstarted components. Reflection finds a class's lists once; Add and Remove
 * then share the cached answer.
 */
using System.Reflection;

namespace Vorl.Engine;

/// <summary>Knows which active components want which of the repeating hooks, and which still wait for their start.</summary>
internal static class Scheduler
{
    /// <summary>
    /// Hook values index the lists directly, so repeating hooks must be numbered from 0 up to
    /// DrawGui.
    /// </summary>
    public const int RepeatingHooks = (int)Hook.DrawGui + 1;

    private static readonly HookList[] lists = [.. Enumerable.Range(0, RepeatingHooks).Select(hook => new HookList((Hook)hook))];
    private static readonly Dictionary<Type, HookList[]> listsByType = [];
    private static readonly Queue<Component> unstarted = [];

    public static void Add(Component component)
    {
        if (!component.WasStarted)
            unstarted.Enqueue(component);
        foreach (HookList list in ListsOf(component.GetType()))
            list.Add(component);
    }

    public static void Remove(Component component)
    {
        foreach (HookList list in ListsOf(component.GetType()))
            list.Remove(component);
    }

    public static void Run(Hook hook)
    {
        StartNewcomers();
        lists[(int)hook].Run();
    }

    public static void StartNewcomers()
    {
        // Components added by a Started hook join this same pass.
        while (unstarted.TryDequeue(out Component? component))
        {
            // One switched off and on before starting is queued twice; WasStarted skips the second
            // entry.
            if (component.WasStarted || !component.IsActiveAndEnabled)
                continue;
            // Set before the hook, so that re-adding the component from within it doesn't queue it
            // again.
            component.WasStarted = true;
            component.Run(Hook.Started);
        }
    }

    private static HookList[] ListsOf(Type type)
    {
        if (!listsByType.TryGetValue(type, out HookList[]? wanted))
            listsByType[type] = wanted = FindLists(type);
        return wanted;
    }

    private static HookList[] FindLists(Type type) => [.. lists.Where((_, hook) => Overrides(type, (Hook)hook))];

    /// <summary>
    /// Finds the method by the enum member's name, so the two must be renamed together.
    /// </summary>
    private static bool Overrides(Type type, Hook hook) =>
        type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
