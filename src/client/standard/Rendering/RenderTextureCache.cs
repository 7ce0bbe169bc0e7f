/// <summary>Keeps released render textures for a few seconds, for the next request of the same size and format.</summary>
public static class RenderTextureCache
{
    private const float DELAY_DESTROY = 3;
    private const float UpdateInterval = 1;

    /// <summary>
    /// Stays sorted by expiry, oldest first, because each release appends with the same delay;
    /// Update relies on this when it looks only at the front.
    /// </summary>
    private static readonly List<Info> _infos = [];
    private static float _time_update;

    static RenderTextureCache() => Stage.Join(FramePhase.End, Update);

    public static RenderTexture GetTemporary(int width, int height, int depth, PixelFormat format)
    {
        // All four parts of the key must match exactly. The null check passes over entries whose
        // texture is gone, and removing the match below keeps it from being handed out twice or
        // destroyed while in use.
        int index = _infos.FindIndex(info => info.key == (width, height, depth, format) && info.rt != null);
        if (index < 0)
            return new RenderTexture(width, height, depth, format);

        RenderTexture rt = _infos[index].rt;
        _infos.RemoveAt(index);
        return rt;
    }

    public static void ReleaseTemporary(RenderTexture rt)
    {
        if (rt != null)
            _infos.Add(new Info((rt.Width, rt.Height, rt.DepthBits, rt.Format), rt, Clock.Time + DELAY_DESTROY));
    }

    public static void Update()
    {
        if (Clock.Time < _time_update)
            return;

        // Expiry is checked about once a second, so a texture released at 10 expires at 13 but may
        // last until about 14.
        _time_update = Clock.Time + UpdateInterval;
        while (_infos.Count > 0 && Clock.Time >= _infos[0].expire)
        {
            EngineObject.Destroy(_infos[0].rt);
            _infos.RemoveAt(0);
        }
    }

    private readonly record struct Info((int Width, int Height, int Depth, PixelFormat Format) key, RenderTexture rt, float expire);
}
