/*
 * Checks the data that drawing works from: picture files, meshes, shader files and materials. Each
 * test builds its own objects and none depends on another having run. The two picture tests start
 * from the same tiny PNG, encoded afresh in memory by a helper at the end, so no file on disk is
 * needed. Expected values are worked out by hand from inputs of a few pixels or vertices, so a
 * change to an input means working them out again.
 */
using CsCheck;
using SkiaSharp;

namespace Vorl.Tests.Drawing;

public sealed class DrawingAssetTests : EngineTest
{
    [Fact]
    public void A_picture_file_is_read_bottom_row_first_with_straight_alpha_and_written_back_the_same()
    {
        Assert.True(ImageFile.TryDecode(TwoRowPng(), out ImageFile.Pixels pixels, out _));
        Texture texture = pixels.ToTexture();

        // The file has red above and half-transparent blue below, so blue comes first here. Its
        // 200 must survive beside alpha 128; premultiplied it would be about 100.
        Assert.Equal([new Color32(0, 0, 200, 128), new Color32(255, 0, 0)], texture.GetPixels());
        using SKBitmap written = SKBitmap.Decode(ImageFile.EncodePng(texture));
        // SkiaSharp counts rows from the top, so red at (0, 0) shows that encoding turned the rows
        // back.
        Assert.Equal(SKColors.Red, written.GetPixel(0, 0));
        // JPEG is lossy and has no alpha, so the test asks only that the result decodes, not that
        // its pixels match.
        Assert.True(ImageFile.TryDecode(ImageFile.EncodeJpeg(texture, 100), out _, out _));
    }

    [Fact]
    public void A_damaged_picture_is_an_error_result()
    {
        byte[] png = TwoRowPng();
        // Nothing at all, plain text, a PNG that stops inside its header, and one that lacks its
        // 12-byte end chunk and the 12 bytes before it.
        foreach (byte[] damaged in new[] { [], "not a picture"u8.ToArray(), png[..20], png[..^24] })
        {
            Assert.False(ImageFile.TryDecode(damaged, out _, out string error));
            Assert.NotEmpty(error);
        }

        // A changed byte may still leave a readable picture, for instance when the new value
        // equals the old. So either result is accepted, provided that pixels are present exactly
        // when decoding reports success.
        Gen.Select(Gen.Int[0, png.Length - 1], Gen.Byte).ForEach(100, input =>
        {
            var (place, value) = input;
            byte[] changed = [.. png];
            changed[place] = value;
            Assert.Equal(ImageFile.TryDecode(changed, out ImageFile.Pixels pixels, out _), pixels != null);
        });
    }

