/*
 * Finds the on-screen node for a guide step by testing the type of the panel it is handed and
 * asking that panel for the node. The finders share one parameter list, though they read only the
 * panel and ignore the step and the click info. A null panel or one of another type fails the type
 * test and gives null, so a caller has to expect null from any of them. They keep no state here,
 * and those for entries of the play menu go through one helper.
 */
using fast_ui;
using mygui;
using entity;

namespace task_guide;

// The controls that the guides point at where no fixed path leads to them: an item of a list, a quest's entry, a marked place.
// Each answers none while its panel, or the part of it that holds the control, is not shown.
public static partial class GuideManager
{
    /// <summary>
    /// Key that GetAvatarNotice passes to the notice panel's GetNode to pick its entry.
    /// </summary>
    private const int AvatarNotice = 1030;

    public static UINode GetTaskNode(PanelClick pc, UILogic p, ClickInfo info) => p is MainUIPanel panel ? panel.GetTaskNode() : null;

    public static UINode GetNoticeSkillNotice(PanelClick pc, UILogic p, ClickInfo info) => p is NoticeMainPanel panel ? panel.GetSkillNode() : null;

    public static UINode GetAvatarNotice(PanelClick pc, UILogic p, ClickInfo info) => p is NoticeMainPanel panel ? panel.GetNode(AvatarNotice) : null;

    public static UINode GetNpcFunc(PanelClick pc, UILogic p, ClickInfo info) => p is NpcDailogPanel panel ? panel.GetFuncBtn() : null;

    public static UINode GetShopYan(PanelClick pc, UILogic p, ClickInfo info) => p is ShopMainPanel panel ? panel.GetYan() : null;

    public static UINode GetMowuUpgrade(PanelClick pc, UILogic p, ClickInfo info) => p is MowuUpgradePanel panel ? panel.GetGuideNode() : null;

    public static UINode GetTjAvatar(PanelClick pc, UILogic p, ClickInfo info) => p is TujianPanel panel ? panel.GetAvatarGuideNode() : null;

    public static UINode GetTjMonster(PanelClick pc, UILogic p, ClickInfo info) => p is TujianPanel panel ? panel.GetMonsterGuideNode() : null;

    public static UINode GetPetTeam(PanelClick pc, UILogic p, ClickInfo info) => p is PetTeamPanel panel ? panel.GetGuideNode() : null;

    public static UINode GetIdentifyEquip(PanelClick pc, UILogic p, ClickInfo info) => p is PackageMainPanel panel ? panel.GetJdGuideEquip() : null;

    public static UINode GetMapRightCY(PanelClick pc, UILogic p, ClickInfo info) => p is MapMainPanel panel ? panel.GetCaoYNode() : null;

    public static UINode GetMapRightCY2(PanelClick pc, UILogic p, ClickInfo info) => p is MapMainPanel panel ? panel.GetCaoYNode2() : null;

    /// <summary>
    /// Looks in the same MenuPanel as GetPlay, but through GetDrb, so no play id is involved.
    /// </summary>
    public static UINode GetSublineNode(PanelClick pc, UILogic p, ClickInfo info) => p is MenuPanel panel ? panel.GetDrb() : null;

    public static UINode GetTeamNode(PanelClick pc, UILogic p, ClickInfo info) => GetPlay(p, PlayDefs.WANFA_ID_UNDERGROUND_CITY);

    public static UINode GetTiantiNode(PanelClick pc, UILogic p, ClickInfo info) => GetPlay(p, PlayDefs.WANFA_ID_TIANTI);

    public static UINode GetRichaneNode(PanelClick pc, UILogic p, ClickInfo info) => GetPlay(p, PlayDefs.WANFA_ID_DAILY_TASK);

    public static UINode GetWeiTuoNode(PanelClick pc, UILogic p, ClickInfo info) => GetPlay(p, PlayDefs.WANFA_ID_OUTDOOR_TASK);

    public static UINode GetZhangqiNode(PanelClick pc, UILogic p, ClickInfo info) => GetPlay(p, PlayDefs.WANFA_ID_ANYING_ZONE);

    /// <summary>
    /// Unlike GetRichaneNode, which finds the daily-task entry in MenuPanel, this one needs
    /// TaskDailyPanel itself.
    /// </summary>
    public static UINode GetRichaneNode2(PanelClick pc, UILogic p, ClickInfo info) => p is TaskDailyPanel panel ? panel.GetCanFetch() : null;

    public static UINode GetYwNode(PanelClick pc, UILogic p, ClickInfo info) => p is YwTaskPanel panel ? panel.GetYwNode() : null;

    public static UINode GetYichu(PanelClick pc, UILogic p, ClickInfo info) => p is YichuPanel panel ? panel.GetGuideNode(0) : null;

    /// <summary>
    /// CallDye asks for this same node, index 1: null there, with no look worn, sets mask 2 instead
    /// of 4, so the index must stay the same in both.
    /// </summary>
    public static UINode GetYichu2(PanelClick pc, UILogic p, ClickInfo info) => p is YichuPanel panel ? panel.GetGuideNode(1) : null;

    public static UINode GetCrystalNode(PanelClick pc, UILogic p, ClickInfo info) => p is CrystalPanel panel ? panel.GetGuideNode() : null;

    /// <summary>
    /// HasDyeToUse calls the same GetGuideNode and answers false when a shown panel returns null,
    /// so a change to that result affects both.
    /// </summary>
    public static UINode GetDye(PanelClick pc, UILogic p, ClickInfo info) => p is DyePanel panel ? panel.GetGuideNode() : null;

    public static UINode GetDye2(PanelClick pc, UILogic p, ClickInfo info) => p is DyePanel panel ? panel.GetGuideNode2() : null;

    /// <summary>
    /// With a MenuPanel the result is whatever GetWanfa returns for the id; with any other panel
    /// the id is never looked up.
    /// </summary>
    private static UINode GetPlay(UILogic p, int play_id) => p is MenuPanel panel ? panel.GetWanfa(play_id) : null;
}
