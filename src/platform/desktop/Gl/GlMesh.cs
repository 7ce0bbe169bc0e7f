using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vorl.Desktop;

/// <summary>A mesh on the device: a buffer for each channel, sent again only when that channel changes.</summary>
internal sealed unsafe class GlMesh(GlDevice device) : GlObject(device)
{
    private const int MatrixColumns = 4;
    private const int NoVersion = -1;
    private const long NoPick = 0;

    // The library's own thread queues a call with up to 8 KB of data; with more, the game's thread waits until that thread has done
    // everything before it, and then does the work itself. A buffer larger than a piece goes in pieces, well within that.
    private const int LargestCall = 4096;

    private readonly uint vertexArray = device.Gl.GenVertexArray();
    private readonly (Storage Buffer, int Version, bool IsOn)[] channels = new (Storage, int, bool)[(int)Input.Instance];
    private (Storage Buffer, int Version, long Pick) indices;
    private Storage instances;

    /// <summary>The locations that the shader prelude gives the vertex inputs.</summary>
    private enum Input : uint
    {
        Position,
        Normal,
        Tangent,
        Color,
        Uv,
        Uv2,
        Bones,
        Weights,
        Instance,
    }

    /// <summary>Sets what shaders read from a channel that a mesh lacks.</summary>
    public static void SetAbsentValues(GL gl)
    {
        gl.VertexAttrib4((uint)Input.Normal, 0f, 1f, 0f, 0f);
        gl.VertexAttrib4((uint)Input.Tangent, 1f, 0f, 0f, 1f);
        gl.VertexAttrib4((uint)Input.Color, 1f, 1f, 1f, 1f);
    }

    /// <summary>
    /// Picked indices, if there are any, stand in for the mesh's own until the next call; those of the pick that the buffer holds are not
    /// sent again, which a still camera's frames would do for every mesh that it culls early.
    /// </summary>
    public void Bind(Mesh mesh, ReadOnlySpan<int> picked, long pick)
    {
        Gl.BindVertexArray(vertexArray);
        Refresh(mesh, Input.Position, mesh.Positions, 3, GLEnum.Float);
        Refresh(mesh, Input.Normal, mesh.Normals, 3, GLEnum.Float);
        Refresh(mesh, Input.Tangent, mesh.Tangents, 4, GLEnum.Float);
        Refresh(mesh, Input.Color, mesh.Colors, 4, GLEnum.UnsignedByte);
        Refresh(mesh, Input.Uv, mesh.Uvs, 2, GLEnum.Float);
        Refresh(mesh, Input.Uv2, mesh.Uvs2, 2, GLEnum.Float);
        Refresh(mesh, Input.Bones, mesh.BoneWeights, 4, GLEnum.Int);
        Refresh(mesh, Input.Weights, mesh.BoneWeights, 4, GLEnum.Float, offset: 4 * sizeof(int));
        if (!picked.IsEmpty)
        {
            if (pick != NoPick && pick == indices.Pick)
                return;

            (indices.Version, indices.Pick) = (NoVersion, pick);
            Upload(GLEnum.ElementArrayBuffer, ref indices.Buffer, picked, isDynamic: true);
        }
        else if (indices.Version != mesh.IndexVersion)
        {
            (indices.Version, indices.Pick) = (mesh.IndexVersion, NoPick);
            Upload(GLEnum.ElementArrayBuffer, ref indices.Buffer, mesh.Indices, mesh.IsDynamic);
        }
    }

    public void SetInstances(ReadOnlySpan<Matrix4x4> copies)
    {
        bool isFirst = instances.Handle == 0;
        Upload(GLEnum.ArrayBuffer, ref instances, copies, isDynamic: true);
        for (uint column = 0; isFirst && column < MatrixColumns; column++)
        {
            uint location = (uint)Input.Instance + column;
            Gl.EnableVertexAttribArray(location);
            Gl.VertexAttribPointer(location, 4, GLEnum.Float, false, (uint)sizeof(Matrix4x4), (void*)(column * sizeof(Vector4)));
            Gl.VertexAttribDivisor(location, 1);
        }
    }

    public override void Delete()
    {
        Gl.DeleteVertexArray(vertexArray);
        Gl.DeleteBuffers([indices.Buffer.Handle, instances.Handle, .. channels.Select(channel => channel.Buffer.Handle)]);
    }

    private void Refresh<T>(Mesh mesh, Input input, VertexChannel<T> channel, int size, GLEnum type, int offset = 0) where T : unmanaged
    {
        ref (Storage Buffer, int Version, bool IsOn) sent = ref channels[(int)input];
        bool isOn = channel.Count >= mesh.VertexCount;
        if (isOn != sent.IsOn)
        {
            sent.IsOn = isOn;
            if (isOn)
                Gl.EnableVertexAttribArray((uint)input);
            else
                Gl.DisableVertexAttribArray((uint)input);
        }
        if (!isOn || sent.Version == channel.Version)
            return;

        sent.Version = channel.Version;
        Upload(GLEnum.ArrayBuffer, ref sent.Buffer, channel.Span, mesh.IsDynamic);
        Gl.VertexAttribPointer((uint)input, size, type, type == GLEnum.UnsignedByte, (uint)sizeof(T), (void*)offset);
    }

    private void Upload<T>(GLEnum kind, ref Storage buffer, ReadOnlySpan<T> data, bool isDynamic) where T : unmanaged
    {
        if (buffer.Handle == 0)
            buffer.Handle = Gl.GenBuffer();
        Gl.BindBuffer(kind, buffer.Handle);
        GLEnum usage = isDynamic ? GLEnum.DynamicDraw : GLEnum.StaticDraw;
        var bytes = MemoryMarshal.AsBytes(data);
        if (bytes.Length <= LargestCall)
        {
            fixed (byte* first = bytes)
                Gl.BufferData(kind, (nuint)bytes.Length, first, usage);
            buffer.Bytes = bytes.Length;
            return;
        }

        // Storage of the same size is written over, as the library itself does when it is given a whole buffer of that size.
        if (bytes.Length != buffer.Bytes)
        {
            Gl.BufferData(kind, (nuint)bytes.Length, null, usage);
            buffer.Bytes = bytes.Length;
        }
        for (int start = 0; start < bytes.Length; start += LargestCall)
        {
            ReadOnlySpan<byte> piece = bytes[start..Math.Min(start + LargestCall, bytes.Length)];
            fixed (byte* first = piece)
                Gl.BufferSubData(kind, start, (nuint)piece.Length, first);
        }
    }

    /// <summary>A buffer on the device, and how many bytes it was last given room for.</summary>
    private struct Storage
    {
        public uint Handle;
        public int Bytes;
    }
}
