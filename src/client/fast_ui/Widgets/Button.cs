/*
 * Chooses the looks for the button's state: disabled wins over pressed, and null, for an enabled
 * button that is up, makes SetChangeList only undo the previous looks.
 */
namespace fast_ui;

/// <summary>A button with a pressed and a disabled look.</summary>
public class Button : ButtonBase
{
    public List<ChangeInfo> _down_state;
    public List<ChangeInfo> _disable_state;

    public override List<ChangeInfo> GetChangeList(bool interactable)
    {
        if (!interactable)
        {
            return _disable_state;
        }

        return _is_down ? _down_state : null;
    }

    public override void ReloadResources(IResourceLoader loader)
    {
        ReloadResources(loader, _down_state);
        ReloadResources(loader, _disable_state);
    }
}
