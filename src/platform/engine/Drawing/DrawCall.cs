namespace Vorl.Engine;

/// <summary>A run of a mesh's triangles drawn with one shader pass. Matrices and lights arrive as shader globals.</summary>
public ref struct DrawCall
{
    public required Mesh Mesh;
    public required IndexRange Indices;
    public required Material Material;

    /// <summary>Unless empty, the indices that <see cref="Indices"/> counts in, in place of the mesh's own.</summary>
    public ReadOnlySpan<int> Picked;

    /// <summary>
    /// Tells picks apart: the same number comes with the same <see cref="Picked"/> indices, so that a device that holds them from an
    /// earlier draw of the mesh need not be sent them again. No two picks, of any mesh, have the same number.
    /// </summary>
    public long PickNumber;

    /// <summary>The material's shader, or what replaces it.</summary>
    public required Shader Shader;
    public int Pass;
    public PropertyBlock? Block;
    public DrawFeatures Features;

    /// <summary>One object-to-world matrix per copy when <see cref="DrawFeatures.Instanced"/> is set.</summary>
    public ReadOnlySpan<Matrix4x4> Instances;

    /// <summary>The object is mirrored, so its front faces wind the other way.</summary>
    public bool Mirrored;
    public PixelRect? Scissor;

    /// <summary>The value a shader sees: the block's, else the material's, else the shader's default, else the global one.</summary>
    public readonly ShaderValue? Find(ShaderProperty property) =>
        Block?.Find(property) ?? Material.Values.Find(property) ?? Shader.Defaults.Find(property) ?? Shader.Globals.Find(property);
}

/// <summary>The shader variants that the engine picks by itself.</summary>
[Flags]
public enum DrawFeatures
{
    None = 0,
    Skinned = 1,
    Instanced = 2,
    Lightmapped = 4,
}
