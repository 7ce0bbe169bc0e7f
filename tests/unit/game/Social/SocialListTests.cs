/*
 * Sorts one mixed friend list and one mixed mailbox and compares the ids that come out; the
 * entries are picked so that each sorting rule decides at least one place.
 */
using entity;

namespace Vorl.Tests.Social;

/// <summary>The orders in which the friend list and the mailbox show their entries.</summary>
public sealed class SocialListTests : ClientTest
{
    [Fact]
    public void Friends_list_the_game_master_first_then_the_online_by_level_and_the_offline_in_the_order_they_came()
    {
        var model = new FriendModel
        {
            friends =
            [
                Friend(10, online: 0, level: 50), Friend(11, online: 1, level: 20), Friend(ChatDefs.GM_UNIQUE_KEY, online: 0, level: 1),
                Friend(12, online: 1, level: 40), Friend(13, online: 0, level: 90), Friend(14, online: 2, level: 5), Friend(15, online: 0, level: 3),
            ],
        };
        List<Friend_cs> held = model.friends;

        List<Friend_cs> sorted = model.GetFriends();

        // The list is sorted in place: the caller gets the model's own list, not a copy.
        Assert.Same(held, sorted);
        // The game master leads although offline and at level 1. Friend 14 has is_online 2 and
        // precedes 12 at level 40, so that value outranks the level. The offline 10, 13 and 15
        // ignore their levels.
        Assert.Equal([ChatDefs.GM_UNIQUE_KEY, 14, 12, 11, 10, 13, 15], sorted.Select(friend => friend.unique_key));
    }

    [Fact]
    public void Mails_run_newest_first_equal_times_by_the_higher_id_and_times_that_cannot_be_read_last()
    {
        List<ChMail> mails =
        [
            Mail(1, "2026-05-01 10:00:00"), Mail(2, "yesterday"), Mail(3, "2026-06-01 09:00:00"),
            Mail(4, "2026-05-01 10:00:00"), Mail(5, null), Mail(6, ""), Mail(7, "2026-05-01 09:59:59"),
        ];

        // Mails 4 and 1 share a time, so the higher id wins; 6, 5 and 2 have no readable time and
        // follow by id.
        Assert.Equal([3, 4, 1, 7, 6, 5, 2], MailModel.Sorted(mails).Select(mail => mail.id));
    }

    private static Friend_cs Friend(long key, int online, int level) => new() { unique_key = key, is_online = online, level = level };

    private static ChMail Mail(int id, string created) => new() { id = id, created = created };
}
