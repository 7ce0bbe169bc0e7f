/*
 * Writes an object as the bytes that PB_Decoder reads. Encode finds the schema message by the
 * object's class, and EncodeMessage writes its id and then the body: base fields first, then
 * required fields, then the presence bytes with the optional fields that were not left out.
 * EncodeValue writes a value by its wire type and recurses through records, lists and
 * dictionaries. The update flag is set by Encode for the whole tree, so an instance encodes one
 * message at a time.
 */
using System.Collections;
using System.Text;

namespace protobuf;

/// <summary>Writes a message object in the order and forms that the schema gives. There are no field tags on the wire.</summary>
public sealed class PB_Encoder(PB_Proto proto, PB_Presence presence = PB_Presence.Client)
{
    /// <summary>
    /// The wire holds count + 1 in a ushort with 0 for null. 65534 entries become 65535; one more
    /// would wrap to 0 and read as null.
    /// </summary>
    private const int MaxHashCount = ushort.MaxValue - 1;

    private readonly PB_Proto _proto = proto;
    /// <summary>
    /// Taken from the outermost message and kept for the records inside it, as the decoder does,
    /// whatever their own schema entries say.
    /// </summary>
    private bool _is_update_proto;

    /// <summary>The writer's stream must be seekable: presence bytes are reserved and then patched.</summary>
    public void Encode(BinaryWriter writer, object obj)
    {
        // The outermost object must not be null, since its class selects the message; only nested
        // records can be sent as null.
        PB_Message msg = MessageOf(obj);
        _is_update_proto = msg.is_update_proto;
        EncodeMessage(writer, obj, msg);
    }

    /// <summary>
    /// The lookup is by exact run-time class: an object of a subclass that has no schema message of
    /// its own throws.
    /// </summary>
    private PB_Message MessageOf(object obj) =>
        _proto.CheckMessage(obj.GetType()) ?? throw new InvalidOperationException($"The schema has no message for {obj.GetType()}.");

    private void EncodeMessage(BinaryWriter writer, object obj, PB_Message msg)
    {
        ByteUtils.Write7BitEncodedInt(writer, msg.id);
        EncodeMessageBody(writer, obj, msg);
    }

    private void EncodeMessageBody(BinaryWriter writer, object obj, PB_Message msg)
    {
        if (msg.base_msg != null)
        {
            EncodeMessageBody(writer, obj, msg.base_msg);
        }

        foreach (PB_Field field in msg.reqs)
        {
            // An unbound field gives null here, and is written as zero, empty or null so that
            // later fields keep their place.
            EncodeValue(writer, field.TryGetValue(obj), field, 1, is_require: true);
        }

        if (msg.mask_count > 0)
        {
            EncodeOptionalFields(writer, obj, msg);
        }
    }

    private void EncodeOptionalFields(BinaryWriter writer, object obj, PB_Message msg)
    {
        Stream stream = writer.BaseStream;
        long mask_at = stream.Position;
        Span<byte> mask = stackalloc byte[msg.mask_count];
        // Holds the room for the presence bytes, whose bits are known only after the fields behind
        // them have been written.
        writer.Write(mask);
        for (int i = 0; i < msg.opts.Length; i++)
        {
            if (EncodeValue(writer, msg.opts[i].TryGetValue(obj), msg.opts[i], 1, is_require: false))
            {
                // Reached only if the value was written. Optional field 9 sets bit 1 of byte 1,
                // that is mask[1] |= 2.
                mask[i / 8] |= (byte)(1 << (i % 8));
            }
        }

        long end = stream.Position;
        stream.Position = mask_at;
        writer.Write(mask);
        // Without this return to the end, the next write would overwrite the optional fields.
        // Nested records patch their own bytes and come back in the same way before the outer loop
        // goes on.
        stream.Position = end;
    }

    /// <summary>Returns whether anything was written.</summary>
    private bool EncodeValue(BinaryWriter writer, object value, PB_Field field, int level, bool is_require)
    {
        PB_Type type = field.GetType(level);
        // Checked before anything is written, because WriteNumber has no default case and would
        // write nothing for an unknown type.
        if (type is PB_Type.t_none or > PB_Type.t_strhash)
        {
            throw new InvalidOperationException($"EncodeValue, 未知的类型:{type}, xval:{value}");
        }

        if (!is_require && IsLeftOut(value, type))
        {
            return false;
        }

        switch (type)
        {
            case PB_Type.t_string:
                WriteString(writer, Convert.ToString(value));
                break;
            case PB_Type.t_message when value == null:
                ByteUtils.Write7BitEncodedInt(writer, 0);
                break;
            case PB_Type.t_message:
                // The record type declared by the field goes first; the value's own class counts
                // only when the schema has no message with msg_id. An object of a derived class is
                // therefore written with the id and fields of the declared record.
                EncodeMessage(writer, value, _proto.CheckMessage(field.msg_id) ?? MessageOf(value));
                break;
            case PB_Type.t_array:
                EncodeList(writer, (IList)value, field, level);
                break;
            case PB_Type.t_inthash or PB_Type.t_strhash:
                EncodeDict(writer, (IDictionary)value, field, level);
                break;
            default:
                WriteNumber(writer, value ?? PB_Utils.GetDefaultValue(type), type);
                break;
        }

        return true;
    }

