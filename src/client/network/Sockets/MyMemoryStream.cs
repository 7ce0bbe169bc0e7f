namespace network;

/// <summary>A stream over a window of a borrowed array. It never grows: writing past the array's end throws.</summary>
public sealed class MyMemoryStream : Stream
{
    private byte[] _buffer;
    private long _start;
    private long _end;
    private long _real_pos;

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => true;

    public override long Length => _end - _start;

    public override long Position
    {
        get => _real_pos - _start;
        set => _real_pos = _start + value;
    }

    public void Reset(byte[] buffer) => Reset(buffer, 0, buffer.Length);

    public void Reset(byte[] buffer, int start, int length)
    {
        _buffer = buffer;
        _real_pos = _start = start;
        _end = start + length;
    }

    public void Clear() => Reset(null, 0, 0);

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotImplementedException();

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    // Reading stops at the window's end: what lies beyond it in a pooled array belongs to an older frame.
    public override int Read(Span<byte> buffer)
    {
        int count = (int)Math.Clamp(_end - _real_pos, 0, buffer.Length);
        _buffer.AsSpan((int)_real_pos, count).CopyTo(buffer);
        _real_pos += count;
        return count;
    }

    public override int ReadByte() => _real_pos < _end ? _buffer[_real_pos++] : -1;

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        buffer.CopyTo(_buffer.AsSpan((int)_real_pos, buffer.Length));
        _real_pos += buffer.Length;
    }

    public override void WriteByte(byte value) => _buffer[_real_pos++] = value;

    /// <returns>The new position as an index into the array, not into the window.</returns>
    public override long Seek(long offset, SeekOrigin origin) => _real_pos = origin switch
    {
        SeekOrigin.Begin => _start + offset,
        SeekOrigin.Current => _real_pos + offset,
        SeekOrigin.End => _end + offset,
        _ => _real_pos,
    };
}
