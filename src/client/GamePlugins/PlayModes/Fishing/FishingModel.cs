/*
 * Keeps the last cast, its gains and the auto-fishing summary. The Recv methods that carry data
 * store it before they raise their event, so a listener can read the fields as well as the
 * arguments. ClearData resets all of this on a restart and when a scene is left, while
 * StopOnceFishing ends one cast and keeps the summary and is_auto_start. The player's auto-fishing
 * choice lives apart, in MyPlayerPrefs, and outlasts both.
 */
using System.Numerics;
using entity;

/// <summary>
/// Fishing, the life skill 51007: the server's answers to a cast and the auto-fishing summary. Nothing in the game casts yet,
/// so the model only keeps what the server sends.
/// </summary>
public class FishingModel : Model
{
    public const float FISHING_ROD_LENGTH = 1.95f;

    private const string AutoKey = "fishing_is_auto";

    public readonly MyEvent AutoFishingInfoUpEvent = new();
    public readonly MyEvent<int, int> StartFishingEvent = new();
    public readonly MyEvent<List<EquipItem>> FishingResultEvent = new();
    public readonly MyEvent FishingFailEvent = new();

    private FishingStatus _auto_fishing_info;

    /// <summary>Whether the next automatic start is the first of a run.</summary>
    public bool is_auto_start = true;

    public bool is_in_fishing_area;
    public Vector3 last_target_pos;
    public int last_event_sort;

    /// <summary>Whole seconds until the bite, from the last start answer.</summary>
    public int last_progress_time;

    public List<EquipItem> last_get_equips;
    public int last_get_equip_savetype = FishingDefs.REWARD_TYPE_BAG;

    public FishingStatus AutoFishingInfo => _auto_fishing_info;

    public override void OnAppInit()
    {
        OpcodeMap.AddCallback_Protobufs(this);
        is_auto_start = true;
        PluginMM.scene.LeaveSceneEvent.AddLisenter(ClearData);
    }

    public override void OnRestart() => ClearData();

    /// <summary>
    /// Raises no event, so listeners are not told that the data is gone.
    /// </summary>
    public void ClearData()
    {
        _auto_fishing_info = null;
        last_event_sort = 0;
        last_progress_time = 0;
        last_get_equips = null;
        is_auto_start = true;
        is_in_fishing_area = false;
        last_get_equip_savetype = FishingDefs.REWARD_TYPE_BAG;
        last_target_pos = Vector3.Zero;
    }

    public void SendStartFishing(int area_id, bool is_auto)
    {
        PluginApp.network.SendProto(new C2M_FISHING_START
        {
            area_id = area_id,
            is_auto = is_auto ? 1 : 0,
            is_auto_start = is_auto && is_auto_start ? 1 : 0,
        });
        // Cleared after the message is built: the first automatic cast sends is_auto_start 1 and
        // the following ones 0, until ClearData or ClearAutoFinish sets it again. A cast by hand
        // sends 0 and leaves the flag as it is.
        if (is_auto)
            is_auto_start = false;
    }

    public void SendDoneFishing(int area_id, int event_sort, bool is_op_succ) =>
        PluginApp.network.SendProto(new C2M_FISHING_DONE { area_id = area_id, event_sort = event_sort, opr_result = is_op_succ ? FishingDefs.OPR_RESULT_SUCCESS : FishingDefs.OPR_RESULT_FAIL });

    public void SendEnter() { }

    public void SendLeave() { }

    public void RecvStartFishing(M2C_FISHING_START data)
    {
        last_event_sort = data.event_sort;
        // The cast cuts off any fraction, so 3.9 would become 3.
        last_progress_time = (int)data.progress_time;
        StartFishingEvent.Invoke(last_event_sort, last_progress_time);
    }

    public void RecvFishingResult(M2C_FINSHING_RESULT data)
    {
        // An empty result is kept and passed on as null, so listeners of FishingResultEvent must
        // expect null rather than an empty list.
        last_get_equips = data.rewards is { Count: > 0 } ? SomeUtils.FormatEquipItems(data.rewards) : null;
        last_get_equip_savetype = data.reward_type;
        FishingResultEvent.Invoke(last_get_equips);
    }

    public void RecvAutoFishingInfo(M2C_FISHING_UPDATE_STATUS data)
    {
        _auto_fishing_info = data.status;
        AutoFishingInfoUpEvent.Invoke();
    }

    public void RecvFishingFail(M2C_FINGSHING_FAIL data) => FishingFailEvent.Invoke();

    public void StopOnceFishing()
    {
        last_event_sort = 0;
        last_progress_time = 0;
        last_get_equips = null;
        last_get_equip_savetype = FishingDefs.REWARD_TYPE_BAG;
    }

    public void ClearAutoFinish() => is_auto_start = true;

    /// <summary>
    /// The role's id is part of the key, so characters on one device keep separate choices.
    /// </summary>
    public void SetAutoFishing(bool is_auto) => MyPlayerPrefs.SetString(AutoKey + PluginMM.role.model.role.id, is_auto ? "1" : "0");

    /// <summary>
    /// A role that never chose counts as on, because the default is "1". FishingControl does not
    /// ask this and answers no regardless.
    /// </summary>
    public bool IsSetAutoFishing() => MyPlayerPrefs.GetString(AutoKey + PluginMM.role.model.role.id, "1") == "1";

    public int GetSceneIdByPlantId(int plant_id) => DB.FishingArea.Find(area => area.plant_id == plant_id)?.scene_id ?? 0;

    /// <summary>The scene of the hardest water the character may fish; without any, the easiest water of all.</summary>
    public int GetMinLevelFishSceneId()
    {
        // A character without the skill counts as level 0.
        int level = PluginMM.life_skill.model.GetSkillById(LifeSkillDefs.FISHING_SKILL_ID)?.level ?? 0;
        return GetMinLevelFishSceneId(DB.FishingArea.Values, level);
    }

    /// <summary>
    /// Takes the highest need within the level, despite the name. At level 20 with needs 10, 30, 20
    /// and 25, best goes from 10 to 20 and fallback from 30 to 25, so the scene of 20 is returned;
    /// at level 5 nothing fits and the fallback, 10, wins. Among equal needs the later area becomes
    /// best, but the earlier one stays fallback.
    /// </summary>
    public static int GetMinLevelFishSceneId(IEnumerable<FishingArea> areas, int level)
    {
        (FishingArea best, int best_need) = (null, 0);
        (FishingArea fallback, int fallback_need) = (null, int.MaxValue);
        foreach (FishingArea area in areas)
        {
            // An area whose plant has no row needs level 0, so it is open to everyone.
            int need = DB.PlantBase.HasKey(area.plant_id) ? DB.PlantBase[area.plant_id].need_skill_level : 0;
            if (need <= level && need >= best_need)
                (best, best_need) = (area, need);
            else if (need < fallback_need)
                (fallback, fallback_need) = (area, need);
        }
        // A best area without a valid scene also gives way to the fallback; with no areas at all
        // the result is 0.
        return best is { scene_id: >= 1 } ? best.scene_id : fallback?.scene_id ?? 0;
    }
}
