namespace Vorl.Engine;

/// <summary>
/// Moves what a canvas draws with a small picture onto the picture's page (see <see cref="IconPages"/>), with one material for
/// every picture that is drawn alike, so that icons from many files join one batch.
/// </summary>
internal static class IconMaterials
{
    private const string PlainShader = "FastUI/Default";
    private const string MainTextureName = "_MainTex";

    // Glyphs are read for their alpha only, and a mask is laid over the picture's own coordinates.
    private static readonly string[] KeywordsThatKeepTheTexture = ["TEXT", "MASK"];

    // A texture coordinate this little outside the picture still reads only its own pixels and its margin.
    private const float Slack = 1e-4f;

    private static readonly Dictionary<Material, Material> ByMaterial = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Material> Made = [];
    private static int sweepAt = 64;

    static IconMaterials() => Stage.Resetting += Forget;

    /// <summary>
    /// The material to draw the sub-mesh with. If that is a page's, the texture coordinates of the sub-mesh's corners among
    /// <paramref name="vertices"/> (the renderer's, copied) have been moved onto the page.
    /// </summary>
    public static Material OnPage(Material material, CanvasRenderer renderer, int subMesh, Span<CanvasVertex> vertices)
    {
        if (!IsPlain(material) || material.MainTexture is not { } texture || !IconPages.Fits(texture) && !IsPaged(texture))
            return material;

        if (OwnCorners(renderer, subMesh) is not var (start, end) || !InsidePicture(vertices[start..end]))
            return material;

        if (!IconPages.TryFind(texture, out Texture page, out Vector4 toPage))
            return material;

        var (scale, offset) = (new Vector2(toPage.X, toPage.Y), new Vector2(toPage.Z, toPage.W));
        foreach (ref CanvasVertex corner in vertices[start..end])
            corner.Uv = corner.Uv * scale + offset;
        return PageMaterial(material, page);
    }

    private static bool IsPaged(Texture texture) => IconPages.TryFind(texture, out _, out _);

    private static bool IsPlain(Material material)
    {
        if (material.Shader.Name != PlainShader)
            return false;

        foreach (string keyword in KeywordsThatKeepTheTexture)
        {
            if (material.Keywords[keyword])
                return false;
        }

        return true;
    }

    /// <summary>The run of corners that the sub-mesh uses and no other does; null if it shares any.</summary>
    private static (int Start, int End)? OwnCorners(CanvasRenderer renderer, int subMesh)
    {
        var (start, end) = Span(renderer.GetTriangles(subMesh));
        for (int i = 0; i < renderer.SubMeshCount; i++)
        {
            if (i != subMesh && renderer.GetTriangles(i).Length > 0)
            {
                var (otherStart, otherEnd) = Span(renderer.GetTriangles(i));
                if (otherStart < end && start < otherEnd)
                    return null;
            }
        }

        return start < end ? (start, end) : null;
    }

    private static (int Start, int End) Span(ReadOnlySpan<int> triangles)
    {
        int start = int.MaxValue, end = 0;
        foreach (int corner in triangles)
            (start, end) = (Math.Min(start, corner), Math.Max(end, corner + 1));
        return (start, end);
    }

    /// <summary>Whether the corners read the picture inside its edges, where a page holds what the texture would give.</summary>
    private static bool InsidePicture(ReadOnlySpan<CanvasVertex> corners)
    {
        foreach (CanvasVertex corner in corners)
        {
            if (corner.Uv.X is < -Slack or > 1 + Slack || corner.Uv.Y is < -Slack or > 1 + Slack)
                return false;
        }

        return true;
    }

    private static Material PageMaterial(Material material, Texture page)
    {
        if (ByMaterial.TryGetValue(material, out Material? known) && known.MainTexture == page)
            return known;

        if (ByMaterial.Count >= sweepAt)
            Sweep();

        Material? alike = Made.Find(made => made.MainTexture == page && DrawsAlike(made, material));
        if (alike is null)
        {
            alike = new Material(material) { Name = $"{material.Name} on {page.Name}" };
            alike.MainTexture = page;
            Made.Add(alike);
        }

        return ByMaterial[material] = alike;
    }

    /// <summary>Whether two materials differ at most in their main texture.</summary>
    private static bool DrawsAlike(Material a, Material b) =>
        ReferenceEquals(a.Shader, b.Shader) && a.Queue == b.Queue && a.Keywords.Enabled.ToHashSet().SetEquals(b.Keywords.Enabled)
        && a.OwnTags.OrderBy(tag => tag.Key).SequenceEqual(b.OwnTags.OrderBy(tag => tag.Key))
        && a.DisabledPasses.Order().SequenceEqual(b.DisabledPasses.Order())
        && ValuesBesideTexture(a).SequenceEqual(ValuesBesideTexture(b), ValueComparer.Instance);

    private static IEnumerable<(string Name, ShaderValue Value)> ValuesBesideTexture(Material material) =>
        material.Values.Named.Where(entry => entry.Name != MainTextureName);

    private static void Sweep()
    {
        foreach (Material gone in ByMaterial.Keys.Where(key => key.IsDestroyed).ToList())
            ByMaterial.Remove(gone);
        sweepAt = Math.Max(sweepAt, ByMaterial.Count * 2);
    }

    private static void Forget()
    {
        ByMaterial.Clear();
        Made.ForEach(EngineObject.DestroyNow);
        Made.Clear();
    }

    private sealed class ValueComparer : IEqualityComparer<(string Name, ShaderValue Value)>
    {
        public static readonly ValueComparer Instance = new();

        public bool Equals((string Name, ShaderValue Value) a, (string Name, ShaderValue Value) b) =>
            a.Name == b.Name && ReferenceEquals(a.Value.Texture, b.Value.Texture) && a.Value.Numbers.SequenceEqual(b.Value.Numbers);

        public int GetHashCode((string Name, ShaderValue Value) entry) => entry.Name.GetHashCode(StringComparison.Ordinal);
    }
}
