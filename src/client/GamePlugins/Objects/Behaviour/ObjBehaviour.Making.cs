using System.Collections;
using entity;

// Cooking and crafting, as far as the body is concerned.
public sealed partial class ObjBehaviour
{
    private const int DefaultMakeMs = 2000;

    /// <summary>Null unless the object is making something.</summary>
    public MakeInfo make_info;

    public void StartMake(SkillBase sbase, object context) => QueueRoutine(nameof(_Make), _Make(sbase, context));

    /// <summary>Moves the player's making from one step to another, if it is at that step.</summary>
    public void FireMakeEvent(int state_check, int state_set)
    {
        if (!IsMainRole || make_info?.state != state_check)
            return;

        make_info.state = state_set;
        MainRoleEvent.Make.Invoke();
    }

    private IEnumerator _Make(SkillBase sbase, object context)
    {
        make_info = new MakeInfo { sbase = sbase, context = context };
        Task.SetLeave(() =>
        {
            FireMakeEvent(MakeInfo.Playing, MakeInfo.CutShort);
            make_info = null;
        });
        yield return Task.Call(WaitState(SendState(StateGroup.Group1, StateFlag.Normal, nameof(State_Make), sbase.id)));
    }

    [State]
    private IEnumerator State_Make(int skill_id)
    {
        var sbase = DB.SkillBase[skill_id];
        SetTmpDownHorse();
        FireMakeEvent(MakeInfo.Requested, MakeInfo.Playing);
        PlayAction(sbase.play_anim, WrapMode.Once, ObjAnimLayer.Whole, GetStateTimeStart(), should_stop: true);

        var effect = ObjHelper.s_last_act_eft;
        if (effect == null)
            yield return DefaultMakeMs;
        while (effect != null && effect.IsPlaying)
            yield return null;
        FireMakeEvent(MakeInfo.Playing, MakeInfo.Finished);
    }

    /// <summary>The making under way.</summary>
    public sealed class MakeInfo
    {
        public const int Requested = 0;
        public const int Playing = 1;
        public const int CutShort = 2;
        public const int Finished = 3;

        public SkillBase sbase;

        /// <summary>Whatever the caller wants to find again.</summary>
        public object context;
        public int state;
    }
}
