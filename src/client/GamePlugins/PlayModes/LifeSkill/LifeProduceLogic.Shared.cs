using entity;
using fast_ui;

// What the production view shares with the cooking views: the skill's header, the quantity and its stamina, and the
// mount's saving on materials.
public partial class LifeProduceLogic
{
    private const string StaminaIcon = "：#574";

    /// <summary>The skill's icon, name with level, and description under "info1" of <paramref name="node"/>.</summary>
    public static void SetHeadInfo(UINode node, SkillBase skb)
    {
        UINodeHelper.SetSprite(node, "info1/icon", "product/" + skb.tab_icon);
        LifeSkill skill = PluginMM.life_skill.model.GetSkillById(skb.id);
        UINodeHelper.SetText(node, "info1/name", skb.title + (skill != null ? " Lv." + skill.level : ""));
        UINodeHelper.SetText(node, "info1/dec", skb.intro);
    }

    /// <summary>
    /// Limits the quantity to what the bag allows, and writes the stamina it costs: a production row's own, or that of a dish
    /// for none. The button's data is the limit, and the button is grey at 0.
    /// </summary>
    public static void SetInputInfo(UINode node, NumberInput input, List<EquipItem> itms, ProductionItemBase item)
    {
        int max = LifeSkillModel.GetMaxCountByItems(itms);
        (input.MinValue, input.MaxValue, input.ClickStep, input.RepeatStep) = (1, max == 0 ? 1 : max, 1, 1);
        input.Value = input.Value;
        int cost = item?.cost_sp ?? LifeSkillDefs.COST_SP;
        int total = max == 0 ? 0 : cost * input.Value;
        int stamina = PluginMM.equip.model.GetEquipNumByTableId(EquipDefs.EQUIP_ID_SP);
        string text = Lang.GetString("tili") + StaminaIcon + total;
        if (max > 0 && stamina < total)
            text = "<color=red1>" + text + "</color>";
        UINodeHelper.SetText(node, "product/price", text);

        UINode button = node.FindChild("btn_product");
        button.SetData(max);
        button.graphic?.SetShowType(max == 0 ? GraphicShowType.Gray : GraphicShowType.Default);
    }

    /// <summary>
    /// Make stands grey while the bag lacks a need, and the stamina line then reads 0, as if making were free; a tap on it names what
    /// lacks, where it did nothing. Listed in docs/departures.md.
    /// </summary>
    public static void TellLacking(List<EquipItem> needs)
    {
        string[] lacking = [.. needs.Where(static need => PluginMM.equip.model.GetEquipNumByTableId(need.equip_id) < need.stack_num)
            .Select(static need => EquipmentRules.RowOf(need.equip_id)?.title ?? "")];
        if (lacking.Length == 0)
            return;
        string names = lacking.Length == 1 ? lacking[0] : $"{string.Join(", ", lacking[..^1])} {Lang.GetString("lifeskill_and")} {lacking[^1]}";
        BaseMM.notice.ShowTip(string.Format(Lang.GetString("lifeskill_lacking"), names), checkSameTip: true);
    }

    /// <summary>The materials a unit needs once the mount's privilege has lowered them, rounded up.</summary>
    public static List<EquipItem> Lowered(List<EquipItem> needs)
    {
        float r = PluginMM.horse.model.GetPrivilegeArg(HorseDefs.PRIVILETE_SORT_PRODUCTION_CONSUME_RESUCE);
        if (r <= 0)
            return needs;
        foreach (EquipItem need in needs)
            need.stack_num = LifeSkillRules.LoweredCount(need.stack_num, r);
        return needs;
    }
}
