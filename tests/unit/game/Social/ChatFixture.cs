/*
 * Sets up the private chat between the player and Maren for tests of the log file. The constructor
 * puts the network, role and friend modules into their static places, stops the log's clock at
 * noon of Today and drops the old store. Private makes a message in either direction, and LogFile
 * and LogLines look at what the store wrote.
 */
using System.Globalization;
using System.Text;
using entity;

namespace Vorl.Tests.Social;

/// <summary>A player (key 100) with a chat store of its own in the test's data folder, and a clock for log expiry.</summary>
public abstract class ChatFixture : ClientTest
{
    protected const long Me = 100;
    protected const long Maren = 200;
    protected const string Today = "2026-06-10";

    protected ChatFixture()
    {
        PluginApp.network = Network;
        PluginMM.role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        PluginMM.role.model.role = new Character { unique_key = Me, gcid = Me, nick = "Me" };
        PluginMM.friend = (FriendControl)ModuleBase.InitControl(typeof(FriendControl));
        // At noon a message from Private is two hours old by default, so it does not expire unless
        // a test gives it an older time.
        ChatLog.LocalNow = () => DateTime.ParseExact(Today + " 12:00:00", ChatLog.TimeFormat, CultureInfo.InvariantCulture);
        // The store is created again when Store is next read, by then with this test's modules and
        // clock in place.
        ChatLog.gs_chatlog = null;
    }

    protected RecordingNetwork Network { get; } = new();

    protected static ChatLog Store => ChatLog.gs_chatlog;

    protected string LogFile => DataFolder[$"logs/chatlog3_secret_{Me}-{Maren}.log"];

    /// <summary>
    /// ReadAllLines drops the byte order mark, so the first line begins with its version tag.
    /// </summary>
    protected string[] LogLines => File.ReadAllLines(LogFile, Encoding.UTF8);

    /// <summary>A private message from Maren to the player, or back with <paramref name="mine"/>.</summary>
    protected static RSPMessage Private(string text, string time = "10:00:00", bool mine = false) => new()
    {
        channel = ChatDefs.CHAT_TYPE_SECRET,
        word_content = text,
        msg_time = $"{Today} {time}",
        sender_unique_key = mine ? Me : Maren,
        sender_gcid = mine ? Me : Maren,
        sender_nick = mine ? "Me" : "Maren",
        recv_unique_key = mine ? Maren : Me,
        recv_gcid = mine ? Maren : Me,
        recv_nick = mine ? "Maren" : "Me",
        social_picture = 2,
        sender_career = 2,
        bubble_id = 1001,
    };

    public override void Dispose()
    {
        ChatLog.gs_chatlog = null;
        // The clock is static, so it must go back to server time or later tests would run at the
        // fixed noon.
        ChatLog.LocalNow = TimeUtils.GetServerTimeAsDateTime;
        base.Dispose();
    }
}
