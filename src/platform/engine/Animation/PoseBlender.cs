using System.Runtime.CompilerServices;

namespace Vorl.Engine;

/// <summary>Mixes samples of clips into one pose of a tree of nodes. Only values that some sample keyed are written.</summary>
internal sealed class PoseBlender(Transform root)
{
    // How many channels ahead a slot is fetched, and how much of a clip's channels is fetched before its turn.
    private const int SlotsAhead = 8;
    private const int ChannelsBytes = 512;
    private const int InitialTouched = 4;

    private readonly Dictionary<(Transform Node, ChannelTarget Target, string Member), PoseSlot> _slots = [];
    // The slots that the frame's samples went into, in order: an array of the blender's own, which the player can ask for ahead of the
    // mixing, where the items of a list could only be found through the list.
    private PoseSlot[] _touched = new PoseSlot[InitialTouched];
    private int _touchedCount;

    public Transform Root => root;

    /// <summary>Looks up what a clip drives in this tree. Channels whose node or member the tree lacks are left out.</summary>
    /// <remarks>
    /// A clip that only poses nodes is bound deepest node first: posing a node marks its subtree stale down to the nodes marked already,
    /// so that a parent posed after its children marks only itself and what no channel poses, where one posed first walks its whole
    /// subtree, one node's memory after another (a frame of a hundred skeletons took some 10 % longer). Writing a pose runs nothing, so
    /// the order shows nowhere; a clip with other channels is bound in its own order, which their setters and hooks may hear.
    /// </remarks>
    public BoundChannel[] Bind(Clip clip)
    {
        var bound = new List<BoundChannel>(clip.Channels.Count);
        foreach (ClipChannel channel in clip.Channels)
        {
            if (channel.IsUsable && FindSlot(channel) is { } slot)
                bound.Add(new BoundChannel(channel, slot));
        }

        if (!bound.TrueForAll(channel => channel.Slot.IsPose))
            return [.. bound];

        return [.. bound.OrderByDescending(channel => Depth(channel.Slot.Node))];
    }

    /// <summary>Adds a clip's sample to the pose. Lower layers must be added first.</summary>
    // Not folded into the player's loop over its states: with both loops in one method, the values of the loop over channels no
    // longer fit in the registers, and a frame of a hundred skeletons took 5 % longer.
    // A crowd's slots and nodes have left the caches by their body's turn: a slot is asked for some channels before its own, and the
    // node of a slot that the frame touches first as soon as it is, so that its lines have come in by the time the pose is written.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Add(BoundChannel[] channels, float time, int layer, float weight)
    {
        Span<BoundChannel> all = channels.AsSpan();
        for (int i = 0; i < all.Length; i++)
        {
            if (i + SlotsAhead < all.Length)
                MemoryHints.Prefetch(all[i + SlotsAhead].Slot, PoseSlot.Bytes);

            ref BoundChannel bound = ref all[i];
            if (bound.Slot.IsEmpty)
            {
                Touch(bound.Slot);
                MemoryHints.Prefetch(bound.Slot.Node, MemoryHints.TransformBytes);
            }

            bound.Slot.Add(bound.Channel.Sample(time, ref bound.Cursor), layer, weight);
        }
    }

    /// <summary>Fetches a clip's bound channels, then, in a later step, the slots of the first of them, ahead of <see cref="Add"/>.</summary>
    public static void FetchChannels(BoundChannel[]? channels, bool firstStep)
    {
        if (channels == null)
            return;

        if (firstStep)
        {
            MemoryHints.Prefetch<BoundChannel>(channels, ChannelsBytes);
            return;
        }

        for (int i = 0; i < SlotsAhead && i < channels.Length; i++)
            MemoryHints.Prefetch(channels[i].Slot, PoseSlot.Bytes);
    }

    /// <summary>Fetches the slots' list that <see cref="Add"/> fills.</summary>
    public void FetchTouched() => MemoryHints.Prefetch(_touched, MemoryHints.ArrayBytes(_touched.Length));

    private void Touch(PoseSlot slot)
    {
        if (_touchedCount == _touched.Length)
            Array.Resize(ref _touched, _touched.Length * 2);

        _touched[_touchedCount++] = slot;
    }

    public void Apply()
    {
        // Switching a node runs its hooks, which may sample this tree again: hence no enumerator.
        for (int i = 0; i < _touchedCount; i++)
            _touched[i].Apply();

        Array.Clear(_touched, 0, _touchedCount);
        _touchedCount = 0;
    }

    private static int Depth(Transform node) => node.Parent is { } parent ? Depth(parent) + 1 : 0;

    /// <summary>A node by path, else by name at any depth.</summary>
    internal static Transform? FindNode(Transform root, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return root;

        Transform? node = root.Find(path);
        for (int i = 0; node == null && i < root.ChildCount; i++)
            node = FindNode(root.GetChild(i), path);

        return node;
    }

    private PoseSlot? FindSlot(ClipChannel channel)
    {
        Transform? node = FindNode(root, channel.Path);
        if (node == null)
            return null;

        var key = (node, channel.Target, channel.Member);
        if (!_slots.TryGetValue(key, out PoseSlot? slot) && (slot = PoseSlot.Create(node, channel)) != null)
            _slots[key] = slot;

        return slot;
    }
}

/// <summary>A channel together with the value it drives in one tree.</summary>
internal struct BoundChannel(ClipChannel channel, PoseSlot slot)
{
    public readonly ClipChannel Channel = channel;
    public readonly PoseSlot Slot = slot;
    public int Cursor;
}
