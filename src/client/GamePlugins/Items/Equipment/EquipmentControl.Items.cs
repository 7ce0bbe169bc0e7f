/*
 * Opens the tips of an item, checks silver, and carries out what an item's buttons ask for. Goto
 * maps an action number to a panel or, for the use action, to UseItem, which picks what to do by
 * the item's kind and passes boxes on to OpenBox. The refusals in CanPaySilver and ShowLacking
 * tell the player why and then open tips through ShowEquipTips. Nothing is kept here between
 * calls, except that OpenBox leaves the unopened rest of a large stack in OpenBoxsPanel.
 */
using entity;
using mygui;

// Looking at an item, using it, and going where its sources lead.
public partial class EquipmentControl
{
    private const int SkillBookSort = EquipDefs.FUNCTION_EQUIP_SORT_ID_SKILL_BOOK;
    private const int HerbalismSkill = 51002;
    private const int MiningSkill = 51006;
    private const int CookingSkill = LifeSkillDefs.COOKING_SKILL_ID;
    private const int CraftingSkill = 51004;
    private const ShopType JingjiShop = (ShopType)107;

    /// <param name="data">A detail record, a stack, an entry of the temporary bag or a table id.</param>
    public void ShowEquipTips(int from, object data, bool show_source = false, int compare_pos = 0)
    {
        // Different kinds of data are reduced to a table id. Null or another type gives 0, and an
        // id for which RowOf finds no row opens nothing.
        int equip_id = data switch
        {
            ChEquip detail => detail.equip_id,
            EquipItem stack => stack.equip_id,
            TmpPackageItem entry => entry.equip_id,
            int id => id,
            _ => 0,
        };
        if (EquipmentRules.RowOf(equip_id) is not { } row)
            return;

        EquipTipsBase tips = EquipmentUtils.IsEquip(row.id) ? UIManager.ShowPanel<EquipTipsPanel>() : UIManager.ShowPanel<ItemTipsPanel>();
        // These are set after ShowPanel has returned, so code that runs inside that call doesn't
        // see the new values yet.
        tips.from = from;
        tips.equip_data = data;
        tips.show_source = show_source;
        tips.equip_id = equip_id;
        tips.compare_pos = compare_pos;
    }

    public void ShowTipsAndSource(object data) => ShowEquipTips(EquipDefs.FROM_OTHER, data, show_source: true);

    /// <summary>Whether the silver pays for an attempt; otherwise the player is told, and shown where silver comes from.</summary>
    public bool CanPaySilver(long cost)
    {
        // Silver equal to the price is enough.
        if (PluginMM.role.model.role.silver >= cost)
            return true;

        BaseMM.notice.ShowTip(Lang.GetString("equipment_jbbz"));
        ShowEquipTips(EquipDefs.FROM_OTHER, EquipDefs.VIRTUAL_EQUIP_ID_SILVER);
        return false;
    }

    /// <summary>Tells the player that the bag lacks the item, and opens its tips, which show where it comes from.</summary>
    public void ShowLacking(int equip_id)
    {
        BaseMM.notice.ShowTip(Lang.GetString("equipment_djbz"));
        ShowEquipTips(EquipDefs.FROM_OTHER, equip_id);
    }

    /// <summary>Runs one of the go-to actions that an item's buttons carry.</summary>
    public void Goto(int action_type, EquipItem ei)
    {
        // An unlisted number does nothing. Several actions read fields of ei, such as selling,
        // trading and exchanging, so ei must not be null for them.
        switch (action_type)
        {
            case 1001: PluginMM.crystal.ShowMainPanel(); break;
            case 1003: PluginMM.shop.ShowMainPanel(JingjiShop, 0); break;
            case 1005: PluginMM.subline.ShowMainPanel(); break;
            case 1006: PluginMM.team_subline.ShowMainPanel(); break;
            case 1007: PluginMM.pet_lottery.ShowMainPanel(); break;
            case EquipModel.UseAction: UseItem(ei); break;
            case 1009: ShowQianghuaPanel(0); break;
            // The numbers here must match those in LifeSkillOf. One added only here would open the
            // life skills with 0.
            case 1010 or 1011 or 1012 or 1018: PluginMM.life_skill.ShowLifeSkillMainPanel(LifeSkillOf(action_type)); break;
            case 1013: PluginMM.skill.ShowSkillMainPanel(true); break;
            case 1014: PluginMM.crystal.ShowComposePanel(); break;
            case 1015: PluginMM.equip.ShowEquipSellPanel(ei); break;
            case 1017: PluginMM.trade.ShowSellSettingPanel(ei.ch_equip_id); break;
            case 1020: ShowQianghuaPanel(1); break;
            case 1021: ShowJinjiePanel(); break;
            case 1022: ShowJuexingPanel(); break;
            case 1023: PluginMM.mowu.ShowUpgradePanel(); break;
            case 1024: PluginMM.shop.ShowMainPanel(ShopType.HuaLing, 0); break;
            case 1025: PluginMM.dye.ShowMainPanel(0); break;
            case 1026: PluginMM.exchange.ShowExchangePanel(DB.EquipBase[ei.equip_id].equip_exh_id); break;
            case 1027: ShowBook(ei, PluginMM.tujian.ShowAvatarPanel); break;
            case 1028: ShowBook(ei, PluginMM.tujian.ShowWeaponPanel); break;
            case 1029: PluginMM.pet.ShowUpgradePanel(0); break;
        }
    }

