using entity;
using fast_ui;
using mygui;
using protobuf;
using Vorl.Engine;
using Vorl.Sandbox;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Faults;

/// <summary>
/// Texts as long as a frame holds, where a server or another player puts them: a letter, a tip shown every way a tip can be, a
/// player's name in the world, on the chat strip and in the chat panel. Each stays inside its label, and so inside its panel.
/// </summary>
public sealed class HostileTextPanelsPlaythrough : Playthrough
{
    private const int Town = SceneDefs.MCITY_SCENE_ID;
    private const int Long = 60_000;

    // How many pixels a line may stand out of its label, as the labels themselves allow.
    private const float Slack = 4;

    private static readonly string Words = string.Concat(Enumerable.Repeat("Hearthmere ", (Long / 11) + 1))[..Long];

    /// <summary>Where a label draws its lines, in its own units: the lines are laid out in its pixels.</summary>
    private static Rect LinesOf(Text label)
    {
        label._text_wrapper.DebugGetInfos(out List<TextWrapper2.MyLineInfo> lines, out _, out _);
        float scale = label.GetGenerationSettings(label.node.rt.Rect.Size).Scale;
        return Rect.FromEdges(lines.Min(line => line.align_left) / scale, lines.Min(line => line.align_bottom) / scale,
            lines.Max(line => line.align_right) / scale, lines.Max(line => line.align_top) / scale);
    }

    /// <summary>Every label of the panel that holds text draws its lines inside its own rect; there are some that hold one of these.</summary>
    private static void LabelsHoldTheirLines<T>(params string[] holding) where T : MyPanel
    {
        T panel = UIManager.FindPanel<T>();
        UINode[] labels = [.. Screen.NodesOf(panel).Where(node => node.text is { text.Length: > 0 })];
        Assert.Contains(labels, label => holding.Any(part => label.text.text.Contains(part, StringComparison.Ordinal)));
        Assert.All(labels, label =>
        {
            Rect rect = label.rt.Rect, drawn = LinesOf(label.text);
            Assert.True(drawn.XMin >= rect.XMin - Slack && drawn.XMax <= rect.XMax + Slack && drawn.YMin >= rect.YMin - Slack
                && drawn.YMax <= rect.YMax + Slack, $"{typeof(T).Name}'s {label.name} draws its lines at {drawn}, out of {rect}");
        });
    }

    [Fact]
    public void A_letter_a_tip_and_a_name_as_long_as_a_frame_holds_stay_inside_their_panels() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town, 64, 58);

        Gm($"letter {Long}");
        OpenFromMenu("btn_5");
        WaitFor<MailMainPanel>();
        TapText(new string('N', 20));
        WaitUntil(() => Node("details/info_text/text").GetActive());
        Wait(1);
        LabelsHoldTheirLines<MailMainPanel>("Hearthmere", "NNNN");
        TakePicture("hostile_text_letter");
        Tap<MailMainPanel>("btn_return");
        WaitUntilGone<MailMainPanel>();

        ShowTipEveryWay();
        WaitUntil(() => UIManager.FindPanel<SimpleAlert>() is { has_show: true });
        Wait(1);
        LabelsHoldTheirLines<SimpleAlert>("Hearthmere");
        LabelsHoldTheirLines<NoticePanel>("Hearthmere");
        Assert.InRange(Screen.RectOf(Screen.NodesOf(UIManager.FindPanel<NoticePanel>()).First(node => node.name == "back")).Width, 1, Display.Width);
        TakePicture("hostile_text_tip");
        Tap<SimpleAlert>("btn_1");
        WaitUntilGone<SimpleAlert>();

        Bot maren = AddBot();
        Character her = maren.LogIn();
        maren.Gm("nick " + new string('N', Long));
        maren.Gm($"scene {Town} 65 57");
        WaitUntil(() => PluginMM.obj.GetObjByGcid(her.gcid) != null);
        maren.Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = "Fair winds from the square!" } });
        WaitUntil(() => ChatLog.gs_chatlog.list_chat_msg_world.Any(m => m.sender_unique_key == her.unique_key));
        Wait(1);
        LabelsHoldTheirLines<MainUIPanel>("Fair winds");
        ObjBehaviour she = PluginMM.obj.GetObjByGcid(her.gcid);
        string plate = new HeadInfo(UINode.Create("plate"), she).NameLine(she, false);
        Assert.Contains(new string('N', ChatText.MaxName) + ChatText.Cut, plate, StringComparison.Ordinal);
        Assert.DoesNotContain(new string('N', ChatText.MaxName + 1), plate, StringComparison.Ordinal);
        TakePicture("hostile_text_long_name");

        // Her card, and the private conversation with her, name her as the chat does.
        OpenWorldChat();
        Tap("left/role_box");
        WaitFor<ChatMenuPanel>();
        WaitUntil(() => Nodes("text_name").Any(name => name.text.text.StartsWith("NNNN", StringComparison.Ordinal)));
        Wait(0.5f);
        LabelsHoldTheirLines<ChatMenuPanel>("NNNN");
        TakePicture("hostile_text_player_menu");
        Tap<ChatMenuPanel>("btn_private_chat");
        WaitUntilGone<ChatMenuPanel>();
        WaitUntil(() => Nodes("private/Text2").Any());
        Wait(0.5f);
        LabelsHoldTheirLines<ChatMainPanel>("NNNN");
        TakePicture("hostile_text_private_title");
        Tap("btn_close");
        WaitUntilGone<ChatMainPanel>();

        maren.Gm("nick Maren");
        maren.Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = Words } });
        WaitUntil(() => ChatLog.gs_chatlog.list_chat_msg_world.Count(m => m.sender_unique_key == her.unique_key) == 2);
        OpenWorldChat();
        Wait(1);
        LabelsHoldTheirLines<ChatMainPanel>("Hearthmere", "NNNN");
        TakePicture("hostile_text_chat_panel");
    });

    private void OpenWorldChat()
    {
        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        Tap("tab_2");
        WaitUntil(() => Nodes("chat_content_scroll/list/left/role_text/Text").Any() && Nodes("left/role_box").Any());
    }

    /// <summary>A system tip of the game's own string, given a parameter as long as a frame holds, shown every way a tip can be.</summary>
    private void ShowTipEveryWay()
    {
        var tips = new B2C_CHAT_SEND_LANG_TIPS
        {
            channel = ChatDefs.CHAT_TYPE_SYSTEM,
            lang_tips = new LangTips
            {
                client_lang_id = "gm_answer",
                client_notice_type = (int)(TipMask.Broadcast | TipMask.Chat | TipMask.Floating | TipMask.Alert),
                tips_params = [new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = Words }],
            },
        };
        var encoder = new PB_Encoder(new PublishedFiles(Sandbox.Options.Content).LoadSchema(), PB_Presence.Server);
        var body = new MemoryStream();
        using (var writer = new BinaryWriter(body))
            encoder.Encode(writer, tips);
        AllowError("Hearthmere");
        Gm($"frame {(int)OpCodes_S2C.B2C_CHAT_SEND_LANG_TIPS} {Convert.ToHexString(body.ToArray())}");
    }
}
