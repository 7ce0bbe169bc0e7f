using System.Globalization;

namespace Vorl.Sandbox;

/// <summary>
/// The chat channels. Every message goes back to its sender too, which is how a client learns that it was sent. A private
/// message finds its receiver by unique key and waits for one who is away until the next log-in.
/// </summary>
public sealed partial class ChatFeature : Feature
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>What a player with no head picture of its own shows, by gender.</summary>
    private const int ManPicture = 1;

    private const int WomanPicture = 2;

    /// <summary>What the game master answers to a private message; every friend list holds the game master.</summary>
    private const string GameMasterAnswer = "Thank you for writing. The keepers of the Vale read every letter.";

    private const float GameMasterAnswerSeconds = 2;

    public override void OnCreate(Player player) => player.Role.social_picture = DefaultPicture(player.Role.gender);

    /// <summary>Characters made before there were head pictures get one, and private messages that waited are handed over.</summary>
    public override void OnLogIn(Player player)
    {
        if (player.Role.social_picture == 0)
            player.Role.social_picture = DefaultPicture(player.Role.gender);
    }

    public override void OnEntered(Player player)
    {
        Dictionary<long, List<RSPMessage>> held = World.State<HeldMessages>().ByReceiver;
        if (held.Remove(player.Role.unique_key, out List<RSPMessage>? waiting))
            player.Send(new B2C_CHAT_GET_SECRET_RECORD { msg = [.. waiting] });
    }

    /// <summary>The message that <paramref name="sender"/> sends, as every client receives it.</summary>
    public RSPMessage Compose(Character sender, int channel, SendMessage sent)
    {
        var message = new RSPMessage
        {
            channel = channel,
            word_content = sent.word_content ?? "",
            lang_tips = sent.lang_tips,
            bubble_id = sent.bubble_id,
            msg_time = World.Clock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture),
            social_picture = sender.social_picture != 0 ? sender.social_picture : DefaultPicture(sender.gender),
            sender_nick = sender.nick,
            sender_career = sender.career,
            sender_gender = sender.gender,
            sender_unique_key = sender.unique_key,
            sender_gcid = sender.gcid,
            sender_is_online = true,
        };
        if (channel == ChatDefs.CHAT_TYPE_SECRET && Receiver(sent) is { } receiver)
        {
            (message.recv_unique_key, message.recv_gcid, message.recv_nick) = (receiver.unique_key, receiver.gcid, receiver.nick);
            (message.recv_career, message.recv_gender, message.recv_level) = (receiver.career, receiver.gender, receiver.level);
            message.recv_is_online = World.Characters.Find(receiver.gcid)?.IsOnline ?? false;
        }

        if (sent.voice_content is { } voice)
            message.voice_content = Keep(voice);
        return message;
    }

    /// <summary>Hands a message to everyone its channel reaches: the sender, and the others.</summary>
    public void Deliver(Character sender, RSPMessage message)
    {
        foreach (Player listener in Audience(sender, message))
            listener.Send(new B2C_CHAT_RSP { msg = message });
        if (message.channel == ChatDefs.CHAT_TYPE_SECRET)
            HandOver(message);
    }

    [Handler]
    private void Secret(Player player, C2B_CHAT_SECRET request) => Say(player, ChatDefs.CHAT_TYPE_SECRET, request.msg);

    [Handler]
    private void WorldChannel(Player player, C2B_CHAT_WORLD request) => Say(player, ChatDefs.CHAT_TYPE_WORLD, request.msg);

    [Handler]
    private void Guild(Player player, C2B_CHAT_GUILD request) => Say(player, ChatDefs.CHAT_TYPE_GUILD, request.msg);

    [Handler]
    private void Near(Player player, C2B_CHAT_NEAR request) => Say(player, ChatDefs.CHAT_TYPE_NEAR, request.msg);

    [Handler]
    private void Team(Player player, C2B_CHAT_TEAM request) => Say(player, ChatDefs.CHAT_TYPE_TEAM, request.msg);

    [Handler]
    private void Hire(Player player, C2B_CHAT_HIRE request) => Say(player, ChatDefs.CHAT_TYPE_HIRE, request.msg);

    [GmCommand("chat_hold", "keeps a private message from a character for the player's next log-in")]
    private void Hold(Player player, long fromGcid, string text)
    {
        Character sender = World.Characters.Find(fromGcid)?.Role ?? throw new Refusal(RoleErrors.NoSuchCharacter);
        RSPMessage message = Compose(sender, ChatDefs.CHAT_TYPE_SECRET, new SendMessage
        {
            word_content = text,
            recv_unique_key = player.Role.unique_key,
        });
        HoldFor(player.Role.unique_key, message);
    }

    public static int DefaultPicture(int gender) => gender == CharacterDefs.CHARACTER_GENDER_WOMAN ? WomanPicture : ManPicture;

    private void Say(Player player, int channel, SendMessage? sent)
    {
        if (sent == null || (string.IsNullOrEmpty(sent.word_content) && sent.voice_content == null && sent.lang_tips == null))
            return;
        if (channel == ChatDefs.CHAT_TYPE_SECRET && sent.recv_unique_key == ChatDefs.GM_UNIQUE_KEY)
        {
            WriteToGameMaster(player, sent);
            return;
        }
        if (channel == ChatDefs.CHAT_TYPE_SECRET && Receiver(sent) == null)
            throw new Refusal(RoleErrors.NoSuchCharacter);

        Deliver(player.Role, Compose(player.Role, channel, sent));
    }

    /// <summary>
    /// The game master is no character: the message goes back to its sender as sent, under the name that the sender's client gave
    /// the game master, and a plain answer follows.
    /// </summary>
    private void WriteToGameMaster(Player player, SendMessage sent)
    {
        RSPMessage message = Compose(player.Role, ChatDefs.CHAT_TYPE_SECRET, sent);
        string nick = string.IsNullOrEmpty(sent.recv_nick) ? ChatDefs.GM_NICK : sent.recv_nick;
        (message.recv_unique_key, message.recv_gcid, message.recv_nick) = (ChatDefs.GM_UNIQUE_KEY, ChatDefs.GM_UNIQUE_KEY, nick);
        message.recv_is_online = true;
        player.Send(new B2C_CHAT_RSP { msg = message });

        World.Clock.After(GameMasterAnswerSeconds, () => player.Send(new B2C_CHAT_RSP { msg = GameMasterLine(player.Role) }));
    }

    private RSPMessage GameMasterLine(Character to) => new()
    {
        channel = ChatDefs.CHAT_TYPE_SECRET,
        word_content = GameMasterAnswer,
        msg_time = World.Clock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture),
        social_picture = ChatDefs.GM_HEAD_PICTURE,
        sender_nick = ChatDefs.GM_NICK,
        sender_unique_key = ChatDefs.GM_UNIQUE_KEY,
        sender_gcid = ChatDefs.GM_UNIQUE_KEY,
        sender_is_online = true,
        recv_unique_key = to.unique_key,
        recv_gcid = to.gcid,
        recv_nick = to.nick,
        recv_career = to.career,
        recv_gender = to.gender,
        recv_level = to.level,
    };

    /// <summary>The receiver's unique key decides; its gcid is often left 0.</summary>
    private Character? Receiver(SendMessage sent) =>
        sent.recv_unique_key == 0 ? null : World.Characters.All.FirstOrDefault(other => other.Role.unique_key == sent.recv_unique_key)?.Role;

    private IEnumerable<Player> Audience(Character sender, RSPMessage message)
    {
        Player? own = World.Players.Find(player => player.Role.unique_key == sender.unique_key);
        IEnumerable<Player> others = message.channel switch
        {
            ChatDefs.CHAT_TYPE_WORLD or ChatDefs.CHAT_TYPE_HIRE => World.Players,
            ChatDefs.CHAT_TYPE_NEAR => own?.Instance?.Players ?? [],
            ChatDefs.CHAT_TYPE_SECRET => World.Players.Where(player => player.Role.unique_key == message.recv_unique_key),

            // The sandbox keeps no guilds, and teams tell their members themselves.
            _ => [],
        };
        return (own == null ? others : others.Append(own)).Distinct();
    }

    /// <summary>A receiver who is away gets the message at the next log-in; one of the sandbox's own may answer it.</summary>
    private void HandOver(RSPMessage message)
    {
        Player? receiver = World.Characters.All.FirstOrDefault(other => other.Role.unique_key == message.recv_unique_key);
        if (receiver is { IsOnline: false } && !World.All<IPrivateChatListener>().Any(listener => listener.Hears(receiver)))
            HoldFor(message.recv_unique_key, message);
        foreach (IPrivateChatListener listener in World.All<IPrivateChatListener>())
            SandboxLog.Guard(() => listener.OnPrivateMessage(message));
    }

    private void HoldFor(long receiverKey, RSPMessage message)
    {
        Dictionary<long, List<RSPMessage>> held = World.State<HeldMessages>().ByReceiver;
        if (!held.TryGetValue(receiverKey, out List<RSPMessage>? waiting))
            held[receiverKey] = waiting = [];
        waiting.Add(message);
    }

    /// <summary>Private messages for characters who were away, by the receiver's unique key.</summary>
    private sealed class HeldMessages
    {
        public Dictionary<long, List<RSPMessage>> ByReceiver { get; set; } = [];
    }
}
