using entity;

/// <summary>Small helpers for scene objects.</summary>
[Unbuilt]
public static partial class ObjUtils
{
    public static int GetAoiId(SceneAoi sa) => sa.id % 1000 + 1000;
}
