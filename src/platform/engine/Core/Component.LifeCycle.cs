/*
 * Moves a component through its life by comparing the state it should be in with the one last
 * recorded, and running the hooks for the difference. Refresh creates, activates and deactivates;
 * Release ends it all. The flags change before their hooks run, so a hook that leads back into
 * Refresh doesn't run twice.
 */
namespace Vorl.Engine;

public abstract partial class Component
{
    private HookSlots slots;
    private bool wasCreated;

    internal bool WasStarted { get; set; }

    /// <summary>Where the component stands in each <see cref="HookList"/>.</summary>
    internal ref int SlotIn(Hook hook) => ref slots[(int)hook];

    /// <summary>Runs the creation, activation or deactivation hooks that the present state calls for.</summary>
    internal void Refresh()
    {
        // Enabled can be set before the component is on an object; the value is then only stored.
        if (SceneObject is null)
            return;

        if (!wasCreated && !IsDying && SceneObject.ActiveInHierarchy)
        {
            wasCreated = true;
            Run(Hook.Created);
        }

        // Worked out after Created, which may itself disable the component; Activated is then
        // skipped.
        bool active = wasCreated && enabled && !IsDying && SceneObject.ActiveInHierarchy;
        if (active == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = active;
        if (active)
            Scheduler.Add(this);
        else
            Scheduler.Remove(this);
        Run(active ? Hook.Activated : Hook.Deactivated);
    }

    internal void Run(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    internal void RunDestructionHook()
    {
        if (!wasCreated)
            return;

        wasCreated = false;
        Run(Hook.Destroyed);
    }

    private protected override void Release()
    {
        // DestroyNow has already set IsDying, so this can only deactivate. Detach comes last so
        // that the hooks still reach SceneObject.
        Refresh();
        RunDestructionHook();
        SceneObject?.Detach(this);
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.FixedTick: FixedTick(); break;
            case Hook.Tick: Tick(); break;
            case Hook.LateTick: LateTick(); break;
            case Hook.DrawGui: Gui.BeginComponent(); DrawGui(); break;
            case Hook.Created: Created(); break;
            case Hook.Activated: Activated(); break;
            case Hook.Started: Started(); break;
            case Hook.Deactivated: Deactivated(); break;
            case Hook.Destroyed: Destroyed(); break;
            case Hook.RectResized: RectResized(); break;
            case Hook.ParentChanged: ParentChanged(); break;
            case Hook.ChildrenChanged: ChildrenChanged(); break;
        }
    }

    /// <summary>
    /// Indexed by the hook's number, which works because Hook lists the repeating ones first:
    /// FixedTick is 0, Tick is 1.
    /// </summary>
    [System.Runtime.CompilerServices.InlineArray(Scheduler.RepeatingHooks)]
    private struct HookSlots
    {
        private int first;
    }
}
