namespace vorl_scene;

/// <summary>A scene's walk mask: for each one-metre cell, whether and at which level it can be walked on, and its ground height.</summary>
public class MapMask
{
    public const int TOKEN = 0x0070616D;
    public const int RUNTIME_MASK_ADD = 100;
    public const int MASK_BLOCK = 255;
    public const int MASK_FALL_OFF = -100;

    /// <summary>Run-time values above this are road, at the level that lies <see cref="SURFACE_WAY_ADD"/> lower.</summary>
    public const int SURFACE_WAY_MAST_START = 108;

    public const int SURFACE_WAY_ADD = 8;

    private const int VersionWithHeights = 2;
    private const int HeaderSize = 36;

    public int width;
    public int height;

    /// <summary>Run-time walk values, row by row.</summary>
    public byte[] masks;

    /// <summary>Ground heights in quarter metres, row by row.</summary>
    public byte[] heights;

    public int start_x;
    public int start_y;

    public static int GetRuntimeValue(int v) => v == 0 ? MASK_BLOCK : v + RUNTIME_MASK_ADD;

    public static int GetStaticValue(int r) => r == MASK_BLOCK ? 0 : r - RUNTIME_MASK_ADD;

    /// <summary>A mask of one value throughout; <paramref name="prev"/> is reused when it has the right size.</summary>
    public static MapMask CreateMapMask(int width, int height, byte mask_value, byte hgt_value, MapMask prev)
    {
        MapMask mask = prev != null && prev.width == width && prev.height == height
            ? prev
            : new MapMask { width = width, height = height, masks = new byte[width * height], heights = new byte[width * height] };
        mask.FillMask(0, 0, width, height, mask_value, hgt_value);
        return mask;
    }

    /// <summary>False for a file that is no walk mask. A truncated one raises <see cref="EndOfStreamException"/>.</summary>
    public bool Load(byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        if (reader.ReadUInt32() != TOKEN)
            return false;

        reader.ReadUInt32();
        bool hasHeights = reader.ReadUInt32() == VersionWithHeights;
        reader.ReadUInt32();
        width = reader.ReadInt32();
        height = reader.ReadInt32();
        if (reader.ReadUInt32() != 0)
            return false;

        long offset = reader.ReadUInt32();
        long size = reader.ReadUInt32();
        long count = size / sizeof(uint);

        // Some files carry a second word for each cell, which their data size does not count.
        int stride = data.Length == offset + size ? sizeof(uint) : 2 * sizeof(uint);
        if (offset + count * stride > data.Length)
            throw new EndOfStreamException();
        if (width < 0 || height < 0 || Math.Max((long)width * height, Math.Max(width, height)) > count)
            return false;

        ReadCells(data.AsSpan((int)offset), (int)count, stride, hasHeights);
        return true;
    }

    /// <summary>The mask as a file that <see cref="Load"/> reads.</summary>
    public byte[] Save()
    {
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        foreach (int word in (ReadOnlySpan<int>)[TOKEN, 0, VersionWithHeights, 0, width, height, 0, HeaderSize, masks.Length * sizeof(uint)])
            writer.Write(word);
        for (int i = 0; i < masks.Length; i++)
            writer.Write((byte)GetStaticValue(masks[i]) | heights[i] << 8);
        return file.ToArray();
    }

    /// <summary>The upper limits are not included.</summary>
    public void FillMask(int xmin, int ymin, int xmax, int ymax, byte mask_value, byte hgt_value)
    {
        for (int y = ymin; y < ymax; y++)
        {
            for (int x = xmin; x < xmax; x++)
                SetMask(x, y, mask_value, hgt_value);
        }
    }

    public void SetMask(int x, int y, byte mask_value, byte hgt_value)
    {
        masks[x + y * width] = mask_value;
        heights[x + y * width] = hgt_value;
    }

    public override string ToString() => string.Format("MapMask, width:{0}, height:{1}", width, height);

    private void ReadCells(ReadOnlySpan<byte> words, int count, int stride, bool hasHeights)
    {
        masks = new byte[count];
        heights = new byte[count];
        for (int i = 0; i < count; i++)
        {
            masks[i] = (byte)GetRuntimeValue(words[i * stride]);
            heights[i] = hasHeights ? words[i * stride + 1] : (byte)0;
        }
    }
}
