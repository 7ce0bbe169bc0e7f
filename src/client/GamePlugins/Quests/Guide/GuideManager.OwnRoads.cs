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

    /// <summary>
    /// A trial entered is the trials found, whether or not the seals that the trials' guide speaks of were got by exchange: the main
    /// line takes the player into the Sunken Vault's trial, and a new player holds seals for two runs and taps Challenge rather than
    /// Get Trial Seals. The guide otherwise started over in town after each run with "Trials are open. Open the menu.", to a player
    /// who had just come back from them. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public static void OnSceneEntered()
    {
        if (PluginMM.scene.model.scene_base is { scene_sort_id: entity.SceneDefs.SCENE_SORT_ID_TOLLGATE })
            EndOnAnyRoad(GuideId.drb, nameof(ExChangeTipPanel), () => true);
    }

    /// <summary>The monster book as last seen, and how many of its entries were open and how many levels they had then.</summary>
    private static (entity.MonsterBookInfo Book, int Entries, int Levels) _book_seen;

    /// <summary>
    /// An entry opened or a level collected, by Activate all, Collect all or an entry's own page, is what the monster book's guide
    /// leads to; once the book has no entry left to open or collect, the guide's "This entry is ready. Tap it." would point at one
    /// that is not, and it is done. Only the entry that the guide's own tap opened is left to its last words. A deliberate departure,
    /// listed in docs/departures.md.
    /// </summary>
    public static void OnBookChanged()
    {
        TujianModel model = PluginMM.tujian.model;
        if (model.monster_info is not { } book)
            return;

        // A book read anew from the server is only seen; the same book grown is the player's doing.
        bool grew = book == _book_seen.Book && (book.total_num > _book_seen.Entries || book.total_level > _book_seen.Levels);
        _book_seen = (book, book.total_num, book.total_level);
        if (grew && !model.HasActOrReward(0))
            EndOnAnyRoad(GuideId.Gwtj, nameof(TujianPanel), HasTappedTheEntry);
    }

    private static bool HasTappedTheEntry() => HasTappedOn(GuideId.Gwtj, nameof(TujianPanel));

    /// <summary>
    /// A mount of the player's own for good is what the mounts' guide leads to, however it came: bought from the mounts' screen
    /// before the guide reached it, the guide then started over and said "Tap to get this one." over "Make it my mount". A purchase
    /// that the guide's own tap began is left to its last words. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public static void OnMountsChanged()
    {
        if (PluginMM.horse.model.horse_info?.ch_horses is not { } mounts)
            return;

        foreach (entity.ChHorse mount in mounts.Values)
        {
            if (mount.expire <= 0)
            {
                EndOnAnyRoad(GuideId.Horse, nameof(HorseMainPanel), () => HasTappedOn(GuideId.Horse, nameof(HorseMainPanel)));
                return;
            }
        }
    }

    /// <summary>
    /// The look that the fashion book's guide frames, unlocked, is what that guide leads to, however it came: unlocked from the book
    /// while the guide stood behind it, waiting for the hints, the guide went on saying "A look is waiting for you. Tap the hints."
    /// over hints that had none, and the wardrobe's guide, which follows an unlock, never came. An unlock that the guide's own tap
    /// made is left to it. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public static void OnLooksChanged()
    {
        if (PluginMM.tujian.model.IsAvatarUnlock(TujianPanel.GuideLook))
            EndOnAnyRoad(GuideId.Yichu, nameof(TujianPanel), () => true);
    }

    /// <summary>
    /// A skill upgraded is what the skills' guide leads to, however the player came to it: the hint strip's "Improve a skill" and the
    /// skills' own screen open the skill while the guide still asks for Hints. The guide otherwise went on saying "Something new is
    /// waiting. Tap the hints." once the player was back on the HUD, over hints whose skill notice the upgrade had used up. An upgrade
    /// that the guide's own tap made is left to its last words. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public static void OnSkillUpgraded() =>
        EndOnAnyRoad(GuideId.Jineng, nameof(SkillDetailPanel), () => HasTappedOn(GuideId.Jineng, nameof(SkillDetailPanel)));

    /// <summary>The guide stands at its step on the panel, and that step's tap has been made.</summary>
    private static bool HasTappedOn(GuideId id, string panel) =>
        _FindGuide(id) is GuideGroup { StepAhead: PanelClick step } && step.panel_id == panel && step.HasTapped;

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
