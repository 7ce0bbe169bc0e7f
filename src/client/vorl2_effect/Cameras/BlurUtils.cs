using System.Collections;

/// <summary>Blurs render textures.</summary>
[Unbuilt]
public static class BlurUtils
{
    public static IEnumerator DoBlurAsync(RenderTexture tex, float scale, int iterations, float blur_spread)
    {
        yield break;
    }
}
