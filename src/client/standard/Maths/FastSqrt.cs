using System.Runtime.InteropServices;

/// <summary>
/// A square root that is exact for powers of 4 and otherwise up to 6 % too large. Skill ranges, knock-backs and leaps
/// are tuned to these very results, so it must not be made more exact.
/// </summary>
public class FastSqrt
{
    public static float Sqrt(float z)
    {
        if (z == 0f)
            return 0f;

        var bits = new FloatIntUnion { f = z };
        bits.tmp = ((bits.tmp - (1 << 23)) >> 1) + (1 << 29);
        return bits.f;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct FloatIntUnion
    {
        [FieldOffset(0)]
        public float f;

        [FieldOffset(0)]
        public int tmp;
    }
}
