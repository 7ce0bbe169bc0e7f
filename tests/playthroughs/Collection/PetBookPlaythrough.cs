/*
 * Plays the pet tab of the book in two runs passed to Play. The first gives the character a rare
 * pet, activates the rewards that it readies and switches from the drawing to the model. The
 * second logs in again and relies on what the first left behind: it gives no pet and taps no
 * switch, yet expects the model. Both open the tab before they choose the pet, whose list stands
 * in it.
 */
using entity;
using fast_ui;
using Vorl.Tests.Quests;

namespace Vorl.Tests.Collection;

public sealed class PetBookPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int EmberFox = 1001;
    private const int Rare = 3;

    [Fact]
    public void A_rare_pet_readies_two_rewards_which_are_activated_and_the_model_stays_chosen() => Play(
        () =>
        {
            LogIn();
            Gm("level 5");
            GoTo(Town);
            Gm($"pet_give {EmberFox} 1 {Rare}");
            // The index is that of the next reward to activate: 0 here, 1 after the first
            // activation, and -1 in the second run, when none is ready.
            WaitUntil(() => PluginMM.tujian.model.GetActIdx(EmberFox) == 0);
            OpenPetTab();
            TakePicture("TujianPanel_pets");

            ChooseEmberFox();
            // A reward that is ready is marked round its row, and its words stay readable under the mark.
            UINode ready = Node("detail_info/left_info/arrtri_list").GetChild(0);
            GuideRings.AssertLeavesTextsReadable("the mark of the ready reward", ready, ready, Frame);
            TakePicture("TujianPanel_pet_ready");
            Tap<TujianPanel>("btn_jihuo");
            WaitUntil(() => PluginMM.tujian.model.GetActIdx(EmberFox) == 1);
            Tap<TujianPanel>("btn_jihuo");
            // Both activated rewards stand at 2, while the third stays at 0, out of this pet's
            // reach.
            WaitUntil(() => PluginMM.tujian.model.GetPetBook(EmberFox).states is [2, 2, 0]);
            Assert.Contains("attack", PluginMM.tujian.model.pet_info.effects.Keys);

            // From the drawing to the model, which the book remembers.
            Assert.True(IsShown("pet_draw"));
            Tap<TujianPanel>("btn_switch");
            WaitUntil(() => IsShown("detail_info/middle_info/model"));
            Wait(1);
            // The switch's caption stays inside the card, clear of its border.
            Rect inside = Screen.RectOf(Node("detail_info/left_info")), caption = Screen.RectOf(Node("btn_switch/Text"));
            Assert.True(inside.Intersect(caption) == caption, $"The caption at {caption} leaves the card's inside {inside}");
            TakePicture("TujianPanel_pet_model");
        },
        () =>
        {
            LogIn();
            GoTo(Town);
            OpenPetTab();
            ChooseEmberFox();
            WaitUntil(() => IsShown("detail_info/middle_info/model"));
            Assert.False(IsShown("pet_draw"));
            Assert.Equal(-1, PluginMM.tujian.model.GetActIdx(EmberFox));
        });

    private void OpenPetTab()
    {
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        Tap("btn_4");
        WaitFor<TujianPanel>();
        Tap("tap_menu/pet");
        // One pet, given once, makes 1/12 in either run; a second kind would stop both here.
        WaitForText("Pets collected: 1/12");
    }

    private void ChooseEmberFox()
    {
        // The cells can come after the tab does. The first is taken unchecked, and the text below
        // confirms whose it is.
        WaitUntil(() => Node("tj_pet_list1/content").ChildCount > 0);
        Tap(Node("tj_pet_list1/content").GetChild(0));
        WaitForText("Ember Fox reaches");
    }

    private static bool IsShown(string path) => Nodes(path).Any();
}
