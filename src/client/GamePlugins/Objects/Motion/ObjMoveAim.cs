using vorl_anim;

namespace obj;

/// <summary>Keeps an object's upper body turned to a target while its legs walk another way.</summary>
public sealed class ObjMoveAim : Component
{
    private const float RightAngle = 90;
    private const float HalfTurn = 180;

    // The aim outlasts its skill by this, so that it does not snap back between two casts.
    private const float LingerTime = 0.5f;

    public bool is_valid;
    public ObjBehaviour aim_obj;

    /// <summary>The aim without a target: the facing when aiming began, plus 90.</summary>
    public float init_dir;

    /// <summary>The widest angle between the upper and the lower body.</summary>
    public float max_diff = 80;

    // 0 while the end is open.
    private float _time_end;
    private ObjBehaviour _obj;

    // Both are relative to the object's facing.
    internal float _up_dir;
    internal float _low_dir;
    internal bool _is_forward;

    private float Facing => Transform.EulerAngles.Y + RightAngle;

    public void Init(ObjBehaviour obj) => _obj = obj;

    /// <summary>Aims until shortly after the calling routine has ended.</summary>
    public void StartMoveAim(ObjBehaviour target)
    {
        bool was_aiming = is_valid;
        is_valid = true;
        aim_obj = target;
        if (!was_aiming || target != null)
            init_dir = Facing;
        _time_end = 0;
        Enabled = true;
        if (!was_aiming)
            _obj.OnMoveAim_Start();

        LateTick();
        Task.SetLeave(() => _time_end = AppTime.time + LingerTime);
    }

    public void StopNow()
    {
        if (!is_valid)
            return;

        ResumeAnim();
        is_valid = false;
        Enabled = false;
        _obj.OnMoveAim_Stop(_up_dir);
    }

    public void ResumeAnim()
    {
        var body = _obj.GetAppear(AppearUsage.Body);
        if (body == null || body.AnimRoot == null)
            return;

        body.AnimRoot.LocalEulerAngles = Vector3.Zero;
        body.PlayList.SetBackwardLayer1(false);
    }

    public void CalcParams()
    {
        float aim = aim_obj != null ? MathUtils2.XZ2Degree(Transform.Position, aim_obj.Transform.Position) + RightAngle : init_dir;
        CalcParams(Maths.DeltaAngle(Facing, aim), 0);
    }

    /// <summary>The legs turn from the aim towards the walk, forwards or else backwards, as far as they can.</summary>
    public void CalcParams(float aim_dir, float body_dir)
    {
        _up_dir = aim_dir;
        float twist = Maths.DeltaAngle(aim_dir, body_dir);
        _is_forward = MathF.Abs(twist) <= RightAngle;
        if (!_is_forward)
            twist = MathUtils.RoundAngle180(twist + HalfTurn);
        _low_dir = Maths.Clamp(twist, -max_diff, max_diff) + aim_dir;
    }

    public void AlignAnim(AnimAppear appear)
    {
        if (appear.PlayList.IsPlayingUps(ObjAnimLayer.Whole))
            return;

        var chest = appear.FindBone(PartSlot.Body, "chest");
        var upper_chest = appear.FindBone(PartSlot.Body, "chest1");
        if (chest == null || upper_chest == null)
            return;

        appear.AnimRoot.LocalEulerAngles = new Vector3(0, _low_dir, 0);
        var half_twist = Quaternion.AboutAxis(Transform.Up, Maths.DeltaAngle(_low_dir, _up_dir) / 2);
        chest.Rotation = half_twist * chest.Rotation;
        upper_chest.Rotation = half_twist * upper_chest.Rotation;
        appear.PlayList.SetBackwardLayer1(!_is_forward);
    }

    public Vector3 GetForwardPos(float distance) => TransformUtils.GetPosAtDir(Transform, _up_dir, distance);

    public void AlignForward(Transform t)
    {
        SceneNodeUtils.AlignToTarget(t, Transform);
        t.Rotate(new Vector3(0, _up_dir, 0));
    }

    protected override void LateTick()
    {
        if (_time_end > 0 && AppTime.time >= _time_end)
        {
            StopNow();
            return;
        }

        var body = _obj.GetAppear(AppearUsage.Body);
        if (body == null)
            return;

        CalcParams();
        AlignAnim(body);
    }
}
