using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;

/// <summary>Variable-length integers, byte prefixes, digests and hex dumps.</summary>
public static partial class ByteUtils
{
    private const int DumpRowLength = 16;

    /// <summary>Writes the string's bytes after their count. Despite the name, nothing is enciphered.</summary>
    public static void WriteEncryptString(BinaryWriter writer, string str, Encoding encoder)
    {
        byte[] bytes = encoder.GetBytes(str);
        Write7BitEncodedInt(writer, bytes.Length);
        writer.Write(bytes);
    }

    public static bool StartsWith(byte[] buff, int start, int count, byte[] item) =>
        count >= item.Length && start <= buff.Length && buff.AsSpan(start).StartsWith(item);

    /// <summary>Whether <paramref name="data"/> begins with all of <paramref name="values"/>.</summary>
    public static bool IsEqual(byte[] data, byte[] values) => data.AsSpan().StartsWith(values);

    public static Bomb GetBomb(byte[] data) => data switch
    {
        [0xEF, 0xBB, 0xBF, ..] => Bomb.utf_8,
        [0x00, 0x00, 0xFE, 0xFF, ..] => Bomb.utf_32_big_endian,
        [0xFF, 0xFE, 0x00, 0x00, ..] => Bomb.utf_32_little_endian,
        [0xFE, 0xFF, ..] => Bomb.utf_16_big_endian,
        [0xFF, 0xFE, ..] => Bomb.utf_16_little_endian,
        _ => Bomb.nobomb,
    };

    public static byte[] GetMD5(byte[] data) => MD5.HashData(data);

    /// <summary>The digest of the text's UTF-8 bytes in upper-case hexadecimal.</summary>
    public static string GetMD5(string str) => Convert.ToHexString(GetMD5(Encoding.UTF8.GetBytes(str)));

    public static long GetCRC32(byte[] data) => Crc32.HashToUInt32(data);

    public static string FormatBytes(byte[] bytes) => FormatBytes(bytes, 0, bytes.Length);

    public static string FormatBytes(byte[] bytes, int start, int length)
    {
        var dump = new StringBuilder();
        for (int i = 0; i < length; i++)
        {
            int column = i % DumpRowLength + 1;
            if (column == 1)
                dump.Append($"{i:X8}  ");
            dump.Append($"{bytes[start + i]:X2}");
            dump.Append(column == DumpRowLength ? "\n" : column == DumpRowLength / 2 ? " - " : " ");
        }
        return dump.ToString();
    }
}
