using System.Collections;

namespace Vorl.Sandbox;

// The fashion and weapon looks: unlocked once by an item or a condition, then worn in place of what the slot showed, in the
// player's own dye, and seen so by everyone around.
public sealed partial class BookFeature
{
    private const int WeaponLook = EquipDefs.AVATAR_SORT_ID_WEAPON;

    /// <summary>The clothes that a new character has in the wardrobe beside those it finds: the tunic of the harvest dance.</summary>
    private const int FirstLook = 10012;

    public override void OnCreate(Player player) => Looks(player)[FirstLook] = new Look { Id = FirstLook };

    public void SendLooks(Player player) => player.Send(new M2C_AVATAR_BOOK_GET_LIST
    {
        avatar_books = new AvatarBooks
        {
            ch_avatar_books = Looks(player).ToDictionary(pair => pair.Key, pair => Record(pair.Value)), suits_id2nums = SuitCounts(player),
            avatar_num = Looks(player).Count, fight_capacity = LookCapacity(player, weapons: false), weapon_fight_capacity = LookCapacity(player, weapons: true),
        },
    });

    [Handler]
    private void GetLooks(Player player, C2M_AVATAR_BOOK_GET_LIST request) => SendLooks(player);

    [Handler]
    private void Unlock(Player player, C2M_AVATAR_BOOK_UNLOCK request)
    {
        if (DB.AvatarBookBase[request.avatar_book_id] is not { } row || Looks(player).ContainsKey(row.id))
            throw new Refusal(CollectionErrors.CannotUnlock);
        if (row.unlock_equip_id > 0)
        {
            if (!Get<BagFeature>().TryTake(player, row.unlock_equip_id))
                throw new Refusal(CollectionErrors.CannotUnlock);
        }
        else if (row.unlock_condition_id <= 0 || !Get<GateFeature>().Meets(player, row.unlock_condition_id))
        {
            throw new Refusal(CollectionErrors.CannotUnlock);
        }

        Look look = new() { Id = row.id };
        Looks(player)[row.id] = look;
        SendLookUpdate(player, look);
        player.Send(new M2C_AVATAR_BOOK_UNLOCK { avatar_book_id = row.id });
        Get<GrowthFeature>().RefreshAttributes(player);
    }

    [Handler]
    private void Dress(Player player, C2M_AVATAR_DRESS request)
    {
        if (!Looks(player).TryGetValue(request.avatar_book_id, out Look? look) || DB.AvatarBookBase[look.Id] is not { } row
            || DB.EquipBase[row.equip_id] is not { } item)
            throw new Refusal(CollectionErrors.NotUnlocked);
        if (row.sort_id == WeaponLook && item.career != player.Role.career)
            throw new Refusal(CollectionErrors.OtherCareer);
        if (look.Dressed)
            return;

        List<Look> changed = [look];
        foreach (Look other in Looks(player).Values.Where(other => other.Dressed && DB.AvatarBookBase[other.Id]?.sort_id == row.sort_id))
        {
            TakeOff(player, other);
            changed.Add(other);
        }
        (look.UnderId, look.UnderColor) = LookSlots.Get(player.Role.item_appear_data, row.sort_id);
        look.Dressed = true;
        PutOn(player, row.sort_id, row.equip_id, string.IsNullOrEmpty(look.Color) ? item.res_color : look.Color);
        SendLookUpdate(player, [.. changed]);
        player.Send(new M2C_AVATAR_DRESS { avatar_book_id = look.Id });
    }

    [Handler]
    private void Unload(Player player, C2M_AVATAR_UNLOAD request)
    {
        if (!Looks(player).TryGetValue(request.avatar_book_id, out Look? look) || !look.Dressed)
            return;
        TakeOff(player, look);
        SendLookUpdate(player, look);
        player.Send(new M2C_AVATAR_UNLOAD());
    }

    /// <summary>Sets a look's dye, part by part; the figure changes at once when the look is worn.</summary>
    public void Dye(Player player, int lookId, string colors)
    {
        if (!Looks(player).TryGetValue(lookId, out Look? look) || DB.AvatarBookBase[lookId] is not { } row)
            return;
        look.Color = colors;
        if (look.Dressed)
            PutOn(player, row.sort_id, row.equip_id, colors);
        SendLookUpdate(player, look);
    }

    /// <summary>The colours the look shows in: the player's dye, or the item's own.</summary>
    public string ColorsOf(Player player, int lookId) =>
        Looks(player).GetValueOrDefault(lookId) is { Color: { Length: > 0 } color } ? color
            : DB.EquipBase[DB.AvatarBookBase[lookId]?.equip_id ?? 0]?.res_color ?? "";

