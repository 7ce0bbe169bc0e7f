namespace task_guide;

/// <summary>Chooses and runs the tutorial guides.</summary>
[Unbuilt]
public static partial class GuideManager
{
    public static string normal_skill_cnt;

    public static void RemoveShowGuide(int func_id) { }
}
