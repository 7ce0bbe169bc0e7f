/*
 * Raises a pet's level, breakthrough count (Tupo) or quality on request. Each handler first checks
 * that the step is possible, then either answers a preview and returns, or takes the price, raises
 * the value on the record and sends the pet. Levels and breakthroughs are paid in goods through
 * Pay, while a quality advance uses up other pets from the roster.
 */
namespace Vorl.Sandbox;

// Level-ups, breakthroughs and quality advances. A preview answers with the fight capacity that the pet would have.
public sealed partial class PetFeature
{
    [Handler]
    private void UpgradeLevel(Player player, C2M_PET_UPGRADE_LEVEL request)
    {
        OwnedPet pet = PetOf(player, request.ch_pet_id);
        SimpleChPet simple = Simple(player, pet);
        // A breakthrough that is due blocks further levels until Tupo has been done. The key test
        // covers the row read next.
        if (PetRules.IsNormal(pet.Quality) || PetRules.IsMaxLevel(simple) || PetRules.NeedTupo(simple) || !DB.PetLevelBase.HasKey(pet.Level + 1))
            throw new Refusal(CompanionErrors.CannotGrow);

        // The price stands in the row of the level to come: going from 4 to 5 reads row 5.
        PetLevelBase row = DB.PetLevelBase[pet.Level + 1];
        // Returns ahead of Pay, so a preview costs nothing and leaves the record alone.
        if (request.is_preview > 0)
        {
            player.Send(new M2C_PET_UPGRADE_LEVEL { is_preview = 1, fight_capacity = Previewed(player, pet, p => p.Level++) });
            return;
        }

        Pay(player, row.need_silver, row.need_exp, null);
        pet.Level++;
        SendPet(player, pet);
        player.Send(new M2C_PET_UPGRADE_LEVEL { fight_capacity = FightCapacity(player, pet) });
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_PET_UPGRADE, pet.PetId);
    }

    [Handler]
    private void Tupo(Player player, C2M_PET_PET_TUPO request)
    {
        OwnedPet pet = PetOf(player, request.ch_pet_id);
        // A pet that needs a quality advance first is refused here, even when its breakthrough is
        // due.
        if (!PetRules.NeedTupo(Simple(player, pet)) || PetRules.NeedShengjie(Simple(player, pet)))
            throw new Refusal(CompanionErrors.CannotGrow);

        // Rows are numbered by the breakthrough to come, so a pet with Tupo 0 pays for row 1.
        PetTupoBase row = DB.PetTupoBase[pet.Tupo + 1];
        if (request.is_preview > 0)
        {
            player.Send(new M2C_PET_PET_TUPO { is_preview = 1, fight_capacity = Previewed(player, pet, p => p.Tupo++) });
            return;
        }

        Pay(player, row.need_silver, row.need_exp, row.need_equips_val);
        pet.Tupo++;
        SendPet(player, pet);
        player.Send(new M2C_PET_PET_TUPO { fight_capacity = FightCapacity(player, pet) });
    }

    [Handler]
    private void UpgradeQuality(Player player, C2M_PET_UPGRADE_QUALITY request)
    {
        PetRoster book = Book(player);
        OwnedPet pet = PetOf(player, request.ch_pet_id);
        if (PetRules.IsMaxQuality(pet.PetId, pet.Quality) || !DB.PetQualityBase.HasKey(pet.Quality + 1))
            throw new Refusal(CompanionErrors.CannotGrow);

        PetQualityBase next = DB.PetQualityBase[pet.Quality + 1];
        // Without Distinct, one pet named twice would count as two materials. PetOf refuses ids
        // that the player does not own.
        List<OwnedPet> eaten = [.. (request.eat_ch_pet_ids ?? []).Distinct().Select(id => PetOf(player, id))];
        SimpleChPet main = Simple(player, pet);
        // The number must match up_num exactly. The pet cannot eat itself, and a pet standing in
        // any team, not just the current one, is barred.
        if (eaten.Count != next.up_num || eaten.Any(other => other.Id == pet.Id || book.IsInAnyTeam(other.Id)
            || !PetRules.IsMaterialFor(main, Simple(player, other), next)))
            throw new Refusal(CompanionErrors.WrongMaterial);

        // Has to be read before Quality goes up, since FightCapacity works from the record as it
        // stands.
        int before = FightCapacity(player, pet);
        if (request.is_preview > 0)
        {
            player.Send(new M2C_PET_UPGRADE_QUALITY
            {
                ch_pet_id = pet.Id, is_preview = 1, fight_capacity = Previewed(player, pet, p => p.Quality++),
            });
            return;
        }

        // The materials go only now, after every check and after the preview has returned.
        eaten.ForEach(other => book.RemoveEverywhere(other.Id));
        pet.Quality++;
        SendPet(player, pet);

        // The answer carries the capacity before the advance: the summary sets it against the record's new one.
        player.Send(new M2C_PET_UPGRADE_QUALITY
        {
            ch_pet_id = pet.Id, eat_ch_pet_ids = [.. eaten.Select(other => other.Id)], fight_capacity = before,
        });
    }

    private static int Previewed(Player player, OwnedPet pet, Action<OwnedPet> change)
    {
        // The change is tried on a copy, so the owned pet stays as it is. A new property of
        // OwnedPet that bears on fight capacity has to be copied here too, or previews would miss
        // it.
        var copy = new OwnedPet { Id = pet.Id, PetId = pet.PetId, Quality = pet.Quality, Level = pet.Level, Tupo = pet.Tupo };
        change(copy);
        return FightCapacity(player, copy);
    }

    private void Pay(Player player, int silver, int petExp, System.Collections.IDictionary? items)
    {
        // Everything goes into one dictionary, so that the whole price is taken by a single call
        // to Take.
        var cost = new Dictionary<int, long> { [EquipDefs.VIRTUAL_EQUIP_ID_SILVER] = silver, [EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP] = petExp };
        // The table's items come as an untyped dictionary, hence the conversions; null stands for
        // no items, as for a level-up.
        foreach (System.Collections.DictionaryEntry item in items ?? new Dictionary<int, int>())
            cost[Convert.ToInt32(item.Key)] = Convert.ToInt64(item.Value);
        Get<BagFeature>().Take(player, cost);
    }
}
