using System.Collections;
using static entity.AoiObjectType;

// Which objects this client runs, and what they do when they have no command.
public sealed partial class ObjBehaviour
{
    private const float CtrlListInterval = 1;
    private const int LongWaitMs = 100000;
    private const int WaitMs = 10000;

    // The players, pets and robots that this client runs.
    private static readonly List<ObjBehaviour> _ctrl_list = [];
    private static float _ctrl_list_update_time;

    internal bool _is_controlled;

    private bool _is_in_ctrl_list;

    /// <summary>This client runs the object's AI, and sends its states and moves.</summary>
    public bool IsControlled => _is_controlled;

    /// <summary>The object only replays what the server sends.</summary>
    public bool IsSimulate => !_is_controlled;

    public static List<ObjBehaviour> GetControlList() => _ctrl_list;

    public void ChangeControll(bool is_controlled)
    {
        if (_is_controlled == is_controlled)
            return;

        _is_controlled = is_controlled;
        StopTasks();
        if (is_controlled)
            StartAI(false);
        else
            RemoveFromCtrlList();
    }

    public void TryAddCtrlList()
    {
        if (_is_in_ctrl_list || !(_data.IsPlayerOrRobot || IsPet))
            return;

        _is_in_ctrl_list = true;
        _ctrl_list.Add(this);
    }

    public void RemoveFromCtrlList()
    {
        if (!_is_in_ctrl_list)
            return;

        _is_in_ctrl_list = false;
        _ctrl_list.Remove(this);
    }

    public void TermCtrlList() => RemoveFromCtrlList();

    /// <summary>Null for an object that this client does not control.</summary>
    public IEnumerator GetDefaultAI()
    {
        if (IsMainRole)
            return StartMainRole();
        if (IsMe(_data.master_aoi_id))
            return IsPet ? StartPet() : Unsupported();

        return _data.aoi_type switch
        {
            AOI_OBJECT_TYPE_ID_PET => IsMe(_data.controlor_aoi_id) ? StartPet() : null,
            AOI_OBJECT_TYPE_ID_ROBOT => IsMe(_data.controlor_aoi_id) ? StartRobot() : null,
            AOI_OBJECT_TYPE_ID_PLANT => StartPlant(),
            AOI_OBJECT_TYPE_ID_MONSTER when IsMe(_data.driver_aoi_id) => StartVehicle(),
            AOI_OBJECT_TYPE_ID_MONSTER when ObjHelper.IsMonsterTrap(_data) => StartTrap(),
            AOI_OBJECT_TYPE_ID_MONSTER when _data.master_aoi_id != 0 => IsMasterControlled() ? Unsupported() : null,
            AOI_OBJECT_TYPE_ID_NPC => StartNpc(),
            AOI_OBJECT_TYPE_ID_ITEM => StartItems(),
            _ => _is_share_go ? StartArts() : null,
        };
    }

    private static bool IsMe(int aoi_id) => aoi_id != 0 && aoi_id == _my_aoi_id;

    private static void UpdateCtrlList()
    {
        if (AppTime.time < _ctrl_list_update_time)
            return;

        _ctrl_list_update_time = AppTime.time + CtrlListInterval;
        for (int i = 0; i < _ctrl_list.Count; i++)
        {
            if (_ctrl_list[i]._is_controlled)
                _ctrl_list[i].UpdateCtrl();
        }
    }

    private static IEnumerator WaitForever(int step_ms)
    {
        // Boxed once: the number yielded as it is would be boxed anew at every step.
        object step = step_ms;
        while (true)
            yield return step;
    }

    private static IEnumerator EndAtOnce()
    {
        yield break;
    }

    /// <summary>For objects that need a live main task but have nothing to do.</summary>
    private static IEnumerator Unsupported() => WaitForever(LongWaitMs);

    private static IEnumerator StartNpc() => WaitForever(WaitMs);

    // These kinds are controlled only so that they take commands.
    private static IEnumerator StartPlant() => EndAtOnce();

    private static IEnumerator StartVehicle() => EndAtOnce();

    private static IEnumerator StartTrap() => EndAtOnce();

    private static IEnumerator StartItems() => EndAtOnce();

    private static IEnumerator StartArts() => EndAtOnce();

    private bool IsMasterControlled()
    {
        var master = PluginMM.obj.GetObject(_data.master_aoi_id, false);
        return master != null && master._is_controlled;
    }

    private IEnumerator StartMainRole()
    {
        SetIdle();
        while (true)
            yield return LongWaitMs;
    }

    private IEnumerator StartRobot()
    {
        PluginMM.scene.CurrentBehavior?.SetDefaultAI(this);
        yield break;
    }
}
