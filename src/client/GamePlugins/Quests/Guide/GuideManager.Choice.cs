namespace task_guide;

// Which guide comes next.
public static partial class GuideManager
{
    private const float RequestSeconds = 3;
    private const float GraceSeconds = 3;

    /// <summary>The function that has just opened, if it has a guide.</summary>
    public static int new_open_id;

    /// <summary>The guide follows its news at once; one that comes later has not come in the news's place.</summary>
    private const float NewsTookTapSeconds = 3;

    /// <summary>
    /// The function whose news a tap closed that was aimed at a control beneath it, until the guide that follows that news speaks,
    /// and when.
    /// </summary>
    private static (int func_id, float at) _news_took_tap;

    /// <summary>Functions whose guides wait until the player has seen the function's announcement.</summary>
    private static readonly List<int> CanShowGuides = [];

    private static GuideId _next_id;
    private static float _next_time;

    /// <summary>Asks for the dynamic guide whose name is the prefix followed by the number.</summary>
    public static void CheckAndPlay(string prefix, int idx, int arg1, int arg2)
    {
        Trace("CheckAndPlay, prefix:{0}, idx:{1}, arg1:{2}, arg2:{3}", prefix, idx, arg1, arg2);
        if (!EnumParser<GuideId>.TryParse(prefix + idx, out GuideId id) || _FindGuide(id) is not { is_dynamic: true } guide)
            return;

        (guide.dyn_arg1, guide.dyn_arg2) = (arg1, arg2);
        SetNextGuide(id);
    }

    /// <summary>For the next six seconds no other guide starts.</summary>
    public static void SetNextGuide(GuideId id)
    {
        _next_id = id;
        _next_time = AppTime.time + RequestSeconds;
        Trace("SetNextGuide, id:{0}", id);
    }

    /// <summary>A newly opened function retires the guides still pending for those opened before it.</summary>
    public static void CheckComplete()
    {
        if (new_open_id <= 0)
            return;

        foreach (GuideBase guide in GuideBase.all_list.Where(guide => guide.func_open_id != new_open_id && IsPending(guide)))
            guide.SetComplete_Manual(true);
        new_open_id = 0;
    }

    public static bool OpenIdIsGuide(int open_id) => GuideBase.all_list.Exists(guide => guide.func_open_id == open_id);

    /// <summary>The first guide of an open function that the character has still to finish, running or not.</summary>
    public static GuideBase GetCurrectEffectGuide() => GuideBase.all_list.Find(IsPending);

    public static void RemoveShowGuide(int func_id) => CanShowGuides.Remove(func_id);

    /// <summary>A tap aimed at a control beneath the news of the function closed that news; 0 forgets it.</summary>
    public static void NewsTookTap(int func_id) => _news_took_tap = (func_id, AppTime.unscaledTime);

    /// <summary>
    /// The words with which a guide begins. The news of its function comes a moment after a banner, "New Quest" or "Quest Complete",
    /// just as the player taps the tracker or Replace on what the screen showed before: that tap closes the news, and the guide comes
    /// at once in its place. The floating tip that says so is gone within two seconds, and the player, who never saw the news, found
    /// the tap lost to the guide; so the guide's first words say it for as long as they stand. Words that keep the screen to their
    /// control, which a tap elsewhere cannot pass, say that the tap closed the news but nothing of tapping again. A deliberate
    /// departure, listed in docs/departures.md.
    /// </summary>
    public static string FirstWords(string words, bool keeps_the_screen)
    {
        (int func_id, float at) = _news_took_tap;
        if (func_id == 0 || GuideBase.current?.func_open_id != func_id)
            return words;

        _news_took_tap = default;
        if (AppTime.unscaledTime - at > NewsTookTapSeconds)
            return words;
        return Lang.GetString(keeps_the_screen ? "guide_news_took_tap_held" : "guide_news_took_tap", words);
    }

    private static bool IsPending(GuideBase guide) =>
        guide.func_open_id > 0 && guide.CheckOpen(guide.func_open_id) && !PluginMM.task_guide.model.IsGuideComplete((int)guide.id);

    private static bool IsHeldBack(GuideBase guide) => CanShowGuides.Contains(guide.func_open_id);

    private static void HoldBackClosedFunctions()
    {
        CanShowGuides.Clear();
        CanShowGuides.AddRange(GuideBase.all_list
            .Where(guide => guide.func_open_id > 0 && !guide.CheckOpen(guide.func_open_id))
            .Select(guide => guide.func_open_id)
            .Intersect(DB.FunctionOpenBase.Values.Select(row => row.func_id)));
    }

    private static GuideBase _FindValidGuide()
    {
        if (_next_id != GuideId.None && AppTime.time - _next_time > GraceSeconds)
        {
            Trace("_FindValidGuide, clear next_id:{0}", _next_id);
            _next_id = GuideId.None;
        }

        GuideBase.BeginCheck();
        if (_next_id != GuideId.None)
            return FindRequestedGuide();

        // Checking rearms repeatable guides, so every guide is checked before its function is looked at.
        CheckComplete();
        return GuideBase.all_list.Find(guide => CanStart(guide) && guide.func_open_id > 0) ?? GuideBase.all_list.Find(CanStart);
    }

    private static bool CanStart(GuideBase guide) => !guide.is_dynamic && guide.Check() && !IsHeldBack(guide) && !WaitsForTheFight(guide);

    private static GuideBase FindRequestedGuide()
    {
        GuideBase guide = _FindGuide(_next_id);
        if (guide == null || !guide.Check())
        {
            Trace("_FindValidGuide, next_id:{0} cant check, error:{1}", _next_id, guide?.last_check_error);
            return null;
        }

        if (IsHeldBack(guide))
            return null;

        Trace("_FindValidGuide, use next_id:{0}", _next_id);
        return guide;
    }
}
