namespace task_guide;

// The guides of looks: the fashion book, the wardrobe and dyeing.
public static partial class GuideManager
{
    private static void RegisterLooks()
    {
        var fashion = NewGuide(GuideId.Yichu, func_open_id: 8);
        AddStep(fashion, nameof(MainUIPanel)).Click(HintsButton, "taskguide_30", lock_input: true);
        AddStep(fashion, nameof(NoticeMainPanel)).Click(GetAvatarNotice, "taskguide_31", lock_input: true);
        PanelClick book = AddStep(fashion, nameof(TujianPanel));
        book.Click(GetTjAvatar, "taskguide_32", lock_input: true);
        book.Click("viewstack/fashion/detail_info/left_info/btn_unlock", "taskguide_33", ArrowType.Left, lock_input: true);
        book.Complete();

        var wardrobe = NewGuide(GuideId.Yichu2, func_open_id: 8);
        AddStep(wardrobe, nameof(TjAvatarUnlockPanel)).Click("btn_determine", "taskguide_34");
        PanelClick looks = AddStep(wardrobe, nameof(YichuPanel));
        looks.Tip("taskguide_35");
        looks.Click(GetYichu, "taskguide_36");
        looks.Click(GetYichu2, "taskguide_37");
        looks.Tip("taskguide_38");
        looks.Click("top/btn_close", "taskguide_39");
        AddStep(wardrobe, nameof(MainUIPanel)).Complete();
    }
}
