/*
 * Opens pet panels and passes their input by setting fields on the object that ShowPanel returns;
 * some openings first check that the feature is open to the player. Model events drive the hints:
 * OnAppInit subscribes to them, so model must be set before it runs, and the handlers ask the
 * model anew and add or remove each notice.
 */
using entity;
using mygui;

/// <summary>Pets: the one door to the pet panels, the keeper of the pet hints, and the cost check of a level-up.</summary>
public partial class PetControl : Control
{
    private const int UpgradeHint = 1007;
    private const int AdvanceHint = 1009;
    private const int TeamHint = 1046;

    public PetModel model;

    public override void OnAppInit()
    {
        PluginMM.role.model.PetExpChangeEvent.AddLisenter(CheckRedFlag);
        model.TeamInfoChangeEvent.AddLisenter(OnTeamChange);
        model.PetChangeEvent.AddLisenter(OnTeamChange);
    }

    private static bool IsPetsOpen() => PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_TONGBAN);

    public void ShowMainPanel() => ShowMainPanel(0);

    public void ShowMainAndSelectJinjie() => ShowMainPanel(1);

    public void ShowMainAndSelectUpgrade() => ShowMainPanel(2);

    private static void ShowMainPanel(int default_select)
    {
        if (IsPetsOpen())
            UIManager.ShowPanel<PetMainPanel>().default_select = default_select;
    }

    public void ShowUpgradePanel(int id)
    {
        if (!IsPetsOpen())
            return;
        // An id of 0 leaves the choice to the model: the first fighting pet that can level up,
        // else the first pet. If it is still 0, the player has no pets and gets the tip.
        if (id == 0)
            id = model.FindFirstUpgrade();
        if (id == 0)
            BaseMM.notice.ShowTip(Lang.GetString("pet_my"));
        else
            UIManager.ShowPanel<PetUpgradePanel>().id = id;
    }

    public void ShowJinjiePanel(int id)
    {
        if (!PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_HUALINGGONGFANG))
            return;
        PetMgrPanel panel = UIManager.ShowPanel<PetMgrPanel>();
        // Preselects the pet only if it can advance, fighting or not; otherwise the panel just
        // opens.
        if (id > 0 && model.CanJinjie(id, false))
            panel.Select(0, id);
    }

    public void ShowJinjiePrePanel(SimpleChPet cp, int[] sub_ch_ids, int[] sub_ids)
    {
        PetJinjiePrePanel panel = UIManager.ShowPanel<PetJinjiePrePanel>();
        (panel.pet, panel.sub_ch_ids, panel.sub_ids) = (cp, sub_ch_ids, sub_ids);
    }

    public void ShowTeamPanel()
    {
        if (IsPetsOpen())
            UIManager.ShowPanel<PetTeamPanel>().is_tianti = false;
    }

    public void ShowTiantiTeamPanel()
    {
        if (IsPetsOpen())
            UIManager.ShowPanel<PetTeamPanel>().is_tianti = true;
    }

    public void ShowTeamEffectPanel(M2C_PET_GET_TEAM_EFFECTS effects) => UIManager.ShowPanel<PetTeamEffectPanel>().effects = effects;

    public void ShowPetSkillTips(int skill_id, int level)
    {
        PetSkillTipsPanel panel = UIManager.ShowPanel<PetSkillTipsPanel>();
        (panel.skill_id, panel.level) = (skill_id, level);
    }

    public void ShowJinjinResultPanel(M2C_PET_UPGRADE_QUALITY data) => UIManager.ShowPanel<PetJinjinResultPanel>().data = data;

    public void ShowJinjinResultPanel2(M2C_PET_UPGRADE_QUALITY data) => UIManager.ShowPanel<PetJinjieResultPanel2>().data = data;

    public void ShowMgrPanel() => UIManager.ShowPanel<PetMgrPanel>();

    public void ShowCardPanel(int pet_id) => UIManager.ShowPanel<PetCardPanel>().pet_id = pet_id;

    /// <summary>Hints 1007 and 1009: a fighting pet can level up or break through, or can advance. Every pet is asked.</summary>
    public void CheckRedFlag()
    {
        // Null means that no pet list is held yet, so the hints stay as they are. An empty list
        // goes on and removes both.
        if (model.GetSimplePetList() is not { } pets)
            return;

        bool upgrade = false, advance = false;
        foreach (SimpleChPet sp in pets)
        {
            // With the flag last, the model is asked for each pet even after the flag is set;
            // CanTupo is skipped only when CanUpgrade holds. The true argument limits the checks
            // to fighting pets.
            upgrade = model.CanUpgrade(sp.id, true) || model.CanTupo(sp.id, true) || upgrade;
            advance = model.CanJinjie(sp.id, true) || advance;
        }

        NoticeModel hints = PluginMM.notice.model;
        if (upgrade)
            hints.AddNotice(UpgradeHint, ShowMainAndSelectUpgrade);
        else
            hints.RemoveNotice(UpgradeHint);
        if (advance)
            hints.AddNotice(AdvanceHint, ShowMgrPanel);
        else
            hints.RemoveNotice(AdvanceHint);
    }

    public void OnTeamChange()
    {
        // The hint is due while an idle pet of a kind not yet in the current team would fit a free
        // slot; once none would, the next event removes it.
        if (model.HasFightPet())
            PluginMM.notice.model.AddNotice(TeamHint, ShowTeamPanel);
        else
            PluginMM.notice.model.RemoveNotice(TeamHint);
    }
}
