/*
 * Plays the pet workshop through its real screens, with pets handed out by GM commands. The first
 * test walks one workshop panel through advancing, resetting and releasing; the second opens it
 * with a single pet that neither of the last two can take. The helpers tap cards by pet id, then
 * compare the client's pet and item models with what the panels showed. The steps of the first
 * test share one set of pets, and each uses up some of them, so their order and the numbers given
 * at the start belong together.
 */
using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Companions;

public sealed class PetWorkshopPlaythrough : Playthrough
{
    /// <summary>
    /// These are kinds of pet, matched against pet_id; a single pet is told apart by its own id.
    /// </summary>
    private const int EmberFox = 1001;
    private const int CinderCub = 1002;
    private const int AshKit = 1003;
    private const int BrookOtter = 1004;
    private const int PuddlePup = 1006;
    private const int TuftKit = 1009;

    private static PetModel Pets => PluginMM.pet.model;

    [Fact]
    public void Pets_advance_on_eaten_pets_a_levelled_pet_is_reset_and_ten_normal_pets_are_released() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 10");
        Gm("money 100000 1000 1000");
        // The arguments after the kind are the count, the quality and the level. The four cubs get
        // qualities 5, 3, 4 and 6 because the later steps look them up by exactly those.
        Gm($"pet_give {EmberFox}");
        Gm($"pet_give {AshKit} 2");
        Gm($"pet_give {CinderCub} 1 5");
        Gm($"pet_give {CinderCub} 1 3");
        Gm($"pet_give {CinderCub} 1 4");
        Gm($"pet_give {CinderCub} 1 6");
        Gm($"pet_give {BrookOtter} 1 0 15");
        Gm($"pet_give {PuddlePup} 6");
        Gm($"pet_give {TuftKit} 6");
        // The tuft kits are given last, so the whole set is taken to be there once all six are
        // listed. The list may still be null at first, hence the null check.
        WaitUntil(() => Pets.GetSimplePetList()?.Count(pet => pet.pet_id == TuftKit) == 6);

        OpenFromMenu("btn_3");
        WaitFor<PetMainPanel>();
        // The chosen pet as a model, and back to its drawing.
        Tap<PetMainPanel>("left_info/btn_switch");
        WaitUntil(() => Node("left_info/pet_model").GetActive());
        Wait(2);
        TakePicture("PetMainPanel_model");
        Tap<PetMainPanel>("left_info/btn_switch");
        // The pet keeper keeps the workshop.
        Tap<PetMainPanel>("btn_shop");
        WaitFor<NpcDailogPanel>();
        WaitForText("Nettle");
        TapText(Lang.GetString("npc_btn_4"));
        PetMgrPanel workshop = WaitFor<PetMgrPanel>();

