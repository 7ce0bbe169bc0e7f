using System.Collections;
using System.Globalization;
using entity;

/// <summary>The items that a recipe or a production row lists, and what the mount's privilege saves of them, on both ends.</summary>
public static class LifeSkillRules
{
    /// <summary>The chance of a product that shows none.</summary>
    public const int NoChance = 200;

    /// <summary>
    /// The entries of a list column as items. In a list of products the third element is the chance in per cent, kept in
    /// <c>order_by</c>, where 200 means that no chance is shown.
    /// </summary>
    public static List<EquipItem> GetProEquips(ArrayList lt)
    {
        List<EquipItem> items = [];
        foreach (object entry in lt ?? [])
        {
            if (entry is not IList pair)
                continue;
            items.Add(new EquipItem
            {
                equip_id = IntAt(pair, 0),
                stack_num = IntAt(pair, 1),
                order_by = pair.Count > 2 ? IntAt(pair, 2) : NoChance,
            });
        }
        return items;
    }

    /// <summary>A material's count once the mount's privilege has lowered it by the fraction <paramref name="r"/>, rounded up.</summary>
    public static int LoweredCount(int count, float r) => (int)MathF.Ceiling((1 - r) * count);

    private static int IntAt(IList list, int index) =>
        index < list.Count && int.TryParse(ValueText.Of(list[index]), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
