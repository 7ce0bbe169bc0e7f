using System.Collections;

namespace task_guide;

/// <summary>A guide that never runs: only a flag, set with <see cref="GuideManager.SetComplete"/>.</summary>
public sealed class NopGuide : GuideBase
{
    protected override bool OnCheck() => false;

    protected override IEnumerator OnRun() => throw new NotImplementedException();
}
