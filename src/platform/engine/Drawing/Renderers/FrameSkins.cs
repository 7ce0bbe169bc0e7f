namespace Vorl.Engine;

// The skins of a frame's skinned draws lie one after another in one array, which every frame fills again from its start. Each renderer
// kept a skin of its own, which in a big crowd had left the caches by the next frame, so that writing it waited for its lines to be read
// in first, some seven for each body drawn; the one array was filled by the frame before too, and is written where the caches hold it.
internal static class FrameSkins
{
    private static Vector4[] columns = [];
    private static int used;

    /// <summary>Lets the frame's skins be written over the last frame's.</summary>
    public static void BeginFrame() => used = 0;

    /// <summary>Makes room for a skin of the given length that lasts to the end of the frame, and tells where it starts.</summary>
    public static int Take(int length)
    {
        if (columns.Length < used + length)
            Array.Resize(ref columns, Math.Max(2 * columns.Length, used + length));
        int start = used;
        used += length;
        return start;
    }

    public static Span<Vector4> At(int start, int length) => columns.AsSpan(start, length);
}
