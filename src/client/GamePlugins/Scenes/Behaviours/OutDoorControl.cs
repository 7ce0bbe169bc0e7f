/*
 * Registers one object as the behavior for four scene sorts, so its methods must tell the sorts
 * apart by looking at the current scene. It chooses the HUD, confirms leaving a story fight and
 * moves the player on when a script ends the game.
 */
using entity;
using mygui;

/// <summary>The rules of the open world, of story fights and of a new character's first scenes.</summary>
public class OutDoorControl : SceneBehavior
{
    private static SceneModel Scene => PluginMM.scene.model;

    public override void OnAppInit()
    {
        PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_OUTDOOR, this);
        PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_NORMAL_NEW_COMER, this);
        PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_SINGLE_STORY_FIGHT, this);
        PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_CREATE_ROLE, this);
    }

    /// <summary>
    /// The arm with the scene id must stay above the general one for the same sort, which would
    /// otherwise take both scenes.
    /// </summary>
    public override MainUIMode GetMainUIMode() => DB.SceneBase[Scene.scene_id].scene_sort_id switch
    {
        SceneDefs.SCENE_SORT_ID_CREATE_ROLE when Scene.scene_id == SceneDefs.CREATE_ROLE_SCENE_ID2 => MainUIMode.MoveSkill,
        SceneDefs.SCENE_SORT_ID_CREATE_ROLE => MainUIMode.MoveBar,
        SceneDefs.SCENE_SORT_ID_SINGLE_STORY_FIGHT => MainUIMode.Juqing,
        _ => MainUIMode.MainCity,
    };

    public override void OnClickLeave()
    {
        int sort = Scene.scene_base.scene_sort_id;
        if (sort != SceneDefs.SCENE_SORT_ID_SINGLE_STORY_FIGHT)
        {
            base.OnClickLeave();
            return;
        }

        // The text key contains the sort number, so a further sort that asks here needs its own
        // string.
        string question = Lang.GetString("leave_" + sort + "_tip");
        SimpleAlert.Show(question, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), Scene.SendMoveToLast, PanelDepth.SysAlert);
    }

    public override void ScenarioEndGame(bool is_win, int move_scene_id, int x, int y)
    {
        // Auto play stops after a defeat too, but only a victory ends the task and clears the
        // label.
        AutoPlayControl.is_command_stop = true;
        if (AutoPlayControl.command_label > 0 && is_win)
        {
            if (AutoPlayControl.trigger_task != null)
                PluginMM.task.EndTask(AutoPlayControl.trigger_task);
            AutoPlayControl.command_label = 0;
        }

        if (move_scene_id == 0)
            Scene.SendMoveToLast();
        else if (x != 0 && y != 0)
            Scene.SendMoveScene(move_scene_id, 0, x, y);
        else
            PluginMM.scene.EnterScene(move_scene_id);
    }

    public void ShowBlackPanel()
    {
        if (Scene.scene_id == SceneDefs.CREATE_ROLE_SCENE_ID && PluginMM.plugin_loader.model.is_crate_nick)
            UIManager.FindPanel<BlackViewPanel>()?.ShowPanel();
    }
}
