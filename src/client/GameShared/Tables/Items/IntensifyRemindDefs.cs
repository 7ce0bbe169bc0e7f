namespace entity;

/// <summary>The sources of fight capacity that the advice compares.</summary>
public static class IntensifyRemindDefs
{
    public const int INTENSIFY_ID_TOTAL_FC = 1;
    public const int INTENSIFY_ID_ZHBEI_BASE = 10;
    public const int INTENSIFY_ID_ZHBEI_INTENSIFY = 11;
    public const int INTENSIFY_ID_ZHBEI_SPECIAL = 12;
    public const int INTENSIFY_ID_SKILL = 13;
    public const int INTENSIFY_ID_MOWU = 14;
    public const int INTENSIFY_ID_PET_BASE = 15;
    public const int INTENSIFY_ID_PET_LEVEL = 16;
    public const int INTENSIFY_ID_PET_CHOUJIANG = 17;
    public const int INTENSIFY_ID_JEWEL = 18;
    public const int INTENSIFY_ID_AVATAR = 19;
    public const int INTENSIFY_ID_MONSTER_BOOK = 20;
    public const int INTENSIFY_ID_ITEM_START = 10;
    public const int INTENSIFY_ID_ITEM_END = 20;
}
