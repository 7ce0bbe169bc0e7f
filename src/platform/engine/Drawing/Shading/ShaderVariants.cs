namespace Vorl.Engine;

/// <summary>One pass of a shader with certain keywords on.</summary>
public sealed record ShaderVariant(Shader Shader, int Pass, IReadOnlyList<string> Keywords);

/// <summary>Variants to compile ahead of their first use, which would otherwise stall a frame.</summary>
public sealed class ShaderVariants : List<ShaderVariant>
{
    /// <summary>The device compiles what it is asked to draw, so each variant draws a square of no size.</summary>
    public void Compile()
    {
        foreach (ShaderVariant variant in this.Where(variant => variant.Pass >= 0 && variant.Pass < variant.Shader.Passes.Count))
        {
            var material = new Material(variant.Shader);
            foreach (string keyword in variant.Keywords)
                material.Keywords[keyword] = true;
            Graphics.DrawNow(BuiltIn.Quad, 0, material, Matrix4x4.CreateScale(0), null, variant.Pass);
            EngineObject.DestroyNow(material);
        }
    }
}
