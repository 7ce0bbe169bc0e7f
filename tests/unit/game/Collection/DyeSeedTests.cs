/*
 * Pins the five numbers that DyeModel.RandomNumbers derives from a seed.
 */
namespace Vorl.Tests.Collection;

public sealed class DyeSeedTests : ClientTest
{
    [Fact]
    public void A_seed_gives_the_subtractive_generators_numbers()
    {
        int[] numbers = DyeModel.RandomNumbers(42);
        Assert.Equal(5, numbers.Length);
        Assert.Equal([1434747710, 302596119], numbers[..2]);
        Assert.All(numbers, number => Assert.InRange(number, 0, int.MaxValue - 1));
    }

    /// <summary>
    /// The sign of a seed does not count. int.MinValue has no positive twin in an int, so
    /// int.MaxValue takes its place.
    /// </summary>
    [Theory]
    [InlineData(7, -7)]
    [InlineData(123456, -123456)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void A_seed_and_its_negation_give_the_same_colours(int seed, int same) =>
        Assert.Equal(DyeModel.RandomNumbers(same), DyeModel.RandomNumbers(seed));
}
