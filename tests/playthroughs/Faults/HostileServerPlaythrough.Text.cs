using entity;
using protobuf;
using Vorl.Publisher;
using Vorl.Sandbox;
using Vorl.Tests.Desktop;
using static Vorl.Tests.Faults.HostileFront;

namespace Vorl.Tests.Faults;

// A start-up file of junk in the cache, and messages as long as a frame can carry.
public sealed partial class HostileServerPlaythrough
{
    private const int LongMessages = 12;
    private const int LongMessage = 60_000;

    // The sandbox makes a character's unique key of its area above its id, and the player's is the first made in area 1.
    private const long PlayersKey = (1L << 36) + 1;

    // Someone the sandbox does not know, as a server may pass on anyone's message.
    private const long Speaker = (1L << 36) + 4242;

    [Fact]
    public void A_junk_start_file_and_long_messages_leave_the_program_playing_within_its_memory_and_its_data_folder()
    {
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        using SandboxProcess sandbox = SandboxProcess.Start(new SandboxOptions(Checkout.Published, root["sandbox"]));
        using var front = new HostileFront(sandbox.Url, sandbox.Port("proxy"));
        using var screen = new XScreen();

        front.Now = Mood.Honest;
        Start(screen, front, game => ClickUntil(sandbox, game, "Show_Login", AcceptDownload));

        string dependencies = Directory.GetFiles(DataFolder, "base_ui_deps.txt.gz", SearchOption.AllDirectories).Single();
        File.WriteAllBytes(dependencies, HardStartPlaythrough.Junk((int)new FileInfo(dependencies).Length));
        Start(screen, front, game =>
        {
            ClickUntil(sandbox, game, "Show_Login", AcceptDownload);
            Assert.Contains(front.Asked, path => path.Contains("base_ui_deps.txt.gz"));
            ClickUntil(sandbox, game, "First_Enter_Scene", CloseNotices, Enter);
            SendLongMessages(sandbox, game);
        });

        File.WriteAllText(Path.Combine(Repo.Artifacts, "hostile-text-figures.txt"), $"most resident: {mostResident / (1024 * 1024)} MB\n");
        Assert.InRange(mostResident, 1, MostResidentBytes);
        Assert.DoesNotContain(Directory.GetFileSystemEntries(root.Path, "*", SearchOption.AllDirectories),
            path => !path.StartsWith(root["data"]) && !path.StartsWith(root["sandbox"]));
    }

    /// <summary>
    /// Another player says as much as a frame holds, to the world and to the player alone, until the player's log holds every private
    /// one; each line of it is cut to what the chat shows. The sandbox hands the frames on as they are.
    /// </summary>
    private void SendLongMessages(SandboxProcess sandbox, GameProcess game)
    {
        var encoder = new PB_Encoder(new PublishedFiles(sandbox.Options.Content).LoadSchema(), PB_Presence.Server);
        for (int i = 0; i < LongMessages; i++)
        {
            string text = new((char)('a' + i), LongMessage);
            foreach (int channel in (int[])[ChatDefs.CHAT_TYPE_WORLD, ChatDefs.CHAT_TYPE_SECRET])
            {
                var body = new MemoryStream();
                using (var writer = new BinaryWriter(body))
                    encoder.Encode(writer, new B2C_CHAT_RSP { msg = Said(channel, text, i) });
                sandbox.Command($"frame {(int)OpCodes_S2C.B2C_CHAT_RSP} {Convert.ToHexString(body.ToArray())}");
            }
        }

        string log = Path.Combine(DataFolder, "logs", $"chatlog3_secret_{PlayersKey}-{Speaker}.log");
        ClickUntil(game, "the player's log held every long message",
            () => File.Exists(log) && GameProcess.TextOf(log).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length == LongMessages);
        Assert.All(File.ReadAllLines(log), line => Assert.InRange(line.Length, 1, 2 * ChatText.MaxShown));
        File.Move(game.Screenshot(), Repo.Screen("hostile_long_messages"), overwrite: true);
    }

    private static RSPMessage Said(int channel, string text, int second) => new()
    {
        channel = channel,
        word_content = text,
        msg_time = $"2026-06-10 10:00:{second:00}",
        sender_nick = "Loud",
        sender_unique_key = Speaker,
        sender_gcid = Speaker,
        recv_unique_key = channel == ChatDefs.CHAT_TYPE_SECRET ? PlayersKey : 0,
        social_picture = 1,
    };
}
