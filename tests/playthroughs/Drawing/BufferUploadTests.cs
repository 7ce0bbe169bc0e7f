using System.Runtime.InteropServices;
using Vorl.Desktop;
using static SDL.SDL3;

namespace Vorl.Tests.Drawing;

/// <summary>
/// The GL library's own thread takes a call with up to 8 KB of data into its queue; a call with more makes the game's thread wait until
/// that thread has done everything before it, and then do the work itself. So the device sends larger buffers in pieces, and writes
/// them over storage of the same size as the library does with a whole buffer, rather than having it made again.
/// </summary>
public sealed class BufferUploadTests : EngineTest
{
    private const int Side = 64;
    private const int QueuedBytes = 8192;

    // 625 corners are 7.5 KB of positions, and 3,456 indices 13.8 KB.
    private const int Cells = 24;

    private static readonly BufferDataCall CountedBufferData = (target, size, data, usage) =>
    {
        if (data != 0)
            largestCall = Math.Max(largestCall, size);
        storageMade++;
        realBufferData!(target, size, data, usage);
    };

    private static readonly BufferSubDataCall CountedBufferSubData = (target, offset, size, data) =>
    {
        largestCall = Math.Max(largestCall, size);
        realBufferSubData!(target, offset, size, data);
    };

    private static BufferDataCall? realBufferData;
    private static BufferSubDataCall? realBufferSubData;
    private static nint largestCall;
    private static int storageMade;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void BufferDataCall(uint target, nint size, nint data, uint usage);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void BufferSubDataCall(uint target, nint offset, nint size, nint data);

    [Fact]
    public void A_mesh_larger_than_one_queued_call_is_sent_in_pieces_over_its_storage_and_drawn_whole()
    {
        using var pictures = new Pictures(this, Side, Side);
        Graphics.Device = new GlDevice(Counted);
        var material = new Material(Shader.Find(BuiltIn.UnlitShader)) { Color = Color.Red };
        Mesh grid = Grid();

        Graphics.SkipsScreen = false;
        Draw(grid, material);
        int madeFirst = storageMade;

        // The same corners again, as a mesh that changes every frame sends them.
        grid.Positions.Set([.. grid.Positions.Span]);
        Picture picture = Draw(grid, material);

        Graphics.Device = null;
        Assert.Equal((2, 2), (madeFirst, storageMade));
        Assert.InRange(largestCall, 1, QueuedBytes);
        foreach ((int x, int y) in new[] { (1, 1), (Side / 2, Side / 2), (Side - 2, Side - 2) })
            picture.Expect(x, y, Color.Red);
    }

    private static Picture Draw(Mesh mesh, Material material)
    {
        Graphics.BeginScreen();
        Graphics.DrawNow(mesh, 0, material, Matrix4x4.CreateScale(Side));
        return new Picture(Graphics.CaptureScreen());
    }

    /// <summary>Finds the library's functions, and puts counting ones in place of the two that send buffers.</summary>
    private static nint Counted(string name)
    {
        nint real = SDL_GL_GetProcAddress(name);
        switch (name)
        {
            case "glBufferData":
                realBufferData = Marshal.GetDelegateForFunctionPointer<BufferDataCall>(real);
                return Marshal.GetFunctionPointerForDelegate(CountedBufferData);
            case "glBufferSubData":
                realBufferSubData = Marshal.GetDelegateForFunctionPointer<BufferSubDataCall>(real);
                return Marshal.GetFunctionPointerForDelegate(CountedBufferSubData);
            default:
                return real;
        }
    }

    /// <summary>The unit square in cells of two triangles each.</summary>
    private static Mesh Grid()
    {
        var mesh = new Mesh { Name = "grid" };
        List<Vector3> corners = [];
        List<int> triangles = [];
        for (int row = 0; row <= Cells; row++)
        {
            for (int column = 0; column <= Cells; column++)
                corners.Add(new Vector3(column, row, 0) / Cells);
        }
        for (int row = 0; row < Cells; row++)
        {
            for (int column = 0; column < Cells; column++)
            {
                int first = row * (Cells + 1) + column;
                triangles.AddRange([first, first + Cells + 1, first + 1, first + 1, first + Cells + 1, first + Cells + 2]);
            }
        }
        mesh.Positions.Set(corners);
        mesh.SetTriangles(triangles);
        return mesh;
    }
}
