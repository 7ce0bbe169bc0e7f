namespace fast_ui;

/// <summary>
/// The places that a placer last found, each kept with the request that it answered. A box that looks again and again at a screen
/// that mostly stands still asks the same, and weighing every place anew took a crowded screen's frame several times over.
/// </summary>
/// <param name="place">The placer: the same request always gets the same place.</param>
/// <param name="kept">How many of the last requests are kept, for a box that asks twice a look.</param>
public sealed class PlacementMemo<TRequest, TPlace>(Func<TRequest, TPlace> place, int kept = 2)
    where TRequest : IEquatable<TRequest>
{
    private readonly List<(TRequest Request, TPlace Place)> last = [];

    /// <summary>The place for the request: the one found before where it asks what one of the kept requests asked, else a new one.</summary>
    public TPlace Place(TRequest request)
    {
        int found = last.FindIndex(entry => entry.Request.Equals(request));
        (TRequest, TPlace) entry = found >= 0 ? last[found] : (request, place(request));
        if (found >= 0)
            last.RemoveAt(found);
        else if (last.Count == kept)
            last.RemoveAt(last.Count - 1);
        last.Insert(0, entry);
        return entry.Item2;
    }
}
