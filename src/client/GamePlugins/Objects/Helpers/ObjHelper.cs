/*
 * Answers shared questions about scene objects: which can be selected or seen, what sort a monster
 * is, how a body is scaled, and which target automatic combat takes. A target is picked either by
 * GetCost, where the highest wins, or by tmp_dist_sq, where the lowest wins. That field lives on
 * the object itself, so the caller has to fill it before a search by distance, and
 * FindUnusedObjForAutoPlay adds to it while it ranks.
 */
using entity;
using static entity.AoiObjectType;

/// <summary>The rules about objects that AI, skills and selection share.</summary>
public static partial class ObjHelper
{
    private const float ViewMargin = 0.01f;
    private const float MaxFlyHigh = 3;
    private const float MinModelTimes = 0.1f;
    private const float MaxModelTimes = 10;

    private const int RobotCost = 100;
    private const int PlayerCost = 110;
    private const int MonstersFirstSceneSort = 234;
    private const int MonstersFirstCost = 200;
    private const float EngagedPenalty = 100;

    /// <summary>By <see cref="ObjBehaviour.tmp_dist_sq"/>, which the caller fills.</summary>
    public static void SortByDistance(List<ObjBehaviour> list) => list.Sort(static (a, b) => a.tmp_dist_sq.CompareTo(b.tmp_dist_sq));

    public static ObjBehaviour SortAndGetFirst(List<ObjBehaviour> list)
    {
        // The caller's own list is reordered, and List.Sort is unstable, so objects at the same
        // distance come in no fixed order.
        SortByDistance(list);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>
    /// The point tested lies one unit above the object's position, and a margin of 0.01 is kept at
    /// the viewport's edges, so X = 0.005 counts as out of view.
    /// </summary>
    public static bool IsVisibleByCamera(ObjBehaviour obj, Camera cam) =>
        obj != null && cam != null
        && cam.WorldToViewport(obj.Data.pos + Vector3.UnitY)
            is { X: >= ViewMargin and <= 1 - ViewMargin, Y: >= ViewMargin and <= 1 - ViewMargin };

    public static bool CanSelect(ObjBehaviour obj, bool allow_dead) =>
        obj != null && (allow_dead || !obj.IsDead) && obj.IsAppearVisible && obj.Data.aoi_type != AOI_OBJECT_TYPE_ID_TRANSMIT;

    public static bool ObjHasPet(int aoi_type) => AoiTypeUtils.IsPlayerOrRobot(aoi_type) || aoi_type == AOI_OBJECT_TYPE_ID_MONSTER;

    public static bool IsAttackerContolled(ObjAppearUpdate update) =>
        update.attacker_aoi_id != 0 && PluginMM.obj.GetObject(update.attacker_aoi_id, false) is { IsControlled: true };

    public static bool IsMonsterTrap(ObjData data) => MonsterSort(data) == MonsterDefs.SORT_ID_TRAP;

    public static bool IsMonsterTreasure(ObjData data) => MonsterSort(data) == MonsterDefs.SORT_ID_TREASURE;

    public static bool HasAppear(ObjData data) => MonsterSort(data) is not (MonsterDefs.SORT_ID_TRAP or MonsterDefs.SORT_ID_YINSHEN);

    /// <summary>0 for anything but a monster.</summary>
    public static int MonsterSort(ObjData data) => data.IsMonster && data.xbase is MonsterBase row ? row.monster_sort_id : 0;

    /// <summary>How much automatic combat wants the object as its target.</summary>
    public static int GetCost(ObjBehaviour obj) => obj.Data.aoi_type switch
    {
        AOI_OBJECT_TYPE_ID_ROBOT => RobotCost,
        AOI_OBJECT_TYPE_ID_PLAYER => PlayerCost,
        AOI_OBJECT_TYPE_ID_MONSTER =>
            MonsterSort(obj.Data) + (PluginMM.scene.model.scene_base.scene_sort_id == MonstersFirstSceneSort ? MonstersFirstCost : 0),
        _ => 0,
    };

    /// <summary>
    /// Usually a player (110) beats a robot (100), and a monster weighs only its sort id. In a
    /// scene of sort 234 a monster of sort 5 weighs 205 and beats both. On a tie the first in the
    /// list wins; a null or empty list gives null.
    /// </summary>
    public static ObjBehaviour FindBestObjForAutoPlay(ObjBehaviour attacker, List<ObjBehaviour> list) => list?.MaxBy(GetCost);

    /// <summary>The nearest, where each of this client's fighters that is already at an object makes it seem farther.</summary>
    public static ObjBehaviour FindUnusedObjForAutoPlay(List<ObjBehaviour> list)
    {
        // A single candidate needs no ranking, so its distance is left untouched.
        if (list is not { Count: > 1 })
            return list?.FirstOrDefault();

        foreach (ObjBehaviour fighter in ObjBehaviour.GetControlList())
        {
            // The penalty goes onto the squared distance: an object 6 units away with one fighter
            // at it counts 36 + 100 = 136 and loses to a free one 11 units away, at 121. Penalties
            // add up, and they stay in the field until the caller fills it again.
            if (fighter != null && fighter.Data.IsPlayerOrRobot && fighter.GetTarget() is { } engaged)
                engaged.tmp_dist_sq += EngagedPenalty;
        }

        return SortAndGetFirst(list);
    }

    public static void GetFlyScale(ObjAppearData data, out float fly_high, out float model_times)
    {
        (float height, float scale) = data.xbase switch
        {
            MonsterBase monster => (monster.fly_high, monster.model_times),
            PetBase pet => ((data as PetAppearData)?.follow_height ?? 0, pet.model_times),
            NpcBase npc => (0, npc.model_times),
            _ => (0, 1),
        };
        // The limits bound what the tables may ask for: a height of 5 becomes 3, a negative one 0,
        // and a scale of 0 becomes 0.1, so the body never shrinks to nothing.
        fly_high = Math.Clamp(height, 0, MaxFlyHigh);
        model_times = Math.Clamp(scale, MinModelTimes, MaxModelTimes);
    }

    /// <summary>A place to trace a skill's targets from.</summary>
    public static void AppendObjList(EditorLog log, string title, List<ObjBehaviour> list)
    {
    }
}
