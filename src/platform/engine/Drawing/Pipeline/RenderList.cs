using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>One thing in a camera's list: a sub-mesh of a renderer (or the batch it is in), an instanced draw, or a drawable.</summary>
internal struct RenderItem
{
    public Renderer? Renderer;
    public int SubMesh;
    public Material? Material;
    public StaticBatch? Batch;
    public InstancedDraw? Instances;
    public IDrawable? Drawable;
}

/// <summary>What one camera draws: opaque things, then transparent ones, each by sorting order, queue and distance.</summary>
internal sealed partial class RenderList
{
    // A sort key is, from its top bit down: transparent (1), sorting order (16), queue (13), distance (16), place in the list (18).
    private const int DistanceShift = 18;
    private const int QueueShift = 34;
    private const int OrderShift = 47;
    private const ulong Transparent = 1ul << 63;
    private const int PlaceMask = (1 << DistanceShift) - 1;

    /// <summary>The upper bits of a positive float rise with its value.</summary>
    private const int DroppedDistanceBits = 15;

    private readonly List<RenderItem> items = [];
    private readonly List<ulong> keys = [];

    public int Count => items.Count;

    public int OpaqueCount { get; private set; }

    /// <summary>In drawing order once sorted.</summary>
    public RenderItem this[int index] => items[(int)(keys[index] & PlaceMask)];

    /// <summary>Tells apart, once sorted, the items of each sorting order and queue, and the opaque from the transparent.</summary>
    public ulong GroupOf(int index) => keys[index] >> QueueShift;

    public void Add(in RenderItem item, int queue, int sortingOrder, float distance)
    {
        if (Count > PlaceMask)
            return;

        ushort depth = (ushort)(BitConverter.SingleToUInt32Bits(distance > 0 ? distance : 0) >> DroppedDistanceBits);
        ulong order = (ulong)(Math.Clamp(sortingOrder, short.MinValue, short.MaxValue) - short.MinValue);
        ulong key = order << OrderShift | (ulong)Math.Clamp(queue, 0, RenderQueue.Last) << QueueShift | (uint)Count;
        if (queue <= RenderQueue.LastOpaque)
        {
            key |= (ulong)depth << DistanceShift;
            OpaqueCount++;
        }
        else
        {
            key |= Transparent | (ulong)(ushort.MaxValue - depth) << DistanceShift;
        }
        keys.Add(key);
        items.Add(item);
        hints.Add(LastRankOf(item.Renderer));
    }

    public void Clear()
    {
        items.Clear();
        keys.Clear();
        hints.Clear();
        OpaqueCount = 0;
    }
}
