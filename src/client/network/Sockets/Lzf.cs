namespace network;

/// <summary>Reads the LZF format: runs of literal bytes, and references back into what was already written.</summary>
public static class Lzf
{
    private const int LengthShift = 5;
    private const int LowBits = (1 << LengthShift) - 1;
    private const int LongLength = 7;
    private const int ShortestMatch = 2;

    /// <returns>The number of bytes written; 0 when the data is damaged or does not fit.</returns>
    public static int Decompress(ReadOnlySpan<byte> input, Span<byte> output)
    {
        int read = 0;
        int written = 0;
        while (read < input.Length)
        {
            int control = input[read++];
            int length = control >> LengthShift;
            if (length == 0)
            {
                length = control + 1;
                if (length > input.Length - read || !input.Slice(read, length).TryCopyTo(output[written..]))
                    return 0;
                read += length;
                written += length;
                continue;
            }

            if (length == LongLength && read < input.Length)
                length += input[read++];
            if (read == input.Length)
                return 0;

            int distance = ((control & LowBits) << 8) + input[read++] + 1;
            int end = written + length + ShortestMatch;
            if (distance > written || end > output.Length)
                return 0;

            // Byte by byte, because a match may overlap itself.
            for (; written < end; written++)
                output[written] = output[written - distance];
        }

        return written;
    }
}
