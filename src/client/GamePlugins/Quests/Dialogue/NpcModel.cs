using entity;

/// <summary>What NPCs have to say, and when each last spoke.</summary>
public sealed class NpcModel : Model
{
    private const int SpeakPauseSec = 45;

    public Dictionary<int, int> npcs_cd;

    /// <summary>The NPC's function ids, as text.</summary>
    public static string[] GetFuncTitles(NpcBase nb) => string.IsNullOrEmpty(nb.func_titles) ? [] : nb.func_titles.Split('_');

    public static bool HasFunc(NpcBase nb, int func_id) => nb?.func_titles?.Contains(func_id.ToString()) ?? false;

    public string GetNpcDailogInfo(NpcBase nb) => (nb.intro ?? "").Split('|')[0];

    /// <summary>Counts as speaking when it answers true.</summary>
    public bool IsNpcCanSpeak(int npc_id)
    {
        npcs_cd ??= [];
        int now = TimeUtils.GetServerTimeSec();
        if (npcs_cd.TryGetValue(npc_id, out int last) && now - last < SpeakPauseSec)
            return false;

        npcs_cd[npc_id] = now;
        return true;
    }
}
