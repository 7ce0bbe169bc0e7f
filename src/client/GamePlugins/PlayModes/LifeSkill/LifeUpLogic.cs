/*
 * Draws the experience of one gathering skill and the plants it covers, and handles the taps that
 * raise the skill or lead to a plant. LifeSkillMainPanel sets skb, shows the view and calls
 * UpdateInfo, which stores the character's own record in _skill for SetPlant and OnClick to read.
 * A change of skills calls UpdateInfo again, while the answer to an upgrade only plays an effect.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The view of a gathering skill: its experience, what it can gather at which level, and the way to raise it.</summary>
public class LifeUpLogic : UILogic
{
    private const string UpgradeEffect = "520069";

    /// <summary>The gathering skill shown; the panel sets it.</summary>
    public SkillBase skb;

    /// <summary>
    /// Null when the character lacks the skill; its readers then take level and experience as 0.
    /// </summary>
    private LifeSkill _skill;
    private List _plant_lt;

    public LifeUpLogic()
    {
        Model.LifeSkillsChangeEvent.AddLisenter(UpdateInfo);
        Model.LifeSkillsUpEvent.AddLisenter(UpdateUprade);
    }

    private static LifeSkillModel Model => PluginMM.life_skill.model;

    protected override void OnInit() => _plant_lt = FindChild<List>("info3/content");

    public void UpdateInfo()
    {
        if (!has_show || skb == null)
            return;
        _skill = Model.GetSkillById(skb.id);
        LifeProduceLogic.SetHeadInfo(node, skb);
        int exp = _skill?.exp ?? 0;
        int upgrade_exp = _skill?.upgrade_exp ?? 0;
        SetText("info2/intro", skb.skill_tab_str + "(" + exp + "/" + upgrade_exp + ")");
        // 30 of 120 gives 0.25, and 150 of 120 gives 1.25, which the clamp below cuts to a full
        // bar. A required amount of 0 leaves the bar empty and avoids dividing by zero.
        float share = upgrade_exp == 0 ? 0 : (float)exp / upgrade_exp;
        FindChild<ClipSlider>("info2/img").SetValues(0, float.IsNaN(share) ? 0 : Math.Clamp(share, 0, 1));
        // Ids without a row in the table are dropped here, so SetPlant can read its plant without
        // a check.
        List<PlantBase> plants = [.. (skb.plant_ids ?? []).Where(DB.PlantBase.HasKey).Select(id => DB.PlantBase[id])];
        _plant_lt ??= FindChild<List>("info3/content");
        _plant_lt.UpdateItems(plants, SetPlant);
    }

    private void SetPlant(UINode node, PlantBase plant)
    {
        EquipBase item = EquipmentRules.RowOf(plant.show_equip_id);
        UINodeHelper.SetTexture(node, "icon", item?.pic_id.ToString() ?? "");
        UINode icon = node.FindChild("icon");
        // A node drawn before may still be grey and locked, so both are reset before the level is
        // tested.
        icon.graphic?.SetShowType(GraphicShowType.Default);
        UINodeHelper.SetText(node, "name", item?.title ?? plant.nick);
        UINodeHelper.SetActive(node, "lock", false);
        int level = _skill?.level ?? 0;
        if (level < plant.need_skill_level)
        {
            UINodeHelper.SetText(node, "dec", skb.title + " Lv." + plant.need_skill_level + " " + Lang.GetString("lifeskill_unlock"));
            icon.graphic?.SetShowType(GraphicShowType.Gray);
            UINodeHelper.SetActive(node, "lock", true);
        }
        else
        {
            UINodeHelper.SetText(node, "dec", LevelText(plant.skill_level_str, level));
        }
        node.SetData(plant);
    }

    /// <summary>The text for a level, counting from 0; "0" stands for none.</summary>
    public static string LevelText(string skill_level_str, int level)
    {
        // With "0|10|20", level 1 gives "10", level 0 gives nothing because its part is "0", and
        // level 3 lies past the end and gives nothing either.
        string[] parts = string.IsNullOrEmpty(skill_level_str) ? [] : skill_level_str.Split('|');
        return level >= 0 && level < parts.Length && parts[level] != "0" ? parts[level] : "";
    }

    public void UpdateUprade() => PlayEffect("info1/icon", UpgradeEffect);

    protected override void OnRedFlag(UINode node) => node.SetActive(skb != null && Model.HasLifeCanUpgrade(skb.id));

    protected override void OnClick(string id)
    {
        if (id == "btn_upgrade")
        {
            if (skb != null)
                Model.RequestUp(skb.id, _skill?.level ?? 0);
            return;
        }
        if (cur_event_data.sender.data is not PlantBase plant)
            return;

        PluginMM.life_skill.ShowLifeSkillMainPanel(false);
        BaseMM.notice.ShowTip(Lang.GetString("find_road"));
        // The first matching row in the table is the goal, whatever its distance; without one no
        // walk starts.
        if (DB.SceneAoi.Values.FirstOrDefault(row => row.type == AoiObjectType.AOI_OBJECT_TYPE_ID_PLANT && row.class_id == plant.id) is { } spot)
            PluginMM.autoPlay.StartMoveToSceneAoi(spot.scene_id, spot.id, true);
    }
}
