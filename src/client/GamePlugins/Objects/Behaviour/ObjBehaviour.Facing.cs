using entity;
using obj;

// Which way the object faces, and aiming at a target while it walks.
public sealed partial class ObjBehaviour
{
    // A point this close gives no direction worth turning to.
    private const float MinAimDistSq = 0.01f;

    private ObjMoveAim _move_aim;

    public bool IsMoveAim => _move_aim != null && _move_aim.is_valid;

    public void LookAt(Vector3 point)
    {
        Transform.LookAt(point with { Y = Transform.Position.Y });
        _motion?.SetDirDirect(Maths.RoundToInt(Transform.EulerAngles.Y));
    }

    public void LookAt(ObjBehaviour obj) => LookAt(obj.Transform.Position);

    /// <summary>Faces the aim of a skill; for one that leaps backwards, away from where it lands.</summary>
    public void LookAt(PlaySkillContext ctx)
    {
        var here = Transform.Position;
        var aim = ObjHelper.IsSkillSelectTarget(ctx.sbase) && ctx.target_obj != null ? ctx.target_obj.Transform.Position : ctx.dst_pos;
        if (MathUtils.Distance2D_Sq(here, aim) < MinAimDistSq)
            return;

        bool is_backwards = ctx.sbase.attack_type == SkillDefs.ATTACK_TYPE_HASMOVE && ctx.sbase.move_dist < 0;
        LookAt(is_backwards ? Mirror(aim, here) : aim);
    }

    /// <summary>Stands the object upright.</summary>
    public void ResetDir() => Transform.LocalEulerAngles = new Vector3(0, Transform.LocalEulerAngles.Y, 0);

    public int GetDegree() => _motion.CurDir;

    /// <summary>The bearing of the target from the object's own front, from -180 up to but not including 180.</summary>
    public float GetLocalDirection(ObjBehaviour target)
    {
        var local = Transform.InverseTransformPoint(target.Transform.Position);
        return MathUtils.RoundAngle180(MathUtils2.XZ2Degree(local.X, local.Z));
    }

    /// <summary>Despite its name, true when the two face different ways.</summary>
    public bool IsSameDir(ObjBehaviour tar, float dot_error) => Vector3.Dot(Transform.Forward, tar.Transform.Forward) < dot_error;

    /// <summary>Aims at the target until shortly after the calling routine has ended.</summary>
    public void SetMoveAim(ObjBehaviour obj)
    {
        if (_move_aim == null)
        {
            _move_aim = SceneObject.AddComponent<ObjMoveAim>();
            _move_aim.Init(this);
        }
        _move_aim.StartMoveAim(obj);
    }

    public void OnMoveAim_Start()
    {
        RestartMove();
        PlayStand();
    }

    public void OnMoveAim_Stop(float up_dir)
    {
        if (!IsMoving)
            LookAt(TransformUtils.GetPosAtDir(Transform, up_dir, 1));
        RestartMove();
        PlayStand();
    }

    public Vector3 GetForwardPos(float distance) =>
        IsMoveAim ? _move_aim.GetForwardPos(distance) : _data.pos + Transform.Forward * distance;

    public void AlignForward(Transform t)
    {
        if (IsMoveAim)
            _move_aim.AlignForward(t);
        else
            SceneNodeUtils.AlignToTarget(t, Transform);
    }

    private static Vector3 Mirror(Vector3 point, Vector3 centre) => centre + (centre - point);
}
