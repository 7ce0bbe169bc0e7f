using entity;
using vorl_anim;

// The actions that the body plays, and the stand pose under them all: idle, walk or run.
public sealed partial class ObjBehaviour
{
    /// <summary>As a start time: from this moment.</summary>
    private const float Now = -1;

    private const float MinSkeletonSpeed = 0.1f;

    // The stand poses that every object that moves takes in turn.
    private static readonly string[] StandActs = ["Stand_Idle", "Stand_Walk", "Stand_Run"];

    // The body's and the mount's. They outlive a body, so that the next one takes up what was playing.
    internal PlayList _plist;
    private PlayList _plist2;

    // Made once: a walking object asks for its pose at every change of speed, and a method group would be a new delegate each time.
    private Action _play_stand_now;

    /// <summary>A negative <paramref name="time_start"/> is now; <paramref name="should_stop"/> ends it with the calling routine.</summary>
    public void PlayAction(string act, WrapMode wrap, int layer, float time_start = Now, bool should_stop = false, float speed = 1) =>
        ObjHelper.PlayAction(this, _plist, _plist2, act, wrap, layer, time_start, should_stop, speed);

    /// <summary>Chooses the pose anew, once, however often it is asked for in a frame.</summary>
    public void PlayStand()
    {
        if (_motion != null)
            AddNextCall(_play_stand_now ??= PlayStandNow);
    }

    public void PlayStandNow()
    {
        if (_data == null)
            return;

        GetStandAction(out string act, out float anim_speed, Log);
        PlayAction(act, WrapMode.Loop, ObjAnimLayer.Base, 0, false, anim_speed);
    }

    public void GetStandAction(out string act, out float anim_speed, EditorLog log = null)
    {
        anim_speed = 1;
        if (IsMoveAim)
            act = IsMoving ? "Stand_CombatWalk" : "Stand_CombatIdle_Aim";
        else if (!IsMoving)
            act = _is_combat ? "Stand_CombatIdle" : "Stand_Idle";
        else if (IsPet)
            act = "Stand_Run";
        else
            act = GetGait(_motion.CurSpeed, out anim_speed);
    }

    /// <summary>A detached body keeps the old lists.</summary>
    public void RecreatePlayList()
    {
        _plist = _plist?.Clone();
        _plist2 = _plist2?.Clone();
    }

    private string GetGait(float speed, out float anim_speed)
    {
        var monster = MonsterRow;
        float walk_speed = monster?.walk_speed ?? CharacterDefs.DEFAULT_WALK_SPEED;
        bool runs = speed > walk_speed;
        float clip_speed = runs ? monster?.speed ?? CharacterDefs.DEFAULT_RUN_SPEED : walk_speed;

        var body = GetAppear(AppearUsage.Body);
        if (monster != null && body != null && body.Framework is { } skeleton)
        {
            float own_speed = runs ? skeleton.run_speed : skeleton.walk_speed;
            if (own_speed > MinSkeletonSpeed)
                clip_speed = own_speed;
        }

        anim_speed = clip_speed > 0 ? speed / clip_speed : 1;
        if (runs)
            return _is_combat ? "Stand_CombatRun" : "Stand_Run";
        return _is_combat ? "Stand_CombatWalk" : "Stand_Walk";
    }

    private void StopLayer(int layer) => _plist?.StopLayer(layer, true);

    private void InitAnim()
    {
        _plist = new PlayList();
        _plist2 = new PlayList();
        _plist.Prepare(StandActs);
        _plist2.Prepare(StandActs);
    }

    private void TermAnim() => _plist = _plist2 = null;
}