    /// <summary>
    /// Decides for optional values only. The rule has to match what the decoder leaves in a member
    /// whose bit is not set.
    /// </summary>
    private bool IsLeftOut(object value, PB_Type type)
    {
        if (value == null)
        {
            return type != PB_Type.t_string || presence == PB_Presence.Server;
        }

        // Strings, records and containers that are not null are sent even when empty, so an empty
        // text or list can replace a full one.
        if (type >= PB_Type.t_string)
        {
            return false;
        }

        // The decoder prefills only int, long and float members with -1. In a server update an int
        // of 0 is thus sent and -1 left out, while for a short it is the other way round.
        bool arrives_unset = presence == PB_Presence.Server && _is_update_proto && PB_Utils.CanFillEmpty(value.GetType());
        bool keeps_fraction = type is PB_Type.t_float or PB_Type.t_float00 or PB_Type.t_double or PB_Type.t_bool;
        double number = Convert.ToDouble(value);
        // An integer wire type rounds on writing, so a float member of 0.4 counts as 0 here too.
        // Bool keeps the fraction because Convert turns 0.4 into true.
        return (keeps_fraction ? number : Math.Round(number)) == (arrives_unset ? PB_Utils.NotSent : 0);
    }

    private void EncodeList(BinaryWriter writer, IList list, PB_Field field, int level)
    {
        ByteUtils.Write7BitEncodedInt(writer, list == null ? 0 : list.Count + 1);
        // For a null list the comparison with a null count is false, so nothing follows the 0.
        // Elements have no presence bits and are therefore written as required.
        for (int i = 0; i < list?.Count; i++)
        {
            EncodeValue(writer, list[i], field, level + 1, is_require: true);
        }
    }

    private void EncodeDict(BinaryWriter writer, IDictionary dict, PB_Field field, int level)
    {
        if (dict == null)
        {
            writer.Write((ushort)0);
            return;
        }

        if (dict.Count > MaxHashCount)
        {
            // Thrown before the dictionary's first byte, though what came before it in the message
            // is already in the stream.
            throw new InvalidOperationException($"The hash {field.name} has {dict.Count} entries; at most {MaxHashCount} can be sent.");
        }

        writer.Write((ushort)(dict.Count + 1));
        foreach (DictionaryEntry entry in dict)
        {
            if (field.GetType(level) == PB_Type.t_inthash)
            {
                ByteUtils.Write7BitEncodedInt(writer, Convert.ToInt32(entry.Key));
            }
            else
            {
                WriteString(writer, Convert.ToString(entry.Key));
            }

            EncodeValue(writer, entry.Value, field, level + 1, is_require: true);
        }
    }

    private static void WriteString(BinaryWriter writer, string text) => ByteUtils.WriteEncryptString(writer, text, Encoding.UTF8);

    /// <summary>
    /// Converts to the wire type, whatever the member's type is. Convert rounds fractions and
    /// throws OverflowException when a value does not fit, such as 300 for t_uint8.
    /// </summary>
    private static void WriteNumber(BinaryWriter writer, object value, PB_Type type)
    {
        switch (type)
        {
            case PB_Type.t_int8:
                writer.Write(Convert.ToSByte(value));
                break;
            case PB_Type.t_uint8:
                writer.Write(Convert.ToByte(value));
                break;
            case PB_Type.t_bool:
                writer.Write(Convert.ToBoolean(value));
                break;
            case PB_Type.t_int16:
                writer.Write(Convert.ToInt16(value));
                break;
            case PB_Type.t_uint16:
                writer.Write(Convert.ToUInt16(value));
                break;
            case PB_Type.t_int32:
                writer.Write(Convert.ToInt32(value));
                break;
            case PB_Type.t_uint32:
                writer.Write(Convert.ToUInt32(value));
                break;
            case PB_Type.t_int32enc:
                ByteUtils.Write7BitEncodedInt(writer, Convert.ToInt32(value));
                break;
            case PB_Type.t_float:
                writer.Write(Convert.ToSingle(value));
                break;
            case PB_Type.t_float00:
                // The cast drops what is left after hundredths where Convert would round: 1.239 is
                // sent as 123.
                ByteUtils.Write7BitEncodedInt(writer, (int)(Convert.ToSingle(value) * 100));
                break;
            case PB_Type.t_int64:
                writer.Write(Convert.ToInt64(value));
                break;
            case PB_Type.t_uint64:
                writer.Write(Convert.ToUInt64(value));
                break;
            case PB_Type.t_int64enc:
                ByteUtils.Write7BitEncodedInt64(writer, Convert.ToInt64(value));
                break;
            case PB_Type.t_double:
                writer.Write(Convert.ToDouble(value));
                break;
        }
    }
}
