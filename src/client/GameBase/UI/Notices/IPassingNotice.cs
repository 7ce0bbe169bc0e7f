/// <summary>
/// A notice that goes by itself a moment after it shows, as a floating tip or a skill's "has grown stronger": a box that floats over
/// the screen and stays longer, as the companion's words, keeps clear of it only after all that stays.
/// </summary>
public interface IPassingNotice
{
    /// <summary>Whether it is still to go by itself: one that the player has tapped may stay until a tap beside it.</summary>
    bool Passes { get; }
}
