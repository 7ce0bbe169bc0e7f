namespace scenario;

/// <summary>Remembers that a scripted object was animated, so that it is back in its first pose when its scene is used again.</summary>
public sealed class AnimPlayListBehaviour : ScenarioBehaviour
{
    private static readonly HashSet<AnimPlayListBehaviour> s_global_list = [];

    public static void RestoreAllAnimations()
    {
        foreach (AnimPlayListBehaviour played in s_global_list.Where(played => played != null))
            played.Reset();
        s_global_list.Clear();
    }

    public void OnPlay() => s_global_list.Add(this);

    public void Reset()
    {
        if (GetComponent<ClipPlayer>() is not { DefaultClip: { } clip } player)
            return;
        player.Stop();
        clip.Sample(SceneObject, 0);
    }
}
