/*
 * Draws one pet, chosen by the public id, and turns button presses into growth requests. UpdateUI
 * reads both records of the pet again, fills the texts and lists, and calls UpdateStep, which
 * picks the next step and stores it as an action string in the upgrade button's data. Clicks and
 * holds read that string back and hand the pet to PetControl.UpgradeLevel; model events bring
 * later changes back into UpdateUI.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>One pet's growth: its looks, attributes and skills, and the cost of its next level or breakthrough.</summary>
public class PetUpgradePanel : MyPanel
{
    private const string LevelUp = "shengji";
    private const string Breakthrough = "tupo";
    private const string Advance = "shengjie";
    private const string RepeatKey = "PetUpgradePanel.OnRepeat";
    private const int RepeatMs = 500;
    private const int FastClicks = 3;

    /// <summary>
    /// Instance id of the shown pet, the key of both model lists, not the kind's pet_id. ChangePet
    /// moves it along _pet_list.
    /// </summary>
    public int id;

    private CharacterPet _pet;
    private SimpleChPet _spet;
    private List<SimpleChPet> _pet_list = [];
    private float _last_time;
    private int _click_count;
    private GuiAppearRoom _room;
    private bool _is_lihui = true;

    public PetUpgradePanel() : base("pet/pet_upgrade_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        // The listeners are added at construction, so events can also arrive while the panel is
        // hidden. That is why the handlers test has_show before they touch nodes.
        PluginMM.role.model.OnRoleAttrUpdateEvent.AddLisenter(UpdateUI);
        Pets.PetChangeEvent.AddLisenter(UpdateUI);
        Pets.PetUpgradeEvent.AddLisenter(OnUpgrade);
        Pets.PetTupoEvent.AddLisenter(OnTupo);
        Pets.PetSkillUpEvent.AddLisenter(OnSkillUp);
    }

    private static PetModel Pets => PluginMM.pet.model;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        _room = PetUtils.CreatePetRoom(FindChild("pet_model"), 0, 0, 0, 0, 0);
    }

    protected override void OnShow()
    {
        // True means that a request has just gone out and the full records are missing, so drawing
        // waits for a model event. When they are held, nothing is asked and it draws at once.
        if (!Pets.SendGetInfoWhenNull())
            UpdateUI();
    }

    public void UpdateUI()
    {
        if (!has_show)
            return;
        _pet_list = Pets.GetPetList(0, true);
        (_pet, _spet) = (Pets.GetCharacterPet(id), Pets.GetSimplePet(id));
        if (_pet == null || _spet == null)
            return;

        PetBase pb = DB.PetBase[_pet.pet_id];
        PetQualityBase qb = DB.PetQualityBase[_pet.quality];
        SetText("arrtri_info/top/text_name", pb.nick);
        SetText("arrtri_info/top/text_name2", ColorDefs.AddColor(qb.title, qb.color2));
        SetText("arrtri_info/top/text_level", "Lv." + _pet.level);
        SetSprite("arrtri_info/top/icon_arrtri", PetUtils.GetPetAttrSort(pb.attr_sort_id));
        ShowPet();

        Dictionary<string, float> attrs = PetUtils.CalPetAttrs(_spet);
        EquipmentUtils.UpdateAttrList(FindChild<List>("arrtri_info/arrtri"), attrs, (node, name) =>
        {
            EquipmentUtils.SetAttrIcon(node.FindChild("icon"), name);
            UINodeHelper.SetText(node, "Text", Lang.GetString(name));
            UINodeHelper.SetText(node, "value", ((int)attrs[name]).ToString());
        });
        UpdateStep();
        // Skill levels are matched to skill ids by position, so each id travels with its index. A
        // kind without skills gives an empty list.
        FindChild<List>("arrtri_info/skill_list").UpdateItems((pb.skill_ids ?? []).Select((skill, k) => (skill, k)).ToList(), SetSkill);
        SetActive("left", HasPet(true));
        SetActive("right", HasPet(false));
    }

    private void SetSkill(UINode node, (int Skill, int Index) entry)
    {
        node.SetData(entry.Skill);
        PetUtils.SetSkillItem(node, entry.Skill, _pet.skill_levels?.ElementAtOrDefault(entry.Index) ?? 0);
    }

    private void UpdateStep()
    {
        // Hides what an earlier draw may have shown, as each branch below only turns on its own
        // nodes.
        foreach (string path in (string[])["btn_advance", "tips", "price_group", "level_max", "btn_upgrade"])
            SetActive("arrtri_info/" + path, false);

        UINode button = FindChild("arrtri_info/btn_upgrade");
        button.graphic.SetShowType(GraphicShowType.Default);
        // The order decides. A pet due for both an advance and a breakthrough gets the advance, as
        // in PetModel.CanTupo, and the last branch is reached only by a pet not at its maximum
        // level, because LevelCost needs the next level's row.
        if (PetUtils.IsNormal(_pet.quality))
        {
            ShowTip("pet_pt");
        }
        else if (PetUtils.NeedShengjie(_spet))
        {
            ShowButton(button, "pet_sj2", Advance);
            SetActive("arrtri_info/level_max", true);
        }
        else if (PetUtils.NeedTupo(_spet))
        {
            SetActive("arrtri_info/price_group", true);
            SetCost(FindChild("arrtri_info/price_group"), _pet, true);
            ShowButton(button, "pet_sj", Breakthrough);
        }
        else if (PetUtils.IsMaxLevel(_spet))
        {
            ShowTip("pet_tb");
        }
        else
        {
            SetActive("arrtri_info/price_group", true);
            bool can_pay = SetCost(FindChild("arrtri_info/price_group"), _pet, false);
            ShowButton(button, "pet_sj", LevelUp);
            if (!can_pay)
                button.graphic.SetShowType(GraphicShowType.Gray);
        }
    }

    private void ShowTip(string text)
    {
        SetActive("arrtri_info/tips", true);
        SetText("arrtri_info/tips", Lang.GetString(text));
    }

    private static void ShowButton(UINode button, string text, string action)
    {
        button.SetActive(true);
        // The action goes into the node's data, from where OnClick and OnRepeat take it; the label
        // has no part in the choice.
        button.SetData(action);
        UINodeHelper.SetText(button, "Text", Lang.GetString(text));
    }

    /// <summary>Draws the next step's cost into the node; false when some of it is lacking.</summary>
    public static bool SetCost(UINode node, CharacterPet cp, bool is_tupo)
    {
        (int silver, int exp, int item, int count) = is_tupo ? TupoCost(cp) : LevelCost(cp);
        bool silver_ok = PluginMM.role.model.role.silver >= silver;
        bool exp_ok = PluginMM.equip.model.GetEquipNumByTableId(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP) >= exp;
        bool item_ok = count <= 0 || PluginMM.equip.model.GetEquipNumByTableId(item) >= count;

        UINodeHelper.SetText(node, "price1/Text", Cost("#571", silver, silver_ok));
        UINodeHelper.SetText(node, "price2/Text", Cost(SomeUtils.GetEquipIconRichTxt(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP), exp, exp_ok));
        UINodeHelper.SetActive(node, "price3", count > 0);
        if (count > 0)
            UINodeHelper.SetText(node, "price3/Text", Cost(SomeUtils.GetEquipIconRichTxt(item), count, item_ok));
        return silver_ok && exp_ok && item_ok;
    }

    private static string Cost(string icon, int amount, bool ok)
    {
        string text = SomeUtils.ConvertToKM(amount);
        return icon + (ok ? text : ColorDefs.AddRed1(text));
    }

    private static (int Silver, int Exp, int Item, int Count) TupoCost(CharacterPet cp)
    {
        PetTupoBase row = DB.PetTupoBase[cp.tupo_cnt + 1];
        // Only the first needed item is taken, since the node has a single item price. Without
        // items the default entry has a null key, which makes item and count 0 and hides price3.
        System.Collections.DictionaryEntry item = row.need_equips_val?.Cast<System.Collections.DictionaryEntry>().FirstOrDefault() ?? default;
        return (row.need_silver, row.need_exp, item.Key == null ? 0 : Convert.ToInt32(item.Key), item.Key == null ? 0 : Convert.ToInt32(item.Value));
    }

    private static (int Silver, int Exp, int Item, int Count) LevelCost(CharacterPet cp)
    {
        // The row of the level to reach holds the cost: a pet at level 10 reads row 11. No item is
        // asked for a level, hence the zeros.
        PetLevelBase row = DB.PetLevelBase[cp.level + 1];
        return (row.need_silver, row.need_exp, 0, 0);
    }

    public void ShowPet()
    {
        PetBase pb = DB.PetBase[_pet.pet_id];
        // A res_id of 0 means no model, so the drawing is shown whatever the player chose, and the
        // switch is hidden.
        bool drawing = _is_lihui || pb.res_id == 0;
        SetActive("left_info/img", pb.res_id > 0);
        SetActive("left_info/btn_switch", pb.res_id > 0);
        SetSprite("left_info/btn_switch", drawing ? "pet/btm_visual_switch" : "pet/btn_switch");
        SetActive("pet_draw/img", drawing);
        SetActive("pet_model", !drawing);
        SetImage("pet_draw/bg", pb.draw_bg);
        if (drawing)
        {
            SetImage("pet_draw/img", pb.draw_res1);
            return;
        }
        RoomUtils.SetAppear(_room, pb.res_id);
        RoomUtils.PlayIdle(_room);
    }

    public bool HasPet(bool is_up)
    {
        // With three pets, index 0 has only a right neighbour and index 2 only a left one. An id
        // not in the list has neither.
        int index = _pet_list.FindIndex(sp => sp.id == id);
        return index >= 0 && (is_up ? index > 0 : index < _pet_list.Count - 1);
    }

    public void ChangePet(bool is_up)
    {
        // Left is one step towards the list's start, and the ends do not wrap. For an id not in
        // the list FindIndex gives -1, so right lands on the first pet and left does nothing.
        int index = _pet_list.FindIndex(sp => sp.id == id) + (is_up ? -1 : 1);
        if (index < 0 || index >= _pet_list.Count)
            return;
        id = _pet_list[index].id;
        UpdateUI();
        FindChild("left_info/pet_draw").GetComponent<ClipPlayer>()?.Play("show");
    }

    /// <summary>
    /// A level-up that brings a skill opens PetUpPrePanel instead of sending. While that panel or
    /// the item tips are open, clicks and holds must not start another level-up behind them.
    /// </summary>
    private static bool IsBusy() => UIManager.FindPanel<PetUpPrePanel>() != null || UIManager.FindPanel<EquipTipsPanel>() != null;

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        switch (id)
        {
            case "btn_upgrade": ClickUpgrade(sender.data as string); break;
            case "btn_advance": PluginMM.pet.ShowJinjiePanel(0); break;
            case "btn_pet_team": PluginMM.pet.ShowTeamPanel(); break;
            case "btn_tips": SimpleAlert2.ShowHelp(Lang.GetString("pet_bz")); break;
            case "left": ChangePet(true); break;
            case "right": ChangePet(false); break;
            case "btn_summon": PluginMM.pet_lottery.ShowMainPanel(); break;
            case "btn_tujian": PluginMM.tujian.ShowPetPanel(0); break;
            case "btn_switch":
                _is_lihui = !_is_lihui;
                ShowPet();
                break;
            default:
                // Skill items carry their skill id as node data, put there by SetSkill; a node
                // without an int is ignored.
                if (id.Contains("Item") && sender.data is int skill)
                    PluginMM.pet.ShowPetSkillTips(skill, PetUtils.GetSkillLevel(_pet, skill));
                break;
        }
    }

    private void ClickUpgrade(string action)
    {
        if (action == Advance)
        {
            PluginMM.pet.ShowJinjiePanel(0);
        }
        else if (action == Breakthrough)
        {
            PluginMM.pet.UpgradeLevel(_pet);
        }
        else if (action == LevelUp && !IsBusy())
        {
            PluginMM.pet.UpgradeLevel(_pet);
            CountClick();
        }
    }

    // Three quick clicks suggest holding the button instead.
    private void CountClick()
    {
        // Clicks are judged in separate groups of three. At 0.0, 0.4 and 0.8 seconds the third
        // shows the tip; at 0.0, 0.6 and 1.2 it does not, and the next click starts a new group.
        if (_click_count == 0)
            _last_time = AppTime.time;
        if (++_click_count < FastClicks)
            return;
        _click_count = 0;
        if (AppTime.time - _last_time < 1)
            BaseMM.notice.ShowTip(Lang.GetString("pet_ca"), checkSameTip: false, mustshow: true);
    }

    protected override void OnRepeat(string id)
    {
        // Holding repeats levels only: once a redraw gives the button another action, the repeat
        // stops, so a breakthrough needs its own click. CheckFreq comes last, so it is asked only
        // when a level-up could go out.
        if (id == "btn_upgrade" && cur_event_data.sender.data as string == LevelUp && !IsBusy() && TimeUtils.CheckFreq(RepeatKey, RepeatMs))
            PluginMM.pet.UpgradeLevel(_pet);
    }

    private void OnUpgrade() => PlayUpEffect("520025", "520026");

    private void OnTupo() => PlayUpEffect("520027", "520028");

    public void PlayUpEffect(string id1, string id2)
    {
        if (!has_show)
            return;
        UIEffectManager.PlayEffect(FindChild("arrtri_info/top/text_level"), id1);
        foreach (UINode row in FindChild("arrtri_info/arrtri").Children)
            UIEffectManager.PlayEffect(row.FindChild("value", raise_error: false), id1);
        UIEffectManager.PlayEffect(FindChild("left_info"), id2);
    }

    private void OnSkillUp(int idx)
    {
        // The index is a position in the skill list, not a skill id; one beyond the drawn rows is
        // passed over.
        if (has_show && FindChild("arrtri_info/skill_list") is { } skills && idx < skills.ChildCount)
            UIEffectManager.PlayEffect(skills.GetChild(idx), "520122");
    }
}