    /// <summary>The life skill on which a go-to action opens the life skills, or 0 for an action that opens something else.</summary>
    public static int LifeSkillOf(int action_type) => action_type switch
    {
        1010 => HerbalismSkill,
        1011 => MiningSkill,
        1012 => CookingSkill,
        1018 => CraftingSkill,
        _ => 0,
    };

    /// <summary>
    /// Chooses by the item's kind, and the first match wins, so the order counts: a box by
    /// base_sort_id goes to OpenBox before its sort_id is looked at here. An item of no listed kind
    /// does nothing.
    /// </summary>
    public void UseItem(EquipItem ei)
    {
        EquipBase row = DB.EquipBase[ei.equip_id];
        if (row.sort_id == SkillBookSort)
            PluginMM.skill.ShowSkillMainPanel(true);
        else if (row.base_sort_id == EquipDefs.BASE_SORT_ID_FOOD)
            PluginMM.life_skill.model.EatCookFood(ei);
        else if (row.base_sort_id == EquipDefs.BASE_SORT_ID_BAOXIANG)
            OpenBox(ei, row);
        else if (row.sort_id == EquipDefs.BAOXIANG_SORT_ID_GEN_EQUIPS3)
            UIManager.ShowPanel<NewEquipBoxPanel>().SetInfo(ei);
        else if (row.sort_id == EquipDefs.SUIPIAN_SORT_ID_PET)
            PluginMM.equip.model.RequestCombine(ei.equip_id);
        else if (ei.equip_id == EquipDefs.EQUIP_ID_SUNNING_DRINK)
            PluginMM.anying.AddDrinks();
    }

    private static void ShowBook(EquipItem ei, Action<int> show)
    {
        // Finds the book that this item unlocks and passes its id to the panel the caller chose.
        // If no book names the item, nothing opens.
        if (DB.AvatarBookBase.Find(book => book.unlock_equip_id == ei.equip_id) is { } book)
            show(book.id);
    }

    private static void OpenBox(EquipItem box, EquipBase row)
    {
        if (row.sort_id == EquipDefs.BAOXIANG_SORT_ID_GEN_EQUIPS3)
        {
            UIManager.ShowPanel<NewEquipBoxPanel>().SetInfo(box);
            return;
        }

        if (row.sort_id == EquipDefs.BAOXIANG_SORT_ID_PLACE_ADDTIME)
        {
            string text = string.Format(Lang.GetString("place_sf"), EquipmentUtils.GetColorEquipTitle(row), row.function_value1);
            // The request is sent only once the player agrees, and opens a single box whatever the
            // size of the stack.
            SimpleAlert.ShowOkCancel(text, () => PluginMM.equip.model.RequestOpenBox(box.equip_id, box.order_by, 1, 0));
            return;
        }

        bool tells = row.sort_id is EquipDefs.BAOXIANG_SORT_ID_GEN_EQUIPS or EquipDefs.BAOXIANG_SORT_ID_YUNYING;
        // A kind that allows batch use opens the whole stack in one go, any other kind just one
        // box.
        int count = row.is_use_batch >= 1 ? box.stack_num : 1;
        // The flag is nonzero only for the two kinds picked out above. Other boxes send 0 and are
        // not split, however many there are.
        int flag = tells ? BoxBatches.SingleFlag : 0;
        if (tells && count > BoxBatches.Size)
        {
            // Only Size boxes are opened now, and the rest is left for OpenBoxsPanel. A stack of
            // Size + 5 requests Size and keeps an entry of 5. The new list replaces whatever an
            // earlier opening left there, while a stack of Size or fewer doesn't touch it.
            OpenBoxsPanel.open_itms = [EquipModel.CopyOf(box, box.stack_num - BoxBatches.Size)];
            (count, flag) = (BoxBatches.Size, BoxBatches.BatchFlag);
        }

        PluginMM.equip.model.RequestOpenBox(box.equip_id, box.order_by, count, flag);
    }
}
