namespace Vorl.Engine;

/// <summary>
/// The places of the colliders on some layers in the list of them, in order: for one layer those kept for it, for several those whose
/// layer's bit is in the mask.
/// </summary>
internal ref struct LayerPlaces
{
    private readonly ReadOnlySpan<int> places;
    private readonly ReadOnlySpan<int> bits;
    private readonly int mask;
    private int at = -1;

    /// <summary>The places kept for one layer.</summary>
    public LayerPlaces(ReadOnlySpan<int> places) => this.places = places;

    /// <summary>The places whose layer's bit, of those given in the list's order, is in the mask.</summary>
    public LayerPlaces(ReadOnlySpan<int> bits, int mask)
    {
        this.bits = bits;
        this.mask = mask;
    }

    public int Current { get; private set; }

    public readonly LayerPlaces GetEnumerator() => this;

    public bool MoveNext()
    {
        if (bits.IsEmpty)
        {
            if (++at >= places.Length)
                return false;
            Current = places[at];
            return true;
        }

        while (++at < bits.Length)
        {
            if ((bits[at] & mask) != 0)
            {
                Current = at;
                return true;
            }
        }
        return false;
    }
}
