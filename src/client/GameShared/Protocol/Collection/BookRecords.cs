using protobuf;

namespace entity;

/// <summary>The character's fashion book.</summary>
public sealed class AvatarBooks
{
    public Dictionary<int, ChAvatarBook> ch_avatar_books;
    public Dictionary<int, int> suits_id2nums;
    public int avatar_num;
    public int fight_capacity;
    public int weapon_fight_capacity;
}

/// <summary>An unlocked piece of fashion and its dye.</summary>
public sealed class ChAvatarBook
{
    public int id;
    public int sort_id;
    public int equip_id;
    public string res_color;
    public int is_dress;
}

/// <summary>One page of the monster book; <c>bianshen</c> is taking the monster's shape, <c>fangzhi</c> idling at it.</summary>
public sealed class MonsterBook
{
    public int id;
    public int level;
    public int exp;
    public int upgrade_exp;
    public int level_rewarded;
    public int is_activated;
    public int is_bianshen;
    public int is_fangzhi;
    [ClientOnly] public int last_lv;
}

/// <summary>The character's monster book.</summary>
public sealed class MonsterBookInfo
{
    public Dictionary<int, MonsterBook> monster_books;
    public int total_level;
    public int total_num;
    public int fight_capacity;
}

/// <summary>One page of the pet book: the state of each of its rewards.</summary>
public sealed class PetBook
{
    public int pet_id;
    public int[] states;
}

/// <summary>The character's pet book.</summary>
public sealed class PetBookInfo
{
    public Dictionary<int, PetBook> pet_books;
    public int fight_capacity;
    public Dictionary<string, int> effects;
}
