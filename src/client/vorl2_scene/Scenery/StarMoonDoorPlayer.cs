/*
 * Opens or closes a door through its animator's "is_open" flag.
 */
namespace vorl_scene;

/// <summary>An animated door.</summary>
public class StarMoonDoorPlayer : Component
{
    public StateAnimator anim;

    public void SetOpen(bool is_open) => anim.SetFlag("is_open", is_open);
}
