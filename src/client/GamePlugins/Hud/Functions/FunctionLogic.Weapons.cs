/*
 * Lets the player open the weapon slots in place of the skill bar and change weapon there.
 * BuildSlot describes a slot as locked, empty or filled, and UpdateJobs puts these items on the
 * buttons as their data, which the click and toggle handlers pass back to ClickWeaponSlot and
 * CheckWeaponSlot. Both lead to ChangeWeapon, which sends a request; the slots and the skill bar
 * follow when the weapon change event arrives. sel_itm holds a selection not yet settled, and null
 * stands for the weapon in use.
 */
using entity;
using fast_ui;
using mygui;

// The weapon switch, which swaps the skill bar for the three weapon slots. A weapon decides the career ("job").
public partial class FunctionLogic
{
    private const string WeaponSwitch = "btn_job_switch";
    private const string WeaponMenu = "job_select_meum";
    private const float OpenSwitchAngle = 45;

    /// <summary>The slot selected in the weapon menu.</summary>
    public EquipItem sel_itm;

    private static bool HasCareer => Role?.career >= 1;

    public void UpdateCareerInfo()
    {
        // An open weapon menu stands where the skill bar would, so the bar isn't brought back
        // until the menu is closed.
        if (!has_show || FindChild(WeaponMenu).GetActive())
            return;

        SetActive("skill", HasCareer);
        SetActive(WeaponSwitch, true);
    }

    public void UpdateJobs()
    {
        if (!has_show || PluginMM.equip.model.weaponEquip is not { } worn)
            return;

        List<EquipItem> slots = [.. Enumerable.Range(1, EquipmentRules.WeaponSlots).Select(slot => BuildSlot(worn, slot))];
        // Slot numbers start at 1 and the list at 0, so slot 2 is element 1. A locked selection
        // has number 0, which asks for element -1 and gives null.
        int selected = sel_itm?.order_by ?? Role.weapon_idx;
        sel_itm = slots.ElementAtOrDefault(selected - 1);
        foreach ((int index, EquipItem slot) in slots.Index())
        {
            UINode button = FindChild(WeaponMenu + "/job" + (index + 1));
            EquipUtils.SetCareerItem(button, slot);
            button.SetData(slot);
        }

        // The group selects by data, so this must follow the loop that gives the buttons their new
        // items.
        FindChild(WeaponMenu).ToggleGroup.SelectItemByData(sel_itm);
    }

    public void UpdateWeaponIdx()
    {
        if (HasCareer)
            ShowSkillBar();
    }

    /// <summary>A locked slot is told by its <c>order_by</c> of 0, and keeps its number in <c>stack_num</c>.</summary>
    private static EquipItem BuildSlot(Dictionary<int, EquipItem> worn, int slot)
    {
        // Slot 1 gets the third slot's condition here, but the test below never looks at it for
        // that slot.
        int condition = slot == 2 ? ConditionDefs.CONDITON_ID_UNLOCK_WEAPON_ITEM2 : ConditionDefs.CONDITON_ID_UNLOCK_WEAPON_ITEM3;
        if (slot > 1 && !PluginMM.condition.model.IsConditionComplete(condition))
            return new EquipItem { stack_num = slot };
        // A number with no equip_id marks a slot that is unlocked but empty.
        return worn.GetValueOrDefault(slot) is { equip_id: > 0 } weapon ? weapon : new EquipItem { order_by = slot };
    }

    private void SwitchWeaponMenu()
    {
        // Without a career there is no skill bar to return to, so the switch then just opens and
        // closes the menu.
        if (FindChild("skill").GetActive())
            OpenWeaponMenu();
        else if (HasCareer)
            ShowSkillBar();
        else if (FindChild(WeaponMenu).GetActive())
            ShowWeaponMenu(false);
        else
            OpenWeaponMenu();
    }

    private void OpenWeaponMenu()
    {
        SetActive("skill", false);
        ShowWeaponMenu(true);
        UpdateJobs();
    }

    private void ShowSkillBar()
    {
        SetActive("skill", true);
        FindChild("skill").GetComponent<TimelinePlayer>().Play();
        ShowWeaponMenu(false);
    }

    private void ShowWeaponMenu(bool is_show)
    {
        SetActive(WeaponMenu, is_show);
        FindChild(WeaponSwitch).Transform.LocalEulerAngles = new Vector3(0, 0, is_show ? OpenSwitchAngle : 0);
    }

    private void ClickWeaponSlot(EquipItem slot)
    {
        // A null, locked or empty slot fails the pattern, and the weapon already in use needs no
        // request.
        if (slot is { order_by: not 0, equip_id: not 0 } && slot.order_by != Role.weapon_idx)
            ChangeWeapon(slot);
    }

    private void CheckWeaponSlot(EquipItem slot)
    {
        if (slot is { order_by: not 0, equip_id: not 0 })
            return;

        CancelChange();
        if (slot.order_by == 0)
        {
            // order_by is 0 for a locked slot, so the number shown comes from stack_num: 3 for a
            // locked third slot.
            BaseMM.notice.ShowTip(Lang.GetString("role_equip_lock", slot.stack_num));
            return;
        }

        string question = Lang.GetString("skill_bar_tip2", slot.order_by);
        SimpleAlert.Show(question, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), () => ChangeWeapon(slot), PanelDepth.SysAlert);
    }

    private void ChangeWeapon(EquipItem slot)
    {
        // With the selection forgotten, the next UpdateJobs falls back to Role.weapon_idx, and so
        // shows the weapon really in use.
        sel_itm = null;
        PluginMM.role.model.RequestChangeWeapon(slot.order_by);
    }
}
