using System.Collections;

/// <summary>
/// The registry of the game layer's modules. They are created, and hear module events, in the order of these fields.
/// Every event but the first also reaches the base layer's modules.
/// </summary>
public static class PluginMM
{
    // Start-up of the game layer, and reconnecting.
    public static PluginLoaderControl plugin_loader;

    // The connection and the dispatch of its messages.
    public static NetworkControl network;

    // Server time and the change of day.
    public static TimerControl timer;

    // Choosing and creating a character.
    public static SelectRoleControl select_role;

    // Server tips and error texts.
    public static AnnounceControl announce;

    // The main character's record and the feature gate.
    public static RoleControl role;

    // The bag.
    public static EquipControl equip;

    // Prices.
    public static PriceControl price;

    // Shops.
    public static ShopControl shop;

    // The player market.
    public static TradeControl trade;

    // Worn equipment and its growth.
    public static EquipmentControl equipment;

    // Pets.
    public static PetControl pet;

    // Cooking and producing.
    public static LifeSkillControl life_skill;

    // Skills.
    public static SkillControl skill;

    // Chat.
    public static ChatControl chat;

    // Voice clips.
    public static VoiceChatControl voice_chat;

    // Reports of what the player does.
    public static PlayerActionControl player_action;

    // The main HUD.
    public static MainUIControl main_ui;

    // Entering and leaving scenes.
    public static SceneControl scene;

    // Unlock conditions.
    public static ConditionControl condition;

    // The developer console.
    public static GmtControl gmt;

    // Activities.
    public static ActivityControl activity;

    // Top-up.
    public static RechargeControl recharge;

    // The spirit companion.
    public static MowuControl mowu;

    // Red-dot hints.
    public static NoticeControl notice;

    // Prompts.
    public static PromptControl prompt;

    // Quests.
    public static TaskControl task;

    // Mail.
    public static MailControl mail;

    // Friends.
    public static FriendControl friend;

    // Teams.
    public static TeamControl team;

    // How often each play mode may still be played.
    public static PlayCountControl play_count;

    // Team dungeons.
    public static TeamSublineControl team_subline;

    // Single-player tollgates.
    public static SublineControl subline;

    // Crystals.
    public static CrystalControl crystal;

    // The play list, and going to a feature.
    public static PlayControl play;

    // The pet summon lottery.
    public static PetLotteryControl pet_lottery;

    // The objects of the scene.
    public static ObjectControl obj;

    // The link to the cross-server PK server.
    public static GlobalPkControl global_pk;

    // Automatic questing and fighting.
    public static AutoPlayControl autoPlay;

    // City scenes.
    public static MainCityControl main_city;

    // Idle placement income.
    public static PlaceControl place;

    // The collection book.
    public static TujianControl tujian;

    // The shadow zone's boss.
    public static AnyingBossControl anying_boss;

    // World bosses.
    public static WorldBossControl world_boss;

    // The player's own character in the scene.
    public static MainRoleControl mainRole;

    // The world and area maps.
    public static MapControl map;

    // Toys.
    public static ToyControl toy;

    // Tutorial guides.
    public static TaskGuideControl task_guide;

    // The ladder arena.
    public static TiantiControl tianti;

    // Item exchange.
    public static ExChangeControl exchange;

    // NPCs.
    public static NpcControl npc;

    // The minimap.
    public static SmallMapControl small_map;

    // Trigger scripts and cut scenes.
    public static ScenarioControl scenario;

    // The mount.
    public static HorseControl horse;

    // Equipment resonance.
    public static GongmingControl gongming;

    // Path guides.
    public static PathGuideControl path_guide;

    // Outdoor scenes.
    public static OutDoorControl out_door;

    // The shadow zone.
    public static AnyingControl anying;

    // Hits and fight results.
    public static FightControl fight;

    // Coming back to life.
    public static ReliveControl relive;

    // Ways to become stronger.
    public static StrongerControl stronger;

    // Dyeing.
    public static DyeControl dye;

    // Dropped items.
    public static DropItemControl item_drop;

    // Fishing.
    public static FishingControl fishing;

    // Tools of the device SDK.
    public static SdkToolControl sdk_tool;

    public static IEnumerator FireOnAppInit() => ModuleBase.FireOnAppInit(typeof(PluginMM));

    public static void FireOnRestart() => ModuleBase.FireEvent(module => module.OnRestart());

    public static void FireOnPrepFirstEnterScene() => ModuleBase.FireEvent(module => module.OnPrepFirstEnterScene());

    public static void FireOnPostFirstEnterScene() => ModuleBase.FireEvent(module => module.OnPostFirstEnterScene());

    public static void FireOnDayZeroChange() => ModuleBase.FireEvent(module => module.OnDayZeroChange());

    public static void FireOnDayFiveChange() => ModuleBase.FireEvent(module => module.OnDayFiveChange());
}
