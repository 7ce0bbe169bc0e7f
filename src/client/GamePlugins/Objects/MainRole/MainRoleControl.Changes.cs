/*
 * Turns changes of the main role's values into events by polling, not by being told. EnterScene
 * forgets the values last seen and sets the four markers, so the first CheckPropChange that finds
 * a main role raises the four matching events. Later checks, at least 0.2 seconds apart, compare
 * the PK mode and the hp with the remembered ones and raise events only where they differ. The
 * remaining queries give fixed answers, and several of the methods do nothing.
 */
using System.Collections;

// Events for who wants to follow the main role's values, and the answers about things that this game does not have.
public partial class MainRoleControl
{
    private const int HpLevels = 10;
    private const float PropCheckPeriod = 0.2f;
    private const int PkModeChangeMs = 200;
    private const string Unseen = "null";

    public readonly MyEvent MainRoleChangeEvent = new();
    public readonly MyEvent<string> MainRoleAttriChangeEvent = new();
    public readonly MyEvent MainRoleBuffChangeEvent = new();
    public readonly MyEvent MainRoleHpLevelLowEvent = new();
    public readonly MyEvent MainRoleIdleChangeEvent = new();
    public readonly MyEvent MainRolePkModeChangeEvent = new();
    public readonly MyEvent TargetChangeEvent = new();
    public readonly MyEvent TargetBuffChangeEvent = new();

    private readonly Hashtable _skill_use = [];
    private int _pk_mode = 1;
    private long _main_hp;
    private int _main_hp_level;
    private bool _main_idle;
    private float _time_next_check;

    // A marker that is set makes the next check raise its event.
    private string _main_obj_pic;
    private string _main_buff_pic;
    private string _target_obj_pic;
    private string _target_buff_pic;

    public bool IsIdle => _main_idle;

    /// <summary>The server decides the mode, so setting it changes nothing.</summary>
    public int PkMode
    {
        get => _pk_mode;
        set => TimeUtils.CheckFreq("SetPkMode", PkModeChangeMs);
    }

    public bool IsMoving => true;

    // "Bianshen" is being turned into another creature.
    public bool IsBianshen => true;

    public bool IsNormalBianshen => false;

    public void ChangePkMode(int mode) => PkMode = mode;

    public void ChangeSimulateMainRole() => MainRoleChangeEvent.Invoke();

    public void ChangeSimulateTarget() => TargetChangeEvent.Invoke();

    public void EnterScene()
    {
        _skill_use.Clear();
        LockTarget = false;
        (_time_next_check, _main_idle, _main_hp, _main_hp_level) = (0, false, 0, 0);
        _main_obj_pic = _main_buff_pic = _target_obj_pic = _target_buff_pic = Unseen;
    }

    public void CheckPropChange()
    {
        // Without a main role the check leaves the timer and the markers alone, so events marked
        // on entering a scene wait until the role has been added.
        if (AppTime.time < _time_next_check || !HasMainRole)
            return;

        _time_next_check = AppTime.time + PropCheckPeriod;
        RaiseIfMarked(ref _main_obj_pic, MainRoleChangeEvent);
        RaiseIfMarked(ref _main_buff_pic, MainRoleBuffChangeEvent);
        RaiseIfMarked(ref _target_obj_pic, TargetChangeEvent);
        RaiseIfMarked(ref _target_buff_pic, TargetBuffChangeEvent);
        if (GetMainRoleAppear() is { } appear && appear.pvp_model != _pk_mode)
        {
            // The new mode is stored before the event, so a listener that reads PkMode already
            // sees it.
            _pk_mode = appear.pvp_model;
            MainRolePkModeChangeEvent.Invoke();
        }

        if (_main_data.hp != _main_hp)
            OnHpChanged();
    }

    public List<ObjBehaviour> GetLastPets() => null;

    public List<ObjBehaviour> GetLastFollowers() => null;

    public int GetHorseId() => 0;

    public void UpdateMainRoleSkill() { }

    public void ResumeSelfAndFollowsHpMpSp() { }

    public void UpdateMonsterLookAt() { }

    public void LocalShunyi(float x, float y) { }

    public void StartPlayEmotion(string action) { }

    private static void RaiseIfMarked(ref string marker, MyEvent changed)
    {
        if (marker == null)
            return;

        // Clearing comes first, so that a marker set again by a listener survives until the next
        // check instead of being wiped here.
        marker = null;
        changed.Invoke();
    }

    private void OnHpChanged()
    {
        (long rise, int old_level) = (_main_data.hp - _main_hp, _main_hp_level);
        _main_hp = _main_data.hp;
        // Hp 340 of 1000 gives 3.4 and so level 3. A fall to 260 rounds to 3 again and stays
        // silent, while 240 gives level 2 and raises the low-level event. A fall of one level is
        // enough at any height, not only near death.
        _main_hp_level = (int)MathF.Round(ObjUtils.GetHpRate(_main_data) * HpLevels);
        // Only a rise is reported, with its size in the text, such as "hp_50". After the
        // remembered hp was reset to 0, the whole current hp counts as a rise.
        if (rise > 0)
            MainRoleAttriChangeEvent.Invoke("hp_" + rise);
        if (_main_hp_level < old_level)
            MainRoleHpLevelLowEvent.Invoke();
    }
}
