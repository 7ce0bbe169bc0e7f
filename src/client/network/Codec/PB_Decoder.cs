using System.Buffers;
using System.Collections;
using System.Text;

namespace protobuf;

/// <summary>Reads a message into a new object of the class that the schema binds to its id. Nothing on the wire is trusted.</summary>
public sealed class PB_Decoder(PB_Proto proto)
{
    /// <summary>How deep records, containers and base messages may nest. The game's own messages reach about ten.</summary>
    public const int MaxDepth = 64;

    private const int Unknown = -1;

    private readonly PB_Proto _proto = proto;

    /// <summary>Whether the outermost message is an update, which decides for every record inside it.</summary>
    private int _is_update_proto;
    private int _depth;

    /// <summary>
    /// How many more elements the body could hold. Each takes at least a byte, so charging every count against this one figure
    /// keeps nested counts, each plausible alone, from adding up to a huge allocation.
    /// </summary>
    private long _element_budget;

    /// <summary>The reader's stream must end where the body does. Gives null for a message that has no class here.</summary>
    public object Decode(BinaryReader reader)
    {
        _is_update_proto = Unknown;
        _depth = 0;
        _element_budget = Remaining(reader);
        return DecodeMessage(reader);
    }

    private object DecodeMessage(BinaryReader reader)
    {
        int id = ByteUtils.Read7BitEncodedInt(reader);
        if (id == 0)
        {
            return null;
        }

        PB_Message msg = _proto.CheckMessage(id) ?? throw new InvalidDataException($"The schema has no message {id}.");
        object obj = msg.TryCreateInstance();
        if (_is_update_proto == Unknown)
        {
            _is_update_proto = msg.is_update_proto ? 1 : 0;
        }

        if (_is_update_proto == 1)
        {
            PB_Utils.FillWithEmpty(msg, obj);
        }

        DecodeMessageBody(reader, msg, obj);
        return obj;
    }

    private void DecodeMessageBody(BinaryReader reader, PB_Message msg, object obj)
    {
        Descend();
        if (msg.base_msg != null)
        {
            DecodeMessageBody(reader, msg.base_msg, obj);
        }

        foreach (PB_Field field in msg.reqs)
        {
            field.TrySetValue(obj, DecodeValue(reader, field, 1));
        }

        Span<byte> mask = stackalloc byte[msg.mask_count];
        reader.BaseStream.ReadExactly(mask);
        for (int i = 0; i < msg.opts.Length; i++)
        {
            if ((mask[i / 8] & (1 << (i % 8))) != 0)
            {
                msg.opts[i].TrySetValue(obj, DecodeValue(reader, msg.opts[i], 1));
            }
        }

        _depth--;
    }

    private object DecodeValue(BinaryReader reader, PB_Field field, int level) => field.GetType(level) switch
    {
        PB_Type.t_int8 => reader.ReadSByte(),
        PB_Type.t_uint8 => reader.ReadByte(),
        PB_Type.t_bool => reader.ReadBoolean(),
        PB_Type.t_int16 => reader.ReadInt16(),
        PB_Type.t_uint16 => reader.ReadUInt16(),
        PB_Type.t_int32 => reader.ReadInt32(),
        PB_Type.t_uint32 => reader.ReadUInt32(),
        PB_Type.t_int32enc => ByteUtils.Read7BitEncodedInt(reader),
        PB_Type.t_float => reader.ReadSingle(),
        PB_Type.t_float00 => (float)(ByteUtils.Read7BitEncodedInt(reader) * 0.01),
        PB_Type.t_int64 => reader.ReadInt64(),
        PB_Type.t_uint64 => reader.ReadUInt64(),
        PB_Type.t_int64enc => ByteUtils.Read7BitEncodedInt64(reader),
        PB_Type.t_double => reader.ReadDouble(),
        PB_Type.t_string => ReadString(reader),
        PB_Type.t_message => DecodeMessage(reader),
        PB_Type.t_array => DecodeList(reader, field, level),
        PB_Type.t_inthash or PB_Type.t_strhash => DecodeDict(reader, field, level),
        PB_Type type => throw new InvalidDataException($"DecodeValue, 未知的类型:{type}"),
    };

    private IList DecodeList(BinaryReader reader, PB_Field field, int level)
    {
        int count_plus_one = ByteUtils.Read7BitEncodedInt(reader);
        if (count_plus_one == 0)
        {
            return null;
        }

        int count = CheckCount(reader, count_plus_one - 1);
        Container container = field.ContainerAt(level);
        var list = (IList)field.TryCreateInstance(level, count);
        Descend();
        for (int i = 0; i < count; i++)
        {
            object value = DecodeValue(reader, field, level + 1);
            if (list != null)
            {
                Store(list, i, PB_Utils.ChangeType(value, container.ValueType));
            }
        }

        _depth--;
        return list;
    }

    private IDictionary DecodeDict(BinaryReader reader, PB_Field field, int level)
    {
        int count_plus_one = reader.ReadUInt16();
        if (count_plus_one == 0)
        {
            return null;
        }

        int count = CheckCount(reader, count_plus_one - 1);
        Container container = field.ContainerAt(level);
        var dict = (IDictionary)field.TryCreateInstance(level, count);
        Descend();
        for (int i = 0; i < count; i++)
        {
            object key = field.GetType(level) == PB_Type.t_inthash ? ByteUtils.Read7BitEncodedInt(reader) : ReadString(reader);
            object value = DecodeValue(reader, field, level + 1);
            dict?.Add(PB_Utils.ChangeType(key, container.KeyType), PB_Utils.ChangeType(value, container.ValueType));
        }

        _depth--;
        return dict;
    }

    private static void Store(IList list, int index, object value)
    {
        switch (list)
        {
            // The common arrays are spared the run-time type lookup of the general indexer.
            case int[] numbers when value is int number:
                numbers[index] = number;
                break;
            case object[] references:
                references[index] = value;
                break;
            case Array:
                list[index] = value;
                break;
            default:
                list.Add(value);
                break;
        }
    }

    private string ReadString(BinaryReader reader)
    {
        int length = CheckCount(reader, ByteUtils.Read7BitEncodedInt(reader));
        byte[] bytes = ArrayPool<byte>.Shared.Rent(length);
        reader.BaseStream.ReadExactly(bytes, 0, length);
        string text = Encoding.UTF8.GetString(bytes, 0, length);
        ArrayPool<byte>.Shared.Return(bytes);
        return text;
    }

    private int CheckCount(BinaryReader reader, int count)
    {
        _element_budget -= count;
        if (count < 0 || count > Remaining(reader) || _element_budget < 0)
        {
            throw new InvalidDataException($"A count of {count} does not fit in the rest of the body.");
        }

        return count;
    }

    private void Descend()
    {
        if (++_depth > MaxDepth)
        {
            throw new InvalidDataException($"The body nests deeper than {MaxDepth}.");
        }
    }

    private static long Remaining(BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;
}
