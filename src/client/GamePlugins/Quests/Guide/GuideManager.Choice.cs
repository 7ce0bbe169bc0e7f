namespace task_guide;

// Which guide comes next.
public static partial class GuideManager
{
    private const float RequestSeconds = 3;
    private const float GraceSeconds = 3;

    /// <summary>The function that has just opened, if it has a guide.</summary>
    public static int new_open_id;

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
