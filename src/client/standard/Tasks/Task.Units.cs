using System.Collections;

// The units of routines that have left, kept for the next routines of any task: every walk that a townsperson sets off on is one.
public sealed partial class Task
{
    private const int MostFreeUnits = 256;

    private static readonly Stack<TaskUnit> s_free_units = new(MostFreeUnits);

    private static TaskUnit NewUnit(IEnumerator e)
    {
        if (!s_free_units.TryPop(out var unit))
            return new TaskUnit(e);

        unit.Reuse(e);
        return unit;
    }

    /// <summary>Only for a unit that has left and that no stack holds any more.</summary>
    private static void FreeUnit(TaskUnit unit)
    {
        if (!unit.IsFree && s_free_units.Count < MostFreeUnits)
        {
            // The routine's state holds whatever it worked on, a closed panel's whole tree for one.
            unit.Reuse(null);
            unit.IsFree = true;
            s_free_units.Push(unit);
        }
    }
}