    [GmCommand("look", "unlocks a fashion or weapon look without its item or condition")]
    private void GiveLook(Player player, int lookId)
    {
        if (DB.AvatarBookBase[lookId] == null || Looks(player).ContainsKey(lookId))
            return;
        Look look = new() { Id = lookId };
        Looks(player)[lookId] = look;
        SendLookUpdate(player, look);
    }

    /// <summary>What the equipment shows in the slot of a look sort; beneath a worn look, what the look covers.</summary>
    public (int Id, string Color) EquipmentShown(Player player, int sort) =>
        WornLook(player, sort) is { } look ? (look.UnderId, look.UnderColor ?? "") : LookSlots.Get(player.Role.item_appear_data, sort);

    /// <summary>
    /// Shows what the equipment puts in the slot of a look sort. A worn look stays until the player takes it off: the piece becomes
    /// what it covers, to show when it comes off.
    /// </summary>
    public void ShowEquipment(Player player, int sort, int equipId, string color)
    {
        if (WornLook(player, sort) is { } look)
            (look.UnderId, look.UnderColor) = (equipId, color);
        else
            LookSlots.Set(player.Role.item_appear_data, sort, equipId, color);
    }

    private static Look? WornLook(Player player, int sort) =>
        Looks(player).Values.FirstOrDefault(look => look.Dressed && DB.AvatarBookBase[look.Id]?.sort_id == sort);

    private void TakeOff(Player player, Look look)
    {
        look.Dressed = false;
        if (DB.AvatarBookBase[look.Id] is { } row)
            PutOn(player, row.sort_id, look.UnderId, look.UnderColor);
    }

    private static void PutOn(Player player, int sort, int equipId, string? color)
    {
        player.Update(role => LookSlots.Set(role.item_appear_data, sort, equipId, color ?? ""));
        player.Object?.RefreshLook();
    }

    private void SendLookUpdate(Player player, params Look[] looks) => player.Send(new M2C_AVATAR_BOOK_UPDATE
    {
        update_avatars = looks.ToDictionary(look => look.Id, Record), suits_id2nums = SuitCounts(player), avatar_num = Looks(player).Count,
        fight_capacity = LookCapacity(player, weapons: false), weapon_fight_capacity = LookCapacity(player, weapons: true),
    });

    private static ChAvatarBook Record(Look look) => new()
    {
        id = look.Id, sort_id = DB.AvatarBookBase[look.Id]?.sort_id ?? 0, equip_id = DB.AvatarBookBase[look.Id]?.equip_id ?? 0,
        res_color = look.Color ?? "", is_dress = look.Dressed ? 1 : 0,
    };

    private static Dictionary<int, int> SuitCounts(Player player) => DB.AvatarSuitsBase.Values
        .ToDictionary(suit => suit.id, suit => (suit.avatar_book_ids ?? []).Count(Looks(player).ContainsKey));

    private static int LookCapacity(Player player, bool weapons)
    {
        ObjFightData bonus = new();
        foreach ((string name, int value) in LookEffects(player, weapons))
            Add(bonus, name, value);
        return GrowthFeature.CapacityOf(bonus);
    }

    private static void AddLookBonuses(Player player, ObjFightData total)
    {
        foreach (bool weapons in (bool[])[false, true])
        {
            foreach ((string name, int value) in LookEffects(player, weapons))
                Add(total, name, value);
        }
    }

    /// <summary>The items' bonuses of the unlocked looks, and for fashion also those of complete suits.</summary>
    private static Dictionary<string, int> LookEffects(Player player, bool weapons)
    {
        Dictionary<string, int> sum = [];
        void AddAll(Hashtable? effects)
        {
            foreach (DictionaryEntry effect in effects ?? [])
                sum[effect.Key.ToString()!] = sum.GetValueOrDefault(effect.Key.ToString()!) + Convert.ToInt32(effect.Value);
        }

        foreach (int id in Looks(player).Keys)
        {
            if (DB.AvatarBookBase[id] is { } row && (row.sort_id == WeaponLook) == weapons)
                AddAll(DB.EquipBase[row.equip_id]?.base_effect_values_val);
        }
        if (!weapons)
        {
            foreach (AvatarSuitsBase suit in DB.AvatarSuitsBase.Values.Where(suit => suit.avatar_book_ids is { Length: > 0 } ids && ids.All(Looks(player).ContainsKey)))
                AddAll(suit.effects_val);
        }
        return sum;
    }

    private static Dictionary<int, Look> Looks(Player player) => player.State<LookShelf>().Looks;

    private sealed class LookShelf
    {
        public Dictionary<int, Look> Looks { get; } = [];
    }

    private sealed class Look
    {
        public int Id { get; set; }

        public bool Dressed { get; set; }

        /// <summary>The player's dye; empty for the item's own colours.</summary>
        public string? Color { get; set; }

        /// <summary>What the slot showed before the look was put on, to show again when it comes off.</summary>
        public int UnderId { get; set; }

        public string? UnderColor { get; set; }
    }
}
