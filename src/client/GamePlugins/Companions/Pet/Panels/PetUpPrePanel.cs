/*
 * Shows two pet dialogs: one confirms an upgrade step that affects a skill, the other describes a
 * skill level by level. The caller sets the public fields before showing either. The confirm panel
 * sends the step's request with 1 on showing and with 0 on confirming, and the fight capacity
 * reaches it through PetPreEvent.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Confirms a step that teaches or raises a skill, with the fight capacity it would bring.</summary>
public class PetUpPrePanel : MyPanel
{
    public CharacterPet pet;
    public int skill_id;

    private bool _is_tupo;

    public PetUpPrePanel() : base("pet/pet_upgrade_tips")
    {
        _bg_mode = BackgroundMode.SolidColor;
        PluginMM.pet.model.PetPreEvent.AddLisenter(SetFight);
    }

    private static PetModel Pets => PluginMM.pet.model;

    protected override void OnShow()
    {
        // Decided once on showing, so that the cost drawn, the preview request and the confirmed
        // request all concern the same kind of step.
        _is_tupo = PetUtils.NeedTupo(pet.level, pet.tupo_cnt);
        if (_is_tupo)
            Pets.SendPetTupo(pet, 1);
        else
            Pets.SendUpgradeLevel(pet.id, 1);

        int v = PetUtils.GetSkillLevel(pet, skill_id);
        UINode skills = FindChild("content/info1/content");
        skills.SetActiveChildren(false);
        UINodeHelper.SetActive(skills, "item1", true);
        // A skill not yet learnt has level 0 and is shown alone at level 1. At level 3 the first
        // item shows 3 and the second shows 4.
        PetUtils.SetSkillItem(skills.FindChild("item1"), skill_id, Math.Max(1, v));
        SetText("content/info1/text", Lang.GetString(v != 0 ? "pet_jnsj" : "pet_jnjs"));
        if (v > 0)
        {
            UINodeHelper.SetActive(skills, "pic", true);
            UINodeHelper.SetActive(skills, "item2", true);
            PetUtils.SetSkillItem(skills.FindChild("item2"), skill_id, v + 1);
        }
        PetUpgradePanel.SetCost(FindChild("content/info3"), pet, _is_tupo);
        // Shows 0 as the new capacity until PetPreEvent brings the real figure.
        SetFight(0);
    }

    public void SetFight(int fight)
    {
        // The event can fire while the panel is hidden, when pet may not be set.
        if (!has_show)
            return;
        SetText("content/info2/scroll_rect_info/content/zhanli_info/Text1", pet.fight_capacity.ToString());
        SetText("content/info2/scroll_rect_info/content/zhanli_info/Text2", fight.ToString());
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_no")
        {
            PlayHide();
        }
        else if (id == "btn_yes")
        {
            if (_is_tupo)
                Pets.SendPetTupo(pet, 0);
            else
                Pets.SendUpgradeLevel(pet.id, 0);
            PlayHide();
        }
    }
}

/// <summary>A pet skill's sheet: what each level does and the pet level at which it is learnt.</summary>
public class PetSkillTipsPanel : MyPanel
{
    public int skill_id;

    /// <summary>The pet's level of the skill; 0 while it is not learnt.</summary>
    public int level;

    public PetSkillTipsPanel() : base("pet/pet_skill_tips")
    {
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
        _hide_when_click_outside = true;
    }

    protected override void OnShow() => UpdateUI();

    public void UpdateUI()
    {
        SkillBase sb = DB.SkillBase[skill_id];
        UINode cell = FindChild("pet_skill");
        UINodeHelper.SetActive(cell, "lv", false);
        UINodeHelper.SetActive(cell, "lock", false);
        UINodeHelper.SetTexture(cell, "icon", sb.picture.ToString());
        cell.FindChild("icon").graphic.SetShowType(GraphicShowType.Default);

        SetText("top/skill_name", level > 0 ? ValueText.Format("{0} <size=28>Lv.{1}</size>", sb.title, level) : sb.title);
        SetText("top/skill_type", Lang.GetString("skill_sort_" + sb.sort_id));

        // The main text describes level 1 even for a higher skill; without a level 1 row it stays
        // empty. An unlearnt skill is greyed and gets the pet level that teaches it.
        SkillDetail first = DBUtils.GetSkillDetail(skill_id, 1);
        string intro = first == null ? "" : SkillModel.ParseSkillDetailInfo(first.intro, first, 1);
        if (level == 0 && first != null)
            intro = ColorDefs.AddColor(intro + "\n" + Lang.GetString("pet_js", first.pet_level), "gray1");
        SetText("scroll_rect_info/content/info1/Text", intro);
        SetText("scroll_rect_info/content/info2/Text", LevelLines());
    }

    private string LevelLines()
    {
        var lines = new System.Text.StringBuilder();
        // Starts at 2 because level 1 is already in the main text.
        for (int lv = 2; lv <= PetDefs.MAX_SKILL_LV; lv++)
        {
            if (DBUtils.GetSkillDetail(skill_id, lv) is not { } row)
                continue;
            string note = lv == level + 1 ? " " + Lang.GetString("pet_js", row.pet_level) : "";
            string line = ValueText.Format("Lv.{0}: {1}{2}", lv, SkillModel.ParseSkillDetailInfo(row.intro, row, 1), note);
            if (lv == level)
                line = ColorDefs.AddColor(line, "yellow1");
            else if (lv > level)
                line = ColorDefs.AddColor(line, "gray1");
            lines.Append(line).Append('\n');
        }
        return lines.ToString();
    }
}
