using entity;

/// <summary>
/// The player's friends, the applications to befriend the player, the blacklist and the last recommendations, as the server
/// keeps them. The key lists are known from login on; the full records only once asked for.
/// </summary>
public partial class FriendModel : Model
{
    private const float RecommendGapSeconds = 10;

    /// <summary>Null until the first full list.</summary>
    public List<Friend_cs> friends;

    public readonly MyEvent FriendsChangeEvent = new();

    public List<Friend_cs> recommends;
    public readonly MyEvent GetRecommendsEvent = new();

    public List<Friend_cs> applys;
    public readonly MyEvent ApplyChangeEvent = new();

    /// <summary>The applicants' keys, known before their records.</summary>
    private List<long> _apply_gcids;

    public List<Friend_cs> blacks;
    public readonly MyEvent BlacksChangeEvent = new();

    /// <summary>A player was put on the blacklist.</summary>
    public readonly MyEvent<Friend_cs> BlackAddEvent = new();

    public readonly MyEvent<List<Friend_cs>> SearchEvent = new();

    private Friend_cs _gm_friend;

    public List<long> simple_friends;
    public List<long> simple_blacks;

    private float _last_time = float.NegativeInfinity;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart()
    {
        friends = null;
        blacks = null;
        simple_friends = null;
        simple_blacks = null;
    }

    public bool IsFriend(long gcid) => simple_friends?.Contains(gcid) == true;

    public bool IsBlack(long gcid) => simple_blacks?.Contains(gcid) == true;

    public bool HasApply() => applys != null ? applys.Count > 0 : _apply_gcids?.Count > 0;

    public Friend_cs GetFriend(long id) => friends?.Find(friend => friend.unique_key == id);

    public Friend_cs GetBlack(long id) => blacks?.Find(black => black.unique_key == id);

    /// <summary>The friends in the order of the list: the game master first, then online before offline, higher levels first.</summary>
    public List<Friend_cs> GetFriends()
    {
        if (friends == null)
            return null;

        // A stable sort by keys: offline friends keep their order, and the order never depends on how a comparer is asked.
        List<Friend_cs> sorted = [.. friends
            .OrderBy(friend => friend.unique_key == ChatDefs.GM_UNIQUE_KEY ? 0 : 1)
            .ThenByDescending(friend => friend.is_online)
            .ThenByDescending(friend => friend.is_online > 0 ? friend.level : 0)];
        friends.Clear();
        friends.AddRange(sorted);
        return friends;
    }

    public List<Friend_cs> GetFriendsOnline() =>
        [.. (friends ?? []).Where(friend => friend.is_online >= 1 && friend.unique_key != ChatDefs.GM_UNIQUE_KEY)];

    /// <summary>The friends with the game master's contact, which the stored list takes in too.</summary>
    public List<Friend_cs> GetFriendsWithGm()
    {
        List<Friend_cs> list = GetFriends() ?? [];
        if (!list.Exists(friend => friend.unique_key == ChatDefs.GM_UNIQUE_KEY))
            list.Insert(0, GetGMFriend());
        return list;
    }

    public Friend_cs GetGMFriend() => _gm_friend ??= new Friend_cs
    {
        unique_key = ChatDefs.GM_UNIQUE_KEY,
        nick = Lang.GetString("npc_gm_nick2"),
        is_online = 1,
        social_picture = ChatDefs.GM_HEAD_PICTURE,
    };

    private static void Send(object message) => PluginApp.network.SendProto(message);

    public void RequestGetFriends() => Send(new C2B_FRIEND_GET_FRIENDS());

    public void RequestGetApplys() => Send(new C2B_FRIEND_GET_APPLYS());

    public void RequestGetBlacks() => Send(new C2B_FRIEND_GET_BLACKS());

    public void RequestSearchFriend(string nick) => Send(new C2B_FRIEND_SEARCH { nick = nick });

    public void RequestApplyFriend(long gcid, bool is_tips) =>
        Send(new C2B_FRIEND_APPLY { friend_unique_key = gcid, is_tips = is_tips ? 1 : 0 });

    /// <summary>The player menu's form, which names the way in by a number; any but 0 shows the tip.</summary>
    public void RequestApplyFriend(long gcid, int is_tips) => RequestApplyFriend(gcid, is_tips != 0);

    public void RequestApplyFriends(List<long> gcids)
    {
        if (gcids == null)
            return;
        BaseMM.notice.ShowTip(Lang.GetString("friend_adds_all"));
        foreach (long gcid in gcids)
            RequestApplyFriend(gcid, false);
    }

    public void RequestDealApply(long gcid, bool is_agree) =>
        Send(new C2B_FRIEND_APPLY_REPLAY { unique_key = gcid, is_agree = is_agree ? 1 : 0 });

    public void RequestDelFriend(long gcid) => Send(new C2B_FRIEND_DELETE { unique_key = gcid });

    public void RequestAddBlack(long gcid) => Send(new C2B_FRIEND_BLACK_ADD { unique_key = gcid });

    public void RequestDelBlack(long gcid) => Send(new C2B_FRIEND_BLACK_DELETE { unique_key = gcid });

    public void RequestSetFriendInfo(string signature, int mood) =>
        Send(new C2M_CHARACTER_FRIEND_SET { signature = signature, mood = mood });

    /// <summary>At most one ask every ten seconds; sooner, the player is told how long to wait.</summary>
    public void RequestRecommonList()
    {
        float passed = AppTime.time - _last_time;
        if (passed < RecommendGapSeconds)
        {
            BaseMM.notice.ShowTip(Lang.GetString("friend_cd", (int)RecommendGapSeconds - (int)passed));
            return;
        }

        _last_time = AppTime.time;
        Send(new C2B_FRIEND_GET_RECOMMENDS());
    }
}
