/*
 * Fills the target's side of the panel from whatever the main role has selected. BindTargetFrames
 * finds the three frames once, and then ShowTarget, run from OnUpdate, chooses at most one of them
 * and hides the rest. ShowMonster serves both the monster and the boss frame, while
 * ShowOtherPlayer fills the player frame and the pets in it. Both compare the target with the main
 * role's own appearance data, which the caller passes in as own.
 */
using entity;
using fast_ui;
using mygui;

// The three frames for a target: another player, a monster, a boss.
public partial class FighterInfoPanel
{
    /// <summary>
    /// The gap itself still counts as fair: against a character of level 50, levels 45 to 55 keep
    /// the plain colour, 56 turns red and 44 turns grey.
    /// </summary>
    private const int FairLevelGap = 5;
    /// <summary>
    /// Must match the nodes pet1 and pet2 in the template, whose names are built from the slot
    /// number.
    /// </summary>
    private const int PetSlots = 2;

    private UINode _other;
    private UINode _monster;
    private UINode _boss;

    /// <summary>Red for a monster far above the character, grey for one far below.</summary>
    public static string ColorByLevel(string text, int monster_level, int own_level) => (monster_level - own_level) switch
    {
        > FairLevelGap => SomeUtils.SetColor(text, "red2"),
        < -FairLevelGap => SomeUtils.SetColor(text, "gray2"),
        _ => text,
    };

    /// <summary>Whether the player's element restrains ("kezhi") an enemy's, or is restrained by it.</summary>
    private static void SetKzInfo(UINode holder, float coefficient, bool is_enemy)
    {
        // A coefficient of exactly 1 shows neither sign, and a target that is no enemy hides both.
        UINodeHelper.SetActive(holder, "good_info", is_enemy && coefficient > 1);
        UINodeHelper.SetActive(holder, "inferior_info", is_enemy && coefficient < 1);
    }

    private static void ShowMonster(UINode frame, string level_node, ObjData data, RoleAppearData own)
    {
        // The cast holds because ShowTarget comes here only when data.IsMonster is true.
        var row = (MonsterBase)data.xbase;
        (int level, int own_level) = (data.GetLevel(), PluginMM.role.model.role.level);
        SetKzInfo(frame, SomeUtils.GetKzType(own.kz_attrib_type, row.kz_attrib_type), true);
        frame.FindChild<ClipSlider>("img").SetValues(0, ObjUtils.GetHpRate(data));
        UINodeHelper.SetText(frame, "tittle", ColorByLevel(row.nick, level, own_level));
        UINodeHelper.SetText(frame, level_node, ColorByLevel(FormatLevel(level), level, own_level));
        UINodeHelper.SetTexture(frame, "boss_head/icon", row.pic_id);
        // The type is also the end of the sprite's name, so type 3 loads common/icon_attris3; 0 or
        // less has no icon.
        UINodeHelper.SetActive(frame, "boss_head/attri_icon", row.kz_attrib_type > 0);
        if (row.kz_attrib_type > 0)
            UINodeHelper.SetSprite(frame, "boss_head/attri_icon", "common/icon_attris" + row.kz_attrib_type);
    }

    /// <summary>
    /// Has to run before the first ShowTarget, which uses the three fields without a null test;
    /// OnInit sees to that.
    /// </summary>
    private void BindTargetFrames()
    {
        (_other, _monster, _boss) = (FindChild("other_info"), FindChild("monster_blood"), FindChild("boss_blood"));
        SetActive("boss_blood/img1", false);
    }

    private void ShowTarget(ObjBehaviour target, RoleAppearData own)
    {
        // With no target data stays null, every test below is false, and all three frames are
        // hidden.
        ObjData data = target != null ? target.Data : null;
        bool is_monster = data is { IsMonster: true };
        // The "or" belongs to the pattern, so this reads as is_monster and (either boss sort), and
        // MonsterSort is not asked about anything but a monster.
        bool is_boss = is_monster && ObjHelper.MonsterSort(data) is MonsterDefs.SORT_ID_BOSS or MonsterDefs.SORT_ID_ANYING_BOSS;
        _other.SetActive(data is { IsPlayerOrRobot: true });
        _monster.SetActive(is_monster && !is_boss);
        _boss.SetActive(is_boss);
        // The two frames name their level label differently, so the node's name is chosen together
        // with the frame.
        if (is_monster)
            ShowMonster(is_boss ? _boss : _monster, is_boss ? "level" : "level_text", data, own);
        else if (data?.appear is RoleAppearData other)
            ShowOtherPlayer(target, other, own);
    }

    private void ShowOtherPlayer(ObjBehaviour target, RoleAppearData other, RoleAppearData own)
    {
        // Any difference in zhenying makes an enemy; this one answer decides both the element
        // signs and the sprite of the hit point bar.
        bool is_enemy = other.zhenying != own.zhenying;
        SetKzInfo(_other, SomeUtils.GetKzType(own.kz_attrib_type, other.kz_attrib_type), is_enemy);
        ShowPerson(_other, other.nick, other.level, other.career);
        UINodeHelper.SetActive(_other, "pvp", FightsPlayers(other));
        UINodeHelper.SetSprite(_other, "hp_progress/img", is_enemy ? "main_ui/img_player_hp1" : "main_ui/img_player_hp");
        _other.FindChild<ClipSlider>("hp_progress/img").SetValues(0, ObjUtils.GetHpRate(target.Data));
        SetOtherPet(target.GetChildren());
    }

    private void SetOtherPet(List<ObjBehaviour> children)
    {
        UINodeHelper.SetActive(_other, "pet_info", children.Count > 0);
        List<ObjBehaviour> pets = children.FindAll(child => child != null && child.IsPet);
        // Goes through the slots rather than the pets, so that slots left over from an earlier
        // target are hidden. One pet shows pet1 and hides pet2; a third pet has no slot.
        for (int i = 0; i < PetSlots; i++)
        {
            UINode slot = _other.FindChild("pet_info/pet" + (i + 1));
            slot.SetActive(i < pets.Count);
            if (i < pets.Count && pets[i].Data.xbase is PetBase row)
                PetUtils.SetPetItem(slot.FindChild("pet_head"), row.id, row.quality, pets[i].Data.GetLevel(), true);
        }
    }
}
