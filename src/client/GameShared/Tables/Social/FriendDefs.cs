namespace entity;

/// <summary>Limits of the friend list.</summary>
public static class FriendDefs
{
    public const int FRIEND_MAX_NUM = 100;
    public const int FRIRND_SEARCH_MAX_NUM = 20;
    public const int FRIEND_RECOM_TYPE_LEVEL = 1;

    /// <summary>The longest signature, in characters.</summary>
    public const int SIGNATURE_MAX_LENGTH = 30;
}
