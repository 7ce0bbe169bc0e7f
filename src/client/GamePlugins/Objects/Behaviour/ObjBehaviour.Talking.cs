/*
 * Uses the object's target as the partner: the queued routine polls until the target is cleared,
 * as StopTalk does, or goes out of range, then lingers for one to three seconds.
 */
using System.Collections;
using entity;

// An NPC faces whoever talks to it, and turns back a little after they have gone.
public sealed partial class ObjBehaviour
{
    private const float TalkRange = 5;
    private const int TalkPollMs = 100;
    private const int MinTalkLingerMs = 1000;
    private const int MaxTalkLingerMs = 3000;

    public void StartTalkWithMe(ObjBehaviour target, bool is_turn_to) => QueueRoutine(nameof(_TalkWithMe), _TalkWithMe(target, is_turn_to));

    public void StopTalk() => SetTarget(null);

    private IEnumerator _TalkWithMe(ObjBehaviour target, bool is_turn_to)
    {
        SetTarget(target);
        // Taken before the loop turns the object, so it keeps the old facing for the leave
        // handler.
        var ahead = GetForwardPos(1);
        Task.SetLeave(() => LookAt(ahead));

        bool turns = is_turn_to && _data.aoi_type == AoiObjectType.AOI_OBJECT_TYPE_ID_NPC;
        // Read afresh at each poll, so a target set meanwhile becomes the new partner.
        while (GetTarget() is { } partner && IsNearBy(partner, TalkRange))
        {
            if (turns)
                LookAt(partner);
            yield return TalkPollMs;
        }
        yield return Dice.Range(MinTalkLingerMs, MaxTalkLingerMs);
    }
}
