using entity;

public partial class PetModel
{
    public CharacterPet GetCharacterPet(int id) => _pet_list?.GetValueOrDefault(id);

    public SimpleChPet GetSimplePet(int id) => _pet_list_simple?.GetValueOrDefault(id);

    public List<SimpleChPet> GetSimplePetList() => _pet_list_simple == null ? null : [.. _pet_list_simple.Values];

    public int GetPetCount() => _pet_list?.Count ?? 0;

    public int GetPetFightCapacity(int id) => GetCharacterPet(id)?.fight_capacity ?? 0;

    public bool HasPet(int pet_id) => _pet_list_simple?.Values.Any(sp => sp.pet_id == pet_id) == true;

    public static bool IsSortSame(int pet_id, int pet_id2) => PetRules.IsSortSame(pet_id, pet_id2);

    /// <summary>Another owned pet of the kind above quality 5, which an advance to a kind's top qualities would rival.</summary>
    public SimpleChPet FindSamePet(int ch_id, int pet_id) =>
        _pet_list_simple?.Values.FirstOrDefault(sp => sp.id != ch_id && sp.pet_id == pet_id && sp.quality > 5);

    /// <summary>The collection book's catalogue of one quality group.</summary>
    public static List<PetBase> GetPetBaseList(int quality_sort) =>
        [.. DB.PetBase.Values.Where(row => row.quality_sort == quality_sort).OrderBy(row => row.order_by)];

    /// <summary>The distinct kinds owned, normal kinds left out.</summary>
    public int GetCollectNum() => _pet_list_simple?.Values
        .Where(sp => DB.PetBase.HasKey(sp.pet_id) && DB.PetBase[sp.pet_id].quality > 1)
        .Select(sp => sp.pet_id).Distinct().Count() ?? 0;

    /// <summary>Empty until the full records are fetched. Only one attribute kind when <paramref name="sort"/> is above 0.</summary>
    public List<SimpleChPet> GetPetList(int sort, bool normal_sort)
    {
        if (_pet_list is not { Count: > 0 } || _pet_list_simple == null)
            return [];

        List<SimpleChPet> pets = [.. _pet_list_simple.Values.Where(sp => sort <= 0 || DB.PetBase[sp.pet_id].attr_sort_id == sort)];
        pets.Sort(normal_sort ? SortPet : SortPet2);
        return pets;
    }

    /// <summary>Level, quality, attribute kind, kind and instance id.</summary>
    public static int SortPet(SimpleChPet a, SimpleChPet b)
    {
        int order = b.level.CompareTo(a.level);
        if (order == 0)
            order = b.quality.CompareTo(a.quality);
        return order != 0 ? order : SortByKind(a, b);
    }

    /// <summary>Pets that can advance first, then quality, attribute kind, level, kind and instance id.</summary>
    public int SortPet2(SimpleChPet a, SimpleChPet b)
    {
        int order = CanJinjie(b.id, false).CompareTo(CanJinjie(a.id, false));
        if (order == 0)
            order = b.quality.CompareTo(a.quality);
        if (order == 0)
            order = DB.PetBase[a.pet_id].attr_sort_id.CompareTo(DB.PetBase[b.pet_id].attr_sort_id);
        if (order == 0)
            order = b.level.CompareTo(a.level);
        return order != 0 ? order : a.pet_id != b.pet_id ? a.pet_id.CompareTo(b.pet_id) : a.id.CompareTo(b.id);
    }

    private static int SortByKind(SimpleChPet a, SimpleChPet b)
    {
        int order = DB.PetBase[a.pet_id].attr_sort_id.CompareTo(DB.PetBase[b.pet_id].attr_sort_id);
        if (order == 0)
            order = a.pet_id.CompareTo(b.pet_id);
        return order != 0 ? order : a.id.CompareTo(b.id);
    }
}
