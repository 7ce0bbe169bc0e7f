using System.Collections;
using entity;
using mygui;

namespace scenario;

// Actions that speak to the player, and those that set up a new character's first steps.
public sealed partial class TriggerRunner
{
    /// <summary>The weapon that previews each career.</summary>
    private static readonly int[] _equips = [11030101, 11030201, 11030301, 11030401];

    private static void HidePathGuide() => PluginMM.path_guide.HideGuide();

    // The player may take any time over the name, so the step's window stays open until the panel closes.
    private IEnumerator ShowNickPanel()
    {
        SetFrameSizeDynamic();
        yield return Task.Call(ShowUntilClosed<NickChangePanel>());
    }

    private static IEnumerator ShowUntilClosed<T>() where T : MyPanel
    {
        T panel = UIManager.ShowPanel<T>();
        while (panel != null && !panel.has_show)
            yield return 0;
        while (UIManager.FindPanel<T>() is { has_show: true })
            yield return 0;
    }

    private IEnumerator ShowCreatePanel()
    {
        SetFrameSizeDynamic();
        yield return Task.Call(ShowUntilClosed<CreateRolePanel2>());
    }

    private IEnumerator NpcTalk(TriggerBase act)
    {
        SetFrameSizeDynamic();
        (bool is_show_func, bool has_effect) = (act.GetInt(this, "show_funcs") != 0, act.GetInt(this, "no_effect") != 1);
        yield return Task.Call(PluginMM.autoPlay._PlayTalk(
            act.GetInt(this, "npc_id"), WithNicks(act, act.GetText(this)), act.GetInt(this, "speed"), is_hide: false, is_scenario: true,
            act.GetIntArr(this, "voice_ids"), act.GetInt(this, "talk_id"), is_show_func, has_effect,
            show_res: act.GetInt(this, "show_image", 1) == 1, act.GetInt(this, "side"), act.GetStringArr(this, "act_ids")));
    }

    private void ShowDb(TriggerBase act)
    {
        PluginMM.scenario.npc_db = [act.GetInt(this, "npc_id"), act.GetString(this, "text")];
        PluginMM.main_ui.UpdateMainUIMode(MainUIMode.DBMode, false);
    }

    private void ShowSelectPanel(TriggerBase act)
    {
        if (act.GetInt(this, "weapon") == 1 && PluginMM.mainRole.GetMainRoleAppear()?.item_appear_data is { weapon_equip_id: 0 })
            return;
        UIManager.ShowPanel<SelectOptionPanel>().SetContent(act.GetText(this)?.Split('|') ?? []);
    }

    /// <summary>Dresses the player as a career, in their own record: a later "ShowSelectPanel" looks for the weapon there.</summary>
    private void ShowSkills(TriggerBase act)
    {
        // The script plays on through a reconnect, which forgets the main role.
        if (!PluginMM.mainRole.HasMainRoleAppear)
            return;

        int career = act.GetInt(this, "career");
        if (career == 0)
            career = Dice.Range(1, _equips.Length + 1);
        RoleAppearData appear = PluginMM.mainRole.GetMainRoleAppear();
        RoleItemAppearData items = appear.item_appear_data;
        items.weapon_equip_id = _equips[career - 1];
        (items.helmet_equip_id, items.helmet_equip_color) = Garment(0);
        (items.avatar_equip_id, items.avatar_equip_color) = Garment(1);
        (items.glove_equip_id, items.glove_equip_color) = Garment(2);
        (items.shoes_equip_id, items.shoes_equip_color) = Garment(3);
        PluginMM.mainRole.GetMainRole().ChangeTempAppear(appear);
        PluginMM.skill.model.AddClientSkills(career);

        (int Id, string Color) Garment(int index)
        {
            int id = TaskSelectCareerPanel._default_clothes[career - 1][index];
            return (id, DB.EquipBase[id].res_color);
        }
    }

    // The guide looks the text up itself, so it is given the string's id.
    private void ShowNormalSkill(TriggerBase act) =>
        task_guide.GuideManager.normal_skill_cnt = act.GetString(this, "text_locate") ?? act.GetString(this, "text");

    private void ShowBarGuide(TriggerBase act) => PluginMM.main_ui.ShowBarGuide(act.GetText(this));

    // A scene's own guide also turns the camera along the way, where a newcomer has no map to read it from.
    private void ShowPathGuide(TriggerBase act)
    {
        if (act.GetSceneNode(this, true) is not { } target || PluginMM.mainRole.GetMainRole() is not { } role)
            return;

        PluginMM.path_guide.ShowGuide(role.Transform, target.Transform);
        CameraManager.instance?.TurnToward(target.Transform.Position);
    }
}