    [Fact]
    public void Refilling_a_mesh_allocates_nothing_and_keeps_its_box_and_soundness_current()
    {
        var mesh = new Mesh();
        List<Vector3> corners = [new(0, 0, 0), new(0, 2, 0), new(4, 0, 0)];
        List<int> triangle = [0, 1, 2];

        // The lists are filled beforehand, so their own storage is not counted against the mesh.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            mesh.Clear();
            mesh.Positions.Set(corners);
            mesh.AddSubMesh(triangle);
            mesh.AddSubMesh([2, 1, 0]);
        }));
        Assert.Equal([2, 1, 0], mesh.GetTriangles(1).ToArray());
        // Bounds takes a centre and a size: corners from (0, 0, 0) to (4, 2, 0) give centre (2, 1,
        // 0) and size (4, 2, 0).
        Assert.Equal(new Bounds(new Vector3(2, 1, 0), new Vector3(4, 2, 0)), mesh.Bounds);
        Assert.True(mesh.IsSound);

        // Two positions remain, (0, 0, 0) and (0, 2, 0), so the box loses its width, while the
        // triangles still name vertex 2, which makes the mesh unsound.
        mesh.Positions.Edit(2);
        Assert.Equal(new Vector3(0, 2, 0), mesh.Bounds.Size);
        Assert.False(mesh.IsSound);
    }

    [Fact]
    public void Every_change_to_a_meshs_vertices_triangles_or_bones_counts_in_its_version()
    {
        var mesh = new Mesh();
        mesh.Positions.Set([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        mesh.SetTriangles([0, 1, 2]);
        (string Change, Action<Mesh> Make)[] changes =
        [
            ("positions edited in place", m => m.Positions.Edit(3)[0] = Vector3.One),
            ("normals set", m => m.Normals.Set([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY])),
            ("tangents set", m => m.Tangents.Set([Vector4.One, Vector4.One, Vector4.One])),
            ("colours edited in place", m => m.Colors.Edit(3)[1] = Color32.White),
            ("coordinates appended", m => m.Uvs.Append([Vector2.One])),
            ("second coordinates cleared", m => m.Uvs2.Clear()),
            ("weights set", m => m.BoneWeights.Set([new BoneWeight(0), new BoneWeight(0), new BoneWeight(0)])),
            ("bind poses replaced", m => m.BindPoses = [Matrix4x4.Identity]),
            ("triangles added", m => m.AddSubMesh([2, 1, 0])),
            ("triangles cleared", m => m.ClearTriangles()),
        ];
        // The changes pile up on one mesh, so each is compared with the version just before it,
        // and the message names the one that went uncounted.
        foreach ((string change, Action<Mesh> make) in changes)
        {
            int before = mesh.Version;
            make(mesh);
            Assert.True(mesh.Version != before, $"The version stayed {before} with the {change}.");
        }

        // Reading must leave the version alone, even where it has the box or soundness worked out.
        int read = mesh.Version;
        _ = (mesh.Bounds, mesh.IsSound, mesh.Positions.Span.Length);
        Assert.Equal(read, mesh.Version);
    }

    [Theory]
    [InlineData("@pass\n@vertex\nx\n@fragment\nx", "no name")]
    [InlineData("shader A\n\nfloat _Size big", "line 3")]
    [InlineData("shader A\ntexture _MainTex plaid", "line 2: unknown texture")]
    [InlineData("shader A\n@vertex", "line 2: this belongs inside a @pass")]
    [InlineData("shader A\n@pass\nblend One Twice", "line 3: \"Twice\" is not one of")]
    [InlineData("shader A\n@pass\ncull [_Culling]", "line 3: unknown property")]
    [InlineData("shader A\n@pass\n@vertex\nx", "each pass a @vertex and a @fragment")]
    public void A_faulty_shader_file_is_refused_with_its_line(string text, string expected)
    {
        Assert.False(ShaderFile.TryParse(text, out _, out string error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void A_materials_copy_starts_equal_and_changes_apart()
    {
        var source = new Material(Shader.Find(BuiltIn.LitShader)) { Queue = 2001, Keywords = { ["CUTOUT"] = true } };
        source.SetTextureScale("_MainTex", new Vector2(2, 3));
        source.SetPassEnabled("Always", false);

        var copy = new Material(source) { Color = Color.Red, MainTexture = new Texture(1, 1) };
        // Switched off after the copy was made: if both materials shared one keyword set, the copy
        // would lose CUTOUT as well.
        source.Keywords["CUTOUT"] = false;

        Assert.Equal((2001, true, false), (copy.Queue, copy.Keywords["CUTOUT"], copy.IsPassEnabled("Always")));
        // The scale fills the first two numbers and the untouched offset the last two.
        Assert.Equal(new Vector4(2, 3, 0, 0), copy.GetScaleOffset("_MainTex"));
        Assert.Equal((Color.White, Texture.White), (source.Color, source.MainTexture));
    }

    private static byte[] TwoRowPng()
    {
        // Unpremultiplied, so that the blue is stored as 200 and not scaled by its alpha.
        using var bitmap = new SKBitmap(1, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Pixels = [SKColors.Red, new SKColor(0, 0, 200, 128)];
        using SKData file = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The bytes are copied out before the using declarations release the encoded data.
        return file.ToArray();
    }
}
