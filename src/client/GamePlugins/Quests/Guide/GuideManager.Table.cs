namespace task_guide;

// The guides themselves, written as the steps a player takes. A guide registers itself, so the order here does not matter.
public static partial class GuideManager
{
    private const string MenuButton = "icon_group/btn_meum";
    private const string HintsButton = "icon_group/btn_mission";
    private const string UseButton = "right/bottom/btn_group/btn_use";

    /// <summary>Creates every guide as a <see cref="GuideGroup"/> of <see cref="PanelClick"/> steps.</summary>
    public static void RegisterAllGuides()
    {
        RegisterFirstSteps();
        RegisterCompanions();
        RegisterPlays();
        RegisterGear();
        RegisterCrafts();
        RegisterLooks();
    }

    private static GuideGroup NewGuide(GuideId id, int func_open_id = 0, Func<bool> condition = null, bool repeat = false) => new()
    {
        id = id,
        func_open_id = func_open_id,
        complete_func = condition,
        can_repeat = repeat,
        continue_when_no_task = true,
    };

    private static PanelClick AddStep(GuideGroup guide, string panel, bool front = false)
    {
        var step = new PanelClick { panel_id = panel, ignore_not_top_active = front };
        guide.AddGuide(step);
        return step;
    }

    /// <summary>The HUD's menu button, then the step on the menu, which the caller fills in.</summary>
    private static PanelClick ThroughMenu(GuideGroup guide, string tip_id, bool lock_input = false)
    {
        AddStep(guide, nameof(MainUIPanel)).Click(MenuButton, tip_id, lock_input: lock_input);
        return AddStep(guide, nameof(MenuPanel));
    }

    private static void RegisterFirstSteps()
    {
        PanelClick quest = AddStep(NewGuide(GuideId.Task_guide, condition: ShowTaskGuide, repeat: true), nameof(MainUIPanel));
        quest.Click(GetTaskNode, "taskguide_0");
        quest.Complete();

        PanelClick attack = AddStep(NewGuide(GuideId.NormalSkill, condition: ShowNormalSkill, repeat: true), nameof(MainUIPanel), front: true);
        attack.Click("skill/skill_1", GetNormalSkillTip);
        attack.Complete();

        var skills = NewGuide(GuideId.Jineng, func_open_id: 1, repeat: true);
        skills.check_handler = HasSkillHintToFollow;
        AddStep(skills, nameof(MainUIPanel)).Click(HintsButton, "taskguide_7");
        AddStep(skills, nameof(NoticeMainPanel)).Click(GetNoticeSkillNotice, "taskguide_8");
        PanelClick upgrade = AddStep(skills, nameof(SkillDetailPanel));
        upgrade.Click("btn_upgrade", "taskguide_9");
        upgrade.Tip("taskguide_10");
        upgrade.Complete();

        AddStep(NewGuide(GuideId.Better, condition: ShowBetterEquip, repeat: true), nameof(EquipBetterPanel), front: true)
            .Click("btn_replace", "taskguide_11", is_complete: true);
        AddStep(NewGuide(GuideId.Better2, condition: ShowBetterEquip2, repeat: true), nameof(EquipBetterPanel), front: true)
            .Click("btn_replace", "taskguide_29", lock_input: true, is_complete: true);

        RegisterShop();
        RegisterMap();
    }

    /// <summary>
    /// The skills' guide leads through the hints' skill notice, so until it stands at the skill it waits for one: "Something new is
    /// waiting. Tap the hints." over hints that held none led to "Nothing needs your attention just now.", and the guide came back
    /// a few seconds later to ask again. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    private static bool HasSkillHintToFollow(bool is_running)
    {
        if (is_running && _FindGuide(GuideId.Jineng) is GuideGroup { StepAhead: PanelClick { panel_id: nameof(SkillDetailPanel) } })
            return true;

        foreach (int hint in NoticeMainPanel.SkillNotices)
        {
            if (PluginMM.notice.model.Lists(hint))
                return true;
        }

        return false;
    }

    private static void RegisterShop()
    {
        var shop = NewGuide(GuideId.Store_buy, condition: ShowBuyStore, repeat: true);
        AddStep(shop, nameof(NpcDailogPanel)).Click(GetNpcFunc, "taskguide_18");
        AddStep(shop, nameof(ShopMainPanel)).Click(GetShopYan, "taskguide_19", lock_input: true);
        AddStep(shop, nameof(ShopBuyPanel), front: true).Click("btn_buy", "taskguide_20", lock_input: true);
        PanelClick confirm = AddStep(shop, nameof(SimpleAlert));
        confirm.Click("btn_1", "taskguide_21", lock_input: true);
        confirm.Complete();

        PanelClick talk = AddStep(NewGuide(GuideId.Store_buy2, condition: ShowBuyStoreTip), nameof(ToyMenuPanel));
        talk.Click("btn_interact/btn", "taskguide_137");
        talk.Complete();
    }

    private static void RegisterMap()
    {
        var map = NewGuide(GuideId.ditu, func_open_id: 52);
        AddStep(map, nameof(SmallMapPanel)).Click("map_box", "taskguide_57", ArrowType.Left);
        PanelClick world = AddStep(map, nameof(MapMainPanel));
        world.Click("tap_group/world", "taskguide_58", ArrowType.Left);
        world.Click(GetMapRightCY, "taskguide_59");
        world.Click(GetMapRightCY2, "taskguide_60");
        world.Tip("taskguide_61");
        world.Complete();
    }
}
