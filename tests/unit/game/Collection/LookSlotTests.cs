using System.Reflection;
using entity;

namespace Vorl.Tests.Collection;

/// <summary>The slots of the appearance record that looks and worn pieces fill, which the wardrobe's preview, the dye and the server share.</summary>
public sealed class LookSlotTests
{
    [Theory]
    [InlineData(4000, "weapon")]
    [InlineData(4001, "helmet")]
    [InlineData(4002, "avatar")]
    [InlineData(4004, "glove")]
    [InlineData(4006, "shoes")]
    [InlineData(4007, "hair")]
    [InlineData(4008, "face")]
    [InlineData(4003, null)]    // the wristguards, the belt and the mouth have no look slot
    [InlineData(4005, null)]
    [InlineData(4009, null)]
    [InlineData(2001, null)]    // a worn sort is found by its look sort first
    public void A_look_sort_fills_the_item_and_colour_of_its_slot_and_no_other(int sort, string? slot)
    {
        var appear = new RoleItemAppearData();
        LookSlots.Set(appear, sort, 4_001_002, "c0ffee");

        FieldInfo[] filled = [.. typeof(RoleItemAppearData).GetFields().Where(field => field.GetValue(appear) is 4_001_002 or "c0ffee")];
        Assert.Equal(slot == null ? [] : [slot + "_equip_color", slot + "_equip_id"], filled.Select(field => field.Name).Order());
        Assert.Equal(slot == null ? (0, "") : (4_001_002, "c0ffee"), LookSlots.Get(appear, sort));
    }

    [Theory]
    [InlineData(1001, 4000, true)]      // the weapon
    [InlineData(2001, 4001, true)]      // the helmet
    [InlineData(2002, 4002, true)]
    [InlineData(2003, 4003, false)]     // wristguards show on no slot of their own
    [InlineData(2004, 4004, true)]
    [InlineData(2006, 4006, true)]
    [InlineData(2007, 4007, false)]     // hair is a look slot, but no figure slot that worn pieces share
    [InlineData(2010, 4010, false)]
    [InlineData(4002, 4002, true)]      // a look sort is its own
    [InlineData(4008, 4008, false)]
    [InlineData(3001, 3001, false)]     // a strengthen stone
    public void A_worn_piece_shows_in_the_look_slot_of_its_position(int sort, int lookSort, bool figure)
    {
        Assert.Equal(lookSort, LookSlots.LookSortOf(sort));
        Assert.Equal(figure, LookSlots.IsFigureSlot(LookSlots.LookSortOf(sort)));
    }
}
