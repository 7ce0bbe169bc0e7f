/*
 * Blurs a texture either within one call or spread over frames by a coroutine. Both ways first
 * shrink the picture into a borrowed texture with DownSample4x, then run FourTapCone back and
 * forth between two textures, since a pass cannot read the one it writes. Borrowed textures must
 * go back to the pool on every way out.
 */
using System.Collections;

/// <summary>Blurs render textures by copying them again and again through four taps that spread wider each time.</summary>
public static class BlurUtils
{
    /// <summary>Null when the shader has not been loaded; nothing is blurred then.</summary>
    public static Material blur_mat => field != null ? field : field = CreateMaterial("Hidden/BlurEffectConeTap");

    public static Material CreateMaterial(string name)
    {
        if (Shader.Find(name) is { } shader)
        {
            return new Material(shader);
        }

        // blur_mat keeps no failed result, so each later read searches and logs again until the
        // shader is found.
        EngineLog.Info(string.Format("CreateMaterial, 找不到 shader:{0}", name));
        return null;
    }

    public static void DoBlur(RenderTexture src, RenderTexture dst, float scale, int iterations, float blur_spread)
    {
        RenderTexture current = BorrowScaled(src, scale);
        RenderTexture next = BorrowScaled(src, scale);
        DownSample4x(src, current, blur_spread);
        for (int i = 0; i < iterations; i++)
        {
            FourTapCone(current, next, i, blur_spread);
            (current, next) = (next, current);
        }

        // After the last swap current holds the newest pass, or just the shrunk picture if
        // iterations is 0. It must be copied out before it is returned.
        Graphics.Copy(current, dst);
        RenderTexture.Return(current);
        RenderTexture.Return(next);
    }

    /// <summary>Blurs in place, one pass a frame. The passes come in pairs, so an odd count gets one more.</summary>
    public static IEnumerator DoBlurAsync(RenderTexture tex, float scale, int iterations, float blur_spread)
    {
        RenderTexture scratch = BorrowScaled(tex, scale);
        // Handed to the task because the early break below would skip a return placed after the
        // loop.
        Task.SetLeave(() => RenderTexture.Return(scratch));
        DownSample4x(tex, scratch, blur_spread);
        for (int i = 0; i < iterations && tex != null; i += 2)
        {
            FourTapCone(scratch, tex, i, blur_spread);
            yield return 0;
            // The texture may have been destroyed while the coroutine waited for the next frame.
            if (tex == null)
            {
                yield break;
            }

            FourTapCone(tex, scratch, i + 1, blur_spread);
            Graphics.Copy(scratch, tex);
            yield return 0;
        }
    }

    public static void DownSample4x(RenderTexture src, RenderTexture dst, float blur_spread) => FourTapCone(src, dst, 0, blur_spread);

    public static void FourTapCone(RenderTexture src, RenderTexture dst, int iteration, float blur_spread)
    {
        if (blur_mat is not { } material)
        {
            Graphics.Copy(src, dst);
            return;
        }

        // With a spread of 0.6, pass 0 samples 0.6 away from the centre and pass 2 samples 1.8.
        float s = (iteration + 1) * blur_spread;
        Graphics.CopyWithTaps(src, dst, material, new(-s, -s), new(-s, s), new(s, s), new(s, -s));
    }

    /// <summary>
    /// At least one pixel a side: width 1 at scale 0.5 would otherwise truncate to 0.
    /// </summary>
    private static RenderTexture BorrowScaled(RenderTexture like, float scale) =>
        RenderTexture.Borrow(Math.Max(1, (int)(like.Width * scale)), Math.Max(1, (int)(like.Height * scale)));
}
