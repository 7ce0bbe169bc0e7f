/*
 * Builds a PB_Proto from the schema's JSON text. FromJson walks the message entries, ParseMessage
 * asks the finder for each one's class, and ParseField binds each field to a public member of that
 * class. The order of the lists is kept, because it is the order on the wire. Base messages are
 * linked afterwards, by the constructor of PB_Proto.
 */
using System.Collections;
using System.Reflection;
using myjson;

namespace protobuf;

/// <summary>Gives the class of a message name, or null when there is none.</summary>
public delegate Type FindTypeFunc(string name);

/// <summary>Reads the schema file, "proto.txt", and binds its messages and fields to classes and members by name.</summary>
public static class PB_Loader
{
    private const int ScratchCapacity = 256;
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    public static PB_Proto FromJson(string text, FindTypeFunc finder)
    {
        // "ver" must have been decoded as an int; a string or a fraction is refused as well.
        if (SimpleJson.Decode(text) is not IDictionary root || root["ver"] is not int version)
        {
            throw new InvalidDataException("The schema has no integer \"ver\".");
        }

        var scratch = new List<PB_Field>(ScratchCapacity);
        var messages = new List<PB_Message>();
        // Without a "msgs" list the result is a schema with no messages.
        foreach (IDictionary entry in root["msgs"] as IList ?? Array.Empty<object>())
        {
            if (entry is { Count: > 0 })
            {
                // Entries are not sorted here, while PB_Proto sizes its table by the last one, so
                // the text must end with the highest id.
                messages.Add(ParseMessage(entry, finder, scratch));
            }
        }

        return new PB_Proto(version, messages);
    }

    public static PB_Field[] ParseFieldList(IList list, Type type, List<PB_Field> scratch)
    {
        // The list is shared by all calls and still holds the fields of the previous one.
        scratch.Clear();
        foreach (IList array in list ?? Array.Empty<object>())
        {
            if (array is { Count: > 0 })
            {
                scratch.Add(ParseField(array, type));
            }
        }

        // The spread copies into a new array, so clearing scratch later does not touch the result.
        return scratch.Count == 0 ? PB_Message.EmptyFields : [.. scratch];
    }

    /// <summary>Reads [name, type1, type2, type3, msg_id]. A field without a fitting member stays unbound, but keeps its place.</summary>
    public static PB_Field ParseField(IList array, Type type)
    {
        var field = new PB_Field
        {
            name = (string)array[0],
            type1 = (PB_Type)Convert.ToByte(array[1]),
            type2 = (PB_Type)Convert.ToByte(array[2]),
            type3 = (PB_Type)Convert.ToByte(array[3]),
            msg_id = Convert.ToUInt16(array[4]),
        };

        if (type?.GetField(field.name, PublicInstance) is { } fi)
        {
            // Only type1 is compared, not the element types. A field of that name that does not
            // fit leaves the schema field unbound, without a look at properties.
            field.fi = PB_Utils.IsCompatible(field.type1, fi.FieldType) ? fi : null;
        }
        else if (type?.GetProperty(field.name, PublicInstance) is { } pi)
        {
            field.pi = PB_Utils.IsCompatible(field.type1, pi.PropertyType) ? pi : null;
        }

        return field;
    }

    private static PB_Message ParseMessage(IDictionary entry, FindTypeFunc finder, List<PB_Field> scratch)
    {
        // Read outside the try so that the error below can name the message.
        string name = entry["name"] as string;
        try
        {
            Type type = finder?.Invoke(name);
            var msg = new PB_Message
            {
                id = Convert.ToInt32(entry["id"]),
                base_id = Convert.ToInt32(entry["base_id"]),
                is_update_proto = Convert.ToInt32(entry["is_update_proto"]) != 0,
                type = type,
                reqs = ParseFieldList(entry["reqs"] as IList, type, scratch),
                opts = ParseFieldList(entry["opts"] as IList, type, scratch),
            };
            // Rounds up to whole bytes: 0 fields need 0, 8 need 1 and 9 need 2.
            msg.mask_count = (msg.opts.Length + 7) / 8;
            return msg;
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"The schema's message {name} is malformed.", error);
        }
    }
}
