/*
 * Shows a spoken line with a portrait of its speaker, and takes it away after a time or a tap.
 * UpdateTaskDb gets the speaker and line from FindSpeech, has ShowSpeaker draw the portrait in
 * npc_room, and starts the timer. The timer and the tap both end in CloseDialogue, which frees the
 * room and has the main UI reset its state. The box must already be active when UpdateTaskDb runs,
 * so the mode has to be applied before it.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using room;
using vorl_anim;

// The dialogue box ("duibai"), in which a quest or a scenario says a line while the player plays on.
public partial class FunctionLogic
{
    private const string DialogueTask = "FunctionLogic.UpdateTaskDb";
    /// <summary>
    /// Speaker keys 0 and 1 are taken by the player and the companion; other keys are looked up in
    /// NpcBase.
    /// </summary>
    private const int PlayerSpeaker = 0;
    private const int CompanionSpeaker = 1;
    private const int DialogueMs = 5000;
    private const float NpcDistance = -2.5f;
    private const float PortraitTilt = -9;
    private const float PortraitTurn = -1;

    /// <summary>
    /// Built for the first line and reused by later ones until ClearDbModel destroys it; null means
    /// that the next line builds a new one.
    /// </summary>
    public GuiAppearRoom npc_room;

    public void UpdateTaskDb()
    {
        // The list pattern also fails on null and on a speech with fewer than two entries, so
        // nothing is shown for those.
        if (!FindChild("guide_dialog").GetActive() || FindSpeech() is not [var speaker, var line, ..])
            return;

        SetText("guide_dialog/info/tips", ValueText.Of(line).Replace("{0}", PlayerText.Plain(Role.nick)));
        if (npc_room == null)
            npc_room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild("guide_dialog/npc").raw_image);
        // ShowSpeaker writes to npc_room, so the room has to exist by now.
        SetText("guide_dialog/npc_name", ShowSpeaker(ConvertUtils.ToInt(ValueText.Of(speaker))));
        RoomUtils.PlayIdle(npc_room);
        StartTask(DialogueTask, _delay_call());
    }

    public void ClearDbModel()
    {
        if (npc_room != null)
            npc_room.Destroy();
        npc_room = null;
        PluginMM.scenario.npc_db = null;
    }

    /// <summary>The speaker's key and the line.</summary>
    private static IList FindSpeech()
    {
        // A scenario's line goes before a quest's. With neither, npc_db is null, and so is the
        // result.
        if (PluginMM.scenario.npc_db != null || PluginMM.task.show_db is not { } quest)
            return PluginMM.scenario.npc_db;

        TaskBase row = DB.TaskBase[quest.task_id];
        return quest.status switch
        {
            TaskDefs.STATUS_CAN_ACCEPT => row.soliloquy_accept,
            TaskDefs.STATUS_HAD_ACCEPTED => row.soliloquy_finish,
            TaskDefs.STATUS_CAN_DELIVER => row.soliloquy_complete,
            _ => null,
        };
    }

    /// <summary>An older character is taller, so the camera stands further back. One without an age is drawn grown.</summary>
    private static float DistanceFor(RoleAppearData player)
    {
        // Seven years add 1: age 10 gives -2 and age 17 gives -1. The float divisor keeps the
        // steps between, so 13 gives about -1.57.
        int age = player.age < AnimDefs.MIN_AGE ? AnimDefs.MAX_AGE : player.age;
        return (age - 10) / 7f - 2;
    }

    /// <returns>The speaker's name.</returns>
    private string ShowSpeaker(int key)
    {
        npc_room.ViewType = key == CompanionSpeaker ? AppearViewType.UpHalf : AppearViewType.All;
        switch (key)
        {
            case CompanionSpeaker:
                RoomUtils.SetAppear(npc_room, PluginMM.mowu.model.GetCurMowuResId());
                return Lang.GetString("npc_jl_tip");
            case PlayerSpeaker:
                RoleAppearData player = PluginMM.role.GetMainRolePanelAppearData();
                FramePortrait(player, DistanceFor(player));
                return Role.nick;
            default:
                NpcBase npc = DB.NpcBase[key];
                FramePortrait(new NpcAppearData { res_id = npc.res_id }, NpcDistance);
                return npc.nick;
        }
    }

    private void FramePortrait(ObjAppearData looks, float distance)
    {
        // Distance, angles and offset are written each time, because the room may have been framed
        // for another speaker.
        RoomUtils.SetAppear(npc_room, looks);
        CameraAdjust view = npc_room.Adjust;
        view.distance = distance;
        (view.angle_x, view.angle_y) = (PortraitTilt, PortraitTurn);
        (view.offset_x, view.offset_y) = (0, 0);
    }

    private IEnumerator _delay_call()
    {
        yield return DialogueMs;
        CloseDialogue();
    }

    private void CloseDialogue()
    {
        // The scenario's line is dropped before the reset, so that an UpdateTaskDb that follows
        // from it can't find that line again.
        ClearDbModel();
        PluginMM.main_ui.ResetMainState();
    }
}
