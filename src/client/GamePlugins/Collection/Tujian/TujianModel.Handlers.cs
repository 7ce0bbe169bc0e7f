/*
 * Applies the server's collection messages to the cached monster, pet and avatar books and tells
 * listeners through the model's events. A get reply replaces the whole cached object, while an
 * update changes the cached one in place and is dropped as long as that object is null. In updates
 * a negative number or a null collection means "unchanged". The cache is written before an event
 * is raised, so listeners read the new state.
 */
using entity;
using mygui;

public partial class TujianModel
{
    public void RecvGetInfo(M2C_MONSTER_BOOK_GET_INFO data)
    {
        monster_info = data.monster_book_info;
        InfoChangeEvent.Invoke();
    }

    public void RecvUpdate(M2C_MONSTER_BOOK_UPDATE data)
    {
        if (monster_info == null)
            return;

        // Gathers ids over the whole message, so that MonsterActEvent is raised once with all of
        // them, after InfoChangeEvent.
        List<int> activated = [];
        foreach ((int id, MonsterBook change) in data.updates ?? [])
        {
            if (change != null)
                MergeBook(id, change, activated);
        }

        // Zero is a real value here and overwrites the cached total; a negative one leaves it
        // alone.
        if (data.total_level >= 0)
            monster_info.total_level = data.total_level;
        if (data.total_num >= 0)
            monster_info.total_num = data.total_num;
        if (data.fight_capacity >= 0)
            monster_info.fight_capacity = data.fight_capacity;
        InfoChangeEvent.Invoke();
        if (activated.Count > 0)
            MonsterActEvent.Invoke(activated);
    }

    /// <summary>
    /// Merges one changed book into the cache, adding an entry when the id is new. The caller must
    /// have checked that monster_info is not null.
    /// </summary>
    private void MergeBook(int id, MonsterBook change, List<int> activated)
    {
        monster_info.monster_books ??= [];
        if (!monster_info.monster_books.TryGetValue(id, out MonsterBook book))
            monster_info.monster_books[id] = book = new MonsterBook();

        // Has to be tested before UpdateEntity runs, because the merge overwrites the old
        // is_activated that shows the change.
        if (change.is_activated > 0 && book.is_activated == 0)
            activated.Add(id);
        // Keeps the level from before the merge: a book going from 2 to 3 ends with last_lv 2 and
        // level 3, and gets a tip. An unchanged level gets none.
        book.last_lv = book.level;
        ConvertUtils.UpdateEntity(book, change);
        if (book.last_lv < book.level)
            QueueLevelTip(id);
    }

    // The level-up tip shows one book after another; a new one joins the queue of the tip that is open.
    private static void QueueLevelTip(int id)
    {
        // Without the interface (a model on its own) there is nowhere to show it.
        if (UIManager.instance == null)
            return;
        TjMonsterRewardTipsPanel tip = UIManager.FindPanel<TjMonsterRewardTipsPanel>();
        if (tip == null)
            tip = UIManager.ShowPanel<TjMonsterRewardTipsPanel>();
        tip.Add(id);
    }

    public void RecvActive(M2C_MONSTER_BOOK_ACTIVE data) { }

    public void RecvFetReward(M2C_MONSTER_BOOK_FET_REWARD data) { }

    public void RecvBianshen(M2C_MONSTER_BOOK_BIANSHEN data) { }

    /// <summary>
    /// The books go straight to the listeners and are not kept in monster_info.
    /// </summary>
    public void RecvGetBooks(M2C_MONSTER_BOOK_GET_BOOKS_BY_IDS data) => GetBooksEvent.Invoke(data.books);

    public void RecvPetGet(M2C_PET_GET_BOOK_INFO data)
    {
        pet_info = data.pet_book_info;
        PetInfoChangeEvent.Invoke();
    }

