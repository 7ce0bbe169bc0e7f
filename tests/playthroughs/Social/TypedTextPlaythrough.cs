using System.Numerics;
using entity;
using fast_ui;
using mygui;
using Vorl.Engine;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Social;

/// <summary>Names and chat lines written with tags, as they may stand in characters' records, show as they were typed.</summary>
public sealed class TypedTextPlaythrough : Playthrough
{
    private const int Town = SceneDefs.MCITY_SCENE_ID;
    private const int Fields = 10997;

    // Cut at sixteen letters, so the colour tag is left open and would spread into whatever follows the name.
    private const string Mine = "<color=red>A</co";
    private const string Hers = "<size=80>M</size";
    private const string Line = "<color=red>RED</color> <size=80>BIG</size> #001 ";

    private static readonly string LongWord = new('w', 240);

    /// <summary>The letters that a label draws: its display text as the generator lays it out, less the tags that it obeys.</summary>
    private static string Drawn(UINode label) => Drawn(label.text.DisplayText, label);

    private static string Drawn(string shown, UINode like)
    {
        var generator = new TextGenerator();
        generator.Generate(shown, like.text.GetGenerationSettings(new Vector2(100_000, 1_000)));
        var chars = generator.Chars.ToArray();
        return string.Concat(shown.Where((_, i) => chars[i].Width > 0));
    }

    /// <summary>Every label on the screen that holds the name draws it as typed; there are at least <paramref name="least"/> of them.</summary>
    private static UINode[] NamesShowAsTyped(string name, int least)
    {
        UINode[] labels = [.. Screen.Nodes().Where(node => node.text?.text?.Replace(PlayerText.Breaker.ToString(), "", StringComparison.Ordinal)
            .Contains(name, StringComparison.Ordinal) == true)];
        Assert.True(labels.Length >= least, $"{labels.Length} labels show {name}");
        Assert.All(labels, label => Assert.Contains(name, Drawn(label), StringComparison.Ordinal));
        return labels;
    }

    /// <summary>
    /// What the plate over a character's head draws, laid out as the HUD's labels are. A plate is drawn from one shared seed
    /// that each plate fills as it is built, so its line is asked of the plate's own rule.
    /// </summary>
    private static string Plate(long gcid, UINode like)
    {
        ObjBehaviour obj = PluginMM.obj.GetObjByGcid(gcid);
        return Drawn(new HeadInfo(UINode.Create("plate"), obj).NameLine(obj, false), like);
    }

