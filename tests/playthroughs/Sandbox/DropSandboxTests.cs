using Vorl.Sandbox;

namespace Vorl.Tests.Playthroughs;

/// <summary>What a kill drops of the things that a monster's row shows.</summary>
public sealed class DropSandboxTests
{
    private const int Tusk = 31000003;
    private const int BookOfForms = 30060001;
    private const int Sword = 11020101;
    private const int Whetstone = 21010101;

    /// <summary>
    /// The Bristleback's row: its tusk always comes and each of the others at 35 in a hundred, but a sword that the bag already
    /// holds at 5: at the chance of the others a few kills filled the bag with swords.
    /// </summary>
    [Theory]
    [InlineData(0.04f, false, new[] { Tusk, BookOfForms, Sword, Whetstone })]
    [InlineData(0.04f, true, new[] { Tusk, BookOfForms, Sword, Whetstone })]
    [InlineData(0.05f, true, new[] { Tusk, BookOfForms, Whetstone })]
    [InlineData(0.34f, true, new[] { Tusk, BookOfForms, Whetstone })]
    [InlineData(0.34f, false, new[] { Tusk, BookOfForms, Sword, Whetstone })]
    [InlineData(0.35f, false, new[] { Tusk })]
    [InlineData(0.99f, false, new[] { Tusk })]
    public void A_weapon_that_the_bag_already_holds_comes_rarer_than_the_rest(float roll, bool bagHoldsASword, int[] dropped) =>
        Assert.Equal(dropped, DropFeature.Choose([Tusk, BookOfForms, Sword, Whetstone], () => roll, id => bagHoldsASword && id == Sword));
}
