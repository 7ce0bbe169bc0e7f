namespace randmap;

/// <summary>One triple of a dungeon's layout text: where a block lies, of which kind it is, and its quarter turns.</summary>
public readonly record struct BlockPlacement(int bid, int type, int rotate)
{
    // The block ids size the grid and the walk mask, so the server's word is not taken beyond 100 x 100 cells.
    private const int MaxBlockId = 9999;

    public int bx => bid % RandmapLayout.BLOCK_ID_MUL;

    public int by => bid / RandmapLayout.BLOCK_ID_MUL;

    public int bw => Size.Width;

    public int bh => Size.Height;

    /// <summary>In world x and z.</summary>
    public Vector2 Center => new Vector2(bx + bw / 2f, by + bh / 2f) * RandmapLayout.block_size;

    private (int Width, int Height) Size
    {
        get
        {
            BlockHelper.GetBlockSize(type, rotate, out int width, out int height);
            return (width, height);
        }
    }

    public static BlockPlacement At(int bx, int by, int type, int rotate) => new(by * RandmapLayout.BLOCK_ID_MUL + bx, type, rotate);

    /// <exception cref="FormatException">The text is not whole triples of numbers, or a block lies outside the grid.</exception>
    public static List<BlockPlacement> ParseLayout(string text)
    {
        if (string.IsNullOrEmpty(text))
            return [];

        return [.. text.Split(',').Chunk(RandmapLayout.BLOCK_ARR_ADD).Select(Parse)];
    }

    private static BlockPlacement Parse(string[] triple) =>
        triple.Length == RandmapLayout.BLOCK_ARR_ADD
        && int.TryParse(triple[0], out int bid) && bid is >= 0 and <= MaxBlockId
        && int.TryParse(triple[1], out int type)
        && int.TryParse(triple[2], out int rotate)
            ? new BlockPlacement(bid, type, rotate)
            : throw new FormatException($"bad block \"{string.Join(',', triple)}\"");
}
