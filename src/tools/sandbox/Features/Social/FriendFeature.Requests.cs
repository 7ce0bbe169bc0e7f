/*
 * Answers the client's friend requests from the key lists in each player's Friendships state.
 * Reads turn keys into records. Changes to a friendship go through Apply, Befriend and Unfriend,
 * which also tell the players concerned, while the blacklist is changed here and touches only the
 * player's own list.
 */
namespace Vorl.Sandbox;

public sealed partial class FriendFeature
{
    /// <summary>
    /// RecordsOf skips keys that no character answers to, so the reply can be shorter than the
    /// stored list.
    /// </summary>
    [Handler]
    private void GetFriends(Player player, C2B_FRIEND_GET_FRIENDS request) =>
        player.Send(new B2C_FRIEND_GET_FRIENDS { friends = [.. RecordsOf(player.State<Friendships>().Friends)] });

    [Handler]
    private void GetApplys(Player player, C2B_FRIEND_GET_APPLYS request) =>
        player.Send(new B2C_FRIEND_GET_APPLYS { applys = [.. RecordsOf(player.State<Friendships>().Applicants)] });

    [Handler]
    private void GetBlacks(Player player, C2B_FRIEND_GET_BLACKS request) =>
        player.Send(new B2C_FRIEND_GET_BLACKS { blacks = [.. RecordsOf(player.State<Friendships>().Blacks)] });

    /// <summary>Others whom the player doesn't know yet, those who are about first.</summary>
    [Handler]
    private void GetRecommends(Player player, C2B_FRIEND_GET_RECOMMENDS request)
    {
        Friendships mine = player.State<Friendships>();
        // Being about outranks a close level: for a player of level 30, someone about at level 50
        // comes before someone away at level 30. The query runs only when the reply is built.
        IEnumerable<Player> strangers = World.Characters.All
            .Where(other => other != player && !mine.Friends.Contains(other.Role.unique_key) && !mine.Blacks.Contains(other.Role.unique_key))
            .Where(other => !string.IsNullOrEmpty(other.Role.nick))
            .OrderByDescending(IsAround)
            .ThenBy(other => Math.Abs(other.Role.level - player.Role.level))
            .Take(Recommendations);
        player.Send(new B2C_FRIEND_GET_RECOMMENDS { recommends = [.. strangers.Select(RecordOf)] });
    }

    [Handler]
    private void Search(Player player, C2B_FRIEND_SEARCH request)
    {
        // An empty search must be caught here, since every name contains the empty string and
        // would match.
        string nick = request.nick?.Trim() ?? "";
        IEnumerable<Player> found = nick.Length == 0 ? [] : World.Characters.All
            .Where(other => other != player && other.Role.nick?.Contains(nick, StringComparison.OrdinalIgnoreCase) == true)
            .Take(Recommendations);
        player.Send(new B2C_FRIEND_SEARCH { searchs = [.. found.Select(RecordOf)] });
    }

    [Handler]
    private void ApplyTo(Player player, C2B_FRIEND_APPLY request)
    {
        if (Find(request.friend_unique_key) is not { } other)
            throw new Refusal(SocialErrors.NoSuchPlayer);
        if (AreFriends(player, other))
            throw new Refusal(SocialErrors.AlreadyFriends);

        // Apply returns silently for oneself, for a repeated application and for someone who has
        // blacklisted the player; the reply and the tip are sent all the same.
        Apply(player, other);
        player.Send(new B2C_FRIEND_APPLY());
        if (request.is_tips > 0)
        {
            player.Send(new B2C_CHAT_SEND_LANG_TIPS
            {
                lang_tips = new LangTips { tips_id = SocialErrors.RequestSent, tips_params = [new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = other.Role.nick }] },
            });
        }
    }

    [Handler]
    private void Answer(Player player, C2B_FRIEND_APPLY_REPLAY request)
    {
        Friendships mine = player.State<Friendships>();
        // Removing the application is also the test that there was one, so nobody can befriend a
        // player who never applied. Either answer uses it up.
        if (!mine.Applicants.Remove(request.unique_key))
            throw new Refusal(SocialErrors.NoSuchApplication);

        if (request.is_agree > 0 && Find(request.unique_key) is { } other)
            Befriend(player, other);
        player.Send(new B2C_FRIEND_APPLY_REPLAY { unique_key = request.unique_key });
    }

    /// <summary>
    /// A friendship is stored on both sides, so both lists lose a key. Unfriend sends its notice
    /// only to a side that really held the key.
    /// </summary>
    [Handler]
    private void Delete(Player player, C2B_FRIEND_DELETE request)
    {
        Unfriend(player, request.unique_key);
        if (Find(request.unique_key) is { } other)
            Unfriend(other, player.Role.unique_key);
    }

    [Handler]
    private void AddBlack(Player player, C2B_FRIEND_BLACK_ADD request)
    {
        if (Find(request.unique_key) is not { } other || other == player)
            throw new Refusal(SocialErrors.NoSuchPlayer);

        Friendships mine = player.State<Friendships>();
        // The friendship ends on both sides before the key is blacklisted, and a waiting
        // application goes too. Later applications are stopped by Apply, which checks this list.
        Delete(player, new C2B_FRIEND_DELETE { unique_key = request.unique_key });
        mine.Applicants.Remove(request.unique_key);
        // The list must hold a key only once, because DeleteBlack removes a single entry.
        if (!mine.Blacks.Contains(request.unique_key))
            mine.Blacks.Add(request.unique_key);
        player.Send(new B2C_FRIEND_BLACK_ADD { friend = RecordOf(other) });
    }

    /// <summary>
    /// Lifting the block doesn't bring back the friendship or application that AddBlack removed.
    /// </summary>
    [Handler]
    private static void DeleteBlack(Player player, C2B_FRIEND_BLACK_DELETE request)
    {
        player.State<Friendships>().Blacks.Remove(request.unique_key);
        player.Send(new B2C_FRIEND_BLACK_DELETE { unique_key = request.unique_key });
    }

    /// <summary>The signature and mood that friends see; an overlong signature is cut, as the client would.</summary>
    [Handler]
    private static void SetInfo(Player player, C2M_CHARACTER_FRIEND_SET request)
    {
        string signature = request.signature ?? "";
        if (signature.Length > FriendDefs.SIGNATURE_MAX_LENGTH)
            signature = signature[..FriendDefs.SIGNATURE_MAX_LENGTH];
        // A negative mood is stored as 0.
        player.Update(role => (role.signature, role.mood) = (signature, Math.Max(0, request.mood)), tips: false);
        player.Send(new M2C_CHARACTER_FRIEND_SET());
    }
}
