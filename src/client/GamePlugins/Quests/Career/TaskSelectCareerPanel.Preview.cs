/*
 * Dresses the player's character in the chosen career's equipment and plays the chosen skill on
 * it. UpdateModelInfo writes the equipment into a copy of the character's look, hands that copy
 * over as a temporary look and raises is_change_weapon. UpdateSelSkill reads the flag: while it is
 * up, the skill goes through WaitPlaySkill, which holds it until the new look is ready; otherwise
 * it plays at once. The dressing therefore has to come before the skill.
 */
using System.Collections;
using entity;

public sealed partial class TaskSelectCareerPanel
{
    /// <summary>Each career's helmet, body, gloves and shoes.</summary>
    public static readonly List<List<int>> _default_clothes =
    [
        [10010106, 10010206, 10010306, 10010406],
        [10010107, 10010207, 10010307, 10010407],
        [10010108, 10010208, 10010308, 10010408],
        [10010109, 10010209, 10010309, 10010409],
    ];

    /// <summary>
    /// Indexed by career - 1, as the clothes are, so both tables must keep the same order of
    /// careers.
    /// </summary>
    private static readonly int[] weapons = [10010105, 10010205, 10010305, 10010405];

    private RoleItemAppearData _tmp_appear;
    private RoleAppearData _tmp_rad;

    /// <summary>The body is being dressed anew, and a skill would be lost on it.</summary>
    private bool is_change_weapon;

    private static (int Id, string Color) GetPart(int equip_id) => (equip_id, DB.EquipBase[equip_id].res_color);

    private void UpdateModelInfo()
    {
        int career = Career;
        // A career past career_num is not tried on: the figure keeps what it last wore.
        if (career > CareerDefs.career_num || !PluginMM.mainRole.HasMainRoleAppear)
            return;

        if (_tmp_appear == null)
            CopyOwnLook();

        List<int> clothes = _default_clothes[career - 1];
        (_tmp_appear.helmet_equip_id, _tmp_appear.helmet_equip_color) = GetPart(clothes[0]);
        (_tmp_appear.avatar_equip_id, _tmp_appear.avatar_equip_color) = GetPart(clothes[1]);
        (_tmp_appear.glove_equip_id, _tmp_appear.glove_equip_color) = GetPart(clothes[2]);
        (_tmp_appear.shoes_equip_id, _tmp_appear.shoes_equip_color) = GetPart(clothes[3]);
        _tmp_appear.weapon_equip_id = weapons[career - 1];
        MainRole.ChangeTempAppear(_tmp_rad);
        is_change_weapon = true;
    }

    private void CopyOwnLook()
    {
        RoleAppearData own = PluginMM.mainRole.GetMainRoleAppear();
        _tmp_rad = own.CloneOnFoot();
        // Belongs to _tmp_rad, so the equipment written through this field is what
        // ChangeTempAppear receives.
        _tmp_appear = _tmp_rad.item_appear_data;
    }

    private void UpdateSelSkill()
    {
        if (FindChild(SkillList).ToggleGroup.GetSelectedData<SkillBase>() is not { } skill)
            return;

        // The figure shows only the skill's effect: the caption names the skill that is playing.
        SetText("skill_info/skill_hint", Lang.GetString("career_skill_shown", skill.title));
        if (MainRole == null)
            return;

        if (is_change_weapon)
            StartTask("TaskSelectCareer.Update", WaitPlaySkill(skill.id));
        else
            MainRole.StartPlaySkill(skill.id);
    }

    private IEnumerator WaitPlaySkill(int skill_id)
    {
        while (MainRole == null || !MainRole.IsAppearReady())
            yield return 0;

        // Lowered only after the wait, so that a skill chosen in the meantime waits for the body
        // too.
        is_change_weapon = false;
        MainRole.StartPlaySkill(skill_id);
    }
}
