using entity;
using resource;
using vorl_anim;

/// <summary>The game's tables. A field is named like its row class and its file, and the files are requested in this order.</summary>
public static class DB
{
    public static CsvTable<int, ArtAnimConfig> ArtAnimConfig;
    public static CsvTable<int, EquipBase> EquipBase;
    public static CsvTable<int, FunctionOpenBase> FunctionOpenBase;
    public static CsvTable<int, SkillDetail> SkillDetail;
    public static CsvTable<int, SkillBase> SkillBase;
    public static CsvTable<int, ShopItemBase> ShopItemBase;
    public static CsvTable<int, ShopBase> ShopBase;
    public static CsvTable<int, PetBase> PetBase;
    public static CsvTable<int, PetQualityBase> PetQualityBase;
    public static CsvTable<int, PetLevelBase> PetLevelBase;
    public static CsvTable<int, PetTupoBase> PetTupoBase;
    public static CsvTable<int, RechargeShopItemBase> RechargeShopItemBase;
    public static CsvTable<int, MonsterBase> MonsterBase;
    public static CsvTable<int, NpcBase> NpcBase;
    public static CsvTable<int, TransferDotBase> TransferDotBase;
    public static CsvTable<int, InteractionObjBase> InteractionObjBase;
    public static CsvTable<int, PlantBase> PlantBase;
    public static CsvTable<int, BufferBase> BufferBase;
    public static CsvTable<int, ConditionBase> ConditionBase;
    public static CsvTable<int, EquipQualityBase> EquipQualityBase;
    public static CsvTable<int, TradeTabBase> TradeTabBase;
    public static CsvTable<int, TradeSubTabBase> TradeSubTabBase;
    public static CsvTable<int, EquipQiangHuaBase> EquipQiangHuaBase;
    public static CsvTable<int, EquipAwakenBase> EquipAwakenBase;
    public static CsvTable<int, EquipQualityConsumeBase> EquipQualityConsumeBase;
    public static CsvTable<int, CookBookBase> CookBookBase;
    public static CsvTable<int, ProductionItemBase> ProductionItemBase;
    public static CsvTable<int, MowuBase> MowuBase;
    public static CsvTable<int, MowuDetailBase> MowuDetailBase;
    public static CsvTable<int, EquipSourceBase> EquipSourceBase;
    public static CsvTable<int, NoticeBase> NoticeBase;
    public static CsvTable<int, TaskBase> TaskBase;
    public static CsvTable<int, HeadPictureBase> HeadPictureBase;
    public static CsvTable<int, ChatBubbleBase> ChatBubbleBase;
    public static CsvTable<int, TeamTargetBase> TeamTargetBase;
    public static CsvTable<int, SceneBase> SceneBase;
    public static CsvTable<int, PlayBase> PlayBase;
    public static CsvTable<int, TollgateBase> TollgateBase;
    public static CsvTable<int, CrystalBase> CrystalBase;
    public static CsvTable<int, StrongWayBase> StrongWayBase;
    public static CsvTable<int, DailyTaskBoxBase> DailyTaskBoxBase;
    public static CsvTable<int, MonsterMethodBase> MonsterMethodBase;
    public static CsvTable<int, OutdoorChapterBase> OutdoorChapterBase;
    public static CsvTable<int, MonsterBookBase> MonsterBookBase;
    public static CsvTable<int, MonsterBookRewardBase> MonsterBookRewardBase;
    public static CsvTable<int, WorldBossBase> WorldBossBase;
    public static CsvTable<int, TianTiRewardBase> TianTiRewardBase;
    public static CsvTable<int, EquipExhBase> EquipExhBase;
    public static CsvTable<int, SceneAoi> SceneAoi;
    public static CsvTable<int, NpcEventBase> NpcEventBase;
    public static CsvTable<int, PetBookRewardBase> PetBookRewardBase;
    public static CsvTable<int, HorseBase> HorseBase;
    public static CsvTable<int, HorsePrivilegeBase> HorsePrivilegeBase;
    public static CsvTable<int, HorseUpgradeBase> HorseUpgradeBase;
    public static CsvTable<int, GongMingBase> GongMingBase;
    public static CsvTable<int, LifeActionBase> LifeActionBase;
    public static CsvTable<int, OutdoorTaskNpcBase> OutdoorTaskNpcBase;
    public static CsvTable<int, ArtSkillTime> ArtSkillTime;
    public static CsvTable<int, AvatarBookBase> AvatarBookBase;
    public static CsvTable<int, AvatarSuitsBase> AvatarSuitsBase;
    public static CsvTable<int, IntensifyRemindBase> IntensifyRemindBase;
    public static CsvTable<int, EquipExtraEffectLibBase> EquipExtraEffectLibBase;
    public static CsvTable<int, MonsterBookUpgradeExpBase> MonsterBookUpgradeExpBase;
    public static CsvTable<int, PetLotteryCntRewardBase> PetLotteryCntRewardBase;
    public static CsvTable<int, CharacterColourBase> CharacterColourBase;
    public static CsvTable<int, FishingArea> FishingArea;
    public static CsvTable<int, TaskLineBase> TaskLineBase;
    public static CsvTable<int, ActivityFixBase> ActivityFixBase;
    public static CsvTable<int, ActivityItemFixBase> ActivityItemFixBase;

    /// <summary>The objects placed in each scene, by scene id; built by <see cref="PostLoad"/>.</summary>
    public static SafeDictionary<int, List<SceneAoi>> SceneAoiBySceneId;

    /// <summary>The loader's parse handler for a table file; runs on the parse thread.</summary>
    public static void ParseCSV(DownloadItem2 item) =>
        DBManager.ParseAndInitCsv(typeof(DB), Path.GetFileNameWithoutExtension(item.FileName), item.Text);

    /// <summary>Derives what spans several tables. Runs once on the main thread, after all of them are loaded.</summary>
    public static void PostLoad()
    {
        IndexSceneObjects();
        foreach (TollgateBase tollgate in TollgateBase.Values)
        {
            tollgate.scene_ids = EasiestFirst(tollgate.scene_ids);
        }

        foreach (TeamTargetBase target in TeamTargetBase.Values)
        {
            target.sort_scene_ids = EasiestFirst(target.scene_ids);
        }
    }

    private static void IndexSceneObjects()
    {
        SceneAoiBySceneId = new SafeDictionary<int, List<SceneAoi>>();
        foreach (SceneBase scene in SceneBase.Values)
        {
            SceneAoiBySceneId.Add(scene.id, new List<SceneAoi>());
        }

        foreach (SceneAoi placed in SceneAoi.Values)
        {
            SceneAoiBySceneId[placed.scene_id]?.Add(placed);
        }
    }

    /// <summary>A scene without a row goes last.</summary>
    private static int[] EasiestFirst(int[] scene_ids) => [.. (scene_ids ?? []).OrderBy(id => SceneBase[id]?.difficulty ?? int.MaxValue)];
}
