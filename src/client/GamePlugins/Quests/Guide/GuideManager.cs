namespace task_guide;

/// <summary>Chooses and runs the tutorial guides.</summary>
[Unbuilt]
public static partial class GuideManager
{
    public static void RemoveShowGuide(int func_id) { }
}
