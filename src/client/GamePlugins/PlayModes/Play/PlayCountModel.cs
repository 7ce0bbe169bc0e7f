using entity;

/// <summary>How many entries of each play the character has left today.</summary>
public class PlayCountModel : Model
{
    // The world bosses share the entries of three of the character's counters.
    private static readonly int[] BossCounters = [3, 4, 5];

    public readonly MyEvent CountTimesChangeEvent = new();

    /// <summary>By play id; null until the first counts.</summary>
    public Dictionary<int, PlayCountState> plays_state;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void RequestGetCnts() => PluginApp.network.SendProto(new C2M_PLAY_GET_CNTS());

    /// <summary>Checks that the gold is there; the purchase itself is the server's, and nothing asks for it yet.</summary>
    public void RequestBuyCnt(int play_id, bool show_tips, Action call_back)
    {
        PlayCountState counter = GetPlayCntState(play_id);
        int need = counter?.need_gold ?? 0;
        if (PluginMM.role.model.role.game_gold >= need)
            call_back?.Invoke();
    }

    public void RecvGetCnt(M2C_PLAY_GET_CNTS data)
    {
        plays_state ??= [];
        plays_state.Clear();
        foreach ((int id, PlayCountState counter) in data.count_states ?? [])
            plays_state[id] = Unlimited(counter);
        CountTimesChangeEvent.Invoke();
    }

    public void RecvUpdateCnt(M2C_PLAY_UPDATE_CNT data)
    {
        if (plays_state == null)
            return;

        if (data.count_state is { } counter && plays_state.ContainsKey(counter.wanfa_id))
            plays_state[counter.wanfa_id] = Unlimited(counter);
        CountTimesChangeEvent.Invoke();
    }

    /// <summary>The play's counter with the entries left in all filled in; null while unknown.</summary>
    public PlayCountState GetPlayCntState(int play_id)
    {
        if (plays_state?.GetValueOrDefault(play_id) is not { } counter)
            return null;

        if (play_id != PlayDefs.WANFA_ID_WORLDBOSS)
        {
            counter.left_whole_num = counter.left_cnt;
            return counter;
        }

        int sum = 0;
        foreach (int type in BossCounters)
        {
            if (PluginMM.role.model.GetCounts(type) is not { } shared)
                return null;
            sum += shared.left_cnt;
        }
        counter.left_whole_num = sum;
        return counter;
    }

    // A play without a limit counts as one entry left.
    private static PlayCountState Unlimited(PlayCountState counter)
    {
        if (counter != null && counter.total_cnt == 0)
            counter.left_cnt = 1;
        return counter;
    }
}
