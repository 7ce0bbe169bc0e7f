using System.Runtime.Intrinsics;

namespace Vorl.Engine;

/// <summary>
/// The dot product and normalising of four numbers that posing does for every animated rotation, to the bit as the runtime's own give
/// them, in plain multiplies and adds across lanes, which take a fraction of the time of the single dot-product instruction it uses.
/// </summary>
internal static class PoseMaths
{
    /// <summary>As <see cref="Vector4.Dot"/>: the products of the first two and last two lanes summed, then the two sums.</summary>
    public static float Dot(Vector4 a, Vector4 b) => SumLanes((a * b).AsVector128()).ToScalar();

    /// <summary>As <see cref="Quaternion.Normalize"/>.</summary>
    public static Quaternion Normalize(Vector4 value)
    {
        Vector128<float> lanes = value.AsVector128();
        return (lanes / Vector128.Sqrt(SumLanes(lanes * lanes))).AsQuaternion();
    }

    /// <summary>Every lane holds (x + y) + (z + w).</summary>
    private static Vector128<float> SumLanes(Vector128<float> products)
    {
        Vector128<float> pairs = products + Vector128.Shuffle(products, Vector128.Create(1, 0, 3, 2));
        return pairs + Vector128.Shuffle(pairs, Vector128.Create(2, 3, 0, 1));
    }
}
