namespace Vorl.Engine;

/// <summary>The active components that override one repeating hook, in the order they became active.</summary>
internal sealed class HookList(Hook hook)
{
    private const int NoBlank = int.MaxValue;

    // Compacting waits until blanks are this share of the list, as skipping a blank costs a run next to nothing.
    private const int MembersABlank = 8;

    // A component that leaves only blanks its slot, so the list can change while it is being run.
    private readonly List<Component?> members = [];

    // Those before the first blank keep their places, so compacting starts there and tells only those after it their new places: a
    // crowd's lists hold thousands, and the components that leave are mostly some of the last to have come.
    private int firstBlank = NoBlank;
    private int blanks;

    public void Add(Component component)
    {
        component.SlotIn(hook) = members.Count;
        members.Add(component);
    }

    public void Remove(Component component)
    {
        int slot = component.SlotIn(hook);
        members[slot] = null;
        firstBlank = Math.Min(firstBlank, slot);
        blanks++;
    }

    /// <summary>A component that joins during the run waits for the next one.</summary>
    public void Run()
    {
        if (firstBlank != NoBlank && blanks * MembersABlank >= members.Count)
            Compact();

        for (int i = 0, count = members.Count; i < count; i++)
            members[i]?.Run(hook);
    }

    private void Compact()
    {
        int kept = firstBlank;
        for (int i = firstBlank; i < members.Count; i++)
        {
            if (members[i] is not { } component)
                continue;
            component.SlotIn(hook) = kept;
            members[kept++] = component;
        }
        members.RemoveRange(kept, members.Count - kept);
        firstBlank = NoBlank;
        blanks = 0;
    }
}
