/*
 * Keeps two records for each player in a PetShelf: the best quality seen of each pet and the
 * reward indexes already activated. Reward states are not stored; Book works them out from these
 * records and the tables whenever they are needed. NotePet and NoteRoster raise the qualities,
 * Activate adds to the activated rewards, and PetEffects sums what those rewards give. Code that
 * changes the shelf must do so before it builds a message or refreshes the prompt, since both read
 * the shelf.
 */
using System.Collections;

namespace Vorl.Sandbox;

// The pet book: a reward of a pet can be activated once the player has owned the pet at the quality that it asks for.
public sealed partial class BookFeature
{
    /// <summary>Called whenever a pet of the player is sent, so that the book hears of new pets and qualities.</summary>
    public void NotePet(Player player, OwnedPet pet)
    {
        // An unknown pet counts as quality 0. With a best of 3, a pet of quality 2 or 3 ends here
        // and one of 4 goes on, so repeated calls for an unchanged pet send nothing.
        PetShelf shelf = player.State<PetShelf>();
        if (shelf.BestQuality.GetValueOrDefault(pet.PetId) >= pet.Quality)
            return;
        shelf.BestQuality[pet.PetId] = pet.Quality;
        // A better quality only opens rewards for activation. Bonuses come from activated rewards
        // alone, so attributes need no refresh here.
        player.Send(new M2C_PET_BOOK_UPDATE { pet_book = Book(shelf, pet.PetId), fight_capacity = -1 });
        RefreshPetPrompt(player);
    }

    [Handler]
    private static void GetPets(Player player, C2M_PET_GET_BOOK_INFO request) => player.Send(new M2C_PET_GET_BOOK_INFO { pet_book_info = PetInfo(player) });

    /// <summary><c>idx</c> counts the pet's rewards from 1.</summary>
    [Handler]
    private void Activate(Player player, C2M_PET_ACTVE_BOOK request)
    {
        PetShelf shelf = player.State<PetShelf>();
        PetBook? book = shelf.BestQuality.ContainsKey(request.pet_id) ? Book(shelf, request.pet_id) : null;
        int index = request.idx - 1;
        // An idx of 1 becomes index 0, and an idx of 0 fails as -1. Asking for the state that can
        // be activated also turns down a reward already taken, so an index enters the list once.
        if (book == null || index < 0 || index >= book.states.Length || book.states[index] != PetDefs.PET_BOOK_STATUS_CAN_ACTIVE)
            return;
        if (!shelf.Activated.TryGetValue(request.pet_id, out List<int>? done))
            shelf.Activated[request.pet_id] = done = [];
        // Must come before PetInfo and Book, which read this list for the new totals and states.
        done.Add(index);
        PetBookInfo info = PetInfo(player);
        player.Send(new M2C_PET_BOOK_UPDATE { pet_book = Book(shelf, request.pet_id), fight_capacity = info.fight_capacity, effects = info.effects });
        RefreshPetPrompt(player);
        Get<GrowthFeature>().RefreshAttributes(player);
    }

    private static void NoteRoster(Player player)
    {
        // Sends nothing itself; OnEntered sends the book afterwards. Max keeps an earlier best of
        // 4 when the pet owned now has quality 2, and takes the higher of two pets of one kind.
        PetShelf shelf = player.State<PetShelf>();
        foreach (OwnedPet pet in PetFeature.Book(player).Pets.Values)
            shelf.BestQuality[pet.PetId] = Math.Max(shelf.BestQuality.GetValueOrDefault(pet.PetId), pet.Quality);
    }

    private static PetBookInfo PetInfo(Player player)
    {
        PetShelf shelf = player.State<PetShelf>();
        Dictionary<string, int> effects = PetEffects(shelf);
        ObjFightData bonus = new();
        // Add passes over a name that is not an int property of ObjFightData, so such an effect is
        // listed in the message but adds nothing to the capacity.
        foreach ((string name, int value) in effects)
            Add(bonus, name, value);
        return new PetBookInfo
        {
            pet_books = shelf.BestQuality.Keys.ToDictionary(id => id, id => Book(shelf, id)),
            effects = effects, fight_capacity = GrowthFeature.CapacityOf(bonus),
        };
    }

    private static PetBook Book(PetShelf shelf, int petId)
    {
        // States follow the order of the reward ids, so position i matches the indexes in
        // Activated. With needed qualities 2, 3 and 4, a best of 3 and index 0 done, they are
        // activated, can activate, cannot activate. A reward without a row needs int.MaxValue and
        // so stays closed.
        int[] rewards = DB.PetBase[petId]?.book_reward_ids ?? [];
        List<int> done = shelf.Activated.GetValueOrDefault(petId) ?? [];
        int best = shelf.BestQuality.GetValueOrDefault(petId);
        return new PetBook
        {
            pet_id = petId,
            states = [.. rewards.Select((rid, i) => done.Contains(i) ? PetDefs.PET_BOOK_STATUS_HAD_ACTIVED
                : best >= (DB.PetBookRewardBase[rid]?.need_quality ?? int.MaxValue) ? PetDefs.PET_BOOK_STATUS_CAN_ACTIVE : PetDefs.PET_BOOK_STATUS_CANT_ACTIVE)],
        };
    }

    private static Dictionary<string, int> PetEffects(PetShelf shelf)
    {
        Dictionary<string, int> sum = [];
        foreach ((int petId, List<int> done) in shelf.Activated)
        {
            int[] rewards = DB.PetBase[petId]?.book_reward_ids ?? [];
            // Skips a stored index that the pet's reward list does not reach: with two rewards,
            // index 2 gives nothing.
            foreach (int index in done.Where(index => index < rewards.Length))
            {
                // Equal keys add up across rewards and pets, so 10 and 5 under one key give 15.
                foreach (DictionaryEntry effect in DB.PetBookRewardBase[rewards[index]]?.effects_val ?? [])
                    sum[effect.Key.ToString()!] = sum.GetValueOrDefault(effect.Key.ToString()!) + Convert.ToInt32(effect.Value);
            }
        }
        return sum;
    }

    private static void AddPetBonuses(Player player, ObjFightData total)
    {
        foreach ((string name, int value) in PetEffects(player.State<PetShelf>()))
            Add(total, name, value);
    }

    private static void RefreshPetPrompt(Player player)
    {
        PetShelf shelf = player.State<PetShelf>();
        // Checks the whole book, not just the pet that changed, because another pet may still have
        // a reward waiting when this one has none.
        if (shelf.BestQuality.Keys.Any(id => Book(shelf, id).states.Contains(PetDefs.PET_BOOK_STATUS_CAN_ACTIVE)))
            PromptFeature.Add(player, PromptDefs.PROMPT_SORT_ID_PET_BOOK_ACTIVE);
        else
            PromptFeature.Remove(player, PromptDefs.PROMPT_SORT_ID_PET_BOOK_ACTIVE);
    }

    /// <summary>
    /// Qualities here only rise, so a reward once opened by quality does not close when the
    /// player's pets change.
    /// </summary>
    private sealed class PetShelf
    {
        /// <summary>The highest quality at which the player has owned each kind of pet.</summary>
        public Dictionary<int, int> BestQuality { get; } = [];

        /// <summary>By kind, the rewards activated, counted from 0.</summary>
        public Dictionary<int, List<int>> Activated { get; } = [];
    }
}
