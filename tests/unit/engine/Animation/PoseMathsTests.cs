namespace Vorl.Tests.Engine;

public sealed class PoseMathsTests
{
    /// <summary>
    /// Lanes whose sum depends on the order it is added in (1e8 + 1 + -1e8 + 1 is 0 in pairs, 1 from left to right), zeros of both
    /// signs, the smallest numbers and the largest, and random bit patterns over every exponent.
    /// </summary>
    [Fact]
    public void The_dot_product_and_normalising_give_the_runtimes_numbers_to_the_bit()
    {
        Vector4[] edges =
        [
            new(1e8f, 1, -1e8f, 1), new(1, 1, 1, 1), new(-0f, 0, -0f, -0f), Vector4.Zero, new(float.Epsilon, -float.Epsilon, 1e-38f, 3e-39f),
            new(float.MaxValue, 1, 0, 0), new(3e19f, 3e19f, -3e19f, 1), new(float.PositiveInfinity, 1, 0, 0), new(0.1f, 0.2f, 0.3f, 0.4f),
        ];
        var random = new Random(7);
        Vector4 RandomLanes() => new(Lane(random), Lane(random), Lane(random), Lane(random));
        IEnumerable<(Vector4, Vector4)> pairs = edges.SelectMany(a => edges.Select(b => (a, b)))
            .Concat(Enumerable.Range(0, 100_000).Select(_ => (RandomLanes(), RandomLanes())));

        foreach ((Vector4 a, Vector4 b) in pairs)
        {
            Assert.True(Bits(Vector4.Dot(a, b)) == Bits(PoseMaths.Dot(a, b)), $"{a} · {b}: {Vector4.Dot(a, b):R} / {PoseMaths.Dot(a, b):R}");
            Quaternion normal = Quaternion.Normalize(a.AsQuaternion()), ours = PoseMaths.Normalize(a);
            Assert.True(Bits(normal.AsVector4()) == Bits(ours.AsVector4()), $"{a} normalised: {normal} / {ours}");
        }
    }

    /// <summary>Random signs and fractions, with exponents from far below 1 to far above, so that sums round.</summary>
    private static float Lane(Random random) => (random.NextSingle() * 2 - 1) * MathF.Pow(2, random.Next(-40, 40));

    private static (uint, uint, uint, uint) Bits(Vector4 value) => (Bits(value.X), Bits(value.Y), Bits(value.Z), Bits(value.W));

    private static uint Bits(float value) => BitConverter.SingleToUInt32Bits(value);
}
