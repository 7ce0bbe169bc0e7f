namespace vorl_anim;

/// <summary>Swirls a dye palette by a seed, so that every seed offers its colours in other places.</summary>
public static class DistortUtils
{
    public const int Size = 256;

    private static readonly float[] s_rates = [0.5f, 0.3f, 0.2f, 0.03f];
    private static Material s_distort_mat;

    /// <summary>Applies up to four passes, across and down in turn, and reads the outcome into <paramref name="result"/>.</summary>
    public static void Distort(Texture palette, Texture displace, Texture result, int seed, int times)
    {
        float[] offsets = DrawOffsets(seed);
        if (s_distort_mat == null && ShaderManager.Find("vorl/distort") is { } shader)
            s_distort_mat = new Material(shader);
        if (s_distort_mat == null)
            return;

        s_distort_mat.SetTexture("_DispTex", displace);
        RenderTexture[] targets = [BorrowTarget(), BorrowTarget()];
        int passes = Math.Clamp(times, 0, s_rates.Length);
        if (passes == 0)
            Graphics.Copy(palette, targets[0]);

        var drawn = targets[0];
        for (int i = 0; i < passes; i++)
        {
            s_distort_mat.SetFloat("_Rate", s_rates[i]);
            s_distort_mat.SetFloat("_Offset", offsets[i]);
            Graphics.Copy(i == 0 ? palette : drawn, targets[i % 2], s_distort_mat, pass: i % 2);
            drawn = targets[i % 2];
        }

        GLUtils.ReadPixels(result, drawn);
        Array.ForEach(targets, RenderTexture.Return);
    }

    // The game's own dice go on where they were, or everything after would follow from the seed.
    private static float[] DrawOffsets(int seed)
    {
        ulong state = Dice.State;
        Dice.Seed(seed);
        float[] offsets = Array.ConvertAll(s_rates, _ => Dice.Value);
        Dice.State = state;
        return offsets;
    }

    private static RenderTexture BorrowTarget()
    {
        var target = RenderTexture.Borrow(Size, Size);
        target.Filter = TextureFilter.Nearest;
        target.Wrap = TextureWrap.Repeat;
        return target;
    }
}
