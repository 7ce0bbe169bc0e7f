using entity;

public partial class TujianModel
{
    private const int NormalQuality = 1;

    public PetBook GetPetBook(int pet_id) => pet_info?.pet_books?.GetValueOrDefault(pet_id);

    /// <summary>The first of the pet's rewards that can be activated, counted from 0; -1 for none.</summary>
    public int GetActIdx(int pet_id) =>
        GetPetBook(pet_id)?.states is { } states ? Array.IndexOf(states, PetDefs.PET_BOOK_STATUS_CAN_ACTIVE) : -1;

    public bool CanAct(int pet_id) => GetActIdx(pet_id) >= 0;

    public bool CanAct() => DB.PetBase.Values.Any(pet => CanAct(pet.id));

    /// <summary>A pet the book has not seen yet; one of normal quality never counts as new.</summary>
    public bool IsNew(int pet_id) =>
        GetPetBook(pet_id) == null && DB.PetBase.HasKey(pet_id) && DB.PetBase[pet_id].quality != NormalQuality;
}
