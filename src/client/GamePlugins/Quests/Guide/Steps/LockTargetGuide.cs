using System.Collections;

namespace task_guide;

/// <summary>A step that is valid while a monster of one sort is selected but not locked.</summary>
public sealed class LockTargetGuide : GuideBase
{
    public int scene_id;
    public int monster_sort_id;

    protected override bool OnCheck() =>
        scene_base?.id == scene_id
        && !PluginMM.mainRole.LockTarget
        && PluginMM.mainRole.GetMainRoleSelectedObjData() is { IsMonster: true } target
        && ObjHelper.MonsterSort(target) == monster_sort_id;

    protected override IEnumerator OnRun()
    {
        yield break;
    }
}
