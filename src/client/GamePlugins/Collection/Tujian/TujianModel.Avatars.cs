using System.Collections;
using entity;

public partial class TujianModel
{
    private const int SlotCount = 10;

    public ChAvatarBook GetAvatarBook(int id) => avatar_books?.ch_avatar_books?.GetValueOrDefault(id);

    public bool IsAvatarUnlock(int id) => GetAvatarBook(id) != null;

    public bool IsAvatarEquiped(int id) => GetAvatarBook(id) is { is_dress: > 0 };

    /// <summary>True while an upper-body look is worn, which decides whether the wardrobe's looks replace the armour.</summary>
    public bool AnyAvatarEquiped() =>
        Looks().Any(look => look.sort_id == EquipDefs.AVATAR_SORT_ID_SHANGSHEN && look.is_dress >= 1);

    /// <summary>The worn look at wardrobe slot <paramref name="pos"/> (the item's sort modulo 10).</summary>
    public ChAvatarBook GetEquipedAvatar(int pos) =>
        Looks().FirstOrDefault(look => look.is_dress >= 1 && EquipRow(look.equip_id) is { } item && item.sort_id % SlotCount == pos);

    /// <summary>The unlocked looks of a slot that suit the gender, by career and then by item.</summary>
    public IEnumerable<ChAvatarBook> GetAvatarBooks(int pos, int gender)
    {
        if (avatar_books == null)
            return null;
        return Looks().Where(look => LookRow(look.id) is { } row && row.sort_id % SlotCount == pos &&
                                     EquipRow(look.equip_id) is { } item && (item.avatar_gender == 0 || (item.avatar_gender & gender) != 0))
            .OrderBy(look => EquipRow(look.equip_id).career).ThenBy(look => look.equip_id).ToList();
    }

    /// <summary>A look not yet unlocked whose item is in the bag or whose condition is complete.</summary>
    public bool CanAvatarActive(int id)
    {
        if (avatar_books == null || IsAvatarUnlock(id) || LookRow(id) is not { } row)
            return false;
        if (row.unlock_equip_id > 0 && PluginMM.equip.model.GetEquipNumByTableId(row.unlock_equip_id) > 0)
            return true;
        return row.unlock_condition_id > 0 && PluginMM.condition.model.IsConditionComplete(row.unlock_condition_id);
    }

    /// <summary>The first look of the sort that can be unlocked; sort 0 means every fashion look, never a weapon.</summary>
    public int CanAvatarActiveBySort(int sort) =>
        sort < 0 ? 0 : DB.AvatarBookBase.Values.FirstOrDefault(row => IsOfLookSort(row.sort_id, sort) && CanAvatarActive(row.id))?.id ?? 0;

    public bool CanAvatarActiveByCareer(int career) => DB.AvatarBookBase.Values.Any(row =>
        row.sort_id == EquipDefs.AVATAR_SORT_ID_WEAPON && EquipRow(row.equip_id) is { } item && item.career == career && CanAvatarActive(row.id));

    public bool AnyAvatarCanAct() => DB.AvatarBookBase.Values.Any(row => CanAvatarActive(row.id));

    public int GetAvatarNum(int sort) => Looks().Count(look => IsOfLookSort(look.sort_id, Math.Max(0, sort)));

    public int GetAvatarSum(int sort) => DB.AvatarBookBase.Values.Count(row => IsOfLookSort(row.sort_id, Math.Max(0, sort)));

    /// <summary>
    /// What the looks grant: weapon looks alone for 4000 (or any other sort above 0); complete suits and fashion looks for 0;
    /// complete suits and every look for a negative sort.
    /// </summary>
    public Dictionary<string, float> GetAvatarEffects(int sort)
    {
        Dictionary<string, float> sum = [];
        if (avatar_books == null)
            return sum;

        if (sort != EquipDefs.AVATAR_SORT_ID_WEAPON)
        {
            foreach (AvatarSuitsBase suit in DB.AvatarSuitsBase.Values)
            {
                if (IsSuitComplete(suit))
                    AddAttrs(sum, suit.effects_val);
            }
        }
        foreach (ChAvatarBook look in Looks())
        {
            bool isWeapon = look.sort_id == EquipDefs.AVATAR_SORT_ID_WEAPON;
            bool counts = sort switch { 0 => !isWeapon, > 0 => isWeapon, _ => true };
            if (counts && EquipRow(look.equip_id) is { } item)
                AddAttrs(sum, item.base_effect_values_val);
        }
        return sum;
    }

    public IEnumerable<AvatarSuitsBase> GetSuits() => DB.AvatarSuitsBase.Values.Where(suit => GetSuitCollectNum(suit.id) > 0).ToList();

    public int GetSuitCollectNum(int suilt_id) =>
        avatar_books == null || SuitRow(suilt_id) is not { } suit ? 0 : (suit.avatar_book_ids ?? []).Count(IsAvatarUnlock);

    public string GetSuitCollectNumStr(int suilt_id) =>
        ValueText.Format("{0}/{1}", GetSuitCollectNum(suilt_id), SuitRow(suilt_id)?.avatar_book_ids?.Length ?? 0);

    /// <summary>The main character's appearance with the given items put on, for previewing looks.</summary>
    public RoleAppearData CrateTmpAppear(int[] equip_ids)
    {
        // A field-by-field copy would also try the record's computed properties, which can't be set.
        RoleAppearData appear = PluginMM.mainRole.GetMainRoleAppear()?.CloneOnFoot() ?? new RoleAppearData();
        foreach (int equip_id in equip_ids ?? [])
        {
            if (EquipRow(equip_id) is { } item)
                PutOn(appear.item_appear_data, equip_id, item);
        }
        return appear;
    }

    /// <summary>A look, or a worn piece, shows in its slot of the figure; items of other sorts change nothing.</summary>
    private static void PutOn(RoleItemAppearData look, int equip_id, EquipBase item)
    {
        int look_sort = LookSlots.LookSortOf(item.sort_id);
        if (LookSlots.IsFigureSlot(look_sort))
            LookSlots.Set(look, look_sort, equip_id, item.res_color);
    }

    private bool IsSuitComplete(AvatarSuitsBase suit) =>
        suit.avatar_book_ids is { Length: > 0 } ids && GetSuitCollectNum(suit.id) == ids.Length;

    /// <summary>Sort 0 selects every fashion look, a positive sort that sort alone.</summary>
    private static bool IsOfLookSort(int look_sort, int sort) => sort == 0 ? look_sort != EquipDefs.AVATAR_SORT_ID_WEAPON : look_sort == sort;

    private IEnumerable<ChAvatarBook> Looks() =>
        avatar_books?.ch_avatar_books?.Values.Where(look => look != null) ?? Enumerable.Empty<ChAvatarBook>();

    private static void AddAttrs(Dictionary<string, float> sum, Hashtable attrs)
    {
        foreach (DictionaryEntry attr in attrs ?? [])
        {
            string key = ValueText.Of(attr.Key);
            sum[key] = sum.GetValueOrDefault(key) + Convert.ToSingle(attr.Value);
        }
    }

    private static AvatarBookBase LookRow(int id) => DB.AvatarBookBase.HasKey(id) ? DB.AvatarBookBase[id] : null;

    private static AvatarSuitsBase SuitRow(int id) => DB.AvatarSuitsBase.HasKey(id) ? DB.AvatarSuitsBase[id] : null;
}
