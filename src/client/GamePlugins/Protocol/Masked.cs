using System.Security.Cryptography;

namespace entity;

/// <summary>
/// Disguises the numbers of the character, its pets and its skills in memory, so that a memory scanner can't find them by value.
/// </summary>
/// <remarks>A value is multiplied by an odd key, which can be undone and leaves 0 as 0: a member never set still reads 0.</remarks>
internal static class Masked
{
    private static readonly long Key = BitConverter.ToInt64(RandomNumberGenerator.GetBytes(sizeof(long))) | 1;
    private static readonly long InverseKey = Invert(Key);

    public static int Hide(int value) => value * (int)Key;

    public static int Reveal(int hidden) => hidden * (int)InverseKey;

    public static long Hide(long value) => value * Key;

    public static long Reveal(long hidden) => hidden * InverseKey;

    public static float Hide(float value) => BitConverter.Int32BitsToSingle(Hide(BitConverter.SingleToInt32Bits(value)));

    public static float Reveal(float hidden) => BitConverter.Int32BitsToSingle(Reveal(BitConverter.SingleToInt32Bits(hidden)));

    /// <summary>The inverse modulo 2^64 by Newton's method, each step of which doubles the number of correct bits.</summary>
    private static long Invert(long odd)
    {
        long inverse = odd;
        while (inverse * odd != 1)
        {
            inverse *= 2 - (odd * inverse);
        }

        return inverse;
    }
}
