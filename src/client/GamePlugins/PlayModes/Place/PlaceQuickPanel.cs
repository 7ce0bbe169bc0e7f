/*
 * Offers one quick placement and sends the request for it. OnInit works out whether one is left
 * and what it costs, then stores the result as a number on the yes button: negative for none left,
 * 0 for free, above 0 for a price. OnClick acts on that number alone, so the label and the stored
 * value must be set together. Meanwhile a task rewrites the time left until the server's midnight.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The offer of a quick placement: today's count, its price, and the time until the count is reset.</summary>
public class PlaceQuickPanel : MyPanel
{
    /// <summary>
    /// Has to be negative, since 0 already stands for a free placement in the button's data.
    /// </summary>
    private const int NoneLeft = -1;
    private const int SecondMs = 1000;

    public PlaceQuickPanel() : base("place/place_fast_tips")
    {
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
    }

    protected override void OnInit()
    {
        M2C_PLACE_INFO_GET info = PluginMM.place.model.info;
        // Missing info counts as 0 left, which leads to the gray button below.
        int left = info?.en_quick_place_cnt ?? 0;
        int max = info?.max_quick_place_cnt ?? 0;
        SetText("dec_scroll_rect/content/dec", Lang.GetString("place_jz"));
        SetText("btn_group/text", Lang.GetString("place_jr", left));
        UINode yes = FindChild("btn_group/btn_yes");
        if (left < 1)
        {
            SetOffer(yes, "place_sy", NoneLeft);
            SetShowType(yes, GraphicShowType.Gray);
            return;
        }

        // Beyond the fourth bought one there is no price, and the server decides.
        int price = PlaceModel.FreeQuickCount(left, max) >= 1 ? 0 : PriceOf(max - left - 1);
        // A null label leaves the text to the next step, because a price has to be formatted into
        // it.
        SetOffer(yes, price < 1 ? "place_mf" : null, price);
        if (price >= 1)
            SetText("btn_group/btn_yes/Text", Lang.GetString("place_bz2", price));
        SetShowType(yes, GraphicShowType.Default);
    }

    private void SetOffer(UINode yes, string label_id, int data)
    {
        if (label_id != null)
            SetText("btn_group/btn_yes/Text", Lang.GetString(label_id));
        yes.SetData(data);
    }

    private static void SetShowType(UINode node, GraphicShowType type)
    {
        if (node.graphic != null)
            node.graphic.show_type = type;
    }

    /// <summary>
    /// Maps the number already bought to the price of the next one. With max 5 and 3 left and none
    /// of them free, the caller passes 5 - 3 - 1 = 1, which gives the second price. Prices that
    /// haven't loaded count as 0.
    /// </summary>
    private static int PriceOf(int bought)
    {
        GoldPricesClient prices = PluginMM.price.model.price?.prices;
        return bought switch
        {
            <= 0 => prices?.BUY_QUICK_OFF_PLACE_CNT1 ?? 0,
            1 => prices?.BUY_QUICK_OFF_PLACE_CNT2 ?? 0,
            2 => prices?.BUY_QUICK_OFF_PLACE_CNT3 ?? 0,
            3 => prices?.BUY_QUICK_OFF_PLACE_CNT4 ?? 0,
            _ => 0,
        };
    }

    protected override void OnShow() => StartTask("PlaceQuickPanel.CountTime", CountTime());

    private IEnumerator CountTime()
    {
        while (true)
        {
            // Written before the first wait, so the text is right as soon as the task starts.
            SetTime();
            yield return SecondMs;
        }
    }

    private void SetTime()
    {
        DateTime now = TimeUtils.GetServerTimeAsDateTime();
        // Counts to the next midnight by server time, not the device's clock: at 22:30:00 it gives
        // 5400. The cast drops the fraction of a second.
        int seconds = (int)(now.Date.AddDays(1) - now).TotalSeconds;
        SetText("time_text", Lang.GetString("place_jg", TimeUtils.Format_Time_By_Seconds(seconds, true)));
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_no")
        {
            PlayHide();
            return;
        }
        if (id != "btn_yes" || cur_event_data.sender.data is not int price)
            return;

        if (price < 0)
        {
            BaseMM.notice.ShowTip(Lang.GetString("place_ks"));
            PlayHide();
        }
        else if (price == 0)
        {
            PluginMM.place.model.SendQuickPlace(0);
            PlayHide();
        }
        else
        {
            // Paying needs a second confirmation; this panel stays open behind it and is hidden by
            // Buy only after a yes.
            SimpleAlert.ShowYesNo(Lang.GetString("place_hf", price), () => Buy(price), null);
        }
    }

    private void Buy(int price)
    {
        PluginMM.place.model.SendQuickPlace(price);
        PlayHide();
    }
}
