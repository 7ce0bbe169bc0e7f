/*
 * Draws the two slots of the current team and, while the switch list is open, a row for each team.
 * Both model events lead to UpdateUI, which redraws from the model's present state, so no team
 * data is kept here. Choosing a row only sends the request; the slots follow when the server's
 * answer raises TeamInfoChangeEvent.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The fighting pets under the player's portrait, and the switch between teams.</summary>
public class PetTeamLogic : UILogic
{
    public PetTeamLogic()
    {
        Pets.PetChangeEvent.AddLisenter(UpdateUI);
        Pets.TeamInfoChangeEvent.AddLisenter(UpdateUI);
    }

    private static PetModel Pets => PluginMM.pet.model;

    private UINode Switcher => FindChild("team_switch_tips");

    protected override void OnInit() => Switcher.SetActive(false);

    protected override void OnShow() => UpdateUI();

    public void UpdateUI()
    {
        if (!has_show)
            return;
        SetActive("btn_switch", Pets.IsTeamUnlock(2));
        // Without a current team both slots read 0, which SetPet draws as empty slots with an add
        // button.
        int[] slots = Pets.GetCurTeam()?.fight_ch_pet_ids ?? [0, 0];
        SetPet(FindChild("pet1/pet_head"), slots[0]);
        SetPet(FindChild("pet2/pet_head"), slots[1]);
        UpdateTeams();
    }

    /// <summary>
    /// The id chooses the look: above 0 with a simple record draws the pet, 0 offers the add
    /// button, below 0 shows the lock. An id such as 7 whose record is not held leaves the children
    /// hidden until a later redraw finds it.
    /// </summary>
    public static void SetPet(UINode node, int chid)
    {
        if (chid < 1 || Pets.GetSimplePet(chid) is not { } sp)
        {
            node.SetActiveChildren(false);
            UINodeHelper.SetActive(node, "btn_add", chid == 0);
            UINodeHelper.SetActive(node, "lock", chid < 0);
            return;
        }

        PetUtils.SetPetItem(node, sp);
        // OnClick reads this id back from the clicked icon to open that pet's panel.
        UINodeHelper.SetData(node, "icon", chid);
        UINodeHelper.SetActive(node, "btn_add", false);
        UINodeHelper.SetActive(node, "lock", false);
        if (node.FindChild("hp_progress", raise_error: false) is { } hp)
            hp.SetActive(false);
    }

    private void UpdateTeams()
    {
        bool open = Switcher.GetActive();
        SetSprite("btn_switch/pic", open ? "common/pic_arrow_left" : "common/pic_arrow_right");
        if (!open)
            return;

        UINode rows = FindChild("team_switch_tips/content");
        rows.list.UpdateItems(Pets.GetTeams() ?? [], SetTeam);
        // Team ids start at 1 and rows at 0, so team 2 selects row 1; OnChanged adds the 1 back.
        // This relies on the rows standing in team id order.
        rows.ToggleGroup.SelectItemByIndex(Pets.GetCurTeamId() - 1);
    }

    private static void SetTeam(UINode node, PetTeam team)
    {
        UINodeHelper.SetText(node, "title", Lang.GetString("pet_dw" + team.team_id));
        SetPet(node.FindChild("pet1/pet_head"), team.fight_ch_pet_ids[0]);
        SetPet(node.FindChild("pet2/pet_head"), team.fight_ch_pet_ids[1]);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_add" or "lock": PluginMM.pet.ShowTeamPanel(); break;
            case "icon" when cur_event_data.sender.data is int pet: PluginMM.pet.ShowUpgradePanel(pet); break;
            case "btn_switch":
                Switcher.SetActive(!Switcher.GetActive());
                UpdateTeams();
                break;
        }
    }

    protected override void OnChanged(string id)
    {
        if (id != "content")
            return;
        Pets.SendSetTeam(FindChild("team_switch_tips/content").ToggleGroup.GetSelectedIndex() + 1);
        Switcher.SetActive(false);
        UpdateTeams();
    }
}
