using System.Buffers;
using System.Collections;
using System.Reflection;

namespace Vorl.Benchmarks;

/// <summary>
/// What the runtime's shared array pools keep for reuse: every array given back to them, until they let it go by the clock, a minute or
/// so after it was last asked for. A pool keeps an array of each size for each thread that gave one back, and lists of them for each
/// processor. None of that is public, so it is read by reflection, going through the pool's own objects down to the arrays.
/// </summary>
public static class PooledArrays
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const int DeepestList = 8;

    /// <summary>The bytes of the arrays that the shared pools of bytes and of characters hold now.</summary>
    public static long Bytes()
    {
        var walk = new Walk();
        walk.From(ArrayPool<byte>.Shared, 0);
        if (walk.Reached == 1)
            throw new InvalidOperationException("The shared pool's lists were not found: the runtime keeps them some other way.");
        walk.From(ArrayPool<char>.Shared, 0);
        return walk.Bytes;
    }

    private sealed class Walk
    {
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        public long Bytes { get; private set; }

        /// <summary>The objects gone through, the pool's own and the arrays.</summary>
        public int Reached => seen.Count;

        public void From(object? item, int depth)
        {
            if (item == null || depth > DeepestList || !seen.Add(item))
                return;

            Type type = item.GetType();
            if (item is Array array)
            {
                if (type.GetElementType()!.IsPrimitive)
                    Bytes += Buffer.ByteLength(array);
                else
                    Through(array, depth);
                return;
            }

            // The arrays that threads keep are listed, for trimming, in a table of weak keys.
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(System.Runtime.CompilerServices.ConditionalWeakTable<,>))
            {
                Through((IEnumerable)item, depth);
                return;
            }

            if (type.Namespace is not ("System.Buffers" or "System.Collections.Generic"))
                return;

            for (Type? level = type; level != null; level = level.BaseType)
            {
                foreach (FieldInfo field in level.GetFields(Fields).Where(field => !field.FieldType.IsPrimitive))
                    From(field.GetValue(item), depth + 1);
            }
        }

        private void Through(IEnumerable items, int depth)
        {
            foreach (object? item in items)
                From(item, depth + 1);
        }
    }
}
