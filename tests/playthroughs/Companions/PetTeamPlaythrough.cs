using entity;
using fast_ui;

namespace Vorl.Tests.Companions;

public sealed class PetTeamPlaythrough : Playthrough
{
    private const int Fox = 1001;
    private const int Kit = 1003;
    private const int Stone = 99000107;

    [Fact]
    public void A_dragged_pet_fights_beside_the_player_and_a_held_button_levels_it_to_its_breakthrough() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 10");
        Gm($"pet_give {Fox}");
        Gm($"pet_give {Kit}");
        Gm("money 100000");
        Gm($"item {EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP} 5000");
        Gm($"item {Stone} 3");

        OpenFromMenu("btn_3");
        WaitFor<PetMainPanel>();

        // The drawing opens the pet's card.
        WaitUntil(() => PluginMM.pet.model.GetSimplePetList()?.Count == 2);
        Tap<PetMainPanel>("img");
        WaitFor<PetCardPanel>();
        Wait(1);
        PressBack();
        WaitUntilGone<PetCardPanel>();
        Tap<PetMainPanel>("btn_pet_team");
        var team = WaitFor<PetTeamPanel>();
        WaitUntil(() => Listed(team).ChildCount == 2);

        // An empty slot says how it is filled.
        Tap<PetTeamPanel>("left_info/pet_card0");
        WaitForText(Lang.GetString("pet_team_add"));

        UINode fox = ListedPet(team, Fox), kit = ListedPet(team, Kit);
        Drag(kit, team.FindChild("left_info/pet_card1"));
        WaitForText(Lang.GetString("pet_bn"));
        Drag(fox, team.FindChild("left_info/pet_card0"));
        WaitUntil(() => PluginMM.pet.model.GetFightPets(true).Any(sp => sp.pet_id == Fox));
        WaitUntil(() => TextOf("left_info/team_info/info/zhanli/value") != "");
        Wait(1);
        TakePicture("PetTeamPanel");

        Tap<PetTeamPanel>("btn_tips");
        WaitFor<PetTeamEffectPanel>();
        Wait(1);
        PressBack();
        WaitUntilGone<PetTeamEffectPanel>();
        Tap<PetTeamPanel>("icon_yuanfen");
        WaitFor<PetRestraintPanel>();
        Wait(1);
        Tap<PetRestraintPanel>("btn_close");
        WaitUntilGone<PetRestraintPanel>();
        Tap<PetTeamPanel>("btn_return");
        WaitUntilGone<PetTeamPanel>();

        // Closing the team goes back to the pets' screen it was opened from, whose list marks the fighting pet, and that one back to
        // the scene.
        var pets = WaitFor<PetMainPanel>();
        WaitUntil(() => ListedPet(pets, Fox).FindChild("icon_ status").GetActive());
        FightBadgeReads(ListedPet(pets, Fox));
        TakePicture("PetMainPanel_fighting_pet");
        Tap<PetMainPanel>("btn_return");
        WaitUntilGone<PetMainPanel>();

        // The pet follows its master in the scene, and its head shows under the portrait.
        WaitUntil(() => PluginMM.obj.FindObjsByObjId("mainrolepet").Any(obj => obj.Data.base_id == Fox));
        WaitUntil(() => Node("player_info/pet_info/pet1/pet_head/icon").GetActive());
        // A few steps aside, so that the pet is seen beside its master.
        Vector2 here = Hero.Data.Pos2;
        WalkTo(here.X + 3, here.Y);
        Wait(2);
        TakePicture("scene_pet_following");

        Tap("player_info/pet_info/pet1/pet_head/icon");
        var training = WaitFor<PetUpgradePanel>();
        Tap(training.FindChild("arrtri_info/skill_list").Children[0]);
        WaitFor<PetSkillTipsPanel>();
        Wait(1);
        PressBack();
        WaitUntilGone<PetSkillTipsPanel>();
        int id = PluginMM.pet.model.GetFightPets(true)[0].id;
        // Held, the button levels the pet twice a second, until a level that teaches a skill asks first.
        Finger.Press(training.FindChild("arrtri_info/btn_upgrade")).Rest(30 * 8).Release();
        WaitFor<PetUpPrePanel>();
        Assert.Equal(9, PluginMM.pet.model.GetSimplePet(id).level);
        WaitUntil(() => TextOf("zhanli_info/Text2") != "0");
        Tap<PetUpPrePanel>("btn_yes");
        WaitUntil(() => PluginMM.pet.model.GetSimplePet(id).level == 10);
        WaitUntil(() => Node("arrtri_info/price_group/price3").GetActive());
        Wait(1);
        TakePicture("PetUpgradePanel");

