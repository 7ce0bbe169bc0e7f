using System.Text;

/// <summary>A packed container: a token, a version, a directory of names and sizes, then the entries' bytes back to back.</summary>
public sealed class DataFile
{
    /// <summary>The four bytes "dat ".</summary>
    public const int TOKEN = 0x20746164;

    public const int VERSION = 1;

    private byte[] _data;
    private Dictionary<string, DataInfo> _infos = [];

    /// <summary>The container holding these entries, for the tools that write what the client reads.</summary>
    public static byte[] Pack(IEnumerable<KeyValuePair<string, byte[]>> entries)
    {
        var output = new MemoryStream();
        var contents = new MemoryStream();
        var writer = new BinaryWriter(output);
        writer.Write(TOKEN);
        writer.Write((byte)VERSION);
        foreach (var (name, data) in entries)
        {
            ArgumentException.ThrowIfNullOrEmpty(name);
            byte[] nameBytes = Encoding.UTF8.GetBytes(name);
            writer.Write(checked((byte)nameBytes.Length));
            writer.Write(nameBytes);
            writer.Write(data.Length);
            contents.Write(data);
        }
        writer.Write((byte)0);
        contents.WriteTo(output);
        return output.ToArray();
    }

    /// <summary>False, with an error line, for another kind of file. A damaged directory raises an error.</summary>
    public bool Load(byte[] data)
    {
        var reader = new BinaryReader(new MemoryStream(data, writable: false));
        int token = reader.ReadInt32();
        if (token != TOKEN)
        {
            Log.LogError("Load, token:{0:x}", token);
            return false;
        }

        int version = reader.ReadByte();
        if (version != VERSION)
        {
            Log.LogError("Load, ver:{0}", version);
            return false;
        }

        _data = data;
        _infos = ReadDirectory(reader);
        return true;
    }

    public DataInfo GetData(string name) => _infos.GetValueOrDefault(name);

    /// <summary>The entry as an array of its own, made once; null for an unknown name.</summary>
    public byte[] GetData2(string name)
    {
        DataInfo info = GetData(name);
        if (info == null)
            return null;
        return info.data2 ??= info.size == info.data.Length ? info.data : ArrayUtils.SubArray(info.data, info.offset, info.size);
    }

    public Dictionary<string, DataInfo> GetDatas() => _infos;

    public void AddData(string name, byte[] data) => _infos.Add(name, new DataInfo { data = data, size = data.Length, data2 = data });

    public string Dump() => "DataFile.Dump\n" + string.Concat(_infos.Select(entry =>
        $"  {entry.Key}, offset:{entry.Value.offset}, size:{entry.Value.size}, has_data2:{entry.Value.data2 != null}\n"));

    private Dictionary<string, DataInfo> ReadDirectory(BinaryReader reader)
    {
        var infos = new Dictionary<string, DataInfo>();
        while (reader.ReadByte() is > 0 and var nameLength)
            infos.Add(BinaryIOUtils.ReadUtf8(reader, nameLength), new DataInfo { data = _data, size = reader.ReadInt32() });

        foreach (DataInfo info in infos.Values)
        {
            BinaryIOUtils.RequireRemaining(reader, info.size, 1);
            info.offset = (int)reader.BaseStream.Position;
            reader.BaseStream.Position += info.size;
        }
        return infos;
    }

    /// <summary>Where an entry lies.</summary>
    public sealed class DataInfo
    {
        public byte[] data;
        public int offset;
        public int size;

        /// <summary>The entry as an array of its own, once one has been made.</summary>
        public byte[] data2;
    }
}
