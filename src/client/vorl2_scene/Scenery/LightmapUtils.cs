namespace vorl_scene;

/// <summary>Hands the baked light of a template on to its copies.</summary>
public static class LightmapUtils
{
    public static MeshRenderer[] GetRenderers_Lightmap(SceneObject go) => [.. go.GetComponentsInChildren<MeshRenderer>()];

    /// <summary>Does nothing unless the node has just as many renderers as the template.</summary>
    public static void SetLightmap(SceneObject go, MeshRenderer[] lm)
    {
        MeshRenderer[] renderers = GetRenderers_Lightmap(go);
        if (renderers.Length != lm?.Length)
            return;

        for (int i = 0; i < lm.Length; i++)
            (renderers[i].LightmapIndex, renderers[i].LightmapScaleOffset) = (lm[i].LightmapIndex, lm[i].LightmapScaleOffset);
    }
}
