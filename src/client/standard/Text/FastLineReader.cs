/// <summary>Cuts a byte buffer into lines without copying. The line ends are overwritten with zeros in the buffer.</summary>
public sealed class FastLineReader
{
    private const byte CR = (byte)'\r';
    private const byte LF = (byte)'\n';

    private byte[] _data;
    private int _pos;

    public FastLineReader(byte[] data) => Reset(data);

    public void Reset(byte[] data)
    {
        // The array is kept, not copied, so its owner sees the zeros that ReadLine writes.
        _data = data;
        _pos = 0;
    }

    public bool ReadLine(out int start, out int count)
    {
        start = _pos;
        count = 0;
        if (_pos >= _data.Length)
            return false;

        Span<byte> rest = _data.AsSpan(_pos);
        count = rest.IndexOfAny((byte)0, CR, LF);
        if (count < 0)
        {
            // The last line has no end mark; stepping one past the length makes the next call
            // return false.
            count = rest.Length;
            _pos += count + 1;
            return true;
        }

        // CR LF counts as one end: "a\r\nb" gives start 0, count 1, then start 3, count 1.
        int terminator = rest[count..] is [CR, LF, ..] ? 2 : 1;
        rest.Slice(count, terminator).Clear();
        _pos += count + terminator;
        return true;
    }
}
