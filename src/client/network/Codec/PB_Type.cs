namespace protobuf;

/// <summary>The wire forms of a value. The numbers are the type codes of the schema file; fixed widths are little-endian.</summary>
public enum PB_Type : byte
{
    t_none = 0,
    t_int8 = 1,
    t_uint8 = 2,
    t_bool = 3,
    t_int16 = 4,
    t_uint16 = 5,
    t_int32 = 6,
    t_uint32 = 7,

    /// <summary>A 7-bit varint; a negative value takes five bytes.</summary>
    t_int32enc = 8,
    t_float = 9,

    /// <summary>A varint of the value in hundredths, truncated toward zero.</summary>
    t_float00 = 10,
    t_int64 = 11,
    t_uint64 = 12,

    /// <summary>The signed 64-bit varint of <see cref="ByteUtils"/>.</summary>
    t_int64enc = 13,
    t_double = 14,

    /// <summary>A varint byte count, then UTF-8.</summary>
    t_string = 15,

    /// <summary>A varint message id (0 for null), then the body.</summary>
    t_message = 16,

    /// <summary>A varint of the count + 1 (0 for null), then the elements.</summary>
    t_array = 17,

    /// <summary>A uint16 of the count + 1 (0 for null), then pairs of a varint key and a value.</summary>
    t_inthash = 18,

    /// <summary>As <see cref="t_inthash"/>, with string keys.</summary>
    t_strhash = 19,
}
