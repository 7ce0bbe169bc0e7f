namespace task_guide;

public static partial class GuideManager
{
    /// <summary>Creates every guide as a <see cref="GuideGroup"/> of <see cref="PanelClick"/> steps. A guide registers itself.</summary>
    [Unbuilt]
    public static void RegisterAllGuides() { }
}
