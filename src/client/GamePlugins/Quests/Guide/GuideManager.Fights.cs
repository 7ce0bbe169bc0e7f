namespace task_guide;

// Guides that lead into a screen which a fight keeps shut wait for the fight to end.
public static partial class GuideManager
{
    /// <summary>The screens that refuse to open while the character fights.</summary>
    private static readonly string[] ShutInAFight = [nameof(HorseMainPanel), nameof(LifeSkillMainPanel), nameof(YichuPanel)];

    /// <summary>
    /// A guide whose next steps lead into a screen that a fight keeps shut does not start while the character fights or auto-battle
    /// fights for them: its tap on the way in would end in "You can't do that in a fight.", and its words would come between the blows.
    /// One under way that has not reached that screen yet steps aside as the fight begins, unplayed, and starts again once it is over.
    /// Listed in docs/departures.md.
    /// </summary>
    private static bool WaitsForTheFight(GuideBase guide) => guide is GuideGroup group && LeadsIntoAShutScreen(group) && IsFighting();

    private static bool LeadsIntoAShutScreen(GuideGroup group)
    {
        List<GuideBase> steps = group.GetSubGuideBases();
        int ahead = steps.IndexOf(group.StepAhead);
        int shut = steps.FindIndex(step => step is PanelClick click && ShutInAFight.Contains(click.panel_id));
        return ahead >= 0 && ahead < shut;
    }

    private static bool IsFighting()
    {
        if (PluginMM.autoPlay.IsScenePlay)
            return true;

        ObjBehaviour own = PluginMM.mainRole.GetMainRole();
        return own != null && own.IsCombat;
    }
}