    [Fact]
    public void Tags_in_names_and_chat_lines_show_as_letters_on_the_hud_the_plates_the_chat_the_team_and_the_character_page() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town, 64, 58);
        Gm("nick " + Mine);
        WaitUntil(() => PluginMM.role.model.role.nick == Mine);
        Bot maren = AddBot();
        Character her = maren.LogIn();
        maren.Gm("nick " + Hers);
        maren.Gm($"scene {Town} 65 57");
        WaitUntil(() => PluginMM.obj.GetObjByGcid(her.gcid) != null);
        Wait(1);

        // The HUD's portrait, and the plates over both heads.
        UINode portrait = NamesShowAsTyped(Mine, 1)[0];
        Assert.Equal(Mine, Plate(PluginMM.role.model.role.gcid, portrait));
        Assert.Equal(Hers, Plate(her.gcid, portrait));
        TakePicture("typed_name_plates");

        maren.Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = Line + LongWord } });
        WaitUntil(() => ChatLog.gs_chatlog.list_chat_msg_world.Any(m => m.sender_unique_key == her.unique_key));
        Wait(1);
        UINode strip = Nodes("chat_region/chat_area/content").Single().Children[^1];
        Assert.Contains(Hers + "：" + Line.Replace("#001", "M", StringComparison.Ordinal), Drawn(strip.FindChild("Text")), StringComparison.Ordinal);
        TakePicture("typed_chat_strip");

        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        Tap("tab_2");
        WaitUntil(() => Nodes("chat_content_scroll/list/left/role_text/Text").Any(text => text.text.text.Contains(LongWord, StringComparison.Ordinal)));
        Wait(1);
        NamesShowAsTyped(Hers, 2);
        UINode said = Nodes("chat_content_scroll/list/left/role_text/Text").Last(text => text.text.text.Contains(LongWord, StringComparison.Ordinal));
        Assert.Equal(Line.Replace("#001", "M", StringComparison.Ordinal) + LongWord, Drawn(said));
        TakePicture("typed_chat_world");
        Tap("btn_close");
        WaitUntilGone<ChatMainPanel>();

        maren.Send(new C2B_TEAMS_CREATE { target_id = TeamDefs.TEAM_TARGET_ID_OUTDOOR, scene_id = Fields, min_level = 1, max_level = 200, is_show = 1 });
        maren.Send(new C2B_TEAMS_INVITE { dst_gcid = PluginMM.role.model.role.unique_key });
        AllowError("invites you");
        WaitUntil(() => Screen.Reading("invites you").Any());
        NamesShowAsTyped(Hers, 1);
        TapText("Join");
        WaitUntil(() => PluginMM.team.model.team is { members.Length: 2 });
        WaitFor<TeamMainPanel>();
        Wait(1);
        NamesShowAsTyped(Mine, 1);
        NamesShowAsTyped(Hers, 1);
        TakePicture("typed_team");
        Tap<TeamMainPanel>("btn_close");
        WaitUntilGone<TeamMainPanel>();

        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        Tap("btn_arrtri");
        WaitUntil(() => Node("arrtri_info").GetActive());
        Wait(1);
        NamesShowAsTyped(Mine, 1);
        TakePicture("typed_character");
    });

    /// <summary>
    /// A stranger's card, opened from their line in the world chat, shows their name and signature as typed, and so does the
    /// private conversation with them. A name of the player's own with tags in it is refused with the reason, and the panel waits.
    /// </summary>
    [Fact]
    public void A_strangers_card_shows_their_signature_as_typed_and_a_name_with_tags_is_refused() => Play(() =>
    {
        const string Signature = "<size=90>Free <color=red>gold";
        LogIn();
        Gm("level 5");
        GoTo(Town, 64, 58);
        Bot maren = AddBot();
        Character her = maren.LogIn();
        maren.Gm("nick " + Hers);
        maren.Send(new C2M_CHARACTER_FRIEND_SET { signature = Signature });
        maren.Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = "Hello" } });
        WaitUntil(() => ChatLog.gs_chatlog.list_chat_msg_world.Any(m => m.sender_unique_key == her.unique_key));

        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        Tap("tab_2");
        WaitUntil(() => Nodes("left/role_box").Any());
        Tap("left/role_box");
        WaitFor<ChatMenuPanel>();
        WaitUntil(() => Nodes("text_mood/text").Any(mood => mood.text.text.Contains("gold", StringComparison.Ordinal)));
        Wait(0.5f);
        Assert.Equal(Signature, Drawn(Node("text_mood/text")));
        NamesShowAsTyped(Hers, 2);
        TakePicture("typed_player_menu");

        Tap<ChatMenuPanel>("btn_private_chat");
        WaitUntilGone<ChatMenuPanel>();
        WaitUntil(() => Nodes("private/Text2").Any());
        Assert.Equal("Talking with " + Hers, Drawn(Node("private/Text2")));
        TakePicture("typed_private_title");
        Tap("btn_close");
        WaitUntilGone<ChatMainPanel>();

        string before = PluginMM.role.model.role.nick;
        UIManager.ShowPanel<NickChangePanel>();
        WaitFor<NickChangePanel>();
        WaitUntil(() => Node("text_input1/Text").text.text.Length > 0);
        AllowError("That name cannot be used.");
        Type("text_input1/Text", Mine);
        Assert.Equal(Mine, Drawn(Node("text_input1/Text")));
        Tap("btn_ok2");
        WaitForText("That name cannot be used.");
        Wait(0.5f);
        TakePicture("typed_name_refused");
        Assert.Equal(before, PluginMM.role.model.role.nick);
        WaitFor<NickChangePanel>();
    });
}
