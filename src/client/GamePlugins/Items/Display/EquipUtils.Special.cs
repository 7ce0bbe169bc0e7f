/*
 * Fills the cells of the shop, weapon slots, world boss, mount list, life skills and fashion
 * parts, each from one record and, where needed, what the models say about the player at that
 * moment. The methods keep no state, so a cell shows a change only once it is filled again.
 * Children are reached mainly through Show and Hide of this class, which skip a missing child, and
 * item boxes are handed on to SetEquipItem or SetEquipItemNoType. Marks such as the lock are set
 * both on and off, because a cell may be refilled with another record.
 */
using entity;
using fast_ui;
using vorl_anim;

// The cells of single features.
public static partial class EquipUtils
{
    public static void SetShopItem(UINode node, ShopItemBase shop_itm)
    {
        Show(node, "title")?.SetText(TitleOf(shop_itm.equip_id));
        Bind(node, "itembox", new EquipItem { equip_id = shop_itm.equip_id, stack_num = shop_itm.equip_num }, SetEquipItem);

        ShopModel shop = PluginMM.shop.model;
        ChShopItem bought = shop.GetShopItemBuyInfo(shop_itm.shop_sort_id)?.ch_shop_items?.GetValueOrDefault(shop_itm.id);
        // Without a purchase record the comparison with null is false, so the item is not sold
        // out; a buy_num of 0 sets no limit.
        Show(node, "sellout", shop_itm.buy_num > 0 && bought?.now_buy_num == shop_itm.buy_num);

        bool is_locked = shop_itm.unlock_cond_id > 0 && !PluginMM.condition.model.IsConditionComplete(shop_itm.unlock_cond_id);
        Show(node, "lock", is_locked);
        // A locked item gives its price line to the unlock condition, and the return keeps the
        // price code below from writing over it.
        if (is_locked)
        {
            Hide(node, "price1");
            Show(node, "price2/Text")?.SetText(DB.ConditionBase[shop_itm.unlock_cond_id].intro);
            return;
        }

        // With a discount_num of 3 the offer holds after 2 discounted purchases and ends after the
        // third. While it holds, price1 shows the full price and price2 the reduced one;
        // afterwards price2 shows the full price alone.
        bool is_offer = ShopRules.HasDiscount(shop_itm) && shop_itm.discount_num > (bought?.now_buy_discount_num ?? 0);
        string mark = shop.GetPriceIcon(shop_itm);
        Show(node, "price1", is_offer)?.SetText(mark + shop.GetPrice(shop_itm, false));
        Show(node, "price2/Text")?.SetText(mark + shop.GetPrice(shop_itm, is_offer));
    }

    /// <summary>A weapon slot, shown as the career that its weapon gives. Slot 0 is locked.</summary>
    public static void SetCareerItem(UINode node, EquipItem itm)
    {
        bool is_open = itm.order_by != 0;
        EquipBase weapon = is_open ? EquipmentRules.RowOf(itm) : null;
        Show(node, "lock", !is_open);
        Show(node, "select", is_open);
        // The tip with the slot's number appears only in an open slot without a weapon row;
        // otherwise the text is cleared.
        Show(node, "text")?.SetText(is_open && weapon == null ? string.Format(Lang.GetString("skill_bar_tip"), itm.order_by) : "");
        UINode icon = Show(node, "icon", weapon != null);
        if (weapon != null)
            UINodeHelper.SetSprite(icon, SomeUtils.GetCareerStr(weapon.career));
    }

    public static void SetBossHead(UINode node, string pic_id) => UINodeHelper.SetTexture(node, "icon", pic_id);

    public static void SetBossEquip(UINode node, WorldBossReward wbr)
    {
        Show(node, "text")?.SetText(Lang.GetString("world_boss_js" + wbr.reward_type));
        Show(node, "item_group")?.list.UpdateItems(SomeUtils.FormatEquipItems(wbr.rewards), SetEquipItemNoType);
    }

    /// <summary>An entry of the mount list; a row without an id stands for a mount that is still unknown.</summary>
    public static void SetHorseInfo(UINode item, HorseBase hb)
    {
        HorseModel horses = PluginMM.horse.model;
        bool is_known = hb.id >= 1;
        bool is_owned = is_known && horses.HasHorse(hb.id);
        ChHorse owned = is_owned ? horses.horse_info.ch_horses[hb.id] : null;
        Hide(item, "num");
        Hide(item, "add");
        Show(item, "ask", !is_known);
        Show(item, "icon_ride", is_known && horses.IsHorseSelf(hb.id));
        Show(item, "new_img", owned is { is_new: > 0 });
        // Show returns the child even when it hides it, so is_known is tested again before a
        // picture is loaded.
        if (Show(item, "mounts_icon", is_known) is { } picture && is_known)
        {
            UINodeHelper.SetTexture(picture, "", hb.horse_pic);
            picture.graphic.SetShowType(is_owned ? GraphicShowType.Default : GraphicShowType.Gray);
        }

        // An expire below 1 means that the mount has no end; a later one must still lie ahead of
        // the server's time in seconds.
        bool lasts = owned != null && (owned.expire < 1 || owned.expire > TimeUtils.GetServerTimeSec());
        UINode time = Show(item, "time", lasts);
        if (lasts)
            Show(time, "text")?.SetText(owned.expire < 1 ? Lang.GetString("horse_yj") : SomeUtils.FormatExpireTime(owned.expire));
    }

    /// <summary>The tab of a life skill.</summary>
    public static void SetSkillInfo(UINode node, SkillBase skb)
    {
        if (!string.IsNullOrEmpty(skb.tab_icon))
            UINodeHelper.SetSprite(Show(node, "info/icon"), "product/" + skb.tab_icon);
        Show(node, "info/Text")?.SetText(skb.title);
        Show(node, "select");
        node.FindChild("red_dot", raise_error: false)?.SetData(skb);
    }

    public static void SetArrtiInfo(UINode node, string cnt) => Show(node, "Text")?.SetText(cnt);

    /// <summary>The picture of a fashion part in its dyes. An aspect above 0 sets the height from the width.</summary>
    public static void SetPartPicture(UINode node, int gender, string equip_res_id, string equip_color, float aspect)
    {
        UINodeHelper.SetTexture(node, "", equip_res_id + "_icon");
        // This must come before the decoding, as it may replace the colour text through the ref
        // argument.
        AnimUtils.TranslateColor(equip_res_id, ref equip_color);
        AnimUtils.DecodeColor(equip_color, out Color32 c1, out Color32 c2, out Color32 c3);
        UINodeHelper.SetDyeColor(node, "", c1, c2, c3);
        // A width of 100 and an aspect of 1.5 give a height of 150.
        if (aspect > 0)
            node.rt.SizeDelta = new Vector2(node.rt.SizeDelta.X, node.rt.SizeDelta.X * aspect);
    }
}
