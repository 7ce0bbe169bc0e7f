/*
 * Fills the skill buttons and turns presses on them into casts. Each button's node carries its
 * skill in its data: a SkillBase row on the role's slots, a CharacterSkill on the pets' slots, and
 * the input handlers tell the two apart by that type. Model events redraw the buttons and the
 * SkillUsed event starts the cooldowns. Redraws are skipped while the bar is hidden, and OnShow
 * makes up for them by drawing everything.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The HUD's skill buttons: the normal attack, five skills and two skills of the pets.</summary>
public partial class SkillBarLogic : UILogic
{
    private const int SlotCount = 6;
    private const string AttackSlot = "skill_1";

    /// <summary>The seconds between the swings of a held attack.</summary>
    private const float SwingInterval = 0.3f;

    private static readonly string[] PetSlots = ["pet_skill1", "pet_skill2"];

    public SkillBarLogic()
    {
        PluginMM.role.model.OnRoleAttrUpdateEvent.AddLisenter(UpdateCareer);
        Skills.SkillsChangeEvent.AddLisenter(UpdateCareer);
        PluginMM.pet.model.TeamInfoChangeEvent.AddLisenter(UpdatePetSkills);
        ObjBehaviour.MainRoleEvent.SkillUsed.AddLisenter(UpdateSkillsCd);
    }

    private static SkillModel Skills => PluginMM.skill.model;

    private static int Career => PluginMM.role.model.role.career;

    private static ObjBehaviour MainRole => PluginMM.mainRole.GetMainRole();

    private static bool CanAttack => PluginMM.scene.CurrentBehavior?.IsCanAttack() == true;

    /// <summary>The enemy that is suggested to a player who has chosen none.</summary>
    private static ObjBehaviour Suggested =>
        PluginMM.mainRole.GetMainRoleSelectedState() == SelectionState.Fighter_Preset ? PluginMM.mainRole.GetMainRoleSelectedObj() : null;

    public void UpdateCareer()
    {
        // A slot may be about to get another skill, so its old countdown is stopped first.
        // UpdateSkillsCd starts new ones under the same names and so has to come last.
        for (int pos = 2; pos <= SlotCount; pos++)
            StopTask(SlotName(pos));
        UpdateInfo();
        UpdateSkillsCd();
    }

    public void UpdateInfo()
    {
        if (node == null || !node.GetActive() || Career == 0)
            return;

        for (int pos = 1; pos <= SlotCount; pos++)
        {
            // A skill the player has put on the bar comes first, then the career's own skill for
            // that place. With neither, the slot stays as it was.
            if ((FindOnBar(pos) ?? Skills.GetSkillByCareerAndDressPos(Career, pos)) is { } row)
                SetSkillIcon(FindChild("skill/" + SlotName(pos)), row, is_pet: false);
        }
    }

    public void UpdatePetSkills()
    {
        if (!has_show)
            return;

        // Both are hidden first, so with one pet skill the second button stays hidden.
        foreach (string slot in PetSlots)
            SetActive(slot, false);
        if (PluginMM.mainRole.IsNormalBianshen)
            return;

        // Zip stops at the shorter side: a third pet skill gets no button.
        foreach (((CharacterSkill skill, PetBase pet), string slot) in ListPetSkills().Zip(PetSlots))
        {
            SetActive(slot, true);
            SetPetSkillIcon(FindChild(slot), skill, pet);
        }
    }

    protected override void OnInit()
    {
        foreach (string slot in PetSlots)
            SetActive(slot, false);
    }

    protected override void OnShow()
    {
        UpdateCareer();
        UpdatePetSkills();
    }

    protected override void OnClick(string id)
    {
        if (!CanAttack)
            return;

        object data = cur_event_data.sender.data;
        if (data is SkillBase row)
            Cast(row);
        else if (data is CharacterSkill pet_skill && MainRole != null)
            MainRole.StartPlaySkill(pet_skill);
    }

    /// <summary>
    /// The threshold belongs to the shared InputManager, so OnUp has to put the default back.
    /// </summary>
    protected override void OnDown(string id) => InputManager.instance.RepeatThreshold = SwingInterval;

    protected override void OnUp(string id) => InputManager.instance.RepeatThreshold = InputManager.DefaultRepeatThreshold;

    protected override void OnRepeat(string id)
    {
        // Holding a button repeats only the normal attack; other skills need a new click for each
        // cast.
        if (cur_event_data.sender.data is not SkillBase { sort_id: SkillDefs.SORT_ID_ATIVE } row || !SkillRules.IsNormalAttack(row))
            return;
        if (!CanAttack || MainRole == null || Skills.GetSkillById(row.id) is not { } skill)
            return;

        // Suggested is null in other states, and this test keeps that null from being passed to
        // SetTarget.
        if (PluginMM.mainRole.GetMainRoleSelectedState() == SelectionState.Fighter_Preset)
            MainRole.SetTarget(Suggested);
        MainRole.StartPlaySkill(skill);
    }

    private static string SlotName(int pos) => "skill_" + pos;

    /// <summary>
    /// A skill with a negative level counts as not owned, which gives it the lock and the tip.
    /// </summary>
    private static CharacterSkill FindOwned(SkillBase row) => Skills.GetSkillById(row.id) is { level: >= 0 } skill ? skill : null;

    /// <summary>
    /// Ids below 1 are left out before the table is read, and an id without a row matches no place.
    /// </summary>
    private static SkillBase FindOnBar(int pos) => Skills.GetEquipSkillsByCareer(Career)
        .Where(id => id >= 1).Select(id => DB.SkillBase[id]).FirstOrDefault(row => row?.dress_pos == pos);

    private static IEnumerable<(CharacterSkill Skill, PetBase Pet)> ListPetSkills()
    {
        foreach (SimpleChPet pet in PluginMM.pet.model.GetFightPets(true) ?? [])
        {
            PetBase row = DB.PetBase[pet.pet_id];
            // Ids and levels are paired by their index: three ids with two levels give two pairs.
            // Pairs with level 0 or with a skill that has no place on the bar are dropped.
            foreach ((int skill_id, int level) in (row?.skill_ids ?? []).Zip(pet.skill_levels ?? []))
            {
                if (level > 0 && DB.SkillBase[skill_id]?.dress_pos > 0)
                    yield return (SkillModel.CreateSkill(skill_id, level), row);
            }
        }
    }

    private static void Cast(SkillBase row)
    {
        if (FindOwned(row) is not { } skill)
        {
            BaseMM.notice.ShowTip(Lang.GetString("skill_lock_tip"));
            return;
        }

        if (MainRole == null)
            return;

        // The suggested object may be the player's own role, which is not made its own target.
        if (Suggested != null && Suggested != MainRole)
            MainRole.SetTarget(Suggested);
        MainRole.StartPlaySkill(skill);
        CameraManager.instance.AutoFollow = false;
    }

    private static void SetSkillIcon(UINode item, SkillBase skb, bool is_pet)
    {
        item.data = skb;
        if (item.name == AttackSlot)
        {
            UINodeHelper.SetTexture(item, "img", skb.picture.ToString());
            return;
        }

        UINodeHelper.SetActive(item, "text", false);
        UINodeHelper.SetTexture(item, "icon", skb.picture.ToString());
        // FindOwned knows only the role's skills, so without the pet test a pet's skill could show
        // as locked.
        UINodeHelper.SetActive(item, "lock", !is_pet && FindOwned(skb) == null);
        UINodeHelper.SetActive(item, "state_awake", skb.awake_src_skill_id > 0);
    }

    private static void SetPetSkillIcon(UINode item, CharacterSkill cs, PetBase pb)
    {
        SetSkillIcon(item, cs.skill_base, is_pet: true);
        UINodeHelper.SetTexture(item, "pet_info/icon", pb.skill_icon);
        // SetSkillIcon has just stored the row here. The CharacterSkill must replace it
        // afterwards, or OnClick would cast it as a role skill and UpdateSkillsCd would pass over
        // the slot.
        item.data = cs;
    }
}
