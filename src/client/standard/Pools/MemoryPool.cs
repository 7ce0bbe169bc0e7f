/// <summary>The shared pools of byte and character arrays, behind network frames and text being parsed.</summary>
public static class MemoryPool
{
    private const int Kilo = 1024;

    private static int _min_size_kb;
    private static int _max_size_kb;
    private static MemoryPool<byte> _bytes;
    private static MemoryPool<char> _chars;

    static MemoryPool() => Config(1, 64);

    /// <summary>Sets the smallest and the largest pooled size. Not safe once other threads use the pools.</summary>
    public static void Config(int min_size_kb, int max_size_kb)
    {
        if (min_size_kb == _min_size_kb && max_size_kb == _max_size_kb)
            return;
        _min_size_kb = min_size_kb;
        _max_size_kb = max_size_kb;
        _bytes = new MemoryPool<byte>("MemoryPool._bytes", min_size_kb * Kilo, max_size_kb * Kilo);
        _chars = new MemoryPool<char>("MemoryPool._chars", min_size_kb * Kilo, max_size_kb * Kilo);
    }

    public static byte[] AllocBytes(int size, string reason) => _bytes.Alloc(size, reason);

    public static char[] AllocChars(int size, string reason) => _chars.Alloc(size, reason);

    public static void Free(ref byte[] arr) => _bytes.Free(ref arr);

    public static void Free(ref char[] arr) => _chars.Free(ref arr);

    /// <summary>The text in a pooled array, ended by the character 0.</summary>
    public static char[] GetCharArray(string text, string reason)
    {
        text ??= "";
        char[] chars = AllocChars(text.Length + 1, reason);
        text.CopyTo(chars);
        chars[text.Length] = '\0';
        return chars;
    }
}
