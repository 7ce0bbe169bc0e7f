using entity;
using mygui;

namespace task_guide;

// The guides of equipment growth: strengthening, quality, identification and crystals.
public static partial class GuideManager
{
    private static void RegisterGear()
    {
        var strengthen = NewGuide(GuideId.Zbqh, func_open_id: 20);
        ThroughMenu(strengthen, "taskguide_73").Click(SpiritEntry, "taskguide_74");
        AddStep(strengthen, nameof(MowuMainPanel)).Click("memu_info/btn_stronger", "taskguide_75", ArrowType.Left);
        PanelClick strong = AddStep(strengthen, nameof(EquipQianghuaPanel));
        strong.Click("viewstack/normal/arrtri_info/strong_info/material_info/material_item1", "taskguide_76");
        strong.Click("viewstack/normal/arrtri_info/strong_info/btn_group/btn_2", "taskguide_77");
        PanelClick result = AddStep(strengthen, nameof(EquipQianghuResultWinPanel));
        result.Tip("taskguide_78");
        result.Complete();

        var quality = NewGuide(GuideId.Zbsj, condition: CheckZbsj);
        ThroughMenu(quality, "taskguide_79").Click(SpiritEntry, "taskguide_80");
        AddStep(quality, nameof(MowuMainPanel)).Click("memu_info/btn_advance", "taskguide_81", ArrowType.Left);
        PanelClick raise = AddStep(quality, nameof(EquipShengJiePanel));
        raise.Click("left_info/content/upgrade_info/btn_ok", "taskguide_82");
        raise.Complete();

        var identify = NewGuide(GuideId.Zbjd, func_open_id: 53);
        identify.check_handler = HasWeaponToIdentify;
        AddStep(identify, nameof(MainUIPanel)).Click("icon_group/btn_bag", "taskguide_84");
        AddStep(identify, nameof(PackageMainPanel)).Click(GetIdentifyEquip, "taskguide_85");
        PanelClick tips = AddStep(identify, nameof(EquipTipsPanel));
        tips.Click(UseButton, "taskguide_86");
        tips.Wait(1000);
        tips.Click(UseButton, "taskguide_87");
        PanelClick bag = AddStep(identify, nameof(PackageMainPanel));
        bag.Tip("taskguide_88");
        bag.Complete();

        RegisterCrystals();
    }

    /// <summary>
    /// A strengthening is the end that the strengthening guide leads to, by whatever road the player came to it: a quest's Go, the
    /// Automatic button, or a try that failed. The guide waited for a success on its own road, and otherwise started over from "Open
    /// the menu." once the player was back on the HUD, round after round. Only a success that the guide led to is left to the guide,
    /// which says its last words over it. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public static void OnStrengthened() =>
        EndOnAnyRoad(GuideId.Zbqh, nameof(EquipQianghuaPanel), () => UIManager.FindPanel<EquipQianghuResultWinPanel>() != null);

    /// <summary>
    /// A crystal composed is the end of the composing guide, the automatic composition's too: that shows no result, and the guide
    /// started over at "Compose" each time the crystals were opened. The answer comes before its result is shown, which follows
    /// unless the automatic composition runs. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public static void OnCrystalComposed() =>
        EndOnAnyRoad(GuideId.Jiejing2, nameof(CrystalComposePanel), () => UIManager.FindPanel<CrystalAutoComPanel>() is not { has_show: true });

    /// <summary>
    /// An identification is the end of the identifying guide, the bag's Identify All too: that left the guide no weapon to point at,
    /// and it went back to "Open your bag." in every scene, to find none. One that the guide led to, from the item's card, is left
    /// to its last steps. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public static void OnIdentified() => EndOnAnyRoad(GuideId.Zbjd, nameof(EquipTipsPanel), () => true);

    /// <summary>
    /// The identifying guide begins with "You found something unknown.", so it waits until the bag holds a weapon to identify, the
    /// only kind that its step in the bag points at: identifying opens at a level, whether or not one has come. Once under way it goes
    /// on, since the identification that it leads to leaves no unknown weapon behind. A deliberate departure, listed in
    /// docs/departures.md.
    /// </summary>
    private static bool HasWeaponToIdentify(bool is_running)
    {
        if (is_running)
            return true;
        if (PluginMM.equip.model.bagEquip is not { } bag)
            return false;

        // Asked every frame while the guide waits, so the bag is walked without building a list.
        foreach (EquipItem item in bag.Values)
        {
            if (EquipmentRules.RowOf(item) is { sort_id: EquipDefs.WEAPON_SORT_ID_WEAPON } && EquipmentUtils.NeedIdentify(item))
                return true;
        }

        return false;
    }

    private static void RegisterCrystals()
    {
        var setting = NewGuide(GuideId.Jiejing, func_open_id: 23);
        ThroughMenu(setting, "taskguide_119", lock_input: true).Click("grip_group/btn_23", "taskguide_120", lock_input: true);
        PanelClick sockets = AddStep(setting, nameof(CrystalPanel));
        sockets.Tip("taskguide_121");
        sockets.Click("right_info/set_info/material_item1", "taskguide_122", lock_input: true);
        sockets.Click(GetCrystalNode, "taskguide_123", ArrowType.Left, lock_input: true);
        AddStep(setting, nameof(ItemTipsPanel)).Click(UseButton, "taskguide_124", ArrowType.Left, lock_input: true);
        AddStep(setting, nameof(CrystalPanel)).Complete();

        var composing = NewGuide(GuideId.Jiejing2, func_open_id: 23);
        AddStep(composing, nameof(CrystalPanel)).Click("right_info/btn_group/btn_1", "taskguide_125", ArrowType.Left);
        PanelClick compose = AddStep(composing, nameof(CrystalComposePanel));
        compose.Click("left_info/btn_auto_select", "taskguide_126", ArrowType.Left);
        compose.Click("right_info/btn_hecheng", "taskguide_127", ArrowType.Left);
        PanelClick result = AddStep(composing, nameof(CrystalComResultPanel));
        result.Tip("taskguide_128");
        result.Complete();
    }
}
