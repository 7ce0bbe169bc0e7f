namespace Vorl.Tests.Drawing;

/// <summary>The figures' own shader, drawn as the game draws it. The camera stands at the origin and looks along +z.</summary>
public sealed class FigureShaderTests : EngineTest
{
    private const int Side = 256;
    private const int Columns = 96;
    private const float Spacing = 0.03f;
    private const float Distance = 2.5f;

    /// <summary>
    /// A surface that faces the camera square on is lit like one a little askew. The rim light's falloff was raised to a power of one
    /// less how squarely a vertex faces the viewer, which rounding can take just past 1: the power of a negative number is no number,
    /// and every triangle of such a vertex came out black, as the chest of a figure did for a frame when the camera looked at it.
    /// </summary>
    [Fact]
    public void A_surface_square_to_the_camera_is_lit_and_never_black()
    {
        using var pictures = new Pictures(this, Side, Side);
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.FieldOfView, camera.BackgroundColor) = (60, Color.Blue);
        string text = File.ReadAllText(Path.Combine(Repo.Content, "shaders/anim/role_base.shader"));
        Assert.True(ShaderFile.TryParse(text, out Shader shader, out string error), error);
        var grid = new SceneObject("grid").AddComponent<MeshRenderer>();
        (grid.Mesh, grid.Material) = (FacingTheOrigin(), new Material(shader));

        Picture picture = pictures.Take();

        int black = picture.Count(pixel => pixel is { R: 0, G: 0, B: 0 });
        int lit = picture.Count(pixel => pixel.B < 255 || pixel.R > 0);
        Assert.True(lit > Side * Side / 2, $"The surface covers only {lit} pixels.");
        Assert.Equal(0, black);
    }

    // A grid before the camera, each vertex a little nearer or farther than its neighbours, and each turned to look straight at it.
    private static Mesh FacingTheOrigin()
    {
        var positions = new Vector3[Columns * Columns];
        var normals = new Vector3[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            float depth = Distance + 0.011f * ((column * 7 + row * 3) % 13);
            positions[i] = new Vector3((column - Columns / 2) * Spacing, (row - Columns / 2) * Spacing, depth);
            normals[i] = (-positions[i]).Normalized;
        }

        List<int> triangles = [];
        for (int row = 0; row + 1 < Columns; row++)
        {
            for (int column = 0; column + 1 < Columns; column++)
            {
                int corner = row * Columns + column;
                triangles.AddRange([corner, corner + Columns, corner + 1, corner + 1, corner + Columns, corner + Columns + 1]);
            }
        }

        var mesh = new Mesh();
        mesh.Positions.Set(positions);
        mesh.Normals.Set(normals);
        mesh.SetTriangles(triangles);
        return mesh;
    }
}
