using System.Runtime.InteropServices;

namespace Vorl.Engine;

// A camera's list holds much the same things from frame to frame, in much the same order: its keys are laid out in the order that the
// last sort left their renderers in and put in order by insertion, which takes a step or two a key where a sort from scratch takes a
// dozen; the keys of renderers new to the list are sorted apart and merged in. Each key is unique, by its place in the list, so every
// way of sorting gives the same order.
internal sealed partial class RenderList
{
    private const int RankBits = DistanceShift;
    private const int RankMask = (1 << RankBits) - 1;
    private const int ListNumbers = 1 << (31 - RankBits);
    private const int NoRank = -1;

    /// <summary>Beyond this many moves a key, the keys had moved too far since the last sort for insertion to pay.</summary>
    private const int MovesPerKey = 8;

    private static int lastNumber;

    /// <summary>Tells this list's ranks on renderers from other lists'; never 0, which a renderer that no list ranked holds.</summary>
    private readonly int number = lastNumber++ % (ListNumbers - 1) + 1;

    private readonly List<int> hints = [];
    private ulong[] laidOut = [];
    private int[] starts = [];
    private int lastCount;

    public void Sort()
    {
        Span<ulong> sorted = CollectionsMarshal.AsSpan(keys);
        int ranked = LayOutByLastRanks(sorted);
        Span<ulong> known = laidOut.AsSpan(0, ranked), fresh = laidOut.AsSpan(ranked, sorted.Length - ranked);
        if (InsertionSort(known, MovesPerKey * known.Length))
        {
            fresh.Sort();
            Merge(known, fresh, sorted);
        }
        else
        {
            sorted.Sort();
        }
        KeepRanks(sorted);
    }

    private int LastRankOf(Renderer? renderer) =>
        renderer is { } drawn && drawn.ListRank >>> RankBits == number ? drawn.ListRank & RankMask : NoRank;

    /// <summary>Lays the keys out by the ranks that their renderers had, and after them those without one; returns how many had one.</summary>
    private int LayOutByLastRanks(ReadOnlySpan<ulong> unsorted)
    {
        if (laidOut.Length < unsorted.Length)
            laidOut = new ulong[Math.Max(unsorted.Length, 2 * laidOut.Length)];
        if (starts.Length < lastCount + 2)
            starts = new int[Math.Max(lastCount + 2, 2 * starts.Length)];

        Span<int> next = starts.AsSpan(0, lastCount + 2);
        next.Clear();
        ReadOnlySpan<int> ranks = CollectionsMarshal.AsSpan(hints);
        foreach (int rank in ranks)
            next[Bucket(rank) + 1]++;
        for (int i = 1; i < next.Length; i++)
            next[i] += next[i - 1];

        int ranked = next[lastCount];
        for (int i = 0; i < unsorted.Length; i++)
            laidOut[next[Bucket(ranks[i])]++] = unsorted[i];
        return ranked;
    }

    /// <summary>A rank from the last sort, or the one past them for a key without one.</summary>
    private int Bucket(int rank) => (uint)rank < (uint)lastCount ? rank : lastCount;

    /// <summary>Sorts the keys unless that takes more moves than allowed, and tells which it did.</summary>
    private static bool InsertionSort(Span<ulong> keys, int allowedMoves)
    {
        int moves = 0;
        for (int i = 1; i < keys.Length; i++)
        {
            ulong key = keys[i];
            int j = i - 1;
            if (keys[j] < key)
                continue;

            for (; j >= 0 && keys[j] > key; j--)
                keys[j + 1] = keys[j];
            keys[j + 1] = key;
            moves += i - 1 - j;
            if (moves > allowedMoves)
                return false;
        }
        return true;
    }

    private static void Merge(ReadOnlySpan<ulong> one, ReadOnlySpan<ulong> other, Span<ulong> into)
    {
        int a = 0, b = 0;
        for (int i = 0; i < into.Length; i++)
            into[i] = b == other.Length || (a < one.Length && one[a] < other[b]) ? one[a++] : other[b++];
    }

    private void KeepRanks(ReadOnlySpan<ulong> sorted)
    {
        lastCount = sorted.Length;
        for (int rank = 0; rank < sorted.Length; rank++)
        {
            if (items[(int)(sorted[rank] & PlaceMask)].Renderer is { } renderer)
                renderer.ListRank = number << RankBits | rank;
        }
    }
}
