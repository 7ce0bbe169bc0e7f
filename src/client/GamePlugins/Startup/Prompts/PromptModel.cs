using entity;

/// <summary>The server's prompts. A feature shows a red dot while one of its sort id is here.</summary>
public sealed class PromptModel : Model
{
    public readonly MyEvent PromptChangeEvent = new();

    /// <summary>In the order of their arrival; null until the first.</summary>
    public List<ChPrompt> promts;

    /// <summary>The sorts that the player has dismissed for this log-in only.</summary>
    private readonly List<int> _client_sort_ids = [];

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart()
    {
        promts?.Clear();
        _client_sort_ids.Clear();
    }

    public bool HasRedDot(int sort_id) => !_client_sort_ids.Contains(sort_id) && FindRedDot(sort_id) != null;

    public ChPrompt FindRedDot(int sort_id)
    {
        if (promts == null)
            return null;

        // A plain loop: red dots ask twice a second, and that must not allocate.
        foreach (ChPrompt prompt in promts)
        {
            if (prompt.sort_id == sort_id)
                return prompt;
        }

        return null;
    }

    /// <summary>A dismissal on the client raises no event: the caller refreshes its own dot.</summary>
    public void SendDelPrompt(int sort_id, bool is_client = false)
    {
        if (!HasRedDot(sort_id))
            return;

        if (is_client)
            _client_sort_ids.Add(sort_id);
        else
            PluginApp.network.SendProto(new C2M_PROMPT_DEL_PROMPT { sort_id = sort_id });
    }

    public void RecvPromptUpdateList(M2C_PROMPT_SEND_LIST data)
    {
        promts = [.. data.prompts ?? []];
        PromptChangeEvent.Invoke();
    }

    public void AddPromt(M2C_PROMPT_ADD_PROMPT data)
    {
        (promts ??= []).Add(data.ch_prompt);
        PromptChangeEvent.Invoke();
    }

    public void RecvDelPrompt(M2C_PROMPT_DEL_PROMPT data)
    {
        if (FindRedDot(data.sort_id) is not { } prompt)
            return;

        promts.Remove(prompt);
        PromptChangeEvent.Invoke();
    }
}
