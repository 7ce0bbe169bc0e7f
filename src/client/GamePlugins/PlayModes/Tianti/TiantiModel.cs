using entity;
using mygui;

/// <summary>The ladder arena ("tianti"): the player's standing, opponents and fight records.</summary>
public sealed class TiantiModel : Model
{
    /// <summary>The rank that the developer setting pretends, so that every opponent shows unmasked.</summary>
    private const int UnmaskedRank = 200;

    private const string CheckLogTimeKey = "tianti_check_log_time";

    public TiantiControl control;

    /// <summary>Null until the first info, and again after a season broadcast or a reconnect.</summary>
    public B2C_TIANTI_GET_INFO info;
    public readonly MyEvent TiantiInfoChangeEvent = new();

    public List<TiantiChPK> pk_chs = [];
    public readonly MyEvent GetPkChsEvent = new();

    /// <summary>Raised with each list of fight records; the records themselves are not kept.</summary>
    public readonly MyEvent<List<TiantiPKLogView>> GetLogsEvent = new();

    /// <summary>The last fight room, read when the arena scene is entered.</summary>
    public M2C_TIANTI_PK_ROOM pk_room;

    public B2C_TIANTI_TOPLIST_GET rank_info;
    public readonly MyEvent GetRankEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart()
    {
        pk_room = null;
        info = null;
        if (control != null)
            control.click_exit = false;
    }

    public void RecvGetInfo(B2C_TIANTI_GET_INFO data)
    {
        info = data;
        if (BaseApp.config != null && BaseApp.config.show_tianti && info.ch_tian_ti != null)
            info.ch_tian_ti.rank = UnmaskedRank;
        TiantiInfoChangeEvent.Invoke();
    }

    public void RecvUpdateInfo(B2C_TIANTI_UPDATE_INFO data)
    {
        if (data.ch_tian_ti != null)
        {
            info ??= new B2C_TIANTI_GET_INFO();
            info.ch_tian_ti ??= new ChTianTi();
            ConvertUtils.SetProperty(info.ch_tian_ti, data.ch_tian_ti);
        }
        TiantiInfoChangeEvent.Invoke();
    }

    public void RecvGetPkChs(B2C_TIANTI_GET_PK_CHS data)
    {
        pk_chs = [.. data.pk_chs ?? []];
        GetPkChsEvent.Invoke();
    }

    public void RecvGetLogs(B2C_TIANTI_GET_LOGS data) => GetLogsEvent.Invoke([.. data.logs ?? []]);

    public void RecvStartOrEnd(B2C_TIANTI_BC_START data) => info = null;

    public void RecvStartOrEnd2(B2C_TIANTI_BC_END data) => info = null;

    public void RecvTopList(B2C_TIANTI_TOPLIST_GET data)
    {
        rank_info = data;
        GetRankEvent.Invoke();
    }

    public void RecvFetchTargetReward(M2C_TIANTI_FETCH_TARGET_REWARD data)
    {
        info ??= new B2C_TIANTI_GET_INFO();
        info.fetched_target_scores = data.fetched_target_scores;
        TiantiInfoChangeEvent.Invoke();
    }

    public void RecvPkRoom(M2C_TIANTI_PK_ROOM data) => pk_room = data;

    public void RecvPkResult(M2C_TIANTI_PK_RESULT data) => control.ShowPkResult(data);

    public void RequestGetInfo() => Send(new C2M_TIANTI_GET_INFO());

    public void RequestGetPkChs(int is_refresh) => Send(new C2M_TIANTI_GET_PK_CHS { is_refresh = is_refresh });

    public void RequestGetLog() => Send(new C2M_TIANTI_GET_LOGS());

    public void RequestFetchTargetReward(int target_score) => Send(new C2M_TIANTI_FETCH_TARGET_REWARD { target_score = target_score });

    public void RequestFetchRankReward() => Send(new C2M_TIANTI_FETCH_RANK_REWARD());

    public void RequestToplistGet() => Send(new C2M_TIANTI_TOPLIST_GET { luptime = rank_info?.luptime ?? 0 });

    public void RequestPk(long pk_unique_key) => SendPk(pk_unique_key);

    /// <summary>Challenges an opponent: free fights go first, then tickets; with neither, a ticket for this fight is offered.</summary>
    public void SendPk(long pk_unique_key)
    {
        int free = FreeFights;
        int tickets = Tickets;
        if (free == 0 && tickets == 0)
        {
            RequestBuyTicket(1, pk_unique_key);
            return;
        }
        Send(new C2M_TIANTI_PK { pk_unique_key = pk_unique_key, is_use_equip = free == 0 && tickets > 0 ? 1 : 0 });
    }

    /// <summary>Asks before buying a ticket, for that opponent's fight or (key 0) for the bag.</summary>
    public void RequestBuyTicket(int check_num, long gcid)
    {
        int price = PluginMM.price.model.price?.prices?.BUY_TICKET_TIANTI_PK ?? GoldPricesDefs.BUY_TICKET_TIANTI_PK;
        string question = check_num != 0 && Tickets == 0 ? "tianti_hf2" : "tianti_hf";
        SimpleAlert.ShowYesNo(ValueText.Format(Lang.GetString(question), SomeUtils.GetCostBindGoldStr(price)),
            () => Send(new C2M_TIANTI_BUY_PK_TICKET { pk_unique_key = gcid }), null);
    }

    /// <summary>Whether a score target has been reached this season and its reward not yet taken.</summary>
    public bool HasScoreReward()
    {
        if (info?.ch_tian_ti is not { } record || info.fetched_target_scores is not { } taken)
            return false;
        return DB.TianTiRewardBase.Values.Any(row =>
            row.sort_id == TianTiDefs.REWARD_SORT_TARGET && row.reach_score <= record.top_score && !taken.Contains(row.reach_score));
    }

    /// <summary>Whether there are fight records newer than the player's last look; setting it marks them seen, whatever is assigned.</summary>
    public bool check_logs
    {
        get
        {
            if (info?.ch_tian_ti is not { } record)
                return false;
            return record.pk_ltime > 0 && MyPlayerPrefs.GetInt(CheckLogTimeKey) < record.pk_ltime;
        }
        set => MyPlayerPrefs.SetInt(CheckLogTimeKey, TimeUtils.GetServerTimeSec());
    }

    public List<TianTiRewardBase> GetRankRewards(int sort_id) => [.. DB.TianTiRewardBase.Values.Where(row => row.sort_id == sort_id)];

    public TianTiRewardBase GetRewardsByRank(int rank, int sort_id) =>
        DB.TianTiRewardBase.Values.FirstOrDefault(row => row.sort_id == sort_id && row.srank <= rank && rank <= row.erank);

    /// <summary>Free fights left today; a counter the server has not sent counts as none.</summary>
    public static int FreeFights => PluginMM.role.model.GetCounts(CounterTypeDefs.COUNT_TYPE_TIANTI_PK_FREE_TIMES)?.left_cnt ?? 0;

    public static int Tickets => PluginMM.equip.model.GetEquipNumByTableId(EquipDefs.EQUIP_ID_TIANTI_PK);

    private static void Send(object request) => PluginApp.network.SendProto(request);
}
