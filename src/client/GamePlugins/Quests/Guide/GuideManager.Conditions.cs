using entity;
using mygui;
using static entity.TaskDefs;

namespace task_guide;

// When the guides that no function opens are valid. Each answers for one guide of the table.
public static partial class GuideManager
{
    private const int FirstQuest = TASK_GUIDE_1;
    private const int FirstQuestScene = SceneDefs.NEWCOMER_SCENE_ID;
    private const int ShopQuest = TASK_GUIDE_2;
    private const int ShopSort = ShopDefs.SHOP_SORT_ID_COOKIE;
    private const int ShopNpc = 10025;
    private const int WardrobeChest = EquipDefs.YICHU_GUIDE_ID;
    private const int CharmQuest = TASK_GUIDE_3;
    private const int ForgeQuest = TASK_GUIDE_4;
    private const int SpiritQuest = 1000005;
    private const int QualityFunction = FunctionOpenDefs.TYPE_OPEN_ZBSHENGJIE;
    private const int TeamDungeonFunction = FunctionOpenDefs.TYPE_OPEN_DUORENBEN;
    private const int TeamMatchFunction = FunctionOpenDefs.TYPE_OPEN_DIYICIDUORENBEN;

    /// <summary>
    /// The first quest is pointed out while it waits in the meadows, but not while the tracker already walks the player to it: the
    /// words would ask for the tap that set the walk going. Listed in docs/departures.md.
    /// </summary>
    public static bool ShowTaskGuide() => HasQuest(FirstQuest, STATUS_CAN_ACCEPT) && PluginMM.scene.model.scene_id == FirstQuestScene
        && !PluginMM.autoPlay.IsDoingTask(FirstQuest);

    public static bool ShowBetterEquip() => !IsDone(GuideId.Better) && OfferedBetterItem() is > 0 and not WardrobeChest;

    public static bool ShowBetterEquip2() => !IsDone(GuideId.Better2) && OfferedBetterItem() == WardrobeChest;

    public static bool ShowBuyStore() =>
        HasQuest(ShopQuest, STATUS_HAD_ACCEPTED) && Shown<NpcDailogPanel>() is { } dialog && dialog.GetShopSortId() == ShopSort;

    /// <summary>
    /// The basic attack is pointed out while the player has it to do: not while auto-battle strikes for them or the tracker carries
    /// them through that quest, whose fight auto-battle takes on as they arrive, and not once the first fight has begun, where the
    /// words would come after the blows they ask for. Listed in docs/departures.md.
    /// </summary>
    public static bool ShowNormalSkill() => !IsDone(GuideId.NormalSkill) && !string.IsNullOrEmpty(normal_skill_cnt) && Shown<MainUIPanel>() != null
        && !PluginMM.autoPlay.IsScenePlay && !PluginMM.autoPlay.IsDoingTask(FirstQuest) && IsFirstFightAhead();

    private static bool IsFirstFightAhead() => PluginMM.task.model.GetTask(FirstQuest) is not { } quest
        || quest.status < STATUS_HAD_ACCEPTED
        || quest is { status: STATUS_HAD_ACCEPTED, cur_pro: 0 };

    public static bool ShowBuyStoreTip() =>
        Shown<ToyMenuPanel>() is { } menu && menu.HasNpcId(ShopNpc) && HasQuest(ShopQuest, STATUS_HAD_ACCEPTED) && !IsDone(GuideId.Store_buy2);

    public static bool CheckZbsj() => PluginMM.role.IsFuncOpen(QualityFunction) && PluginMM.equipment.model.CanShengjie();

    public static bool FuYuan() => IsStillOpen(CharmQuest) && !IsDone(GuideId.FuYuan);

    public static bool Duanzao() => IsStillOpen(ForgeQuest) && !IsDone(GuideId.DuanZao);

    public static bool CheckJlws2() =>
        PluginMM.task.model.GetTask(SpiritQuest) is { } quest && (!IsDone(GuideId.Jlws) || quest.status == STATUS_CAN_DELIVER);

    public static bool ShowTeamSubline() => PluginMM.role.IsFuncOpen(TeamDungeonFunction) && !PluginMM.role.IsFuncOpen(TeamMatchFunction);

    public static bool CheckRs() => PluginMM.tujian.model.AnyAvatarEquiped();

    public static bool CheckRs2() => !PluginMM.tujian.model.AnyAvatarEquiped() && PluginMM.tujian.model.AnyAvatarCanAct();

    public static bool CheckRs3() => !PluginMM.tujian.model.AnyAvatarEquiped() && !PluginMM.tujian.model.AnyAvatarCanAct();

    private static bool IsDone(GuideId id) => PluginMM.task_guide.model.IsGuideComplete((int)id);

    private static bool HasQuest(int task_id, int status) => PluginMM.task.model.GetTask(task_id)?.status == status;

    /// <summary>The quest is there, and neither out of reach nor delivered.</summary>
    private static bool IsStillOpen(int task_id) =>
        PluginMM.task.model.GetTask(task_id) is { status: not STATUS_CANT_ACCEPT and not STATUS_HAD_DELIVERED };

    private static int OfferedBetterItem() => Shown<EquipBetterPanel>() is { } offer ? offer.GetCurEquipId() : 0;

    private static T Shown<T>() where T : MyPanel => UIManager.FindPanel<T>() is { has_show: true } panel ? panel : null;
}
