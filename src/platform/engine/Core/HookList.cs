namespace Vorl.Engine;

/// <summary>The active components that override one repeating hook, in the order they became active.</summary>
internal sealed class HookList(Hook hook)
{
    // A component that leaves only blanks its slot, so the list can change while it is being run.
    private readonly List<Component?> members = [];
    private bool hasBlanks;

    public void Add(Component component)
    {
        component.SlotIn(hook) = members.Count;
        members.Add(component);
    }

    public void Remove(Component component)
    {
        members[component.SlotIn(hook)] = null;
        hasBlanks = true;
    }

    /// <summary>A component that joins during the run waits for the next one.</summary>
    public void Run()
    {
        if (hasBlanks)
            Compact();

        for (int i = 0, count = members.Count; i < count; i++)
            members[i]?.Run(hook);
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } component)
                continue;
            component.SlotIn(hook) = kept;
            members[kept++] = component;
        }
        members.RemoveRange(kept, members.Count - kept);
        hasBlanks = false;
    }
}
