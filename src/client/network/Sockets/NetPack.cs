/*
 * Recycles packets through a pool: Release clears the decoded bodies and frees the frame's buffer
 * first, so a packet must not be used after it.
 */
namespace network;

/// <summary>A received game packet with its decoded body.</summary>
public sealed class NetPack : ProxyPack
{
    private static readonly Pool<NetPack> s_pool = new("NetPack.s_pool");

    public string str_data;
    public object pb_data;

    public static NetPack Get() => s_pool.Get();

    public static void Release(NetPack p)
    {
        p.Clear();
        s_pool.Release(ref p);
    }

    public override void Clear()
    {
        base.Clear();
        str_data = null;
        pb_data = null;
    }
}
