namespace entity;

/// <summary>Limits of pets and their teams, the summon lottery and the pet book's states.</summary>
public static class PetDefs
{
    public const int PET_MAX_LEVEL = 200;
    public const int PET_MAX_TUPO_CNT = 10;
    public const int PET_MAX_QUALITY = 10;
    public const int PET_MAX_NUM = 200;

    public const int FIGHT_PET_NUM = 2;
    public const int HELP_PET_NUM = 4;

    /// <summary>The places of a pet team: its fighters, then its helpers.</summary>
    public const int TEAM_PET_NUM = FIGHT_PET_NUM + HELP_PET_NUM;

    // What a fight-slot request does (C2M_PET_SET_FIGHT_PET.sort_id).
    public const int FIGHT_PET_SORT_PUT = 1;
    public const int FIGHT_PET_SORT_TAKE_OUT = 2;

    public const int PET_TEAM_MAX_NUM = 4;
    public const int PET_TEAM_ID_TIANTI = 4;

    public const int MAX_SKILL_LV = 4;

    public const int PET_SPLIT_MAX_NUM = 10;
    public const int PET_SPLIT_QUALITY = 1;
    public const int PET_LOTTERY_NEED_CNT = 30;
    public const int PET_LOTTERY_AUTO_SPLIT_MIN_QUALITY = 1;
    public const int PET_LOTTERY_EQUIP_ID = 99000104;
    public const int PET_LOTTERY_EQUIP_ID2 = 99000108;
    public const int PET_LOTTERY_EQUIP_NUM = 300;
    public const float PET_LOTTERY_DISCOUNT = 0.9f;
    public const int PET_LOTTERY_FIRST_PET_ID = 1013;
    public const int PET_LOTTERY_SORT_ID_YUANSU = 1;
    public const int PET_LOTTERY_SORT_ID_UP = 2;
    public const int PET_BOOK_STATUS_CANT_ACTIVE = 0;
    public const int PET_BOOK_STATUS_CAN_ACTIVE = 1;
    public const int PET_BOOK_STATUS_HAD_ACTIVED = 2;

    /// <summary>The condition that unlocks each slot of a pet team.</summary>
    public static readonly int[] FIGHT_PET_CONDITION_IDS = [0, 6001, 6002, 6003, 6004, 6005];
}
