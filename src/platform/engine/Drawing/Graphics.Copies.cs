namespace Vorl.Engine;

public static partial class Graphics
{
    private static readonly ShaderProperty TapOffsets = "u_TapOffsets";
    private static readonly PropertyBlock CopyValues = new();

    /// <summary>
    /// Stretches a texture over a target (null: the screen), as the "_MainTex" of a material if one is given.
    /// The current target and view are kept.
    /// </summary>
    public static void Copy(Texture? source, RenderTexture? destination, Material? material = null, int? pass = null)
    {
        RefuseLeftOut(source);
        using SavedState saved = Save();
        SetTarget(destination);
        FillViewport(source, material, pass);
    }

    /// <summary>
    /// A copy whose shader samples at several offsets, given in source pixels and read as <c>vec2 u_TapOffsets[]</c> in uv units.
    /// </summary>
    public static void CopyWithTaps(Texture source, RenderTexture? destination, Material material, params ReadOnlySpan<Vector2> offsets)
    {
        Span<float> uvs = stackalloc float[offsets.Length * 2];
        for (int i = 0; i < offsets.Length; i++)
            (offsets[i] / new Vector2(source.Width, source.Height)).CopyTo(uvs[(i * 2)..]);
        Shader.Globals.SetFloats(TapOffsets, uvs);
        Copy(source, destination, material);
    }

    /// <summary>Draws a material over a part of the current viewport, whose whole is (0, 0, 1, 1).</summary>
    public static void DrawRect(Rect area, Material material, int? pass = null, PropertyBlock? block = null)
    {
        using SavedState saved = Save();
        SetFlatView(1, 1);
        Matrix4x4 place = Matrix4x4.CreateScale(area.Width, area.Height, 1)
            * Matrix4x4.CreateTranslation(area.X + area.Width / 2, area.Y + area.Height / 2, 0);
        DrawNow(BuiltIn.Quad, 0, material, place, block, pass);
    }

    /// <summary>What the screen shows so far, as an opaque picture.</summary>
    public static Texture CaptureScreen()
    {
        var picture = new Texture(Display.Width, Display.Height) { Name = "Screenshot" };
        picture.ReadFrom(null);
        picture.SetPixels(Array.ConvertAll(picture.GetPixels(), pixel => new Color32(pixel.R, pixel.G, pixel.B, byte.MaxValue)));
        return picture;
    }

    internal static void FillViewport(Texture? source, Material? material, int? pass = null)
    {
        CopyValues.Clear();
        if (source != null)
            CopyValues.SetTexture(ShaderProperty.MainTexture, source);
        DrawRect(new Rect(0, 0, 1, 1), material != null ? material : BuiltIn.CopyMaterial, pass, CopyValues);
    }
}
