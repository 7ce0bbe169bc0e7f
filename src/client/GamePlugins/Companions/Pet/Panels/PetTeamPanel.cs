/*
 * Edits a pet team by sending requests and redrawing when the model raises its events. A tab, or
 * the fixed arena team, decides the team id that GetSelectTeamId returns, and the card list and
 * slots both work from that id. A slot holds an int: a pet id above 0, 0 when empty, below 0 when
 * locked; DrawCard stores it on the node, and taps and drops read it back. Team changes redraw
 * tabs, slots and list marks, while bonuses and fight capacity come in a separate answer passed to
 * UpdateDetail. The effect panel shows that answer in detail.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The team editor: six slots, two to fight and four to help, filled from the list by a tap or a drag.</summary>
public class PetTeamPanel : MyPanel, IPetListData
{
    /// <summary>Edit the ladder arena's team, without team tabs.</summary>
    public bool is_tianti;

    private PetTeamListLogic _list_logic;
    /// <summary>
    /// The last answer for the team on show, or null while one is awaited; the tips button does
    /// nothing until it is set.
    /// </summary>
    private M2C_PET_GET_TEAM_EFFECTS _effects;

    public PetTeamPanel() : base("pet/pet_team_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        Pets.TeamInfoChangeEvent.AddLisenter(UpdateTabs);
        Pets.TeamInfoChangeEvent.AddLisenter(RedrawCards);
        Pets.GetTeamEffectsEvent.AddLisenter(UpdateDetail);
    }

    private static PetModel Pets => PluginMM.pet.model;

    private UINode Tabs => FindChild("team_info/content");

    protected override void OnInit()
    {
        _list_logic = AddLogic<PetTeamListLogic>("pet_card_list");
        AddLogic<MoneyBar>("top/money_bar");
        // Slots, fight capacity and element stay blank until UpdateDetail has data for them.
        for (int j = 0; j < PetDefs.TEAM_PET_NUM; j++)
            SetActive("left_info/pet_card" + j, false);
        SetText("left_info/team_info/info/zhanli/value", "");
        SetActive("left_info/team_info/info/arrtri", false);
        SetActive("left_info/icon_arrtri", false);
    }

    protected override void OnShow()
    {
        SetText("top/title/title2", Lang.GetString(is_tianti ? "pet_tt" : "pet_bd"));
        Pets.SendGetPetInfo();
        if (!is_tianti)
        {
            // The tabs have to be filled before one can be selected. Team ids start at 1 and tab
            // indexes at 0, so team 2 is tab 1.
            UpdateTabs();
            Tabs.ToggleGroup.SelectItemByIndex(Pets.GetCurTeamId() - 1);
        }
        if (GetSelectTeamId() > 0)
            Pets.SendGetTeamEffects(GetSelectTeamId());
        // Draws the slots at once from the team already known and drops the answer kept from an
        // earlier show.
        UpdateDetail(null);
        SetDragable("pet_card_list/bottom_info/btn_list", 1);
    }

    /// <summary>
    /// The arena has one fixed team id and needs no tabs. Otherwise the selected tab's team counts,
    /// and the model's current team stands in while no tab is selected.
    /// </summary>
    public int GetSelectTeamId() =>
        is_tianti ? PetDefs.PET_TEAM_ID_TIANTI : Tabs.ToggleGroup.GetSelectedData<PetTeam>()?.team_id ?? Pets.GetCurTeamId();

    public List<SimpleChPet> GetPetList(int sort) => Pets.GetPetList(sort, true);

    public void UpdateTabs()
    {
        if (!has_show)
            return;
        SetActive("team_info", !is_tianti);
        if (is_tianti)
            return;

        // The index is taken before the items are rebuilt and selected again afterwards, so a team
        // change leaves the user on the same tab. A negative index means nothing was selected, and
        // then nothing is restored.
        int selected = Tabs.ToggleGroup.GetSelectedIndex();
        // Teams 1 to 3 are asked for, and those the model does not have get no tab.
        List<PetTeam> teams = [.. Enumerable.Range(1, 3).Select(Pets.GetPetTeam).Where(team => team != null)];
        Tabs.list.UpdateItems(teams, SetTab);
        if (selected >= 0)
            Tabs.ToggleGroup.SelectItemByIndex(selected);
    }

    private static void SetTab(UINode node, PetTeam team)
    {
        UINodeHelper.SetText(node, "Text", Lang.GetString("pet_dw" + team.team_id));
        UINodeHelper.SetActive(node, "lock", team.is_unlock < 1);
        UINodeHelper.SetActive(node, "select1", team.is_unlock >= 1);
    }

    protected override void OnPreChange(string id)
    {
        if (id != "content" || cur_event_data.node.data is not PetTeam { is_unlock: 0 } team)
            return;
        // Cancelling keeps the current team selected; the tip gives the condition that opens this
        // one.
        CancelChange();
        BaseMM.notice.ShowTip(DB.ConditionBase[team.condition_id].intro);
    }

    protected override void OnChanged(string id)
    {
        // Several nodes here are named "content", so the sender is compared with the tab group as
        // well.
        if (id != "content" || cur_event_data.sender != Tabs)
            return;
        int team = GetSelectTeamId();
        // The list marks and slots are redrawn for the new team first. Passing null drops the
        // former team's effects, and the request below brings the new ones.
        _list_logic.UpdateList();
        UpdateDetail(null);
        Pets.SendGetTeamEffects(team);
        Pets.SendSetTeam(team);
    }

    /// <summary>
    /// A change of team info carries no effects, so the stored ones are passed again; null here
    /// would disable the tips button.
    /// </summary>
    private void RedrawCards() => UpdateDetail(_effects);

    public void UpdateDetail(M2C_PET_GET_TEAM_EFFECTS effects)
    {
        // An answer that arrives while the panel is hidden is not kept.
        if (!has_show)
            return;
        _effects = effects;
        if (Pets.GetPetTeam(GetSelectTeamId()) is not { } team)
            return;

        // The slots need only the team, so they are drawn even when the effects are still missing.
        for (int j = 0; j < PetDefs.TEAM_PET_NUM; j++)
            DrawCard(FindChild("left_info/pet_card" + j), j, team.fight_ch_pet_ids[j]);
        if (effects == null)
            return;

        // 0 means the team has no element; then the icon and its value are hidden and the
        // no_arrtri node is shown.
        int k = effects.attr_sort_id;
        SetActive("left_info/no_arrtri", k == 0);
        SetActive("left_info/icon_arrtri", k > 0);
        SetActive("left_info/team_info/info/arrtri", k > 0);
        if (k > 0)
        {
            SetImage("left_info/icon_arrtri", "img_arrtris" + k);
            SetImage("left_info/team_info/info/arrtri/btn_tips/pic", "img_arrtris" + k);
            SetText("left_info/team_info/info/arrtri/value", Lang.GetString("pet_sx" + k));
        }
        SetText("left_info/team_info/info/zhanli/value", effects.fight_capacity.ToString());
        // GetEffectId folds the higher kinds onto the first five: kind 7 gives 520032, the same as
        // kind 2.
        UIEffectManager.SetEffect(FindChild("left_info/bg_pet_team"), GetEffectId(k));
    }

    private static void DrawCard(UINode card, int slot, int value)
    {
        card.SetActive(true);
        // OnClick and OnDrop tell a filled, empty or locked slot by this number, so it must be set
        // for each state.
        card.SetData(value);
        // An id the model cannot find is drawn as an empty slot, but the id stays on the node, so
        // a tap still asks to take it out.
        if (value > 0 && Pets.GetSimplePet(value) is { } sp)
        {
            // With two fighting slots, slots 0 and 1 use the SetPetItem2 card and slots 2 to 5 the
            // plain one.
            if (slot >= PetDefs.FIGHT_PET_NUM)
                PetUtils.SetPetItem(card, sp);
            else
                PetUtils.SetPetItem2(card, sp);
            return;
        }

        card.SetActiveChildren(false);
        if (value < 0)
        {
            UINodeHelper.SetActive(card, "lock2", true);
            // The condition table is indexed by slot, so it needs an entry for each slot that can
            // be locked.
            UINodeHelper.SetText(card, "lock2/Text", DB.ConditionBase[PetDefs.FIGHT_PET_CONDITION_IDS[slot]].simple_intro);
        }
        else
        {
            UINodeHelper.SetActive(card, "add", true);
            UINodeHelper.SetText(card, "add/Text", Lang.GetString("pet_cz" + slot));
        }
    }

    /// <summary>The background of an element: kinds above 5 take those of kind less 5.</summary>
    public static string GetEffectId(int sort) => sort < 1 ? "" : "52003" + (sort > 5 ? sort - 5 : sort);

    /// <summary>
    /// Gives the first card of whichever list layout has cards, trying list1 first; null when the
    /// panel is hidden or neither has any.
    /// </summary>
    public UINode GetGuideNode()
    {
        if (!has_show)
            return null;
        UINode small = FindChild("pet_card_list/scroll_rect_list1/content");
        UINode content = small.ChildCount > 0 ? small : FindChild("pet_card_list/scroll_rect_list2/content");
        return content.ChildCount > 0 ? content.GetChild(0) : null;
    }

    protected override void OnClick(string id)
    {
        int team = GetSelectTeamId();
        if (id == "btn_tips" && _effects != null)
            PluginMM.pet.ShowTeamEffectPanel(_effects);
        else if (id.Contains("pet_card") && cur_event_data.sender.data is int pet and > 0)
            Pets.SendSetFightPet(team, pet, PetDefs.FIGHT_PET_SORT_TAKE_OUT, 0);
        // An empty slot is filled from the list, but its "+" looks like a button; listed in docs/departures.md.
        // With no pet at all, the list has nothing to tap, so the tip says where a first pet comes from.
        else if (id.Contains("pet_card") && cur_event_data.sender.data is 0)
            BaseMM.notice.ShowTip(Lang.GetString(Pets.GetSimplePetList() is { Count: > 0 } ? "pet_team_add" : "pet_none"), checkSameTip: true);
        // A locked slot names its level on the card; a tap says it in full, as a locked team tab does.
        else if (id.Contains("pet_card") && cur_event_data.sender.data is int and < 0)
            BaseMM.notice.ShowTip(DB.ConditionBase[PetDefs.FIGHT_PET_CONDITION_IDS[cur_event_data.sender.name[^1] - '0']].intro, checkSameTip: true);
        else if (id == "btn_summon")
            PluginMM.pet_lottery.ShowMainPanel();
        else if (id == "btn_tujian")
            PluginMM.tujian.ShowPetPanel(0);
        else if (id == "icon_yuanfen")
            UIManager.ShowPanel<PetRestraintPanel>();
        else if (id == "btn_tips2")
            SimpleAlert2.ShowHelp(Lang.GetString("pet_bd2"));
    }

    protected override void OnDrop(UINode from, UINode to)
    {
        // Accepts only a pet dropped on an unlocked slot; anything else is ignored without a tip.
        if (to == null || !to.name.Contains("pet_card") || to.data is int and < 0 || from.FindData<SimpleChPet>() is not { } sp)
            return;

        // The slot is the last character of the node name, as in pet_card4, so this works only for
        // slots 0 to 9.
        int slot = to.name[^1] - '0';
        // Normal pets may help but not fight, so they are refused in the first slots with a tip.
        if (PetUtils.IsNormal(sp.quality) && slot < PetDefs.FIGHT_PET_NUM)
        {
            BaseMM.notice.ShowTip(Lang.GetString("pet_bn"));
            return;
        }
        // The request counts slots from 1: a drop on pet_card2 sends 3. Taking a pet out sends 0
        // instead.
        Pets.SendSetFightPet(GetSelectTeamId(), sp.id, PetDefs.FIGHT_PET_SORT_PUT, slot + 1);
    }
}

/// <summary>The team panel's pets: a tap puts a pet in or takes it out, a drag drops it on a slot.</summary>
public class PetTeamListLogic : PetListLogic
{
    public PetTeamListLogic()
    {
        _set_flag = false;
        _default_select = false;
        // Redraws the in-team marks when the team changes, as a tap on a card does not draw them
        // itself.
        Pets.TeamInfoChangeEvent.AddLisenter(UpdateState);
    }

    /// <summary>
    /// Returns 0 when the list has no PetTeamPanel as host.
    /// </summary>
    public int GetTeamId() => FindHost<PetTeamPanel>()?.GetSelectTeamId() ?? 0;

    protected override void OnPreChange(string id)
    {
        // Cards are not selected as toggles; a tap puts the pet in or takes it out through
        // OnClick.
        if (id == "content")
            CancelChange();
    }

    protected override void OnClick(string id)
    {
        if (id.Contains("Item") && cur_event_data.sender.FindData<SimpleChPet>() is { } sp)
        {
            int team = GetTeamId();
            if (Pets.IsInTeam(team, sp.id))
                Pets.SendSetFightPet(team, sp.id, PetDefs.FIGHT_PET_SORT_TAKE_OUT, 0);
            else
                Pets.SetFightPet(team, sp);
        }
        // The base handling runs for every click, card taps included.
        base.OnClick(id);
    }

    public override void SetPetItem(UINode node, SimpleChPet cp)
    {
        node.SetDragable(1);
        bool in_team = Pets.IsInTeam(GetTeamId(), cp.id);
        // The two card layouts are told apart by petbox2: without it the node is a small card,
        // with it a large card that also lists attributes. A missing child is expected here, so it
        // must not raise an error.
        if (node.FindChild("petbox2", raise_error: false) is not { } box)
        {
            base.SetPetItem(node, cp);
            UINodeHelper.SetActive(node, "select1", false);
            UINodeHelper.SetActive(node, "select3", in_team);
            return;
        }

        PetUtils.SetPetItem2(box, cp);
        UINodeHelper.SetActive(box, "select1", false);
        UINodeHelper.SetActive(node, "select", in_team);
        UINode attrs = node.FindChild("teamattri_info");
        // The background turns fully transparent for a pet in the team, and stays at 0.4 opacity
        // for others.
        attrs.graphic.SetColor(in_team ? new Color(1, 1, 1, 0) : new Color(1, 1, 1, 0.4f));
        Dictionary<string, float> values = PetUtils.CalPetAttrs(cp);
        List<UINode> rows = [.. attrs.FindChild("rows").Children];
        int r = 0;
        // Attributes follow the order of FightAttr.names, and those beyond the available rows are
        // dropped: with three rows and five attributes, the first three show. The cast cuts
        // decimals, so 12.9 shows as 12.
        foreach (string name in FightAttr.names.Where(values.ContainsKey))
        {
            if (r >= rows.Count)
                break;
            UINodeHelper.SetText(rows[r], "attri_tittle", Lang.GetString(name));
            UINodeHelper.SetText(rows[r], "txte_num", ((int)values[name]).ToString());
            r++;
        }
    }
}

/// <summary>What a team brings: its attribute bonuses, its element and the skills of its pets.</summary>
public class PetTeamEffectPanel : MyPanel
{
    /// <summary>
    /// Must be set before the panel is shown, as OnShow reads it without a null check.
    /// </summary>
    public M2C_PET_GET_TEAM_EFFECTS effects;

    public PetTeamEffectPanel() : base("pet/pet_arrtri_detail_tips")
    {
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
        _hide_when_click_outside = true;
    }

    protected override void OnShow()
    {
        bool has_effects = effects.effects is { Count: > 0 };
        SetActive("info1/info/no_info", !has_effects);
        EquipmentUtils.UpdateAttrList(FindChild<List>("info1/info/arrtri_list"), effects.effects, SetAttr);

        int k = effects.attr_sort_id;
        SetActive("scroll_rect_info/content/info2/team_info", k >= 1);
        SetActive("scroll_rect_info/content/info2/no_info", k < 1);
        if (k >= 1)
        {
            SetImage("scroll_rect_info/content/info2/team_info/icon_arrtri", "img_arrtris" + k);
            SetText("scroll_rect_info/content/info2/team_info/title", Lang.GetString("pet_sx" + k));
            SetText("scroll_rect_info/content/info2/team_info/Text", Lang.GetString("pet_jh"));
        }
        SetSkills("info3", PluginMM.pet.model.GetSkillsInTeam(effects.team_id, 1));
        SetSkills("info4", PluginMM.pet.model.GetSkillsInTeam(effects.team_id, 2));
    }

    private void SetAttr(UINode node, string name)
    {
        EquipmentUtils.SetAttrIcon(node.FindChild("icon"), name);
        UINodeHelper.SetText(node, "Text", Lang.GetString(name));
        UINodeHelper.SetText(node, "value", effects.effects[name].ToString());
    }

    private void SetSkills(string info, List<int> skills)
    {
        SetActive("scroll_rect_info/content/" + info + "/no_info", skills.Count == 0);
        FindChild<List>("scroll_rect_info/content/" + info + "/team_info").UpdateItems(skills, SetSkill);
    }

    private void SetSkill(UINode node, int skill_id)
    {
        // OnClick reads the skill id back from the node to open its tips.
        node.SetData(skill_id);
        PetUtils.SetSkillItem(node, skill_id, PluginMM.pet.model.GetSkillLvInTeam(effects.team_id, skill_id));
    }

    protected override void OnClick(string id)
    {
        if (id.Contains("Item") && cur_event_data.sender.data is int skill_id)
            PluginMM.pet.ShowPetSkillTips(skill_id, PluginMM.pet.model.GetSkillLvInTeam(effects.team_id, skill_id));
    }
}

/// <summary>Which element gets the better of which.</summary>
public class PetRestraintPanel : MyPanel
{
    public PetRestraintPanel() : base("pet/pet_restraint_tips") => _bg_mode = BackgroundMode.SolidColor;

    protected override void OnInit() => SetText("text", Lang.GetString("pet_kz"));
}
