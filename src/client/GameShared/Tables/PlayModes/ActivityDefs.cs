/*
 * Names the numbers that sort activities, their items, conditions and display modules. Several
 * families reuse the same small numbers, so a value means something only together with the family
 * it is compared against.
 */
namespace entity;

/// <summary>Kinds and states of activities and their items.</summary>
public static class ActivityDefs
{
    public const int ACT_STATE_DEFAULT = 0;
    public const int ACT_STATE_RED_DOT = 1;

    /// <summary>
    /// An item moves up from unfinished through collectable to finished, so FINISH is the state
    /// past CAN_REWARD. DailyLoginDefs numbers its states otherwise: there 1 is unfinished and 2 is
    /// REWARD.
    /// </summary>
    public const int ITEM_STATE_UN_FINISH = 0;
    public const int ITEM_STATE_CAN_REWARD = 1;
    public const int ITEM_STATE_FINISH = 2;

    public const int ACT_SORT_FESTIVAL = 1;
    public const int ACT_CYCLE_TYPE_WEEK = 1;
    public const int ACT_CYCLE_TYPE_NO = 2;
    public const int ACT_ITEM_SORT_EXCHANGE = 1;
    public const int ACT_ITEM_SORT_SPECIAL = 2;
    public const int ACT_ITEM_SORT_PET_LOTTERY = 3;
    public const int ACT_ITEM_SORT_NOTICE = 4;
    public const int ACT_ITEM_SORT_RECHARGE = 7;
    public const int ACT_ITEM_SORT_BINGFENG_GIFT = 12;
    public const int ACT_ITEM_SORT_LOGIN_PIC = 13;

    public const int ACTIVITY_EXCHANGE_COND_SORT_EQUIP = 1;
    /// <summary>
    /// Special conditions are counted apart from exchange conditions: 1 is total recharge here but
    /// equipment in the constant above. Code has to know which of the two kinds it holds before it
    /// compares the number.
    /// </summary>
    public const int ACTIVITY_SPECIAL_COND_SORT_TOTAL_RECHARGE = 1;
    public const int ACTIVITY_SPECAIL_COND_SORT_TOTAL_CONSUME = 2;
    public const int ACTIVITY_SPECAIL_COND_SORT_LEVEL = 7;
    public const int ACTIVITY_SPECAIL_COND_SORT_TOTAL_REGION_CONSUME = 9;
    public const int ACTIVITY_SPECAIL_COND_SORT_CUMULATE_RECHARGE_CNT = 10;
    public const int ACTIVITY_SPECAIL_COND_SORT_SERIAL_RECHARGE_CNT = 11;
    public const int ACTIVITY_SPECAIL_COND_SORT_CUMULATE_LOGIN = 12;
    public const int ACTIVITY_SPECAIL_COND_SORT_FREE_GIFT = 15;
    public const int ACTIVITY_SPECAIL_COND_SORT_RECHARGE_AND_LEVEL = 16;

    /// <summary>
    /// Module ids are not item sorts and need an explicit mapping: the pet lottery is item sort 3
    /// but module 6, and the login picture is 13 but module 4.
    /// </summary>
    public const int MODULE_ID_COMMON = 0;
    public const int MODULE_ID_RECHARGE = 1;
    public const int MODULE_ID_CUMULATE_RECHARGE = 2;
    public const int MODULE_ID_SERIAL_RECHARGE = 3;
    public const int MODULE_ID_LOGIN_PIC = 4;
    public const int MODULE_ID_ACTIVITY_TYPE = 5;
    public const int MODULE_ID_PET_LOTTERY = 6;
    public const int MODULE_ID_FREE_GIFT = 7;
    public const int MODULE_ID_RECHARGE_AND_LEVEL = 8;
    public const int MODULE_ID_BINGFENG_GIFT = 9;
    public const int MODULE_ID_CUMULATE_LOGIN = 10;

    public const int ACT_PUBLISH_TYPE_COMMON = 0;
    public const int ACT_PUBLISH_TYPE_NEW = 1;
    public const int ACT_PUBLISH_TYPE_HOT = 2;

    public const int RECHARGE_AND_LEVEL_ORDER_ITEM_ID = 10001;

    /// <summary>
    /// Types start at 1, so an unset 0 is no type, whereas an unset publish type reads as COMMON.
    /// </summary>
    public const int ACT_TYPE_COMMON = 1;
    public const int ACT_TYPE_WANFA = 2;
    public const int ACT_TYPE_PET = 3;
    public const int ACT_TYPE_FOREVER = 4;
}