    public void RecvPetUpdate(M2C_PET_BOOK_UPDATE data)
    {
        if (pet_info == null)
            return;

        if (data.fight_capacity >= 0)
            pet_info.fight_capacity = data.fight_capacity;
        if (data.effects != null)
            pet_info.effects = data.effects;

        int[] old_states = null;
        int[] new_states = null;
        if (data.pet_book is { } change)
        {
            pet_info.pet_books ??= [];
            if (!pet_info.pet_books.TryGetValue(change.pet_id, out PetBook book))
                pet_info.pet_books[change.pet_id] = book = new PetBook();
            // Taken before the merge for the comparison below, which needs UpdateEntity to replace
            // the array and not write into it.
            old_states = book.states;
            ConvertUtils.UpdateEntity(book, change);
            // Read from the message and not from the merged book, so an update without states
            // raises no PetActEvent.
            new_states = change.states;
        }

        PetInfoChangeEvent.Invoke();
        if (old_states != null && new_states != null && NewlyActivated(old_states, new_states) is { } flags)
            PetActEvent.Invoke(flags);
    }

    /// <summary>Flags the rewards that went from "can be activated" to "activated"; null when none did.</summary>
    private static int[] NewlyActivated(int[] old_states, int[] new_states)
    {
        // One flag for each reward in the new array. With old states can, can't and new states
        // had, can, the result is 1, 0.
        int[] flags = new int[new_states.Length];
        bool any = false;
        for (int i = 0; i < new_states.Length; i++)
        {
            // A reward beyond the end of the old array counts as one that could not be activated,
            // so it is not flagged even if it arrives activated.
            int old = i < old_states.Length ? old_states[i] : PetDefs.PET_BOOK_STATUS_CANT_ACTIVE;
            if (new_states[i] == PetDefs.PET_BOOK_STATUS_HAD_ACTIVED && old == PetDefs.PET_BOOK_STATUS_CAN_ACTIVE)
                (flags[i], any) = (1, true);
        }
        return any ? flags : null;
    }

    public void RecvAvatarGet(M2C_AVATAR_BOOK_GET_LIST data)
    {
        avatar_books = data.avatar_books;
        AvatarBooksChangeEvent.Invoke();
    }

    public void RecvAvatarUpdate(M2C_AVATAR_BOOK_UPDATE data)
    {
        if (avatar_books == null)
            return;

        if (data.update_avatars != null)
        {
            avatar_books.ch_avatar_books ??= [];
            // Each look sent replaces the cached one whole, unlike monster books, which are
            // merged; looks not in the message stay.
            foreach ((int id, ChAvatarBook look) in data.update_avatars)
                avatar_books.ch_avatar_books[id] = look;
        }
        if (data.suits_id2nums != null)
            avatar_books.suits_id2nums = data.suits_id2nums;
        if (data.avatar_num >= 0)
            avatar_books.avatar_num = data.avatar_num;
        if (data.fight_capacity >= 0)
            avatar_books.fight_capacity = data.fight_capacity;
        if (data.weapon_fight_capacity >= 0)
            avatar_books.weapon_fight_capacity = data.weapon_fight_capacity;
        AvatarBooksChangeEvent.Invoke();
    }

    public void RecvAvatarUnlock(M2C_AVATAR_BOOK_UNLOCK data) => ShowUnlocked(data.avatar_book_id);

    private static void ShowUnlocked(int avatar_book_id) => UIManager.ShowPanel<TjAvatarUnlockPanel>().tj_id = avatar_book_id;

    public void RecvAvatarDress(M2C_AVATAR_DRESS data)
    {
        // Only shows the tip, and stays silent when the look or its equipment has no table row;
        // avatar_books is not touched.
        if (DB.AvatarBookBase.HasKey(data.avatar_book_id) && EquipRow(DB.AvatarBookBase[data.avatar_book_id].equip_id) is { } item)
            BaseMM.notice.ShowTip(ValueText.Format(Lang.GetString("tujian_ys"), item.title));
    }

    private static EquipBase EquipRow(int equip_id) => DB.EquipBase.HasKey(equip_id) ? DB.EquipBase[equip_id] : null;
}
