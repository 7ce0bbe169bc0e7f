namespace vorl_anim;

/// <summary>
/// A body's count of the changes to its parts' looks, which each part adds to with its own: what keeps a choice made from all of the
/// parts' looks tells in one look that none of them changed. It also tells whether any part has work waiting for the late update.
/// </summary>
public sealed class PartLooks
{
    public int Value { get; private set; }

    /// <summary>Set by a part with a change to hand its renderer, a show to time or a flash to run; cleared by the late update.</summary>
    public bool LateWork { get; set; }

    public void Add() => Value++;
}
