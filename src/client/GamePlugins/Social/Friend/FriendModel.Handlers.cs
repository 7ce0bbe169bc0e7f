/*
 * Applies the server's friend messages to the model's lists and raises the matching event. People
 * are held in two forms, full records and bare keys, and additions and removals touch both so that
 * lookups by either agree. The lists change before the event is raised, because the listeners read
 * them from the model when called.
 */
using entity;

public partial class FriendModel
{
    public void RecvFriendInfo(B2C_FRIEND_SEND_INFO data)
    {
        // Null friend or blacklist keys leave the stored ones as they are, whereas null
        // application keys below empty their list.
        if (data.friend_unique_keys != null)
            simple_friends = [.. data.friend_unique_keys];
        if (data.black_unique_keys != null)
            simple_blacks = [.. data.black_unique_keys];
        _apply_gcids = [.. data.apply_unique_keys ?? []];
        ApplyChangeEvent.Invoke();
    }

    public void RecvRecommonList(B2C_FRIEND_GET_RECOMMENDS data)
    {
        recommends = [.. data.recommends ?? []];
        GetRecommendsEvent.Invoke();
    }

    public void RecvSearchFriend(B2C_FRIEND_SEARCH data) => SearchEvent.Invoke([.. data.searchs ?? []]);

    public void RecvUpdateFriend(B2C_FRIEND_UPDATE data)
    {
        // For someone not in the loaded friends no record changes, yet the event is still raised.
        if (GetFriend(data.unique_key) is { } friend)
            ConvertUtils.SetProperty(friend, data);
        FriendsChangeEvent.Invoke();
    }

    public void RecvApplyAdd(B2C_FRIEND_APPLY_ADD data)
    {
        if (data.apply != null)
        {
            (applys ??= []).Add(data.apply);
            (_apply_gcids ??= []).Add(data.apply.unique_key);
        }
        ApplyChangeEvent.Invoke();
    }

    public void RecvReply(B2C_FRIEND_APPLY_REPLAY data)
    {
        // Removed from both forms, because HasApply counts the records when there are any loaded
        // and the keys otherwise.
        applys?.RemoveAll(apply => apply.unique_key == data.unique_key);
        _apply_gcids?.RemoveAll(key => key == data.unique_key);
        ApplyChangeEvent.Invoke();
    }

    public void RecvAddFriend(B2C_FRIEND_ADD data)
    {
        if (data.friend != null)
        {
            // Before the first full list friends stays null, so a new friend does not pass for the
            // whole list; the key is kept regardless, and IsFriend works at once.
            friends?.Add(data.friend);
            (simple_friends ??= []).Add(data.friend.unique_key);
        }
        FriendsChangeEvent.Invoke();
    }

    public void RecvDelFriend(B2C_FRIEND_DELETE data)
    {
        friends?.RemoveAll(friend => friend.unique_key == data.unique_key);
        simple_friends?.RemoveAll(key => key == data.unique_key);
        FriendsChangeEvent.Invoke();
    }

    public void RecvAddBlack(B2C_FRIEND_BLACK_ADD data)
    {
        if (data.friend == null)
            return;
        (blacks ??= []).Add(data.friend);
        (simple_blacks ??= []).Add(data.friend.unique_key);
        BlackAddEvent.Invoke(data.friend);
    }

    public void RecvDelBlack(B2C_FRIEND_BLACK_DELETE data)
    {
        blacks?.RemoveAll(black => black.unique_key == data.unique_key);
        simple_blacks?.RemoveAll(key => key == data.unique_key);
        BlacksChangeEvent.Invoke();
    }

    public void RecvGetFriends(B2C_FRIEND_GET_FRIENDS data)
    {
        // Replaces the whole list, including a game master contact inserted earlier;
        // GetFriendsWithGm puts it back on the next refresh.
        friends = [.. data.friends ?? []];
        FriendsChangeEvent.Invoke();
    }

    public void RecvGetApplys(B2C_FRIEND_GET_APPLYS data)
    {
        // From here on HasApply goes by this list alone, so an empty answer means no applications
        // even if keys are still stored.
        applys = [.. data.applys ?? []];
        ApplyChangeEvent.Invoke();
    }

    public void RecvGetBlacks(B2C_FRIEND_GET_BLACKS data)
    {
        blacks = [.. data.blacks ?? []];
        BlacksChangeEvent.Invoke();
    }
}
