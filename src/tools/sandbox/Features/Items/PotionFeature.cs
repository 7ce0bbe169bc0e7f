/*
 * Handles eating from the bag: a dish is passed on to CookingFeature, and a potion is used up here
 * and heals its drinker if alive.
 */
namespace Vorl.Sandbox;

/// <summary>Drinking a potion from the bag heals a share of the character's health: a better potion heals more. Dishes are cooking's.</summary>
public sealed class PotionFeature : Feature
{
    private const float SharePerQuality = 0.15f;

    [Handler]
    private void Drink(Player player, C2M_COOKING_EAT_FOOD request)
    {
        ChPackageItem cell = BagFeature.CellAt(player, request.pos);
        EquipBase row = BagFeature.RowOf(cell.equip_id);
        if (cell.ch_equip_id == request.ch_equip_id && row.sort_id == EquipDefs.FOOD_SORT_ID_BUF)
        {
            Get<CookingFeature>().Eat(player, cell, row);
            return;
        }
        if (cell.ch_equip_id != request.ch_equip_id || row.sort_id != EquipDefs.FOOD_SORT_ID_EFFECT)
            throw new Refusal(ItemErrors.NoSuchItem);

        Get<BagFeature>().TakeFrom(player, cell, 1);
        if (player.Object is { IsDead: false } own)
        {
            // At quality 1 the share is 0.15 times 2, so 1000 health at most heals 300. Starting
            // from 800, the result stops at 1000.
            own.Hp = Math.Min(own.MaxHp, own.Hp + (long)(own.MaxHp * SharePerQuality * (row.quality + 1)));
            own.SendHp();
        }

        player.Send(new M2C_COOKING_EAT_FOOD { equip_id = row.id });
    }
}
