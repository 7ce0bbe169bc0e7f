/*
 * Turns the rest of a stream into one message object. Decode copies those bytes into a pooled
 * buffer that _body reads; DecodeMessage picks the schema message by the id on the wire, creates
 * its object and has DecodeMessageBody fill it. Fields are read through DecodeValue, which
 * recurses into records and containers, or by a compiled reader once a message has been decoded
 * often. The bytes carry no field tags, so a value with nowhere to go must still be read. Buffer,
 * update flag and depth are instance state that Decode resets, so an instance handles one body at
 * a time.
 */
using System.Buffers;
using System.Collections;

namespace protobuf;

/// <summary>Reads a message into a new object of the class that the schema binds to its id. Nothing on the wire is trusted.</summary>
public sealed class PB_Decoder(PB_Proto proto)
{
    /// <summary>How deep records, containers and base messages may nest. The game's own messages reach about ten.</summary>
    public const int MaxDepth = 64;

    /// <summary>
    /// A third state beside 0 and 1: no message has been created yet in this call.
    /// </summary>
    private const int Unknown = -1;

    private readonly PB_Proto _proto = proto;

    /// <summary>Whether the outermost message is an update, which decides for every record inside it.</summary>
    private int _is_update_proto;
    private int _depth;

    private readonly BodyBytes _body = new();

