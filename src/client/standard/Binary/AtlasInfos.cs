/// <summary>The index of a sprite atlas: each sprite's texture, rectangle and borders.</summary>
public sealed class AtlasInfos
{
    public const int VERSION = 20150829;

    // An empty name, the texture index and eight floats.
    private const int LeastRecordSize = 2 + 8 * sizeof(float);

    private int _num_tex;
    private Dictionary<string, SpriteInfo> _infos = [];

    public AtlasInfos()
    {
    }

    public AtlasInfos(BinaryReader br) => Read(br);

    public AtlasInfos(byte[] data) : this(new BinaryReader(new MemoryStream(data, writable: false)))
    {
    }

    public int NumTex => _num_tex;

    /// <summary>The index file of these sprites, for the tools that write what the client reads.</summary>
    public static byte[] Write(int num_tex, IReadOnlyCollection<SpriteInfo> sprites)
    {
        var output = new MemoryStream();
        var writer = new BinaryWriter(output);
        writer.Write(VERSION);
        writer.Write(checked((byte)num_tex));
        writer.Write(sprites.Count);
        foreach (SpriteInfo sprite in sprites)
            sprite.Write(writer);
        return output.ToArray();
    }

    /// <summary>A file of another version leaves the index empty.</summary>
    public void Read(BinaryReader br)
    {
        if (br.ReadInt32() != VERSION)
            return;

        _num_tex = br.ReadByte();
        int count = br.ReadInt32();
        BinaryIOUtils.RequireRemaining(br, count, LeastRecordSize);
        _infos = new Dictionary<string, SpriteInfo>(count);
        for (int i = 0; i < count; i++)
        {
            var sprite = new SpriteInfo();
            sprite.Read(br);
            _infos.Add(sprite.name, sprite);
        }
    }

    public SpriteInfo Get(string name) => _infos.GetValueOrDefault(name);

    /// <summary>The names in the file's order.</summary>
    public string[] GetAllNames() => [.. _infos.Keys];

    public string Dump() => $"Dump AtlasInfo, num_tex:{_num_tex}\n"
        + string.Concat(_infos.Values.Select(sprite => $"  name:{sprite.name}, tex_idx:{sprite.tex_idx}, rect:{sprite.rect}\n"));

    /// <summary>One sprite of the atlas, measured in pixels.</summary>
    public sealed class SpriteInfo
    {
        public string name;
        public int tex_idx;
        public Rect rect;

        /// <summary>The border widths for stretched drawing: left, bottom, right, top.</summary>
        public Vector4 border;

        public void Read(BinaryReader br)
        {
            name = BinaryIOUtils.ReadString(br);
            tex_idx = br.ReadByte();
            rect = BinaryIOUtils.Read_Rect(br);
            border = BinaryIOUtils.Read_Vector4(br);
        }

        public void Write(BinaryWriter bw)
        {
            bw.Write(name);
            bw.Write(checked((byte)tex_idx));
            BinaryIOUtils.Write(bw, rect);
            BinaryIOUtils.Write(bw, border);
        }
    }
}
