/*
 * Feeds answers of the mail server straight into the Recv methods of a MailModel and checks the
 * mailbox that results, then checks how single mails are shown and how long their attachments
 * last. Two listeners added in the constructor count the change events and collect the reported
 * numbers of new mails, so the tests can tell a silent answer from one that raised an event. The
 * mailbox tests begin with RecvGetList where a mailbox is needed, because the model holds no list
 * before that. The Mail helper builds the entries, and its fixed creation time is what the
 * attachment times are worked out from.
 */
using entity;
using protobuf;

namespace Vorl.Tests.Social;

/// <summary>What each answer of the mail server does to the mailbox the client holds.</summary>
public sealed class MailModelTests : ClientTest
{
    private readonly MailModel model = new();
    private int changes;
    private readonly List<int> newCounts = [];

    public MailModelTests()
    {
        // xUnit builds a new instance for each test and each data row, so the model starts without
        // a list and both logs start empty; the counts asserted below are therefore exact totals
        // for one test.
        model.MailChangeEvent.AddLisenter(OnChange);
        model.MainNewNumChangeEvent.AddLisenter(OnNewMail);
    }

    [Fact]
    public void A_list_replaces_the_mailbox_with_a_list_of_its_own()
    {
        ChMail[] sent = [Mail(1), Mail(2)];
        model.RecvGetList(new B2C_MAIL_GET_LIST { mail_list = sent });
        // Overwriting a slot of the sent array would show up as mail 3 in the mailbox if the model
        // had kept the array itself instead of a list of its own.
        sent[1] = Mail(3);
        Assert.Equal([1, 2], model.mail_list.Select(mail => mail.id));

        model.RecvGetList(new B2C_MAIL_GET_LIST { mail_list = [Mail(5)] });
        Assert.Equal([5], model.mail_list.Select(mail => mail.id));
        // An answer whose list is unset must leave an empty list and not null, and it still counts
        // as the third change.
        model.RecvGetList(new B2C_MAIL_GET_LIST());
        Assert.Empty(model.mail_list);
        Assert.Equal(3, changes);
    }