    /// <summary>
    /// The reader's stream must end where the body does; it is left after the message. Gives null for a message that has no class
    /// here.
    /// </summary>
    public object Decode(BinaryReader reader)
    {
        Stream stream = reader.BaseStream;
        long start = stream.Position;
        // A remainder beyond int.MaxValue throws OverflowException here instead of wrapping to a
        // wrong length.
        int length = checked((int)(stream.Length - start));
        // Rent may give a longer array, so the real length travels with it.
        byte[] bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            stream.ReadExactly(bytes, 0, length);
            _body.Reset(bytes, length);
            _is_update_proto = Unknown;
            _depth = 0;
            return DecodeMessage();
        }
        finally
        {
            // Runs on failure too, and before Reset replaces the position it needs. With start 10
            // and 7 bytes consumed, the stream is left at 17.
            stream.Position = start + _body.Position;
            // Lets go of the array before the pool can hand it to another renter.
            _body.Reset([], 0);
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private object DecodeMessage()
    {
        int id = _body.Read7BitEncodedInt();
        if (id == 0)
        {
            return null;
        }

        PB_Message msg = _proto.CheckMessage(id) ?? throw new InvalidDataException($"The schema has no message {id}.");
        // Null when the schema message has no class; its body is still read below, so that
        // whatever follows starts at the right byte.
        object obj = msg.TryCreateInstance();
        if (_is_update_proto == Unknown)
        {
            _is_update_proto = msg.is_update_proto ? 1 : 0;
        }

        if (_is_update_proto == 1)
        {
            // Must come before the body is read, so that values on the wire overwrite the "not
            // sent" marks.
            PB_Utils.FillWithEmpty(msg, obj);
        }

        DecodeMessageBody(msg, obj);
        return obj;
    }

    /// <summary>
    /// Base fields come first on the wire and go into the same object. Each base message costs one
    /// level of depth.
    /// </summary>
    private void DecodeMessageBody(PB_Message msg, object obj)
    {
        Descend();
        if (msg.base_msg != null)
        {
            DecodeMessageBody(msg.base_msg, obj);
        }

        // The getter counts its calls, so it is read once per body. Both branches must consume
        // exactly the same bytes.
        if (msg.ReadFields is { } read)
        {
            read(_body, obj, this);
        }
        else
        {
            DecodeFields(msg, obj);
        }

        _depth--;
    }

    /// <summary>The message's own fields, one after another: for a message without a class, or an object of another class.</summary>
    internal void DecodeFields(PB_Message msg, object obj)
    {
        foreach (PB_Field field in msg.reqs)
        {
            DecodeField(field, obj);
        }

        ReadOnlySpan<byte> mask = _body.Take(msg.mask_count);
        PB_Field[] opts = msg.opts;
        for (int i = 0; i < opts.Length; i++)
        {
            // Field 10 is bit 2 of byte 1, so its test is mask[1] & 4. The encoder sets bits in
            // the same layout.
            if ((mask[i / 8] & (1 << (i % 8))) != 0)
            {
                DecodeField(opts[i], obj);
            }
        }
    }

    /// <summary>
    /// DecodeValue runs before TrySetValue checks for an object and a member, so an unbound field
    /// still consumes its bytes.
    /// </summary>
    internal void DecodeField(PB_Field field, object obj) => field.TrySetValue(obj, DecodeValue(field, 1));

    /// <summary>
    /// Level selects type1, type2 or type3. For array, inthash, int32enc, the list is read at level
    /// 1, its dictionaries at level 2 and their numbers at level 3.
    /// </summary>
    private object DecodeValue(PB_Field field, int level) => field.GetType(level) switch
    {
        PB_Type.t_int8 => _body.ReadSByte(),
        PB_Type.t_uint8 => _body.ReadByte(),
        PB_Type.t_bool => _body.ReadBoolean(),
        PB_Type.t_int16 => _body.ReadInt16(),
        PB_Type.t_uint16 => _body.ReadUInt16(),
        PB_Type.t_int32 => _body.ReadInt32(),
        PB_Type.t_uint32 => _body.ReadUInt32(),
        PB_Type.t_int32enc => _body.Read7BitEncodedInt(),
        PB_Type.t_float => _body.ReadSingle(),
        PB_Type.t_float00 => _body.ReadHundredths(),
        PB_Type.t_int64 => _body.ReadInt64(),
        PB_Type.t_uint64 => _body.ReadUInt64(),
        PB_Type.t_int64enc => _body.Read7BitEncodedInt64(),
        PB_Type.t_double => _body.ReadDouble(),
        PB_Type.t_string => _body.ReadString(),
        PB_Type.t_message => DecodeMessage(),
        PB_Type.t_array => DecodeList(field, level),
        PB_Type.t_inthash or PB_Type.t_strhash => DecodeDict(field, level),
        PB_Type type => throw new InvalidDataException($"DecodeValue, 未知的类型:{type}"),
    };

    private IList DecodeList(PB_Field field, int level)
    {
        int count_plus_one = _body.Read7BitEncodedInt();
        if (count_plus_one == 0)
        {
            return null;
        }

        // The wire holds count + 1: 0 is null, 1 is empty, 4 means three elements. The count is
        // checked before a container of that size is created.
        int count = _body.CheckCount(count_plus_one - 1);
        Container container = field.ContainerAt(level);
        var list = (IList)field.TryCreateInstance(level, count);
        Descend();
        for (int i = 0; i < count; i++)
        {
            object value = DecodeValue(field, level + 1);
            if (list != null)
            {
                Store(list, i, PB_Utils.ChangeType(value, container.ValueType));
            }
        }

        _depth--;
        return list;
    }

    private IDictionary DecodeDict(PB_Field field, int level)
    {
        int count_plus_one = _body.ReadUInt16();
        if (count_plus_one == 0)
        {
            return null;
        }

        int count = _body.CheckCount(count_plus_one - 1);
        Container container = field.ContainerAt(level);
        var dict = (IDictionary)field.TryCreateInstance(level, count);
        Descend();
        for (int i = 0; i < count; i++)
        {
            object key = field.GetType(level) == PB_Type.t_inthash ? _body.Read7BitEncodedInt() : _body.ReadString();
            object value = DecodeValue(field, level + 1);
            // For an unbound field dict is null and the arguments are not evaluated, so the null
            // container is never touched; key and value have been read by then.
            dict?.Add(PB_Utils.ChangeType(key, container.KeyType), PB_Utils.ChangeType(value, container.ValueType));
        }

        _depth--;
        return dict;
    }

    /// <summary>
    /// Arrays already have their full length and are set by index; other lists grow by Add, which
    /// relies on the caller going through the indexes in order.
    /// </summary>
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

    /// <summary>
    /// The 64th level passes and the 65th throws. Callers decrement _depth themselves on leaving;
    /// after an exception the count stays raised until Decode resets it.
    /// </summary>
    private void Descend()
    {
        if (++_depth > MaxDepth)
        {
            throw TooDeep();
        }
    }

    private static InvalidDataException TooDeep() => new($"The body nests deeper than {MaxDepth}.");
}
