/*
 * Plays the way from a line in the world chat to the panel with its sender's figure, attributes
 * and worn equipment. Two bots get different names and levels, and View takes the client from each
 * one's chat line through the menu to the panel. The expected equipment is not written down here:
 * Worn reads it from the messages the bot received, so the panel is held against what the server
 * told the wearer.
 */
using entity;
using mygui;
using room;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Social;

public sealed class ViewOtherPlaythrough : Playthrough
{
    private const int Town = 10994;

    [Fact]
    public void A_player_tapped_in_chat_shows_their_figure_attributes_and_worn_equipment() => Play(() =>
    {
        LogIn();
        GoTo(Town, 64, 58);
        Gm("level 20");
        Bot tomas = AddBot();
        tomas.LogIn();
        tomas.Gm("nick Tomas");
        tomas.Gm("level 18");
        tomas.Gm("career 2");
        Bot ilse = AddBot();
        ilse.LogIn();
        ilse.Gm("nick Ilse");
        ilse.Gm("level 7");

        View(tomas, "Anyone for the keep?");
        WaitUntil(() => TextOf("arrtri1/text_name") == "Tomas");

        // Read only after the name has appeared, so the model already holds the answer for this
        // player when the labels are compared with it.
        ViewOtherCharacter seen = PluginMM.role.model.other;
        Assert.Equal("Lv.18", TextOf("arrtri1/text_level"));
        Assert.Equal(seen.fight_capacity.ToString(), TextOf("zhanli_info/Text"));
        Assert.True(seen.fight_capacity > 0);
        Assert.Equal(seen.fight_data.max_hp.ToString(), TextOf("arrtri1/arrtri/value"));
        Assert.Equal(4, Nodes("arrtri1/arrtri/value").Count());

        // The starter set: a weapon in the first slot and five pieces of armour. No slot of somebody else's is locked.
        int[] weapons = [.. Enumerable.Range(1, 3).Select(slot => ((EquipItem)Node("equip_info/weapon" + slot).data).equip_id)];
        int[] armour = [.. Enumerable.Range(1, 6).Select(slot => ((EquipItem)Node("equip_info/fangju" + slot).data).equip_id)];
        Assert.Equal(Worn(tomas, EquipDefs.SORT_WEAPON, 3), weapons);
        Assert.Equal(Worn(tomas, EquipDefs.SORT_ARMOR, 6), armour);
        // Empty slots are 0 on both sides, so two bare figures would pass the comparisons above;
        // these counts rule that out.
        Assert.Equal((1, 5), (weapons.Count(id => id > 0), armour.Count(id => id > 0)));
        Assert.DoesNotContain(Nodes("equip_info/lock"), node => node.GetActive());
        Wait(1);
        TakePicture(nameof(ViewOtherPanel));
        TurnTheFigure();

        Tap<ViewOtherPanel>("btn_close");
        WaitUntilGone<ViewOtherPanel>();

        // Until the answer for the second player comes, nothing of the first is shown.
        View(ilse, "I can heal.");
        // The inner assertion runs at each check of the condition, so a leftover name fails at
        // once instead of being waited out.
        WaitUntil(() =>
        {
            Assert.NotEqual("Tomas", TextOf("arrtri1/text_name"));
            return TextOf("arrtri1/text_name") == "Ilse";
        });
        Assert.Equal("Lv.7", TextOf("arrtri1/text_level"));
    });

    private void View(Bot bot, string line)
    {
        bot.Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = line } });
        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        WaitForText(line);
        // Takes the last box, whose index is the count less one: with two boxes on the left that
        // is 1. The wait for the line comes first so that its box is already counted.
        Tap("left/role_box", Nodes("left/role_box").Count() - 1);
        WaitFor<ChatMenuPanel>();
        Tap<ChatMenuPanel>("btn_View");
        WaitFor<ViewOtherPanel>();
    }

    private void TurnTheFigure()
    {
        GuiAppearRoom room = UIManager.FindPanel<ViewOtherPanel>().Room;
        // The figure is null until it has loaded, and its rotation can be read only after that.
        WaitUntil(() => room.appear != null);
        Quaternion before = room.appear.Transform.Rotation;
        Drag("role_img", 200, 0);
        Assert.NotEqual(before, room.appear.Transform.Rotation);
    }

    // What the bot was told it wears, slot by slot.
    private static int[] Worn(Bot bot, int sort, int slots)
    {
        bot.Sync();
        M2C_EQUIPS_ITEM_UPDATE[] updates = [.. bot.Received.OfType<M2C_EQUIPS_ITEM_UPDATE>().Where(update => update.sort_id == sort)];
        // The last update for a slot wins, and a slot without one gives 0. A single weapon in the
        // first of three slots gives its id, 0, 0.
        return [.. Enumerable.Range(1, slots).Select(slot => updates.LastOrDefault(update => update.equip_item.order_by == slot)?.equip_item.equip_id ?? 0)];
    }
}
