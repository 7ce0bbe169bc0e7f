using entity;
using fast_ui;
using mygui;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Collection;

public sealed class WardrobePlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int FestivalTunic = 4002002;
    private const int MoonlitGown = 4002003;
    private static readonly int[] Festival = [10011, 10012, 10013, 10014];

    private static ChatLog Store => ChatLog.gs_chatlog;

    [Fact]
    public void A_suit_is_worn_seen_by_another_player_and_shared_to_world_chat_whose_link_opens_the_look() => Play(
        () =>
        {
            LogIn();
            Gm("level 5");
            Gm("nick Wren");
            GoTo(Town, 64, 58);
            Array.ForEach(Festival, look => Gm($"look {look}"));
            WaitUntil(() => Festival.All(PluginMM.tujian.model.IsAvatarUnlock));

            Bot ilse = AddBot();
            ilse.LogIn();
            ilse.Gm("nick Ilse");
            ilse.Gm($"scene {Town} {(int)Hero.Data.pos.X + 2} {(int)Hero.Data.pos.Z}");

            Tap("btn_meum");
            WaitFor<MenuPanel>();
            Tap("btn_8");
            WaitFor<YichuPanel>();
            WaitUntil(() => Node("items1/content").ChildCount == 1);

            // One tap on the suit puts on its four pieces.
            Tap(Node("items1/content").GetChild(0));
            WaitUntil(() => Festival.All(PluginMM.tujian.model.IsAvatarEquiped));
            WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { item_appear_data.avatar_equip_id: FestivalTunic });
            Tap("tap_2");
            WaitUntil(() => Node("items1/content").ChildCount == 1 && Nodes("items1/content/equip_image").Any());
            Wait(1);
            TakePicture("YichuPanel");

            Tap<YichuPanel>("btn_share");
            WaitFor<YichuSharePanel>();
            Tap<YichuSharePanel>("btn_1");
            WaitUntil(() => Store.list_chat_msg_world.Any(message => message.lang_tips?.tips_id == 681));
            WaitForText("To world chat(30)");
            Tap<YichuSharePanel>("btn_1");
            WaitForText("Wait a little before sharing again.");
            Tap<YichuSharePanel>("btn_2");
            WaitForText("You are not in a team.");
            Wait(1);
            TakePicture("YichuSharePanel");
            Wait(31);
            WaitForText("To world chat");
            Assert.False(Shows("To world chat("));

            // The other player wears a gown and shares it; its link opens the look without the buttons.
            ilse.Gm("look 10022");
            ilse.Send(new C2M_AVATAR_DRESS { avatar_book_id = 10022 });
            WaitUntil(() => Other("Ilse") is { Data.appear: RoleAppearData { item_appear_data.avatar_equip_id: MoonlitGown } }, seconds: 15);
            RoleAppearData gown = new() { nick = "Ilse", gender = 2 };
            (gown.item_appear_data.avatar_equip_id, gown.item_appear_data.avatar_equip_color) = (MoonlitGown, "2e3a8a+c8c8ff+f2c14e");
            ilse.Send(new C2B_CHAT_WORLD { msg = YichuSharePanel.Message(gown) });
            WaitUntil(() => Store.list_chat_msg_world.Count(message => message.lang_tips?.tips_id == 681) == 2);
            RSPMessage shown = Store.list_chat_msg_world.Last(message => message.lang_tips?.tips_id == 681);
            Assert.Equal("Ilse", LookLink.Decode("share_data=" + shown.lang_tips.tips_params[1].param_value)?.nick);
            PressBack();
            WaitUntilGone<YichuSharePanel>();
            PressBack();
            WaitUntilGone<YichuPanel>();

            Tap("chat_region");
            WaitFor<ChatMainPanel>();
            Wait(1);
            // The link ends the other player's line; a tap along it finds it.
            UINode line = null;
            WaitUntil(() => (line = Nodes("role_text/Text").FirstOrDefault(text => (Screen.TextOf(text) ?? "").Contains("Ilse shows off", StringComparison.Ordinal))) != null);
            Rect area = UIUtils.GetScreenRect(line);
            for (float x = area.XMin + 10; x < area.XMax && UIManager.FindPanel<YichuSharePanel>() == null; x += 20)
            {
                Tap(new Vector2(x, Display.Height - area.Center.Y));
                Frames(10);
            }
            YichuSharePanel shared = WaitFor<YichuSharePanel>();
            WaitForText("Ilse's look");
            Assert.False(shared.btn_visible);
            Assert.Empty(Nodes("right_btn"));
            Assert.True(Shows("A shared look"));
            Wait(1);
            TakePicture("YichuSharePanel_from_chat");
        },
        () =>
        {
            LogIn();
            GoTo(Town, 64, 58);
            WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { item_appear_data.avatar_equip_id: FestivalTunic });
            Assert.True(PluginMM.tujian.model.IsAvatarEquiped(10012));
        });

    private static ObjBehaviour Other(string nick) => PluginMM.obj.GetObjsByAoiType(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER)
        .FirstOrDefault(obj => obj.Data.appear is RoleAppearData look && look.nick == nick && obj.IsAppearReady());
}
