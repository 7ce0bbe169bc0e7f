namespace vorl_anim;

/// <summary>
/// A body's count of the changes to its parts' looks, which each part adds to with its own: what keeps a choice made from all of the
/// parts' looks tells in one look that none of them changed.
/// </summary>
public sealed class PartLooks
{
    public int Value { get; private set; }

    public void Add() => Value++;
}
