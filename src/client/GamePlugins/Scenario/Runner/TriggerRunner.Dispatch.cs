/*
 * RunAction turns one action row into a call of the method that carries it out. Some are plain
 * calls; others are iterators handed to RunSubTask, because their waits must not hold up the
 * caller. Nothing is returned, so handlers report through the runner itself, with SetError or
 * fields such as _is_end. "If" rows have no case here, as If_RemoveUnusedCmds deals with them in
 * the row list.
 */
namespace scenario;

public sealed partial class TriggerRunner
{
    /// <summary>Stored scripts use many more names than these, and count on them doing nothing.</summary>
    internal void RunAction(TriggerBase act)
    {
        // There is no default branch, so a new command stays silent until it gets its own case
        // here.
        switch (act.ActionCommand)
        {
            case ActionCommand.SetState: SetState(act); break;
            case ActionCommand.SetSkip: SetSkip(act); break;
            case ActionCommand.SendGameEvent: SendGameEvent(act); break;
            case ActionCommand.EndGame: EndGame(act); break;
            case ActionCommand.SceneEnter: SceneEnter(act); break;
            case ActionCommand.PreLoadScene: PreLoadScene(act); break;
            case ActionCommand.ObjectAppear: ObjectAppear(act); break;
            case ActionCommand.ObjectAdd: ObjectAdd(act); break;
            // Returns at once, but may start a sub-task of its own when the row has a
            // "pause_time".
            case ActionCommand.ObjectPlayAnim: ObjectPlayAnim(act); break;
            case ActionCommand.ObjectStop: ObjectStop(act); break;
            // Only gives the order to walk, so it needs no sub-task, unlike ObjectPos, which
            // places its targets frame by frame.
            case ActionCommand.ObjectMove: ObjectMove(act); break;
            case ActionCommand.ObjectVisible: ObjectVisible(act); break;
            case ActionCommand.AddPet: AddPet(act); break;
            case ActionCommand.PlayEffect: PlayEffect(act); break;
            case ActionCommand.StopEffect: StopEffect(act); break;
            case ActionCommand.CameraPos: CameraPos(act); break;
            case ActionCommand.ShowDb: ShowDb(act); break;
            case ActionCommand.ShowSelectPanel: ShowSelectPanel(act); break;
            case ActionCommand.ShowSkills: ShowSkills(act); break;
            case ActionCommand.ShowNormalSkill: ShowNormalSkill(act); break;
            case ActionCommand.ShowBarGuide: ShowBarGuide(act); break;
            case ActionCommand.ShowPathGuide: ShowPathGuide(act); break;
            case ActionCommand.SoundPlay: SoundPlay(act); break;
            case ActionCommand.SoundStop: SoundStop(act); break;
            case ActionCommand.BGMPlay: BGMPlay(act); break;
            case ActionCommand.Time: SetTime(act); break;
            case ActionCommand.Shake: CameraShake(act); break;
            // This command and the three after it take no row, so arguments written on such rows
            // have no effect.
            case ActionCommand.HideSkip: HideSkip(); break;
            case ActionCommand.CameraFollow: CameraFollow(); break;
            case ActionCommand.HidePathGuide: HidePathGuide(); break;
            case ActionCommand.BGMStop: BGMStop(); break;

            // These go on beside the rows that follow.
            case ActionCommand.ObjectPos: RunSubTask(ObjectPos(act)); break;
            // Calling an iterator method runs none of its body; that starts when the sub-task is
            // stepped. A bare call to BlackScreen would therefore do nothing.
            case ActionCommand.BlackScreen: RunSubTask(BlackScreen(act)); break;
            case ActionCommand.ShowUI: RunSubTask(ShowUI(act)); break;
            case ActionCommand.ShowText: RunSubTask(ShowText(act)); break;
            case ActionCommand.NpcTalk: RunSubTask(NpcTalk(act)); break;
            case ActionCommand.ShowNickPanel: RunSubTask(ShowNickPanel()); break;
            case ActionCommand.ShowCreatePanel: RunSubTask(ShowCreatePanel()); break;
        }
    }
}
