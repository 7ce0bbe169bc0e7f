/*
 * Plays the pet draw through its panels and checks what it does to the player's charms, pets and
 * progress. One test puts two chosen pets straight into the draw's model and watches only the
 * reveal. The other gets its charms from a Gm command, turns on the automatic release, and then
 * follows a draw of ten, the chest and a draw of one. Both wait for a panel or a value before
 * going on, because a tap needs its target on the screen.
 */
using entity;
using mygui;

namespace Vorl.Tests.Companions;

public sealed class SummonPlaythrough : Playthrough
{
    private const int Charm = PetDefs.PET_LOTTERY_EQUIP_ID;

    /// <summary>The reveal holds on a pet of the fourth quality, which the draw can bring, until the player taps; it goes on by itself after the others.</summary>
    [Fact]
    public void The_reveal_holds_on_a_pet_of_the_fourth_quality_until_a_tap() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        // The results are set before the panel opens, so no charms are spent and the order is
        // known: the pet that holds comes first, the one that goes on by itself second.
        PluginMM.pet_lottery.model.results = [new SimpleChPet { pet_id = 1002, quality = 4 }, new SimpleChPet { pet_id = 1001, quality = 2 }];
        PluginMM.pet_lottery.ShowLotteryShowPanel();
        var show = WaitFor<PetLotteryShowPanel>();

        WaitUntil(() => TextOf("pet_name_info/name/pet_name") == "Cinder Cub", seconds: 10);
        // The node's name has a space after the underscore, and a lookup without it would not
        // match.
        Assert.True(Node("btn_ carry").GetActive());
        // The second pet gets the same ten seconds below to go on without a tap, so an unchanged
        // name after this wait shows a real hold.
        Wait(10);
        Assert.Equal("Cinder Cub", TextOf("pet_name_info/name/pet_name"));
        Assert.True(Node("btn_ carry").GetActive());
        TakePicture("PetLotteryShowPanel_held");

        // "Tap to go on": a tap on the pet itself.
        Tap(Screen.RectOf(Node("pet_name_info/pet_model")).Center);
        WaitUntil(() => TextOf("pet_name_info/name/pet_name") == "Ember Fox", seconds: 10);
        Assert.False(show.FindChild("btn_ carry").GetActive());
        WaitFor<PetLotteryGetPanel10>(seconds: 10);
    });

    [Fact]
    public void Ten_summons_cost_2700_charms_release_the_normal_pets_and_fill_the_chest() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 10");
        // This is exactly the price of ten, so a count of zero after the draw proves the cost.
        Gm($"item {Charm} 2700");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Charm) == 2700);
        Tap("btn_pet_lotter");
        WaitFor<PetLotteryPanel>();
        WaitUntil(() => TextOf("btn_summon10/price2").EndsWith("2700"));

        Tap<PetLotteryPanel>("btn_tips");
        WaitFor<PetLotterySetPanel>();
        Tap<PetLotterySetPanel>("toggle_item1");
        // The draw below counts on the release, so the setting must have reached the model before
        // the summon.
        WaitUntil(() => PluginMM.pet_lottery.model.IsAutoSplit());
        Tap<PetLotterySetPanel>("btn_close");
        WaitUntilGone<PetLotterySetPanel>();

        Tap<PetLotteryPanel>("btn_summon10");
        WaitFor<PetLotteryShowPanel>();
        Wait(6);
        Tap<PetLotteryShowPanel>("btn_skip");
        var cards = WaitFor<PetLotteryGetPanel10>();
        Assert.Equal(0, PluginMM.equip.model.GetEquipNumByTableId(Charm));
        Assert.Equal(10, Enumerable.Range(1, 10).Count(i => cards.FindChild("pet_get_panel/info_10/card_" + i).GetActive()));

        // The normal pets became spirit dust; the others joined the player.
        SimpleChPet[] drawn = PluginMM.pet_lottery.model.results;
        int normal = drawn.Count(pet => PetUtils.IsNormal(DB.PetBase[pet.pet_id].quality));
        // The draw is random, so the split is counted from its results. Both kinds must occur, or
        // one of the two checks below would prove nothing.
        Assert.InRange(normal, 1, 9);
        WaitUntil(() => Node("pet_get_panel/btn_ok").GetActive());
        // Seven normal pets, for example, give 7 * 20 = 140 dust and leave 3 pets. Both counts are
        // exact, so the player must have begun with neither.
        Assert.Equal(normal * 20, PluginMM.equip.model.GetEquipNumByTableId(EquipDefs.EQUIP_ID_PET_SPLIT));
        Assert.Equal(10 - normal, PluginMM.pet.model.GetSimplePetList().Count);
        Wait(1);
        TakePicture("PetLotteryGetPanel10_split");
        Tap<PetLotteryGetPanel10>("btn_ok");
        WaitUntilGone<PetLotteryShowPanel>();

        Assert.Equal("10/10", TextOf("progress/title/text"));
        Assert.True(PluginMM.pet_lottery.model.HasReward());
        Tap<PetLotteryPanel>("icon_chest");
        // The same icon takes an earned chest, which starts the next count at 0 of 30.
        WaitUntil(() => TextOf("progress/title/text") == "0/30");

        // A chest not yet earned shows what the chests hold.
        Tap<PetLotteryPanel>("icon_chest");
        WaitFor<PetLotteryBoxPanel>();
        WaitUntil(() => Node("dec_scroll_rect/content").ChildCount > 0);
        Wait(1);
        Tap<PetLotteryBoxPanel>("btn_close");
        WaitUntilGone<PetLotteryBoxPanel>();

        // One summon shows one card.
        Gm($"item {Charm} 300");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Charm) == 300);
        Tap<PetLotteryPanel>("btn_summon1");
        WaitFor<PetLotteryShowPanel>();
        Wait(2);
        Tap<PetLotteryShowPanel>("btn_skip");
        WaitFor<PetLotteryGetPanel>();
        WaitUntil(() => Node("pet_get_panel/btn_ok").GetActive());
        Assert.False(UIManager.FindPanel<PetLotteryShowPanel>().FindChild("content").GetActive(), "the last revealed pet shows through the card");
        Assert.Equal(0, PluginMM.equip.model.GetEquipNumByTableId(Charm));
        Wait(1);
        Tap<PetLotteryGetPanel>("btn_ok");
        WaitUntilGone<PetLotteryShowPanel>();
        WaitUntil(() => TextOf("progress/title/text") == "1/30");
    });
}
