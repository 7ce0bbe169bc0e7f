namespace Vorl.Sandbox;

/// <summary>Friends, applications to befriend and the blacklist, each kept by key on both sides of a friendship.</summary>
public sealed partial class FriendFeature : Feature
{
    private const int Recommendations = 6;

    public override void OnEntered(Player player)
    {
        Friendships mine = player.State<Friendships>();
        player.Send(new B2C_FRIEND_SEND_INFO
        {
            friend_unique_keys = [.. mine.Friends],
            apply_unique_keys = [.. mine.Applicants],
            black_unique_keys = [.. mine.Blacks],
        });
        TellFriendsOf(player);
    }

    public override void OnLogOut(Player player) => TellFriendsOf(player, leaving: true);

    public static bool AreFriends(Player one, Player other) => one.State<Friendships>().Friends.Contains(other.Role.unique_key);

    /// <summary>Someone applies to befriend <paramref name="to"/>; a second application of the same person counts once.</summary>
    public void Apply(Player from, Player to)
    {
        if (from == to || AreFriends(from, to) || to.State<Friendships>().Blacks.Contains(from.Role.unique_key))
            return;

        Friendships theirs = to.State<Friendships>();
        if (theirs.Applicants.Contains(from.Role.unique_key))
            return;
        theirs.Applicants.Add(from.Role.unique_key);
        to.Send(new B2C_FRIEND_APPLY_ADD { apply = RecordOf(from) });
        World.All<IFriendListener>().ToList().ForEach(listener => listener.OnApplied(from, to));
    }

    public void Befriend(Player answering, Player applicant)
    {
        if (AreFriends(answering, applicant))
            return;
        Befriend1(answering, applicant);
        Befriend1(applicant, answering);

        // The add list keeps the new friend's row and button, so the one who asked is told that it worked.
        applicant.Send(new B2C_CHAT_SEND_LANG_TIPS
        {
            lang_tips = new LangTips { tips_id = SocialErrors.RequestAccepted, tips_params = [new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = answering.Role.nick }] },
        });
        World.All<IFriendListener>().ToList().ForEach(listener => listener.OnBefriended(answering, applicant));
    }

    [GmCommand("befriend", "makes the character and the character of that gcid friends")]
    private string BefriendByGm(Player player, long gcid)
    {
        if (World.Characters.Find(gcid) is not { } other || other == player)
            return $"No other character has the gcid {gcid}.";
        Befriend(player, other);
        return "";
    }

    private static void Befriend1(Player one, Player other)
    {
        Friendships mine = one.State<Friendships>();
        mine.Applicants.Remove(other.Role.unique_key);
        if (mine.Friends.Contains(other.Role.unique_key))
            return;
        mine.Friends.Add(other.Role.unique_key);
        one.Send(new B2C_FRIEND_ADD { friend = RecordOf(other) });
    }

    private static void Unfriend(Player one, long key)
    {
        if (one.State<Friendships>().Friends.Remove(key))
            one.Send(new B2C_FRIEND_DELETE { unique_key = key });
    }

    public static Friend_cs RecordOf(Player someone) => new()
    {
        unique_key = someone.Role.unique_key,
        nick = someone.Role.nick,
        level = someone.Role.level,
        social_picture = someone.Role.social_picture,
        pic_box_id = someone.Role.pic_box_id,
        fight_capacity = someone.Role.fight_capacity,
        is_online = IsAround(someone) ? 1 : 0,
    };

    /// <summary>The sandbox's own characters are always about.</summary>
    public static bool IsAround(Player someone) => someone.IsOnline || IsScripted(someone);

    public static bool IsScripted(Player someone) => someone.Saved.Pid == ScriptedAccount;

    /// <summary>The account of the sandbox's own characters, which nobody logs in with.</summary>
    public const long ScriptedAccount = -1;

    private Player? Find(long key) => World.Characters.Find(key);

    private List<Friend_cs> RecordsOf(IEnumerable<long> keys) =>
        [.. keys.Select(Find).OfType<Player>().Select(RecordOf)];

    // Whole records, so that an online flag that fell to 0 arrives as 0 and not as "unchanged".
    private void TellFriendsOf(Player player, bool leaving = false)
    {
        Friend_cs record = RecordOf(player);
        if (leaving && !IsScripted(player))
            record.is_online = 0;
        var update = new B2C_FRIEND_UPDATE
        {
            unique_key = record.unique_key,
            nick = record.nick,
            level = record.level,
            social_picture = record.social_picture,
            pic_box_id = record.pic_box_id,
            fight_capacity = record.fight_capacity,
            is_online = record.is_online,
        };
        foreach (Player friend in World.Players.Where(other => other != player && AreFriends(other, player)))
            friend.Send(update);
    }

    /// <summary>What a character keeps of its friendships, by key.</summary>
    public sealed class Friendships
    {
        public List<long> Friends { get; set; } = [];

        public List<long> Applicants { get; set; } = [];

        public List<long> Blacks { get; set; } = [];
    }
}
