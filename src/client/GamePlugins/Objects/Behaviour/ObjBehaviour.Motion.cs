using System.Diagnostics;
using entity;
using obj;

// Starting and stopping moves, and following the motion controller's reports.
public sealed partial class ObjBehaviour
{
    public const float PET_SPEED_UP = 1.5f;

    private const float DefaultMoveSpeed = 4;
    private const float AimingMoveSpeed = 3;
    private const float MinMoveSpeed = 1;
    private const float CorrectionSpeed = 100;

    private MotionController _motion;
    private MoveParam _move_param;
    private int _move_type;

    // A skill is moving the node, so the motion controller moves only the record.
    private bool _is_skill_move;

    public bool IsMoving => _move_type != 0;

    public MotionController DebugMotion => _motion;

    public void ResumeMove()
    {
        if (_data.ways == null)
            return;

        _motion?.ResumeMove(_data.ways);
        _data.ways = null;
    }

    public void SetInitHeight()
    {
        if (!_is_share_go)
            Transform.Position = _data.pos = PluginMM.scene.GetPos(_data.pos.X, _data.pos.Z);
    }

    public void RecvStartMove(ObjMoveData data)
    {
        CheckMove(nameof(RecvStartMove));
        StopState_StartMove();
        _motion?.StartMoveByServer(data);
    }

    public void RecvStopMove(M2C_SCENE_STOP_MOVE data)
    {
        CheckMove(nameof(RecvStopMove));
        StopAt(data.x, data.y);
    }

    public void RecvChangeSpeed(M2C_SCENE_CHANGE_SPEED data) => _motion?.ChangeSpeed((ObjSpeedData)data);

    public void Motion_SetType(int type)
    {
        _move_type = type;
        PlayStand();
    }

    public void Motion_SetPos(float x, float y)
    {
        _data.pos = PluginMM.scene.GetPos(x, y);
        if (!_is_skill_move)
            Transform.Position = _data.pos;
    }

    public void Motion_SetDir(int dir) => Transform.EulerAngles = new Vector3(0, dir, 0);

    public void Motion_SetSpeed(float speed) => PlayStand();

    /// <summary>Walks to within <paramref name="error"/> of the point. False when the object is held or there is no way.</summary>
    public bool StartMove(int type, float x, float z, float error, bool is_ignore_road)
    {
        if (HasBuff(BuffFlags.CantMove) || _motion == null)
            return false;

        _move_param.Set(type, x, z, error);
        float[] path = PluginMM.scene.FindPath(_data.pos.X, _data.pos.Z, x, z, error, 0, false, is_ignore_road, 0);
        if (path == null)
        {
            LogError("StartMove, 找不到路径! x:{0}, z:{1}", x, z);
            StopMove(true);
            return false;
        }

        StartMove2(type, path);
        return true;
    }

    public void StartMove2(int move_type, float[] pos_arr)
    {
        StopPlayWound();
        StopState_StartMove();
        _motion.StartMoveByClient(MotionDefs.TYPE_MOVE, pos_arr, GetMoveSpeed());
    }

    /// <summary>Stops the object's own move, and tells the server where.</summary>
    public void StopMove(bool stop_now)
    {
        if (_data != null)
            _motion?.StopMoveByClient(stop_now);
    }

    public void StopAt(float x, float z) => _motion?.StopNow(x, z);

    /// <summary>Goes on to the same goal at the speed that holds now.</summary>
    public void RestartMove()
    {
        if (_data != null && IsMoving && _move_param.type == MotionDefs.TYPE_MOVE)
            StartMove(_move_param.type, _move_param.x, _move_param.z, _move_param.error, false);
    }

    /// <summary>Puts the object somewhere else, and announces that like any move.</summary>
    public void CorrectPos(float x, float y)
    {
        if (!_is_controlled || _motion == null)
            return;

        LogError("CorrectPos, this:{0}, pos:{1},{2}", this, x, y);
        StopNow();

        // A path of no length moves nothing, so the object is placed first.
        StopAt(x, y);
        _motion.StartMoveByClient(MotionDefs.TYPE_MOVE, [x, y, x, y], CorrectionSpeed);
    }

    public float GetMoveSpeed()
    {
        if (IsPet)
            return _master == null ? DefaultMoveSpeed : _master.GetMoveSpeed() * (IsNearBy(_master, PET_DIST) ? 1 : PET_SPEED_UP);
        if (IsMoveAim)
            return AimingMoveSpeed;
        return _data.appear is FighterAppearData fighter ? MathF.Max(fighter.GetSpeed(IsRide), MinMoveSpeed) : DefaultMoveSpeed;
    }

    /// <summary>Catches a server that moves an object which a hit or a skill is already moving.</summary>
    [Conditional("DEVELOPMENT")]
    public void CheckMove(string title)
    {
        if (_is_controlled)
            return;

        if (_beat_task is { IsRunning: true })
            LogError("(仅编辑器)播放 击退/击飞 中, 不要下发 {0}, {1}", title, Name);
        if (_is_skill_move)
            LogError("(仅编辑器)在技能移动中, 不要下发 {0}, {1}", title, Name);
    }

    private void InitMotion()
    {
        if (_is_share_go)
            return;

        _motion = new MotionController(this, AddTask("motion"), _scene_ins_id, _is_controlled, _data.pos.X, _data.pos.Z, _data.direction);
        _move_param = new MoveParam();
    }

    /// <summary>The last move asked for, kept so that it can be restarted.</summary>
    public sealed class MoveParam
    {
        public int type;
        public float x;
        public float z;
        public float error;

        public void Set(int type, float x, float z, float error) => (this.type, this.x, this.z, this.error) = (type, x, z, error);
    }
}
