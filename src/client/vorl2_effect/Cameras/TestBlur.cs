namespace vorl_effect;

/// <summary>Blurs everything its camera draws, for trying out blur settings.</summary>
public sealed class TestBlur : Component, IImageEffect
{
    public float scale = 0.5f;
    public int iterations = 3;
    public float blur_spread = 0.6f;

    public void Apply(RenderTexture source, RenderTexture destination) =>
        BlurUtils.DoBlur(source, destination, scale, iterations, blur_spread);
}