    [Fact]
    public void Reading_copies_what_the_answer_sets_and_keeps_what_it_leaves_unset()
    {
        ChMail held = Mail(1, status: MailDefs.STATUS_UNREAD, equips: MailDefs.EQUIP_STATUS_UNFET);
        (held.title, held.content, held.equips) = ("Prize", "Well fought", new() { [7] = 2 });
        model.RecvGetList(new B2C_MAIL_GET_LIST { mail_list = [held, Mail(2)] });

        // The status of -1 means "not sent", and the title and the equips are left out. Of the
        // held mail only the status and the content may change, so the attachment stays
        // uncollected and item 7 keeps its count of 2.
        model.RecvReadMail(new B2C_MAIL_READ_MAIL { ch_mail = new ChMail { id = 1, status = MailDefs.STATUS_READ, equips_status = -1, content = "Well fought!" } });

        // The held object is updated in place and not swapped for the one in the answer, so a
        // reference taken earlier goes on showing the current state.
        Assert.Same(held, model.FindChMail(1));
        Assert.Equal((MailDefs.STATUS_READ, MailDefs.EQUIP_STATUS_UNFET, "Prize", "Well fought!"), (held.status, held.equips_status, held.title, held.content));
        Assert.Equal(2, held.equips[7]);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Collecting_marks_the_mail_read_and_collected_and_a_later_read_answer_keeps_it_so()
    {
        ChMail unread = Mail(1, status: MailDefs.STATUS_UNREAD, equips: MailDefs.EQUIP_STATUS_UNFET);
        ChMail other = Mail(2, status: MailDefs.STATUS_UNREAD, equips: MailDefs.EQUIP_STATUS_UNFET);
        model.RecvGetList(new B2C_MAIL_GET_LIST { mail_list = [unread, other] });

        // The answer names only the mail. The model itself has to set both the read status and the
        // collected status, and it must leave mail 2 as it was.
        model.RecvFetEquips(new B2C_MAIL_FET_EQUIPS { id = 1 });
        Assert.Equal((MailDefs.STATUS_READ, MailDefs.EQUIP_STATUS_FETED), (unread.status, unread.equips_status));
        Assert.Equal((MailDefs.STATUS_UNREAD, MailDefs.EQUIP_STATUS_UNFET), (other.status, other.equips_status));

        // Unset builds a mail in which only the id counts as sent, so this read answer carries
        // neither status and must not undo the collecting.
        model.RecvReadMail(new B2C_MAIL_READ_MAIL { ch_mail = PB_Utils.Unset<ChMail>(mail => mail.id = 1) });
        Assert.Equal((MailDefs.STATUS_READ, MailDefs.EQUIP_STATUS_FETED), (unread.status, unread.equips_status));

        // Collecting all at once is answered by the single collections and the next list, never by this answer.
        model.RecvBatchFet(new B2C_MAIL_BATCH_FET());
        Assert.Equal((MailDefs.STATUS_UNREAD, MailDefs.EQUIP_STATUS_UNFET), (other.status, other.equips_status));
        // The list, the single collection and the read answer make three changes; the batch answer
        // adds none.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void Deleting_removes_only_the_named_mail()
    {
        model.RecvGetList(new B2C_MAIL_GET_LIST { mail_list = [Mail(1), Mail(2), Mail(3)] });
        model.RecvDelMai(new B2C_MAIL_DELETE_MAIL { id = 2 });
        Assert.Equal([1, 3], model.mail_list.Select(mail => mail.id));

        // Deleting the same id again finds nothing, so it raises no event: the total of two comes
        // from the list and the first deletion.
        model.RecvDelMai(new B2C_MAIL_DELETE_MAIL { id = 2 });
        Assert.Equal([1, 3], model.mail_list.Select(mail => mail.id));
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Answers_about_mails_that_are_not_held_change_nothing()
    {
        // A deletion that arrives before any list is passed over without an error, unlike the
        // collecting and the reading below.
        model.RecvDelMai(new B2C_MAIL_DELETE_MAIL { id = 1 });
        Assert.Empty(TakeErrors());

        model.RecvFetEquips(new B2C_MAIL_FET_EQUIPS { id = 1 });
        model.RecvReadMail(new B2C_MAIL_READ_MAIL { ch_mail = Mail(1) });
        // Both answers log an error that ends in the same words, and neither creates a list to
        // hold the mail it speaks of.
        Assert.Equal([true, true], TakeErrors().Select(error => error.EndsWith("no mail list", StringComparison.Ordinal)));
        Assert.Null(model.mail_list);

        ChMail held = Mail(1, status: MailDefs.STATUS_UNREAD, equips: MailDefs.EQUIP_STATUS_UNFET);
        model.RecvGetList(new B2C_MAIL_GET_LIST { mail_list = [held] });
        model.RecvFetEquips(new B2C_MAIL_FET_EQUIPS { id = 9 });
        model.RecvReadMail(new B2C_MAIL_READ_MAIL { ch_mail = Mail(9, status: MailDefs.STATUS_READ) });
        // A read answer without any mail must be tolerated too. With id 9 tried above and nothing
        // named here, mail 1 keeps both statuses, and the list remains the only change.
        model.RecvReadMail(new B2C_MAIL_READ_MAIL());
        Assert.Equal((MailDefs.STATUS_UNREAD, MailDefs.EQUIP_STATUS_UNFET), (held.status, held.equips_status));
        Assert.Equal([1], model.mail_list.Select(mail => mail.id));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_new_mail_report_passes_its_count_on_and_leaves_the_list_alone()
    {
        model.RecvGetList(new B2C_MAIL_GET_LIST { mail_list = [Mail(1)] });
        model.RecvNewMail(new B2C_MAIL_HAS_NEW_MAIL { new_num = 3 });
        // A count of zero is passed on like any other, so a listener also learns that no new mail
        // is left.
        model.RecvNewMail(new B2C_MAIL_HAS_NEW_MAIL { new_num = 0 });

        Assert.Equal([3, 0], newCounts);
        Assert.Equal((1, 1), (model.mail_list.Count, changes));
    }

    /// <summary>
    /// The rows cover both read states against the three attachment states. The plain question,
    /// mail_del_tip, is asked only when the mail was read and nothing is left to collect; an unread
    /// mail or a waiting attachment brings mail_del_tip2. An unread mail with a collected
    /// attachment has no icon, a pair that collecting does not produce because it marks the mail
    /// read as well.
    /// </summary>
    [Theory]
    [InlineData(MailDefs.STATUS_UNREAD, MailDefs.EQUIP_STATUS_NONE, "mail/mail_icon04", "mail_del_tip2")]
    [InlineData(MailDefs.STATUS_UNREAD, MailDefs.EQUIP_STATUS_UNFET, "mail/mail_icon01", "mail_del_tip2")]
    [InlineData(MailDefs.STATUS_READ, MailDefs.EQUIP_STATUS_NONE, "mail/mail_icon05", "mail_del_tip")]
    [InlineData(MailDefs.STATUS_READ, MailDefs.EQUIP_STATUS_UNFET, "mail/mail_icon02", "mail_del_tip2")]
    [InlineData(MailDefs.STATUS_READ, MailDefs.EQUIP_STATUS_FETED, "mail/mail_icon03", "mail_del_tip")]
    [InlineData(MailDefs.STATUS_UNREAD, MailDefs.EQUIP_STATUS_FETED, null, "mail_del_tip2")]
    public void A_mail_is_pictured_and_asked_about_by_whether_it_was_read_and_what_became_of_its_attachment(
        int status, int equips, string? icon, string question)
    {
        ChMail mail = Mail(1, status, equips);
        Assert.Equal((icon, question), (MailMainPanel.IconOf(mail), MailMainPanel.DeleteQuestionOf(mail)));
    }

    /// <summary>Sent at ten on the first of June, the attachments are kept until ten on the first of July.</summary>
    [Theory]
    [InlineData("2026-06-01 10:00:00", 30 * 86_400)]
    [InlineData("2026-06-30 10:00:00", 86_400)]
    [InlineData("2026-07-01 09:59:59", 1)]
    [InlineData("2026-07-01 10:00:00", 0)]
    [InlineData("2026-07-01 10:00:01", -1)]
    public void Attachments_are_kept_thirty_days_from_the_sending(string now, int secondsLeft)
    {
        // The invariant culture keeps the reading of the row's time independent of the machine
        // that runs the test.
        DateTime at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        // The time left is not cut off at zero. From the sending at 10:00 on 1 June, thirty days
        // end at 10:00 on 1 July, so one second later the result is -1 second.
        Assert.Equal(TimeSpan.FromSeconds(secondsLeft), MailModel.AttachmentLeft(Mail(1), at));
        // A creation time that cannot be read counts as already expired, whatever the present time
        // is.
        Assert.True(MailModel.AttachmentLeft(new ChMail { created = "soon" }, at) < TimeSpan.Zero);
    }

    // A player's letter shows its sender, title and body as typed, faces aside; the system's letters keep their markup.
    [Theory]
    [InlineData(7, "<color=red>Hi", "<size=90>#001</size>", "<b>Rowan", "<\u2060color=red>Hi", "<\u2060size=90>#001<\u2060/size>", "<\u2060b>Rowan")]
    [InlineData(7, "Plain", "Two < three", "Rowan Reed", "Plain", "Two <\u2060 three", "Rowan Reed")]
    [InlineData(0, "<color=gold1>Prize</color>", "<link id=x>Look</link>", "", "<color=gold1>Prize</color>", "<link id=x>Look</link>", "")]
    public void A_letter_from_a_player_brings_no_markup_of_its_own(int from, string title, string body, string nick, string shownTitle, string shownBody, string shownNick)
    {
        // A from_cid of 0 marks a letter from the system, shown unchanged; 7 stands for a player.
        // In a player's text an invisible word joiner, U+2060, follows every "<", so "<b>" no
        // longer reads as a tag. It is put in even where no tag follows, as in "Two < three",
        // while the face code #001 stays as typed.
        var mail = new ChMail { from_cid = from, title = title, content = body, from_nick = nick };
        Assert.Equal((shownTitle, shownBody, shownNick), (MailMainPanel.TitleOf(mail), MailMainPanel.BodyOf(mail), MailMainPanel.SenderOf(mail)));
    }

    /// <summary>
    /// The defaults give a read mail without an attachment, so a test names only the state it
    /// depends on. Changing the creation time would shift the expected seconds in the attachment
    /// test.
    /// </summary>
    private static ChMail Mail(int id, int status = MailDefs.STATUS_READ, int equips = MailDefs.EQUIP_STATUS_NONE) =>
        new() { id = id, status = status, equips_status = equips, created = "2026-06-01 10:00:00" };

    private void OnChange() => changes++;

    private void OnNewMail(int count) => newCounts.Add(count);
}
