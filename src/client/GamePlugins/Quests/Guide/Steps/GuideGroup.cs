using System.Collections;
using mygui;

namespace task_guide;

public delegate bool CheckHandler(bool is_runing);

/// <summary>A guide whose steps run one after another, from the first that can run now.</summary>
public sealed class GuideGroup : GuideBase
{
    private const int PollMs = 200;
    private const float PatienceSeconds = 5;

    public CheckHandler check_handler;

    private readonly List<GuideBase> _children = [];
    private GuideBase _current;
    private bool _current_ready;

    /// <summary>A step that already belongs to a group is ignored.</summary>
    public void AddGuide(GuideBase g)
    {
        if (!all_list.Remove(g))
            return;

        g.parent = this;
        g.id = id;
        g.child_index = _children.Count;
        _children.Add(g);
    }

    public List<GuideBase> GetSubGuideBases() => _children;

    /// <summary>The step that runs or is waited for; between runs, the one where the guide would resume.</summary>
    public GuideBase StepAhead => _current ?? (FindFirstValidGuideIndex() is >= 0 and int first ? _children[first] : null);

    /// <summary>
    /// Where the guide resumes, or -1. It never jumps a click step that the player has still to do, and never goes back to one done
    /// on a screen that the player cannot see now: the HUD under the strengthening's own screen still counts as open, and a card over
    /// that screen sent the guide back to "Open the menu." until it was left, where the player had only stepped aside from the stones.
    /// A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public int FindFirstValidGuideIndex()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].Check() && !(_children[i] is PanelClick { self_complete: true } done && !done.IsInSight()))
                return i;
            // A step that its own check passes over, as the wardrobe's tries once the new look is worn, is no step still to do.
            if (_children[i] is PanelClick { self_complete: false } step && !step.IsPassed())
                break;
        }

        return -1;
    }

    public override string ToString() => string.Format("{0}, _current:{1}", base.ToString(), _current);

    protected override bool OnCheck()
    {
        if (check_handler != null && !check_handler(is_runing))
        {
            Trace("check_handler 失败");
            return false;
        }

        if (_current == null)
            return FindFirstValidGuideIndex() >= 0 || FailCheck("找不到有效的子指引");
        // A step that its own check passes over ends by itself, and the guide goes on to the next.
        if (_current.self_complete || !_current_ready || _current.Check() || _current is PanelClick click && click.IsPassed())
            return true;

        Trace("当前指引无效, current:{0}, last_check_error:{1}", _current, _current.last_check_error);
        return false;
    }

    protected override IEnumerator OnRun()
    {
        Task.SetLeave(OnLeave);
        int first = FindFirstValidGuideIndex();
        Trace("GuideGroup.OnRun, first_idx:{0}", first);
        if (first < 0)
            yield break;

        // Steps can be cut out meanwhile, and a guide cut short in this way is not done.
        int count = _children.Count;
        for (int i = first; i < count; i++)
        {
            if (i >= _children.Count)
                yield break;

            (_current, _current_ready) = (_children[i], false);
            Trace("GuideGroup, run child, idx:{0}, current:{1}", i, _current);
            // A step waited for may cease to be needed meanwhile, as the dyeing's once the last dye is spent.
            bool passed = false;
            for (float start = AppTime.time; !(passed = ShouldSkip(_current)) && !_current.Check();)
            {
                yield return PollMs;
                // The time that a function's news is read is not the step's to wait. A deliberate departure, listed in docs/departures.md.
                if (PanelClick.IsBehindNews)
                    start = AppTime.time;
                else if (HasWaitedTooLong(start))
                    yield break;
            }

            if (passed)
                continue;

            _current_ready = true;
            yield return Task.Call(_current.Run());
            if (has_error)
                yield break;
        }

        Trace("GruideGroup.OnRun, done");
        SetComplete_Self();
    }

    private bool ShouldSkip(GuideBase step)
    {
        if (step is PanelClick click && click.IsPassed())
            Trace("call check_handler failed, pass");
        else if (!IsMaskMatch(step.check_mask))
            Trace("mask not match, failed, pass");
        else
            return false;
        return true;
    }

    private bool HasWaitedTooLong(float start)
    {
        if (AppTime.time - start < PatienceSeconds)
            return false;

        Trace("OnRun, wait current timeout! _current:{0}, check_error:{1}", _current, _current.last_check_error);
        return true;
    }

    private void OnLeave() => (_current, _current_ready) = (null, false);
}
