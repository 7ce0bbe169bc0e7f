/*
 * Runs the command line of a dialogue as a task: _PlayCommand resets the shared flags, splits the
 * text and waits for the routine its first word selects. One routine enters a scene and waits out
 * its story fight, the other waits until the career panel has been closed. The static fields carry
 * the progress to code outside this task.
 */
using System.Collections;
using entity;
using mygui;

// The commands of a dialogue that leave the dialogue panel for a while, or for good.
public sealed partial class AutoPlayControl
{
    private const string GotoSceneCommand = "goto_scene";

    /// <summary>The last command has finished, so its dialogue may go on.</summary>
    public static bool is_command_stop;

    /// <summary>
    /// True only while the career panel is being waited for; the leave handler clears it when that
    /// task ends.
    /// </summary>
    public static bool is_in_command;

    /// <summary>Above 0: winning the story scene ends <see cref="trigger_task"/>.</summary>
    public static int command_label;

    public static ChTask trigger_task;

    /// <summary>Whether a dialogue leads into a scene or a story, and so must not be skipped.</summary>
    public static bool HasCommand(List<TalkInfo> infos) => infos.Exists(info =>
        (info.type == TalkType.Command && GetCommandName(StringUtils3.SplitArgs(info.content)) == GotoSceneCommand) || HasTag(info));

    public IEnumerator _PlayCommand(string cmd, ChTask task)
    {
        (is_command_stop, is_in_command, trigger_task) = (false, false, task);
        string[] args = StringUtils3.SplitArgs(cmd);
        switch (GetCommandName(args))
        {
            case null:
                Log.LogError("Invalid command!");
                break;
            case GotoSceneCommand:
                // The second argument must hold two numbers split by a comma: "1001,3" enters
                // scene 1001 with command_label 3.
                int[] scene_and_label = StringUtils3.SplitIntArray(args[1], ',');
                yield return Task.Call(_DoCmd_RunTrigger(scene_and_label[0], scene_and_label[1]));
                break;
            case "career_guide":
                yield return Task.Call(_ShowCareerGuidePanel());
                break;
            default:
                Log.LogError("Invalid command:{0}", args[0]);
                break;
        }
    }

    /// <summary>
    /// Null when there are no words; lower-casing lets "Goto_Scene" match the constant.
    /// </summary>
    private static string GetCommandName(string[] args) => args is [string name, ..] ? name.ToLowerInvariant() : null;

    private static bool HasTag(TalkInfo info) => info.content.Contains('[') && info.content.Contains(']');

    private static IEnumerator _DoCmd_RunTrigger(int scene_id, int label)
    {
        command_label = label;
        PluginMM.scene.EnterScene(scene_id);
        yield return Task.Call(PluginMM.scene.WaitEnterSceneComplete());
        if (DB.SceneBase[scene_id] is not { trigger_id: >= 1 })
            yield break;

        // Polls each frame until the story fight's scene is left. The scene that follows may still
        // be loading, hence the second wait.
        while (Scene.scene_base.scene_sort_id == SceneDefs.SCENE_SORT_ID_SINGLE_STORY_FIGHT)
            yield return null;
        if (!Scene.is_ready)
            yield return Task.Call(PluginMM.scene.WaitEnterSceneComplete());
    }

    private static IEnumerator _ShowCareerGuidePanel()
    {
        is_in_command = true;
        Task.SetLeave(() => is_in_command = false);
        UIManager.ShowPanel<TaskSelectCareerPanel>();
        // Waits for the panel to appear first, or the next loop would end before it was ever
        // shown. A panel that can't be found ends both loops.
        while (UIManager.FindPanel<TaskSelectCareerPanel>() is { has_show: false })
            yield return null;
        while (UIManager.FindPanel<TaskSelectCareerPanel>() is { has_show: true })
            yield return null;
        is_command_stop = true;
    }
}
