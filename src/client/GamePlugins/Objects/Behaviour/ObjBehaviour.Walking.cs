/*
 * Turns walking orders into routines that start a motion and wait while it runs. The Start methods
 * queue them, while MoveToPos and MoveToObj can also be called inside another routine, as the
 * combat loop does. StartMove only sets the motion going; the routines poll IsMoving, and a leave
 * handler stops the object when they end, early or not. Joystick walking keeps its angle and flags
 * in _js_move, which outlives the routine.
 */
using System.Collections;
using entity;

// The commands that make an object walk: to a point, after another object, at random, or by the joystick.
public sealed partial class ObjBehaviour
{
    private const int ChaseStartMs = 200;
    private const int ReaimMs = 500;
    private const float ReaimDist = 1;
    private const float MinWanderDist = 1;
    private const int WanderRestMs = 200;
    private const int FreePosTries = 2;
    private const float FreePosRange = 2;
    private const int FreePosRestMs = 500;
    private const float JoystickStride = 10;

    private obj.JoystickMove _js_move;

    public bool IsJoystickMove => _js_move is { IsMoving: true };

    public void StartMoveTo(float x, float z, float error) => QueueRoutine(nameof(StartMoveTo), MoveToPos(x, z, error));

    public void StartMoveTo(ObjBehaviour obj, float error) => QueueRoutine(nameof(StartMoveTo), MoveToObj(obj, error));

    public void StartMoveRand(float range) => QueueRoutine(nameof(_RandMove), _RandMove(range));

    /// <summary>Called for as long as the stick is held.</summary>
    public void SetJoystickMove(float angle)
    {
        if (HasBuff(BuffFlags.CantMove))
            return;

        _js_move ??= new obj.JoystickMove();
        _js_move.SetAngle(angle);
        if (CameraManager.instance != null)
            CameraManager.instance.AutoFollow = false;
        // While the routine runs, a call only changes the angle, which the routine reads each
        // frame.
        if (!_js_move.IsRuning)
            QueueRoutine(nameof(JoystickMove), JoystickMove());
    }

    public IEnumerator MoveToPos(float x, float z, float error)
    {
        StartMove(MotionDefs.TYPE_MOVE, x, z, error, false);
        Task.SetLeave(StopMoveNow);
        while (IsMoving)
            yield return null;
    }

    /// <summary>Follows the target until it is within reach. If it vanishes, the whole calling task is stopped.</summary>
    public IEnumerator MoveToObj(ObjBehaviour target, float dist)
    {
        // Set once, ahead of the loop, so it covers each new start of the chase.
        Task.SetLeave(StopMoveNow);
        while (target != null)
        {
            // Tested before the first move, so an object already within reach doesn't stir.
            if (IsNearBy(target, dist))
                yield break;

            var aim = target._data.pos;
            StartMove(MotionDefs.TYPE_MOVE, aim.X, aim.Z, dist, false);
            yield return ChaseStartMs;

            while (IsMoving && target != null)
            {
                if (IsNearBy(target, dist))
                    yield break;
                // The motion heads for where the target stood. Once the target is 1.5 from that
                // point, more than the 1 allowed, the chase aims anew.
                if (!target.IsNearBy(aim, ReaimDist) || GiveWay())
                    break;
                yield return null;
            }
            // Also reached when the motion ended short of the target. With the 200 ms above, a
            // running target is aimed at about every 0.7 seconds rather than each frame.
            yield return ReaimMs;
        }
        Task.StopCurrent();
    }

    public IEnumerator MoveToFreePos()
    {
        // Looks again after each walk, since the new place may have been taken on the way. After
        // the second walk it ends without another look.
        for (int i = 0; i < FreePosTries; i++)
        {
            if (IsFreePos(_data.pos, false) || !GetRandFreePos(_data.pos, FreePosRange, out var pos))
                yield break;

            yield return Task.Call(MoveToPos(pos.X, pos.Z, 0));
            yield return FreePosRestMs;
        }
    }

    private void StopMoveNow() => StopMove(true);

    /// <summary>A pet stops rather than walk on inside somebody else.</summary>
    private bool GiveWay()
    {
        if (!IsPet || IsFreePos(_data.pos, false))
            return false;

        // The test has a side effect: it halts the pet, and true then sends MoveToObj to its pause
        // and a new aim.
        StopMove(false);
        return true;
    }

    private IEnumerator _RandMove(float range)
    {
        // Fixed at the start, so the object wanders around one point instead of drifting from goal
        // to goal.
        var home = _data.pos;
        while (true)
        {
            var goal = PluginMM.scene.GetRandomPos(home.X, home.Z, MinWanderDist, range);
            // The random point is a flat one: its Y is the Z of the world.
            yield return Task.Call(MoveToPos(goal.X, goal.Y, 0));
            yield return WanderRestMs;
        }
    }

    private IEnumerator JoystickMove()
    {
        _js_move.IsRuning = true;
        Task.SetLeave(() =>
        {
            // Without this, SetJoystickMove would take the routine for running and never queue it
            // again.
            _js_move.IsRuning = false;
            StopMoveNow();
        });

        while (!_js_move.IsStop)
        {
            var here = _data.pos;
            // The goal is set 10 ahead of the present position each time, so it keeps receding
            // while the stick is held. When no goal is found, no new motion is started in this
            // frame.
            if (_js_move.ShouldMove() && PluginMM.scene.GetMoveForward(here.X, here.Z, _js_move.Angle, JoystickStride) is { } goal)
                StartMove(MotionDefs.TYPE_MOVE, goal.X, goal.Y, 0, true);
            yield return null;
        }
    }
}
