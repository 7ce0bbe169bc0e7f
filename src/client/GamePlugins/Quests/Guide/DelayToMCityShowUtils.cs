/// <summary>Holds popups back until the player is in a town or out of doors, where they interrupt no fight.</summary>
public static class DelayToMCityShowUtils
{
    private static List<Action> _to_mcity_do_action;

    public static void Show(Action show_handle)
    {
        if (PluginMM.scene.IsMainCityOrNewOrOutDoor)
        {
            show_handle();
            return;
        }

        if (_to_mcity_do_action == null)
        {
            _to_mcity_do_action = [];
            PluginMM.scene.EnterSceneEvent.AddLisenter(OnEnterScene);
        }

        _to_mcity_do_action.Add(show_handle);
    }

    private static void OnEnterScene()
    {
        if (!PluginMM.scene.IsMainCityOrNewOrOutDoor)
            return;

        List<Action> waiting = _to_mcity_do_action;
        _to_mcity_do_action = [];
        foreach (Action action in waiting)
            EventUtils.SafeInvoke(action);
    }
}
