using entity;

// The server's configuration, and which features are open under it.
public partial class RoleModel
{
    /// <summary>The open states were worked out anew.</summary>
    public readonly MyEvent OpenFuncChangeEvent = new();

    /// <summary>One feature has opened or closed; carries its FunctionOpenBase row id.</summary>
    public readonly MyEvent<int> OpenNewFuncChangeEvent = new();

    public readonly MyEvent UpdateServerConfigEvent = new();

    /// <summary>Whose actions the server wants reported: lowest level, highest level, highest character id.</summary>
    public readonly MyEvent<int, int, int> PlayerActionEvent = new();

    public M2C_SYSTEM_GET_CONFIG server_config;

    /// <summary>A flag for each feature, at its id - 1; null until the first configuration.</summary>
    public int[] server_open_funcs;

    /// <summary>1 or 0 by FunctionOpenBase row id; null until a log-in's first configuration.</summary>
    public Dictionary<int, int> certain_func_map;

    public int GetFuncValue(int func_id) => server_config?.func_type_values?.GetValueOrDefault(func_id) ?? 0;

    public void RequestGetConfig() => PluginApp.network.SendProto(new C2M_SYSTEM_GET_CONFIG());

    public void RecvGetConfig(M2C_SYSTEM_GET_CONFIG data)
    {
        PlayerActionEvent.Invoke(data.log_action_min_level, data.log_action_max_level, data.log_action_max_cid);
        server_config = data;
        server_open_funcs = data.server_open_funcs;
        if (certain_func_map == null)
            certain_func_map = DB.FunctionOpenBase.Values.ToDictionary(row => row.id, GetOpenState);
        else
            UpdateOpenStates();
        OpenFuncChangeEvent.Invoke();
        UpdateServerConfigEvent.Invoke();
    }

    private int GetOpenState(FunctionOpenBase row) => control.IsFuncOpen(row.func_id, false) ? 1 : 0;

    /// <summary>Listeners still see the old states in the map.</summary>
    private void UpdateOpenStates()
    {
        List<(int id, int state)> changed = [];
        foreach ((int id, int held) in certain_func_map ?? [])
        {
            int state = GetOpenState(DB.FunctionOpenBase[id]);
            if (state == held)
                continue;
            changed.Add((id, state));
            OpenNewFuncChangeEvent.Invoke(id);
        }

        changed.ForEach(change => certain_func_map[change.id] = change.state);
    }
}
