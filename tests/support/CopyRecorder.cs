namespace Vorl.Tests;

/// <summary>
/// A device that writes down each draw of one shader as the z in the world of its object, or of each of its copies: "65 4" is a draw
/// of copies at z = 6 and 5, then one at z = 4. A pass that has a name stands before it: "Body4". A skinned draw is written as the z to
/// which its first bone moves the mesh's origin.
/// </summary>
public sealed class CopyRecorder(string shader) : IGraphicsDevice
{
    private readonly List<string> draws = [];

    public string Draws => string.Join(" ", draws);

    /// <summary>The indices that the latest draw was handed, run together: "012".</summary>
    public string LastIndices { get; private set; } = "";

    /// <summary>The number that the latest draw gave its picked indices, 0 for the mesh's own.</summary>
    public long LastPick { get; private set; }

    public string Name => nameof(CopyRecorder);

    public int MaxTextureSize => 4096;

    public bool CanRenderTo(PixelFormat format) => true;

    public bool CanRun(Shader shader) => true;

    public void SetTarget(RenderTexture? target, PixelRect viewport) { }

    public void Clear(Color? color, bool depth) { }

    public void Draw(in DrawCall call)
    {
        if (call.Material.Shader.Name != shader)
            return;

        string places = call.Instances.IsEmpty
            ? $"{ZOf(call)}"
            : string.Concat(call.Instances.ToArray().Select(copy => $"{copy.M43}"));
        draws.Add(call.Shader.Passes[call.Pass].Name + places);
        ReadOnlySpan<int> indices = call.Picked.IsEmpty ? call.Mesh.Indices : call.Picked;
        LastIndices = string.Concat(indices.Slice(call.Indices.Start, call.Indices.Count).ToArray());
        LastPick = call.PickNumber;
    }

    // A skin matrix goes as its first three columns, and the third ends with the z of the translation.
    private static float ZOf(in DrawCall call) => (call.Features & DrawFeatures.Skinned) != 0
        ? Shader.Globals.Find("u_Bones")!.Numbers[11]
        : Shader.Globals.Find("u_ObjectToWorld")!.Numbers[14];

    public void ReadPixels(RenderTexture? source, PixelRect area, Span<Color32> pixels) { }

    public void CopyDepth(RenderTexture destination, PixelRect area) { }
}
