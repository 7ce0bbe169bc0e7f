/*
 * Holds one top-up offer as plain public fields and turns its equipment text into a list only when
 * got_equips_str_val is read. The getter compares the present text with the one it last worked
 * from, so a row that is overwritten in place gives a matching list on the next read.
 */
using System.Collections;

namespace entity;

/// <summary>A top-up offer.</summary>
public sealed class RechargeShopItemBase
{
    public int id;
    public int sort_id;
    public string lang;
    public string icon;
    public int order_by;
    public float amount;
    public string amount_intro;
    public int got_gold;
    public int is_del_gold;
    public int is_need_month_card;
    [RefersTo(typeof(ConditionBase))] public int cond_id;
    public int func_id;
    public string got_equips_str;
    public string got_equips_intro;
    public string got_equips_value;
    public int first_got_gold;
    public int first_got_game_gold;
    public string first_got_gold_intro;
    public int extra_got_gold;
    public string extra_got_gold_intro;
    public int counter2_id;
    public string app_store_orderid;
    public string gg_store_orderid;
    public int shop_item_id;
    public int expire;
    public string icon_bg;
    public int is_preview;
    public int recharge_expire;

    // The server may send a row new contents, so the parsed list belongs to the text it was parsed from.
    private string _parsed_equips_str;

    public ArrayList got_equips_str_val
    {
        get
        {
            // Strings compare by value, so a row rewritten with equal text keeps its list. The
            // list and its text change together here, which keeps the pair in step.
            if (_parsed_equips_str != got_equips_str)
                (field, _parsed_equips_str) = (null, got_equips_str);
            return Helper.Convert(got_equips_str, ref field);
        }
    }
}
