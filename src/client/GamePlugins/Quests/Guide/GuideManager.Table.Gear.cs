namespace task_guide;

// The guides of equipment growth: strengthening, quality and identification.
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
        AddStep(identify, nameof(MainUIPanel)).Click("icon_group/btn_bag", "taskguide_84");
        AddStep(identify, nameof(PackageMainPanel)).Click(GetIdentifyEquip, "taskguide_85");
        PanelClick tips = AddStep(identify, nameof(EquipTipsPanel));
        tips.Click(UseButton, "taskguide_86");
        tips.Wait(1000);
        tips.Click(UseButton, "taskguide_87");
        PanelClick bag = AddStep(identify, nameof(PackageMainPanel));
        bag.Tip("taskguide_88");
        bag.Complete();
    }
}