        // The order matters. The cub's step never opens the advance page but goes on from where
        // the fox's step leaves it, and the two ash kits, normal pets themselves, must be eaten
        // before the release so that only the twelve pups and tuft kits are left to count.
        AdvanceTheFoxOnTwoKits(workshop);
        AdvanceTheCubTwiceToSeeItSpeak(workshop);
        ResetTheOtter(workshop);
        ReleaseTenNormalPets(workshop);
    });

    /// <summary>
    /// The lone fox is too fine to release and has no levels to give back, so both pages are empty
    /// for their own reason. The general "pet_none" text must stay away, since the player does own
    /// a pet.
    /// </summary>
    [Fact]
    public void A_keeper_of_one_fine_pet_at_level_1_is_told_why_nothing_can_be_released_or_reset() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 10");
        Gm($"pet_give {EmberFox}");
        WaitUntil(() => Pets.GetSimplePetList()?.Count(pet => pet.pet_id == EmberFox) == 1);

        OpenFromMenu("btn_3");
        WaitFor<PetMainPanel>();
        Tap<PetMainPanel>("btn_shop");
        WaitFor<NpcDailogPanel>();
        WaitForText("Nettle");
        TapText(Lang.GetString("npc_btn_4"));
        PetMgrPanel workshop = WaitFor<PetMgrPanel>();

        Tap(workshop.FindChild("left_info/btn_group/pet_fenjie"));
        WaitForText(Lang.GetString("pet_split_none"));
        Assert.False(Shows(Lang.GetString("pet_none")));
        TakePicture("PetMgrPanel_split_none");

        Tap(workshop.FindChild("left_info/btn_group/pet_reset"));
        WaitForText(Lang.GetString("pet_reset_none"));
        Assert.False(Shows(Lang.GetString("pet_none")));
        TakePicture("PetMgrPanel_reset_none");
    });

    private void AdvanceTheFoxOnTwoKits(PetMgrPanel workshop)
    {
        SimpleChPet fox = PetsOf(EmberFox).Single();
        // The ids are kept as plain numbers because the kits must still be looked up, and found
        // missing, after they are eaten.
        int[] kits = [.. PetsOf(AshKit).Select(kit => kit.id)];
        Tap(workshop.FindChild("viewstack/pet_advance/x_1"));

        // A normal pet is no main pet; a fine one is, and then two normal flame pets are its food.
        TapCard(workshop, "viewstack/pet_advance", kits[0]);
        WaitForText(Lang.GetString("pet_xy"));
        TapCard(workshop, "viewstack/pet_advance", fox.id);
        // The same tap on a card picks the main pet first and its food afterwards, so no food is
        // tapped until the fox is shown as chosen.
        WaitUntil(() => Node("viewstack/pet_advance/jinjie_info").GetActive() && Node("pet_card_group2").GetActive());
        TapCard(workshop, "viewstack/pet_advance", PetsOf(CinderCub)[0].id);
        WaitForText(Lang.GetString("pet_wf2"));
        // With the cub turned down, no food is chosen yet, so the button must answer with a
        // message instead of the preview.
        Tap(workshop.FindChild("viewstack/pet_advance/btn_advance"));
        WaitForText(Lang.GetString("pet_clbz"));
        TapCard(workshop, "viewstack/pet_advance", kits[0]);
        TapCard(workshop, "viewstack/pet_advance", kits[1]);
        Wait(1);
        TakePicture(nameof(PetMgrPanel));

        Tap(workshop.FindChild("viewstack/pet_advance/btn_advance"));
        PetJinjiePrePanel preview = WaitFor<PetJinjiePrePanel>();
        // The second figure can be blank or "0" for a while. Reading it then would make the parse
        // throw or the comparison fail.
        WaitUntil(() => preview.FindChild("zhanli_info/Text2").text.text is { } after && after != "0" && after != "");
        Assert.True(int.Parse(TextOf("zhanli_info/Text2")) > int.Parse(TextOf("zhanli_info/Text1")));
        Wait(1);
        TakePicture(nameof(PetJinjiePrePanel));
        Tap<PetJinjiePrePanel>("btn_yes");

        WaitFor<PetJinjieResultPanel2>();
        WaitUntil(() => Pets.GetSimplePet(fox.id).quality == 3 && kits.All(kit => Pets.GetSimplePet(kit) == null));
        Assert.Contains(DB.PetQualityBase[3].title, TextOf("pz_name2"));
        Wait(1);
        TakePicture(nameof(PetJinjieResultPanel2));
        Tap<PetJinjieResultPanel2>("info");
        WaitUntilGone<PetJinjieResultPanel2>();
    }

    // With another of its kind past quality 5, a pet of a kind that reaches quality 10 asks before it passes 5; past 6 it speaks.
    private void AdvanceTheCubTwiceToSeeItSpeak(PetMgrPanel workshop)
    {
        // After the first advance two cubs stand at quality 6, this one and the one given at 6, so
        // from here on the cub is followed by its id. It eats the cub of quality 3 to go from 5 to
        // 6, then the one of quality 4 to reach 7.
        SimpleChPet cub = PetsOf(CinderCub).Single(pet => pet.quality == 5);
        TapCard(workshop, "viewstack/pet_advance", cub.id);
        WaitUntil(() => Node("pet_card_group").GetActive());
        TapCard(workshop, "viewstack/pet_advance", PetsOf(CinderCub).Single(pet => pet.quality == 3).id);
        Tap(workshop.FindChild("viewstack/pet_advance/btn_advance"));
        WaitFor<PetJinjiePrePanel>();
        Tap<PetJinjiePrePanel>("btn_yes");
        WaitFor<SimpleAlert>();
        Tap<SimpleAlert>("btn_1");
        WaitFor<PetJinjieResultPanel2>();
        WaitUntil(() => Pets.GetSimplePet(cub.id).quality == 6);
        Tap<PetJinjieResultPanel2>("info");
        WaitUntilGone<PetJinjieResultPanel2>();

        TapCard(workshop, "viewstack/pet_advance", cub.id);
        TapCard(workshop, "viewstack/pet_advance", PetsOf(CinderCub).Single(pet => pet.quality == 4).id);
        Tap(workshop.FindChild("viewstack/pet_advance/btn_advance"));
        WaitFor<PetJinjiePrePanel>();
        Tap<PetJinjiePrePanel>("btn_yes");
        WaitFor<PetJinjinResultPanel>();
        WaitForText(DB.PetBase[CinderCub].star_talk[0]);
        Wait(1);
        TakePicture(nameof(PetJinjinResultPanel));
        Tap<PetJinjinResultPanel>("dailog_info");
        WaitFor<PetJinjieResultPanel2>();
        Assert.Equal(7, Pets.GetSimplePet(cub.id).quality);
        Tap<PetJinjieResultPanel2>("info");
        WaitUntilGone<PetJinjieResultPanel2>();
    }

    private void ResetTheOtter(PetMgrPanel workshop)
    {
        SimpleChPet otter = PetsOf(BrookOtter).Single();
        // Worked out while the otter still has its levels, as is the pet experience owned below;
        // both are the basis for the checks after the reset.
        Dictionary<int, int> returns = PetUtils.CalUpradeConsume(otter);
        long petExp = Owned(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP);
        Tap(workshop.FindChild("left_info/btn_group/pet_reset"));
        WaitUntil(() => workshop.FindChild("viewstack/pet_reset").GetActive());
        Assert.DoesNotContain(Cards(workshop, "viewstack/pet_reset"), card => card.FindData<SimpleChPet>().level <= 1);
        TapCard(workshop, "viewstack/pet_reset", otter.id);

        // The pet at level 1 first, then each item that its levels cost.
        UINode shown = workshop.FindChild("viewstack/pet_reset/reset_info/content");
        // One row for the pet and one for each item returned: three kinds of item would make four
        // rows.
        WaitUntil(() => shown.ChildCount == returns.Count + 1);
        Assert.True(shown.Children[0].FindChild("petbox").GetActive());
        // The item rows must come in rising order of item id.
        Assert.Equal([.. returns.Keys.Order()], shown.Children.Skip(1).Select(row => ((EquipItem)row.FindChild("itembox").data).equip_id));
        Wait(1);
        TakePicture("PetMgrPanel_reset");

        Tap(workshop.FindChild("viewstack/pet_reset/btn_reset"));
        WaitFor<SimpleAlert>();
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => Pets.GetSimplePet(otter.id).level == 1);
        // If the levels return no pet experience, the default of 0 makes this expect an unchanged
        // amount.
        WaitUntil(() => Owned(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP) == petExp + returns.GetValueOrDefault(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP));
        WaitUntil(() => workshop.FindChild("viewstack/pet_reset/no_info").GetActive());
    }

    private void ReleaseTenNormalPets(PetMgrPanel workshop)
    {
        Tap(workshop.FindChild("left_info/btn_group/pet_fenjie"));
        WaitUntil(() => workshop.FindChild("viewstack/pet_fenjie").GetActive());
        Tap(workshop.FindChild("viewstack/pet_fenjie/btn_fenjie"));
        WaitForText(Lang.GetString("pet_qxz"));
        Assert.All(Cards(workshop, "viewstack/pet_fenjie"), card => Assert.True(PetUtils.IsNormal(card.FindData<SimpleChPet>().quality)));

        Tap(workshop.FindChild("viewstack/pet_fenjie/btn_all"));
        WaitUntil(() => workshop.FindChild("fenjie_info").GetActive());
        // A cell without a pet becomes id 0, which the count below leaves out.
        int[] chosen = [.. workshop.FindChild("viewstack/pet_fenjie/item_info").Children.Select(cell => cell.FindData<SimpleChPet>()?.id ?? 0)];
        Assert.Equal(10, chosen.Count(id => id > 0));
        // Amounts owned before the release, for each item the panel promises. The final loop looks
        // up every returned item here, so an item missing from this reading would throw.
        Dictionary<int, long> before = ReturnsOf(workshop).ToDictionary(item => item.Key, item => Owned(item.Key));
        Wait(1);
        TakePicture("PetMgrPanel_split");

        Tap(workshop.FindChild("viewstack/pet_fenjie/btn_fenjie"));
        WaitFor<SimpleAlert>();
        // Read while the alert is still open, before the confirmation releases the pets.
        Dictionary<int, long> returns = ReturnsOf(workshop);
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => chosen.All(id => Pets.GetSimplePet(id) == null));
        WaitUntil(() => workshop.FindChild("viewstack/pet_fenjie/no_info").GetActive());
        foreach ((int item, long count) in returns)
            WaitUntil(() => Owned(item) == before[item] + count);
        // Twelve were given and ten released. Two left over also shows that all ten came from
        // these two kinds, and that no fox, cub or otter went with them.
        Assert.Equal(2, PetsOf(PuddlePup).Length + PetsOf(TuftKit).Length);
    }

    /// <summary>
    /// Maps item id to the amount shown in the release box. An item shown in two cells would throw
    /// on the duplicate key.
    /// </summary>
    private static Dictionary<int, long> ReturnsOf(PetMgrPanel workshop) =>
        workshop.FindChild("fenjie_info/content").Children.Select(cell => (EquipItem)cell.data).ToDictionary(item => item.equip_id, item => (long)item.stack_num);

    private static long Owned(int item) => PluginMM.equip.model.GetEquipNumByTableId(item);

    /// <summary>
    /// Takes a new array on each call, sorted by id so that an index such as [0] picks the same pet
    /// while the set is unchanged. The pet list must have arrived already, as null throws here.
    /// </summary>
    private static SimpleChPet[] PetsOf(int kind) => [.. Pets.GetSimplePetList().Where(pet => pet.pet_id == kind).OrderBy(pet => pet.id)];

    /// <summary>
    /// Evaluated anew each time it is enumerated, so a wait that calls it sees cards added since;
    /// children that carry no pet are skipped.
    /// </summary>
    private static IEnumerable<UINode> Cards(PetMgrPanel workshop, string page) =>
        workshop.FindChild(page + "/scroll_rect_list1/content").Children.Where(card => card.data is SimpleChPet);

    /// <summary>
    /// Waits for the card first, as a page may still be filling its list, then finds it again for
    /// the tap.
    /// </summary>
    private void TapCard(PetMgrPanel workshop, string page, int id)
    {
        WaitUntil(() => Cards(workshop, page).Any(card => card.FindData<SimpleChPet>().id == id), what: $"the card of pet {id}");
        Tap(Cards(workshop, page).First(card => card.FindData<SimpleChPet>().id == id));
    }
}