        Tap<PetUpgradePanel>("btn_upgrade");
        Tap<PetUpPrePanel>("btn_yes");
        WaitUntil(() => PluginMM.pet.model.GetSimplePet(id).tupo_cnt == 1);
        Assert.Equal(2, PluginMM.equip.model.GetEquipNumByTableId(Stone));
    });

    [Fact]
    public void An_empty_slot_says_where_its_pet_comes_from_with_no_pet_yet_and_with_one() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 30");
        OpenFromMenu("btn_3");
        WaitFor<PetMainPanel>();
        Tap<PetMainPanel>("btn_pet_team");
        WaitFor<PetTeamPanel>();

        // The list is empty, so the way to a first pet is the summoning stone, not the list.
        Tap<PetTeamPanel>("left_info/pet_card0");
        WaitForTip("pet_none");
        Assert.DoesNotContain(Lang.GetString("pet_team_add"), Screen.FloatingTips());
        Wait(0.5f);
        TakePicture("PetTeamPanel_no_pet");

        Gm($"pet_give {Fox}");
        WaitUntil(() => PluginMM.pet.model.GetSimplePetList()?.Count == 1);
        Tap<PetTeamPanel>("left_info/pet_card3");
        WaitForTip("pet_team_add");
    });

    [Fact]
    public void A_locked_slot_tells_the_level_that_opens_it() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 5");
        OpenFromMenu("btn_3");
        WaitFor<PetMainPanel>();
        Tap<PetMainPanel>("btn_pet_team");
        WaitFor<PetTeamPanel>();
        WaitUntil(() => TextOf("left_info/pet_card2/lock2/Text") == "Lv. 8");
        ExpectTheTeamNamedBesideTheTitle();

        Tap<PetTeamPanel>("left_info/pet_card2");
        WaitUntil(() => Screen.FloatingTips().Contains("Reach level 8"), what: "the tip \"Reach level 8\"");
        Wait(0.5f);
        TakePicture("PetTeamPanel_locked_slot");
    });

    /// <summary>Which team this is reads as a part of the title, right after its words, not as a label of the close button.</summary>
    private void ExpectTheTeamNamedBesideTheTitle()
    {
        const float MostGap = 40;
        Rect title = Quests.GuideRings.LinesOf(Node("window_name")), team = Quests.GuideRings.LinesOf(Node("top/title/title2"));
        float gap = team.XMin - title.XMax;
        Assert.True(gap is >= 0 and <= MostGap && MathF.Abs(team.Center.Y - title.Center.Y) <= title.Height / 2,
            $"\"{TextOf("top/title/title2")}\" stands at {team}, {gap} pixels after the title's words at {title}");
    }

    private void WaitForTip(string id) => WaitUntil(() => Screen.FloatingTips().Contains(Lang.GetString(id)), what: $"the tip \"{Lang.GetString(id)}\"");

    // The badge's picture is square, a pill across its middle: a badge squeezed flat drew the pill a sliver, too small to read.
    private static void FightBadgeReads(UINode card)
    {
        UINode badge = card.FindChild("icon_ status");
        (Rect drawn, Rect whole) = (Screen.RectOf(badge), Screen.RectOf(card));
        Assert.True(Math.Abs(drawn.Width - drawn.Height) < 1 && drawn.Height / 2 >= whole.Height / 8,
            $"the fight badge is drawn {drawn.Width:0} by {drawn.Height:0} pixels on a card {whole.Height:0} high");
    }

    private static UINode Listed(mygui.MyPanel team) =>
        team.FindChild(team.FindChild("pet_card_list/scroll_rect_list1").GetActive() ? "scroll_rect_list1/content" : "scroll_rect_list2/content");

    private static UINode ListedPet(mygui.MyPanel team, int pet_id) =>
        Listed(team).Children.First(cell => cell.data is SimpleChPet sp && sp.pet_id == pet_id);
}
