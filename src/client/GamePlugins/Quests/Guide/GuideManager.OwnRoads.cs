using mygui;

namespace task_guide;

// Guides that end when the player has done what they lead to by a road of their own.
public static partial class GuideManager
{
    /// <summary>The trials' own exchange, of their tokens for a seal, which their guide leads to.</summary>
    private const int TrialSealExchange = 101;

    /// <summary>
    /// A quick patrol's rewards, a summon's show and a trial seal got by exchange are the ends that the patrol's, the summoning and
    /// the trials' guides lead to, by whatever road the player came to them: the free patrol of the hints, a summon from the pets'
    /// own screen, the trials opened before their guide began. Those guides otherwise started over and led the player to do it once
    /// more, the free patrol, the charms or the tokens that they speak of already spent. A deliberate departure, listed in
    /// docs/departures.md.
    /// </summary>
    public static void OnPanelShown(MyPanel panel)
    {
        if (panel is PlaceQuickResultPanel)
            EndOnAnyRoad(GuideId.Lxgj, nameof(PlaceQuickPanel), () => true);
        else if (panel is PetLotteryShowPanel)
            EndOnAnyRoad(GuideId.Hl, nameof(PetLotteryPanel), () => true);
        else if (panel is ExchangeResultPanel result)
            Task.NextCall(() => OnExchanged(result.data));
    }

    // What an exchange gave is handed to its panel right after the panel is asked for, so it is read a frame later.
    private static void OnExchanged(entity.M2C_EQUIP_EXCHANGE data)
    {
        if (data is { exh_id: TrialSealExchange })
            EndOnAnyRoad(GuideId.drb, nameof(ExChangeTipPanel), () => true);
    }

    /// <summary>
    /// Records the guide as done once the player has come to its end, unless the guide led them there and <paramref name="shows_result"/>
    /// says its last steps, over the result, are still to speak.
    /// </summary>
    /// <param name="deed_screen">The panel of the guide's step that does the deed.</param>
    private static void EndOnAnyRoad(GuideId id, string deed_screen, Func<bool> shows_result)
    {
        if (_FindGuide(id) is not GuideGroup guide || guide.completed || !guide.CheckOpen(guide.func_open_id))
            return;
        if (LeadsToItsOwnEnd(guide, deed_screen, shows_result))
            return;

        if (GuideBase.current == guide)
            CancelGuide();
        guide.SetComplete_Manual(true);
    }

    /// <summary>
    /// The guide runs and stands at the step that does the deed or past it. A panel that comes twice in a guide, as the identifying
    /// guide's bag does, counts from its first step after the deed: Identify All taken from the first bag is no road of the guide's.
    /// </summary>
    private static bool LeadsToItsOwnEnd(GuideGroup guide, string deed_screen, Func<bool> shows_result)
    {
        if (GuideBase.current != guide || guide.StepAhead is not { } ahead)
            return false;
        List<GuideBase> steps = guide.GetSubGuideBases();
        int deed = steps.FindIndex(step => step is PanelClick { panel_id: var panel } && panel == deed_screen);
        return steps.IndexOf(ahead) >= deed && shows_result();
    }
}
