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

    // A finite fraction's exponent is one of 0 to 254, multiplied modulo 255 by a factor prime to it; its mantissa is multiplied
    // modulo 2^23 by the odd key, which the inverse key undoes there as well.
    private const int MantissaBits = 23;
    private const int MantissaMask = (1 << MantissaBits) - 1;
    private const int MaxExponent = 0xFF;
    private const int SignBit = int.MinValue;
    private static readonly int ExponentKey = PrimeToMaxExponent((int)((ulong)Key >> 48) % (MaxExponent - 2) + 2);
    private static readonly int ExponentInverseKey = Enumerable.Range(1, MaxExponent - 1).First(k => k * ExponentKey % MaxExponent == 1);

    public static int Hide(int value) => value * (int)Key;

    public static int Reveal(int hidden) => hidden * (int)InverseKey;

    public static long Hide(long value) => value * Key;

    public static long Reveal(long hidden) => hidden * InverseKey;

    public static float Hide(float value) =>
        BitConverter.Int32BitsToSingle(Scramble(BitConverter.SingleToInt32Bits(value), ExponentKey, (int)Key));

    public static float Reveal(float hidden) =>
        BitConverter.Int32BitsToSingle(Scramble(BitConverter.SingleToInt32Bits(hidden), ExponentInverseKey, (int)InverseKey));

    /// <summary>
    /// Disguises a fraction's exponent and mantissa apart, each by a factor that can be undone, so that a finite number stays a finite
    /// number: a hidden pattern that were a signalling NaN could be quietened by any float register it passes through, and would then
    /// reveal another value. 0 stays 0, and infinities and NaNs are kept as they are.
    /// </summary>
    private static int Scramble(int bits, int exponentFactor, int mantissaFactor)
    {
        int exponent = (bits >> MantissaBits) & MaxExponent;
        if (exponent == MaxExponent)
            return bits;
        int mantissa = ((bits & MantissaMask) * mantissaFactor) & MantissaMask;
        return (bits & SignBit) | ((exponent * exponentFactor % MaxExponent) << MantissaBits) | mantissa;
    }

    private static int PrimeToMaxExponent(int factor)
    {
        while (factor % 3 == 0 || factor % 5 == 0 || factor % 17 == 0)
        {
            factor++;
        }

        return factor;
    }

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
