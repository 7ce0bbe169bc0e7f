/*
 * Fills the foot of the skill tip from the skill's row and its next level. ShowOffer resets the
 * button and the prices, then picks one of four outcomes: unmet requirements, awakening, a price,
 * or the top level reached. It leaves its result in two places that the click handling reads
 * later: the button's data, set by SetAction, and _no_enghou_itm, set by ShowCost.
 */
using System.Text;
using entity;
using fast_ui;

// The foot of the tip: the next step with its price, or why there is none.
public partial class SkillDetailPanel
{
    private static string RedUnless(bool is_met, string text) => is_met ? text : $"<color=red1>{text}</color>";

    /// <summary>
    /// Returns whether the player holds enough, from which ShowCost gathers what is lacking. The
    /// item is stored on btn_add, where a click picks it up for the item's tip.
    /// </summary>
    private static bool SetPrice(UINode node, string txt, EquipItem itm)
    {
        bool is_enough = PluginMM.equip.model.GetEquipNumByTableId2(itm.equip_id) >= itm.stack_num;
        UINodeHelper.SetText(node, txt, SomeUtils.GetEquipIconRichTxt(itm.equip_id) + RedUnless(is_enough, itm.stack_num.ToString()));
        UINodeHelper.SetData(node, "btn_add", itm);
        return is_enough;
    }

    private void ShowOffer(SkillBase row, SkillDetail next)
    {
        // The panel is refreshed in place, so what the last skill left here has to be cleared
        // first.
        _no_enghou_itm = null;
        _upgrade_img.SetShowType(GraphicShowType.Default);
        SetAction("skill_sj", UpgradeAction);
        SetPricesActive(false);

        string obstacle = null;
        // Requirements come first and hold back the awakening too; a skill without a next level
        // skips them and can still be awakened.
        if (next != null && !(Skills.HasRoleLevel(next) && Skills.HasCareerTotal(row, next) && Skills.HasParentLevel(row, next)))
            obstacle = ListRequirements(row, next);
        else if (Skills.HasSkillCanJx(row.id, true))
            OfferAwakening(Skills.GetAwakeTaskId(row));
        else if (next != null)
            ShowCost(SomeUtils.FormatEquipItems(next.need_equips_val));
        else
            obstacle = Lang.GetString("skill_max_level");

        SetActive("bottom", obstacle == null);
        SetActive("text_tips", obstacle != null);
        SetText("text_tips", obstacle ?? "");
    }

    private void OfferAwakening(int task_id)
    {
        // Without a quest, or with it done, the button awakens; otherwise its data is the quest
        // id, which must differ from both action constants.
        if (task_id == 0 || PluginMM.task.model.IsTaskComplete(task_id))
            SetAction("skill_jx", AwakenAction);
        else
            SetAction("skill_jx2", task_id);
    }

    /// <summary>There is room for exactly two prices; any other cost is not shown.</summary>
    private void ShowCost(List<EquipItem> cost)
    {
        if (cost.Count != 2)
            return;

        SetPricesActive(true);
        var lacking = new List<EquipItem>();
        foreach ((int index, EquipItem item) in cost.OrderBy(item => item.equip_id).Index())
        {
            if (!SetPrice(FindChild("price_info" + (index + 1)), "price" + (index + 1), item))
                lacking.Add(item);
        }

        // The items are in order of id and silver is the last resort: with silver and another item
        // lacking the other is kept, with only silver lacking silver is, and with nothing lacking
        // the result is null.
        _no_enghou_itm = lacking.FindLast(item => item.equip_id != EquipDefs.VIRTUAL_EQUIP_ID_SILVER) ?? lacking.LastOrDefault();
        if (_no_enghou_itm != null)
            _upgrade_img.SetShowType(GraphicShowType.Gray);
    }

    /// <summary>
    /// Lists met requirements too, in the plain colour. A threshold below 1, or no parent skill,
    /// gives no line.
    /// </summary>
    private string ListRequirements(SkillBase row, SkillDetail next)
    {
        var text = new StringBuilder();
        if (next.ch_level >= 1)
            text.Append(RedUnless(Skills.HasRoleLevel(next), Lang.GetString("skill_level_tip3", next.ch_level))).Append('\n');

        if (row.parent_skill_id > 0)
        {
            string line = $"{DB.SkillBase[row.parent_skill_id]?.title}{Lang.GetString("skill_level_tip1")}Lv.{next.parent_skill_level}";
            text.Append(RedUnless(Skills.HasParentLevel(row, next), line)).Append('\n');
        }

        if (next.career_skilllev_total >= 1)
        {
            string line = Lang.GetString("skill_level_tip2", Lang.GetString("career_" + _career), next.career_skilllev_total);
            text.Append(RedUnless(Skills.HasCareerTotal(row, next), line));
        }

        return text.ToString();
    }

    private void SetAction(string label_id, int action)
    {
        SetText("btn_upgrade/Text", Lang.GetString(label_id));
        SetData("btn_upgrade", action);
    }

    private void SetPricesActive(bool is_active)
    {
        SetActive("price_info1", is_active);
        SetActive("price_info2", is_active);
    }
}
