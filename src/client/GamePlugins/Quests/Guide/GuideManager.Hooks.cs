using mygui;

namespace task_guide;

// What the guides' commands call on the way: the text of the basic attack, and the branches of the life-skill guides.
public static partial class GuideManager
{
    /// <summary>The branch for a screen that already shows production, and the one that has to open its tab first.</summary>
    private const uint OnProduction = 1, ToProduction = 2;

    public static bool CheckYichu(PanelClick pc, UILogic p) => !PluginMM.tujian.model.AnyAvatarEquiped();

    public static bool CheckProduce(PanelClick pc, UILogic p, ClickInfo info)
    {
        bool on_production = p is LifeSkillMainPanel { has_show: true } panel && panel.IsProduce();
        pc.SetMask(on_production ? OnProduction : ToProduction, true);
        return true;
    }

    public static string GetNormalSkillTip() => string.IsNullOrEmpty(normal_skill_cnt) ? null : Lang.GetString(normal_skill_cnt);
}
