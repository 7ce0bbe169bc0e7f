using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Social;

public sealed class ChatPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const string Maren = "Maren Brook";

    private static ChatLog Store => ChatLog.gs_chatlog;

    private static bool StripShows(string text) => Nodes("chat_region/chat_area/content").Any(_ => Shows(text));

    [Fact]
    public void A_world_message_shows_in_the_panel_and_the_strip_and_a_townsperson_answers_in_private() => Play(() =>
    {
        LogIn();
        GoTo(Town, 64, 58);
        Gm("level 20");
        WaitUntil(() => ObjectNamed(Maren));

        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        Type("chat_text_input/Text", "Hello, Hearthmere!");
        Tap("btn_send");
        WaitUntil(() => Store.list_chat_msg_world.Any(m => m.word_content == "Hello, Hearthmere!"));
        WaitForText("Hello, Hearthmere!");
        TakePicture("chat_world");

        Gm("townsfolk_whisper 0");
        WaitUntil(() => Store.list_chat_players.Any(summary => summary.sender_nick == Maren && summary.notRead_num == 1));
        Tap("tab_1");
        WaitForText(Maren);
        TakePicture("chat_conversations");
        TapText(Maren);
        WaitForText(Lang.GetString("chat_secrete_tip", Maren));
        Type("chat_text_input/Text", "Where is the market?");
        Tap("btn_send");
        WaitUntil(() => Store.list_chat_msg_secret.Any(m => m.sender_nick == Maren && m.word_content.StartsWith("Happy to help", StringComparison.Ordinal)), 10);
        WaitForText("Happy to help! The market is just east of the fountain.");
        TakePicture("chat_private");
        Tap("btn_close");
        WaitUntilGone<ChatMainPanel>();
        Wait(1);
        TakePicture("chat_strip");
    });

    private static bool ObjectNamed(string nick) =>
        PluginMM.obj.GetObjsByAoiType(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER).Any(obj => obj.Data.appear is RoleAppearData look && look.nick == nick && obj.IsAppearReady());
}
