/*
 * Checks the rules behind the character editor's controls, static methods of CreateRolePanel2 that
 * need no open panel. They turn slider rates into ages and body shapes, fit parts and colours to a
 * table row, and roll a starting choice.
 */
using entity;

namespace Vorl.Tests.Collection;

public sealed class AppearanceEditorRulesTests : ClientTest
{
    /// <summary>
    /// The cases fit 10 plus 7 times the rounded rate, cut to whole years. Rounding first matters:
    /// 0.44 becomes 0.4 and gives 12.8, so 12, while the raw rate would give 13.08.
    /// </summary>
    [Theory]
    [InlineData(0.44f, 12)]
    [InlineData(1f, 17)]
    [InlineData(0f, 10)]
    [InlineData(0.49f, 13)]
    public void The_age_slider_reads_to_one_decimal_and_cuts_the_years(float rate, int age) =>
        Assert.Equal(age, CreateRolePanel2.AgeOf(CreateRolePanel2.RoundRate(rate)));

    [Fact]
    public void The_body_sliders_set_all_three_values_or_the_first()
    {
        string shape = CreateRolePanel2.WholeShape(0.5f);
        Assert.Equal("50/50/50", shape);
        Assert.Equal("30/50/50", CreateRolePanel2.FirstShape(shape, 0.3f));
        Assert.Equal("30/0/0", CreateRolePanel2.FirstShape(null, 0.3f));
        // A shape that is missing or lacks three parts is replaced by zeros before its first value
        // is set.
        Assert.Equal("30/0/0", CreateRolePanel2.FirstShape("12/7", 0.3f));
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 11, 11)]
    [InlineData(1, 21, 0)]
    [InlineData(2, 21, 21)]
    [InlineData(2, 11, 0)]
    public void A_part_the_gender_lacks_is_dropped(int gender, int id, int kept)
    {
        CharacterColourBase row = new() { equip_male_ids = [11, 12], equip_female_ids = [21] };
        Assert.Equal(kept, CreateRolePanel2.SelectRightEquipId(gender, id, row));
    }

    [Fact]
    public void Colours_lose_their_mark_and_are_written_as_six_lower_case_digits()
    {
        Assert.Equal(["7a4a2a", "ffd6b4"], CreateRolePanel2.Colours(new CharacterColourBase { res_color = "c7A4A2A, cFFD6B4" }));
        Assert.Empty(CreateRolePanel2.Colours(new CharacterColourBase { res_color = "" }));
        Assert.Equal("7a4a2a", CreateRolePanel2.GetColorStr("7A4A2A"));
        Assert.Equal("", CreateRolePanel2.GetColorStr(""));
    }

    [Fact]
    public void The_first_roll_picks_only_allowed_entries_and_among_all_when_none_is()
    {
        List<int> ids = [20070001, 20070002, 20070003];
        for (int roll = 0; roll < 50; roll++)
            Assert.Equal(20070002, CreateRolePanel2.PickAllowed(ids, id => id == 20070002));
        // The picks are random, so many rolls are needed: the chance that 200 miss one of three
        // ids is negligible.
        HashSet<int> seen = [.. Enumerable.Range(0, 200).Select(_ => CreateRolePanel2.PickAllowed(ids, _ => false))];
        Assert.Equal(ids, seen.Order());
    }
}
