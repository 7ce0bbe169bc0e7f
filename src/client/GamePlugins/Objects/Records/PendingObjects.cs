#pragma warning disable IDE0161
using entity;
using vorl_anim.playable;

[Unbuilt]
public class ObjSpeedData
{
    public float speed;
    public long su_expire;
    public float su_speed_rate;
    public float su_stop_x;
    public float su_stop_y;

    public static explicit operator ObjSpeedData(M2C_SCENE_CHANGE_SPEED data) => new();
}

[Unbuilt]
public class ObjMoveData
{
    public int ssid;
    public int move_type;
    public float[] pos_arr;
    public ObjSpeedData speed;
}

[Unbuilt]
public class ObjWaysData
{
    public int pos_idx;
    public float[] pos_arr;
    public int[] type_arr;
    public ObjSpeedData speed;
}

[Unbuilt]
public class BufferInstance
{
    public long expire_ms;
    public BufferBase buffer_base;
}

[Unbuilt]
public class ObjBufferData
{
    /// <summary>
    /// The list itself cannot be replaced, only its contents, so a reference to it stays good for
    /// the life of the record.
    /// </summary>
    public List<BufferInstance> List { get; } = [];

    public int Count => List.Count;

    public bool HasBuff(int buff_id) => false;

    public void UpdateBuff(M2C_SCENES_OBJ_BUFFER_UPDATE message, ObjBehaviour obj) { }

    public void Update(ObjBehaviour obj) { }
}

[Unbuilt]
public static class AoiTypeUtils
{
    public static bool IsFighter(int aoi_type) => false;
}

[Unbuilt]
public class HeadInfo
{
    public bool Visible { get; set; }

    public void OnChangeHp() { }
}

public partial class ObjData
{
    public long hp;
    public int driver_aoi_id;
    public int controlor_aoi_id;
    public ObjWaysData ways;
    public ObjState[] objstates;
    /// <summary>
    /// Made together with the record, so it can be read without a null check, unlike ways and
    /// objstates, which start as null.
    /// </summary>
    public ObjBufferData buffer_data = new();
    public float protect_expire;

    public ObjSkillData GetSkillData() => null;

    public void OnRelive() { }
}

public partial class FighterAppearData
{
    public float GetSpeed(bool is_ride) => speed;
}

public partial class PetAppearData
{
    public float follow_height;
}

public partial class PlantAppearData
{
    public int is_dead;
}

public partial class ObjectControl
{
    public bool RequestAppearData(ObjBehaviour obj) => false;
}

public partial class ObjectModel
{
    public void SendState(int aoi_id, int group, int id, string param, int flag) { }
}

public static partial class ObjHelper
{
    public static ActionEffect s_last_act_eft;

    /// <summary>
    /// Answers true without looking at the record, so a null record passes too.
    /// </summary>
    public static bool HasAppear(ObjData data) => true;

    public static bool IsMonsterTrap(ObjData data) => false;

    public static bool IsSkillSelectTarget(SkillBase sbase) => false;

    /// <summary>
    /// The assignment gives the out parameter its value and yields that value for the comparison: 0
    /// &gt; 0 is false, so the caller gets false and a time of 0.
    /// </summary>
    public static bool CanMergePlaySkillAndDoFight(ObjData data, SkillBase sbase, out float time) => (time = 0) > 0;

    public static SkillPlayer GetSkillPlayer(ObjData data, SkillBase sbase, EditorLog log) => null;

    public static ObjBehaviour FindBestObjForAutoPlay(ObjBehaviour attacker, List<ObjBehaviour> list) => null;

    public static void AppendObjList(EditorLog log, string title, List<ObjBehaviour> list) { }
}

namespace obj
{
    [Unbuilt]
    public class ObjHatred
    {
        public void Reset() { }

        public void AddHatred(ObjBehaviour obj, float value) { }
    }

    [Unbuilt]
    public class SelectionBehaviour : Component
    {
        public SelectionState state;

        public static SelectionBehaviour Create(ObjBehaviour target) => null;
    }

    [Unbuilt]
    public class ObjBuffWatcher : Component
    {
        public void StartPlay(ObjBehaviour obj, BufferInstance buff) { }
    }
}
