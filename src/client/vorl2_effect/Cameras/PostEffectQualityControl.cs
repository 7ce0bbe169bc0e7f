/*
 * Shows one list of nodes and hides the other according to the shared flag s_blur_on. Setting the
 * flag changes nothing by itself: CheckQuality must then run on each component.
 */
namespace vorl_effect;

/// <summary>Chooses between the blurred and the plain variant of a node.</summary>
public sealed class PostEffectQualityControl : Component
{
    public static bool s_blur_on;

    public List<SceneObject> blur_on = [];
    public List<SceneObject> blur_off = [];

    public static void SetActive(List<SceneObject> nodes, bool active)
    {
        foreach (SceneObject node in nodes.Where(node => node != null))
        {
            node.SetActive(active);
        }
    }

    public void CheckQuality()
    {
        SetActive(blur_on, s_blur_on);
        SetActive(blur_off, !s_blur_on);
    }
}
