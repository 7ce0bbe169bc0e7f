/*
 * Pairs eight action names with eight flags by position, and reads both afresh at each call.
 */
namespace vorl_anim;

/// <summary>Lets a timeline choose among eight actions by animating flags.</summary>
public sealed class ActionCommand : Component
{
    public string act1, act2, act3, act4, act5, act6, act7, act8;
    public bool flag1, flag2, flag3, flag4, flag5, flag6, flag7, flag8;

    public string GetCurrentAction()
    {
        ReadOnlySpan<string> acts = [act1, act2, act3, act4, act5, act6, act7, act8];
        ReadOnlySpan<bool> flags = [flag1, flag2, flag3, flag4, flag5, flag6, flag7, flag8];
        // The lowest number wins: with flag2 and flag5 on, act2 is returned.
        int index = flags.IndexOf(true);
        return index >= 0 ? acts[index] : null;
    }
}
