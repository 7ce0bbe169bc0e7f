/*
 * Packs the two drag directions into one byte, where Both is 1 | 2 = 3.
 */
namespace fast_ui;

/// <summary>The direction bits of a drag.</summary>
public static class DragAxes
{
    public const byte None = 0;
    public const byte Horz = 1;
    public const byte Vert = 2;
    public const byte Both = Horz | Vert;

    public static byte Of(bool horz, bool vert) => (byte)((horz ? Horz : None) | (vert ? Vert : None));
}
