using System.Collections;

namespace task_guide;

/// <summary>A step that is done when a menu reports a click.</summary>
public abstract class MenuClick : GuideBase
{
    public string tip;
    public string tip2;
    public bool show_unlock_effect;

    public void OnClick() => SetComplete_Self();

    public override string ToString() => "";

    protected override bool OnCheck() => true;

    protected override IEnumerator OnRun()
    {
        yield break;
    }
}

public sealed class RightMenuClick : MenuClick;

public sealed class TopMenuClick : MenuClick;
