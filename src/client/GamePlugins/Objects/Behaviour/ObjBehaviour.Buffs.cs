/*
 * Keeps an object's buffs up to date and turns stun, root and silence into flags that limit what
 * it may do. UpdateBuff passes server changes to the buffer data and makes sure the ticking task
 * runs while any buff is left. OnBuffChanged starts a buff's effect and passes its flag, if it has
 * one, to SetBuff. There a new flag interrupts what it forbids, and on a controlled object a stun
 * also takes over the main task until the flag is gone.
 */
using System.Collections;
using entity;
using obj;

// Buffs: their effects, and the three that take control away.
public sealed partial class ObjBehaviour
{
    private const int BuffTickMs = 200;
    private const int StunPollMs = 100;

    private Task _buff_task;
    private BuffFlags _buff_flags;

    [Flags]
    public enum BuffFlags
    {
        None = 0,

        /// <summary>Stunned.</summary>
        XuanYun = 1,

        /// <summary>Rooted.</summary>
        JinGu = 2,

        /// <summary>Silenced.</summary>
        ChenMo = 4,
        /// <summary>
        /// Stun is part of both masks, so HasBuff with either one is true for a stunned object.
        /// </summary>
        CantMove = XuanYun | JinGu,
        CantAttack = XuanYun | ChenMo,
    }

    /// <summary>Whether any of the bits is set.</summary>
    public bool HasBuff(BuffFlags flag) => (_buff_flags & flag) != 0;

    public bool HasBuff(int buff_id) => _data.buffer_data != null && _data.buffer_data.HasBuff(buff_id);

    public void UpdateBuff(M2C_SCENES_OBJ_BUFFER_UPDATE data)
    {
        _data.buffer_data.UpdateBuff(data, this);
        StartUpdateBuff();
    }

    /// <summary>
    /// Takes the duration in seconds: 2.5 gives an expiry 2500 ms after the current server time.
    /// </summary>
    public void DebugAddBuff(int buff_id, float duration) => UpdateBuff(new M2C_SCENES_OBJ_BUFFER_UPDATE
    {
        buffers = [new BufferInsClient { buffer_id = buff_id, expire_ms = TimeUtils.GetServerTimeMs() + (long)(duration * 1000) }],
    });

    public void StartUpdateBuff()
    {
        if (_data.buffer_data.Count == 0)
            return;

        _buff_task ??= AddTask("buff");
        // A running task picks up new buffs by itself. It ends when the list is empty, so the next
        // buff has to start it again.
        if (!_buff_task.IsRunning)
            _buff_task.Start(UpdateBuff());
    }

    public void OnBuffChanged(BufferInstance buff, bool is_add)
    {
        var effect = is_add ? TakeEffect(buff.buffer_base?.res_id ?? 0) : null;
        if (effect != null)
            effect.SceneObject.GetOrAddComponent<ObjBuffWatcher>().StartPlay(this, buff);

        if (FlagOf(buff) is var flag and not BuffFlags.None)
            SetBuff(is_add, flag);
    }

    public void SetBuff(bool is_add, BuffFlags flag)
    {
        if (!is_add)
        {
            // The right side is evaluated first, so a bit is cleared only if no running buff still
            // gives it. From stun and root (3), ending the only stun leaves 2; with a second stun
            // running, it stays 3.
            _buff_flags &= ~flag | GetRunningBuffFlags();
            return;
        }

        _buff_flags |= flag;
        // Stun and silence break off the current action, while a root alone does not.
        if ((flag & BuffFlags.CantAttack) != 0)
            StopState_Hurt("buff");
        // Other objects only record the flag; the commands below are for those controlled here.
        if (!_is_controlled)
            return;

        if ((flag & BuffFlags.XuanYun) != 0)
            DoCommandNow(nameof(_Buff_Xuanyun), () => _task_main.Start(_Buff_Xuanyun()));
        if ((flag & BuffFlags.JinGu) != 0)
            StopMove(true);
    }

    private static BuffFlags FlagOf(BufferInstance buff) => buff.buffer_base?.sort_id switch
    {
        BufferDefs.SORT_ID_EFFECT_XUANYUN => BuffFlags.XuanYun,
        BufferDefs.SORT_ID_EFFECT_DINGSHEN => BuffFlags.JinGu,
        BufferDefs.SORT_ID_EFFECT_CHENGMO => BuffFlags.ChenMo,
        _ => BuffFlags.None,
    };

    /// <summary>One stun may end while another still runs.</summary>
    private BuffFlags GetRunningBuffFlags()
    {
        long now = TimeUtils.GetGameTimeMs();
        return _data.buffer_data.List.Where(buff => buff.expire_ms > now).Aggregate(BuffFlags.None, (flags, buff) => flags | FlagOf(buff));
    }

    private void InitBuff() => StartUpdateBuff();

    private void TermBuff()
    {
    }

    private IEnumerator UpdateBuff()
    {
        while (_data.buffer_data.Count > 0)
        {
            _data.buffer_data.Update(this);
            yield return BuffTickMs;
        }
    }

    /// <summary>
    /// Occupies the main task, looking at the flag every 100 ms, so control can return up to that
    /// long after the stun ends.
    /// </summary>
    private IEnumerator _Buff_Xuanyun()
    {
        SetBlock();
        while (HasBuff(BuffFlags.XuanYun))
            yield return StunPollMs;
    }
}
