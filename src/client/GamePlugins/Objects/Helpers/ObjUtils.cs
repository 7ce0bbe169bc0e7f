using entity;

/// <summary>Small helpers for scene objects.</summary>
public static class ObjUtils
{
    // The server gives out no ids in the two blocks that follow its first.
    private const int IdBlock = 1000;

    public static float GetHpRate(ObjData data) => MathUtils.GetRate(data.hp, (data.appear as FighterAppearData)?.max_hp ?? data.hp);

    public static int GetAoiId(SceneAoi sa) => sa.id % IdBlock + IdBlock;

    public static int GetAoiId(ArtSceneAoi sa) => sa.id % IdBlock + 2 * IdBlock;
}
