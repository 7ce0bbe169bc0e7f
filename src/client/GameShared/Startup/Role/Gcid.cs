namespace entity;

/// <summary>The id that names a character across servers: the area (server) id from bit 36 up, the character id below it.</summary>
public static class Gcid
{
    public const int AREA_SHIFT = 36;

    public static long Of(int aid, int cid) => ((long)aid << AREA_SHIFT) + cid;

    public static int AreaOf(long gcid) => (int)(gcid >> AREA_SHIFT);

    public static int CidOf(long gcid) => (int)gcid;
}
