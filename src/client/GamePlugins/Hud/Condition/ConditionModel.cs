using entity;

/// <summary>The character's unlock conditions as the server tracks them. The client never judges one itself.</summary>
public class ConditionModel : Model
{
    public readonly MyEvent ConditionChangeEvent = new();

    /// <summary>Null until the first full list.</summary>
    public Dictionary<int, Condition> conditions;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void SendGetInfo() => PluginApp.network.SendProto(new C2M_CONDITION_GET_INFO());

    public void RecvGetInfo(M2C_CONDITION_GET_INFO data)
    {
        conditions = data.conditions ?? [];
        ConditionChangeEvent.Invoke();
    }

    public void RecvUpdate(M2C_CONDITION_UPDATE data)
    {
        foreach ((int id, Condition change) in data.conditions ?? [])
        {
            Condition stored = GetCondition(id) ?? new Condition();
            ConvertUtils.UpdateEntity(stored, change);
            conditions?.TryAdd(id, stored);
        }

        ConditionChangeEvent.Invoke();
    }

    public Condition GetCondition(int id) => conditions?.GetValueOrDefault(id);

    public bool IsConditionComplete(int condition_id) => GetCondition(condition_id) is { locked: 0 };

    /// <summary>The condition's text and "(3/5)", red while it falls short, or always with <paramref name="is_show_red"/>.</summary>
    public string GetConditionIntroProgress(int condition_id, bool is_show_red)
    {
        ConditionBase row = DB.ConditionBase[condition_id];
        int target = row.num == 0 ? row.param1 : row.num;
        int current = GetCondition(condition_id)?.curr_progress ?? 0;
        string progress = $"({current}/{target})";
        if (is_show_red || current < target)
            progress = ColorDefs.AddColor(progress, is_show_red ? "red2" : "red1");
        return row.intro + progress;
    }
}
