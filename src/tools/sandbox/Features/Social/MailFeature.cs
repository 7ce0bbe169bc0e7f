/*
 * Keeps letters in each player's Mailbox state and answers the requests to list, read, collect and
 * delete them. Send is the way in for new letters, and Letter finds one by id or refuses. A letter
 * carries two separate states, read or not and collected or not; collecting sets both. Handlers
 * that can change the number of unread letters end with TellNewMail, so that the client's count
 * stays right.
 */
using System.Globalization;

namespace Vorl.Sandbox;

/// <summary>Each character's mailbox: letters from the system and from others, some with items to collect.</summary>
public sealed class MailFeature : Feature
{
    public override void OnEntered(Player player) => TellNewMail(player);

    /// <summary>Puts a letter in the mailbox and tells its owner, if about.</summary>
    public void Send(Player to, string title, string body, Player? from = null, IDictionary<int, int>? items = null)
    {
        Mailbox box = to.State<Mailbox>();
        // Ids count up from LastId and not from the number of letters, so a deleted letter's id
        // isn't given out again. The items are copied, so later changes to the caller's dictionary
        // don't reach the letter. Null or empty items make a letter with nothing to collect.
        box.Letters.Add(new ChMail
        {
            id = ++box.LastId,
            from_cid = from?.Role.id ?? 0,
            from_nick = from?.Role.nick ?? "",
            from_nick_langtips = from == null ? new LangTips { client_lang_id = "mail_from_system" } : null,
            title = title,
            content = body,
            equips = items is { Count: > 0 } ? new Dictionary<int, int>(items) : [],
            equips_status = items is { Count: > 0 } ? MailDefs.EQUIP_STATUS_UNFET : MailDefs.EQUIP_STATUS_NONE,
            created = World.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        });
        TellNewMail(to);
    }

    [GmCommand("mail", "sends a letter with an item, from the system or from a character of that gcid")]
    private void Gift(Player player, int item = 0, int count = 1, long from = 0)
    {
        // An item of 0 or less sends a letter without items, and a gcid that finds no character
        // makes it a letter from the system.
        Dictionary<int, int> items = item > 0 ? new() { [item] = count } : [];
        Send(player, "A gift", "Something for your travels.", World.Characters.Find(from), items);
    }

    /// <summary>A letter as a hostile server may pass one on: its sender is nobody the sandbox knows.</summary>
    [GmCommand("letter", "sends a letter from a stranger, of so many letters, and its title and its sender's name of so many")]
    private void LongLetter(Player player, int length, int title = 2_000)
    {
        Send(player, Words(title), Words(length));
        // Send appends, so the last letter is the one just made. Its sender can be changed after
        // the notice, which carries only a count.
        ChMail letter = player.State<Mailbox>().Letters[^1];
        (letter.from_cid, letter.from_nick, letter.from_nick_langtips) = (int.MaxValue, new string('N', title), null);
    }

    /// <summary>
    /// The phrase has 11 characters, and one extra repeat makes sure there is enough to cut: a
    /// length of 25 gives 3 repeats, 33 characters, cut to 25.
    /// </summary>
    private static string Words(int length) => string.Concat(Enumerable.Repeat("Hearthmere ", (length / 11) + 1))[..length];

    /// <summary>
    /// Sends the total of unread letters, not just those that came since the last notice.
    /// </summary>
    private static void TellNewMail(Player player) =>
        player.Send(new B2C_MAIL_HAS_NEW_MAIL { new_num = player.State<Mailbox>().Letters.Count(letter => letter.status == MailDefs.STATUS_UNREAD) });

    private static ChMail Letter(Player player, int id) =>
        player.State<Mailbox>().Letters.Find(letter => letter.id == id) ?? throw new Refusal(SocialErrors.NoSuchMail);

    private static void SendList(Player player) => player.Send(new B2C_MAIL_GET_LIST { mail_list = [.. player.State<Mailbox>().Letters] });

    [Handler]
    private static void GetList(Player player, C2B_MAIL_GET_LIST request) => SendList(player);

    [Handler]
    private static void ReadMail(Player player, C2B_MAIL_READ_MAIL request)
    {
        ChMail letter = Letter(player, request.id);
        letter.status = MailDefs.STATUS_READ;
        player.Send(new B2C_MAIL_READ_MAIL { ch_mail = letter });
        TellNewMail(player);
    }

    [Handler]
    private void Collect(Player player, C2B_MAIL_FET_EQUIPS request)
    {
        ChMail letter = Letter(player, request.id);
        // Refuses letters without items and those already collected, so items are given only once.
        if (letter.equips_status != MailDefs.EQUIP_STATUS_UNFET)
            throw new Refusal(SocialErrors.NothingToCollect);

        Take(player, letter);
        player.Send(new B2C_MAIL_FET_EQUIPS { id = letter.id });
        TellNewMail(player);
    }

    private void Take(Player player, ChMail letter)
    {
        // The items are given before the letter is marked, so an exception from Give leaves it
        // open to collect.
        Get<BagFeature>().Give(player, letter.equips.ToDictionary(pair => pair.Key, pair => pair.Value));
        (letter.status, letter.equips_status) = (MailDefs.STATUS_READ, MailDefs.EQUIP_STATUS_FETED);
    }

    [Handler]
    private void CollectAll(Player player, C2B_MAIL_BATCH_FET request)
    {
        // Take changes fields of the letters but not the list itself; adding or removing a letter
        // inside this loop would break the enumeration.
        foreach (ChMail letter in player.State<Mailbox>().Letters.Where(letter => letter.equips_status == MailDefs.EQUIP_STATUS_UNFET))
            Take(player, letter);
        player.Send(new B2C_MAIL_BATCH_FET());
        SendList(player);
        TellNewMail(player);
    }

    [Handler]
    private static void Delete(Player player, C2B_MAIL_DELETE_MAIL request)
    {
        player.State<Mailbox>().Letters.Remove(Letter(player, request.id));
        player.Send(new B2C_MAIL_DELETE_MAIL { id = request.id });
        TellNewMail(player);
    }

    /// <summary>Letters that were read and hold nothing more to collect.</summary>
    [Handler]
    private static void DeleteRead(Player player, C2B_MAIL_DELETE_READED request)
    {
        // Reading doesn't collect, so a read letter can still hold items; the second test keeps
        // it.
        player.State<Mailbox>().Letters.RemoveAll(letter => letter.status == MailDefs.STATUS_READ && letter.equips_status != MailDefs.EQUIP_STATUS_UNFET);
        // Only read letters were removed, so the unread count stands and needs no new notice.
        SendList(player);
    }

    public sealed class Mailbox
    {
        /// <summary>
        /// The id given last; Send raises it before use, so a new mailbox starts with 1.
        /// </summary>
        public int LastId { get; set; }

        public List<ChMail> Letters { get; set; } = [];
    }
}
