public static partial class SceneNodeUtils
{
    public static ClipPlayer FindAnimWithClip(SceneObject node)
    {
        return FindInWalk(node.Transform, static t => t.GetComponent<ClipPlayer>()?.DefaultClip != null)?.GetComponent<ClipPlayer>();
    }

    /// <summary>The first player on an active node whose default clip has the text in its name; with no text, just the first.</summary>
    public static ClipPlayer FindAnimation(SceneObject node, string clip_name_filter)
    {
        return node.GetComponentsInChildren<ClipPlayer>()
            .Find(player => clip_name_filter == null || (player.DefaultClip != null && player.DefaultClip.Name.Contains(clip_name_filter)));
    }

    /// <summary>Puts the node back to the first frame of its default clip.</summary>
    public static void ResetAnim(SceneObject node, bool bPlay)
    {
        ClipPlayer player = node.GetComponent<ClipPlayer>();
        if (player == null || player.DefaultClip == null)
            return;

        player.Stop();
        player.DefaultClip.Sample(node, 0);
        if (bPlay)
            player.Play();
    }

    /// <summary>Always plays again, whatever <paramref name="bPlay"/> says.</summary>
    public static void ResetAllAnim(SceneObject node, bool bPlay)
    {
        foreach (ClipPlayer player in GetComponentsEx<ClipPlayer>(node, true))
            ResetAnim(player.SceneObject, true);
    }

    /// <summary>Never plays again, whatever <paramref name="bPlay"/> says.</summary>
    public static void ResetAnimOriginal(SceneObject node, bool bPlay) => ResetAnim(node, false);
}
