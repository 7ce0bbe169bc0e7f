using entity;

/// <summary>The timed plays that the server announces or runs now, and the plays that the main menu lists.</summary>
public class PlayModel : Model
{
    private const int NotListed = 1;

    public readonly MyEvent PlayStatesChangeEvent = new();

    /// <summary>Null until the server's first list; every list replaces it.</summary>
    public List<PlayInfo_cs> states;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void RecvPlayList(B2C_PLAY_ON_GOING_LIST data)
    {
        states ??= [];
        states.Clear();
        states.AddRange(data.wanfa_list?.Values ?? Enumerable.Empty<PlayInfo_cs>());
        PlayStatesChangeEvent.Invoke();
    }

    /// <summary>The counters changed on the server; this is the one place that asks for them.</summary>
    public void RecvPlayState(B2C_PLAY_UPDATE data) => PluginMM.play_count.model.RequestGetCnts();

    /// <summary>
    /// The plays that have not ended and whose function is open; with a <paramref name="state"/> other than 0 only those with
    /// entries left. A play the table doesn't know is left out.
    /// </summary>
    public List<PlayInfo_cs> GetOnGoingLts(int state)
    {
        if (states == null)
            return null;

        long now = TimeUtils.GetServerTimeSec();
        return states.Where(play => IsOnGoing(play, state, now)).ToList();
    }

    /// <summary>Whether <see cref="GetOnGoingLts"/> would list any; it allocates nothing, for the HUD that asks every second.</summary>
    public bool HasOnGoingLts(int state)
    {
        if (states == null)
            return false;

        long now = TimeUtils.GetServerTimeSec();
        foreach (PlayInfo_cs play in states)
        {
            if (IsOnGoing(play, state, now))
                return true;
        }

        return false;
    }

    private static bool IsOnGoing(PlayInfo_cs play, int state, long now) =>
        now < play.end_time && DB.PlayBase.HasKey(play.id)
        && PluginMM.role.IsFuncOpen(DB.PlayBase[play.id].func_id, is_zero_valid: true)
        && (state == 0 || PluginMM.play_count.model.GetPlayCntState(play.id) is { left_whole_num: > 0 });

    /// <summary>The plays of the main menu, in its order.</summary>
    public List<PlayBase> GetShowList() => DB.PlayBase.Values
        .Where(play => play.show_type != NotListed && (play.func_id == 0 || PluginMM.role.IsSystemFuncOpen(play.func_id)))
        .OrderBy(play => play.position).ToList();
}
