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
        looks.check_handler = HasNewLookToTry;
        looks.Tip("taskguide_35");
        looks.Click(GetYichu, "taskguide_36");
        looks.Click(GetYichu2, "taskguide_37");
        PanelClick worn = AddStep(wardrobe, nameof(YichuPanel));
        worn.Tip("taskguide_38");
        worn.Click("top/btn_close", "taskguide_39");
        AddStep(wardrobe, nameof(MainUIPanel)).Complete();

        var dyeing = NewGuide(GuideId.Rs, func_open_id: 43);
        ThroughMenu(dyeing, "taskguide_40").Click("grip_group/btn_8", "taskguide_41");
        PanelClick choose = AddStep(dyeing, nameof(YichuPanel));
        choose.Click(GetYichu2, "taskguide_43", ArrowType.Right, CheckYichu);
        choose.Click("left_info/btn_color", "taskguide_42", ArrowType.Left);
        PanelClick dye = AddStep(dyeing, nameof(DyePanel));
        dye.check_handler = HasDyeToUse;
        dye.Tip("taskguide_47");
        dye.Click(GetDye, "taskguide_44");
        dye.Click(GetDye2, "taskguide_45", ArrowType.Left);
        dye.Click("color_panel/btn_coloring", "taskguide_46");
        dye.Complete();
    }

    /// <summary>
    /// The look that the fashion book opens on, asked for <paramref name="asked"/>. The book's guide leads through the hints to its
    /// own look, and the hint opens the book on the first look that can be unlocked, which may be another, as the straw hat that the
    /// level unlocks: that look stood framed, its page open, beside the guide's ring on the gown, and the player could not tell which
    /// the guide meant. While the guide is under way the book opens on its overview instead, and the ring is the one mark on the
    /// page. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public static int BookLookToOpen(int asked) =>
        asked > 0 && asked != TujianPanel.GuideLook && GuideBase.current is { id: GuideId.Yichu } ? 0 : asked;
}
