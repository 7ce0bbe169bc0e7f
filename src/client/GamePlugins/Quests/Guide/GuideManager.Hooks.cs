using mygui;

namespace task_guide;

// What the guides' commands call on the way: the text of the basic attack, the branches of the life-skill guides, and the checks
// that end a step once what it leads to is done.
public static partial class GuideManager
{
    /// <summary>The branch for a screen that already shows production, and the one that has to open its tab first.</summary>
    private const uint OnProduction = 1, ToProduction = 2;

    public static bool CheckYichu(PanelClick pc, UILogic p) => !PluginMM.tujian.model.AnyAvatarEquiped();

    /// <summary>
    /// The dyeing's steps need a dye in its list. Once the last is spent, or when the player comes without one, they can lead nowhere,
    /// and the guide ends there rather than asking for a dye over "You have no dye of this kind." and starting again.
    /// </summary>
    public static bool HasDyeToUse(PanelClick pc, UILogic p) => p is not DyePanel { has_show: true } panel || panel.GetGuideNode() != null;

    /// <summary>
    /// The wardrobe's tries lead to the new look worn. A player who puts it on before the guide asks has done what they are for, and
    /// the guide goes on to what a look does rather than framing the old one, which would take the new one off again. A deliberate
    /// departure, listed in docs/departures.md.
    /// </summary>
    public static bool HasNewLookToTry(PanelClick pc, UILogic p) => p is not YichuPanel { has_show: true } wardrobe || !wardrobe.IsGuideLookWorn(1);

    public static bool CheckProduce(PanelClick pc, UILogic p, ClickInfo info)
    {
        bool on_production = p is LifeSkillMainPanel { has_show: true } panel && panel.IsProduce();
        pc.SetMask(on_production ? OnProduction : ToProduction, true);
        return true;
    }

    /// <summary>Which way a dyeing guide goes: a look is worn, the wardrobe lacks a second look, or there are looks to dye.</summary>
    public static bool CallDye(PanelClick pc, UILogic p, ClickInfo info)
    {
        const uint LookWorn = 1, NoSecondLook = 2, LooksToDye = 4;
        if (PluginMM.tujian.model.AnyAvatarEquiped())
        {
            pc.SetMask(LookWorn, true);
        }
        else if (UIManager.FindPanel<YichuPanel>() is not { } wardrobe || wardrobe.GetGuideNode(1) == null)
        {
            Log.LogError("set mask 0x2");
            pc.SetMask(NoSecondLook, true);
        }
        else
        {
            pc.SetMask(LooksToDye, true);
        }

        return true;
    }

    public static string GetNormalSkillTip() => string.IsNullOrEmpty(normal_skill_cnt) ? null : Lang.GetString(normal_skill_cnt);
}
