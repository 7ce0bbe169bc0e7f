using System.Buffers;
using System.Text;

/// <summary>
/// The cell grammar. \n, \r and \t are escapes everywhere; a quote opens a quoted part only at the start of a cell, and is doubled
/// inside one; a comma outside quotes ends the cell. With <paramref name="lineEndsRecord"/> a line break outside quotes ends the record.
/// </summary>
internal ref struct CellScanner(ReadOnlySpan<char> text, StringBuilder cell, bool lineEndsRecord)
{
    private const char Quote = '"';
    private const int ShortRun = 8;

    private static readonly SearchValues<char> Special = SearchValues.Create(",\"\\\r\n");

    private readonly ReadOnlySpan<char> _text = text;
    private int _pos;
    private bool _hasCell;
    private bool _recordEnded;

    public readonly bool AtEnd => _pos >= _text.Length;

    /// <summary>Appends the cells of the next record.</summary>
    public void ReadRecord(List<string> cells)
    {
        while (NextCell(out ReadOnlySpan<char> value))
            cells.Add(value.ToString());
        _recordEnded = false;
        _hasCell = false;
    }

    /// <summary>The next cell of the current record. An empty cell at the end of the text counts only after another cell.</summary>
    public bool NextCell(out ReadOnlySpan<char> value)
    {
        value = default;
        if (_recordEnded)
            return false;

        value = ReadCell();
        if (AtEnd)
        {
            _recordEnded = true;
            return _hasCell || !value.IsEmpty;
        }

        char end = _text[_pos++];
        if (end == '\r' && Peek() == '\n')
            _pos++;
        _recordEnded = end != ',';
        _hasCell = true;
        return true;
    }

    /// <summary>Reads up to, not including, whatever ends the cell.</summary>
    private ReadOnlySpan<char> ReadCell()
    {
        // Most cells hold neither quotes nor escapes and can be cut straight from the text.
        int end = EndOfPlainRun();
        if (end < _text.Length && !EndsCell(_text[end]))
            return BuildCell();

        ReadOnlySpan<char> plain = _text[_pos..end];
        _pos = end;
        return plain;
    }

    private ReadOnlySpan<char> BuildCell()
    {
        cell.Clear();
        bool quoted = false;
        bool atStart = true;
        while (!AtEnd && (quoted || !EndsCell(_text[_pos])))
        {
            char c = _text[_pos++];
            if (c == Quote && quoted && Peek() == Quote)
            {
                cell.Append(_text[_pos++]);
            }
            else if (c == Quote && (quoted || atStart))
            {
                quoted = !quoted;
            }
            else
            {
                cell.Append(c == '\\' ? ReadEscape() : c);
                int end = EndOfPlainRun();
                cell.Append(_text[_pos..end]);
                _pos = end;
                atStart &= quoted;
            }
        }
        return Built();
    }

    // The builder holds the cell in one piece unless the cell outgrew it: the reader then takes it from there, with no text of its own.
    private readonly ReadOnlySpan<char> Built()
    {
        StringBuilder.ChunkEnumerator pieces = cell.GetChunks();
        return pieces.MoveNext() && pieces.Current.Length == cell.Length ? pieces.Current.Span : cell.ToString();
    }

    private readonly int EndOfPlainRun()
    {
        // Most cells are shorter than a search of whole vectors takes to set up, so their first characters are looked at one by one.
        int looked = Math.Min(_pos + ShortRun, _text.Length);
        for (int i = _pos; i < looked; i++)
        {
            if (IsSpecial(_text[i]))
                return i;
        }

        int length = _text[looked..].IndexOfAny(Special);
        return length < 0 ? _text.Length : looked + length;
    }

    private static bool IsSpecial(char c) => c is ',' or Quote or '\\' or '\r' or '\n';

    private char ReadEscape()
    {
        char control = StringUtils.UnescapeRnt(Peek());
        if (control == '\0')
            return '\\';
        _pos++;
        return control;
    }

    private readonly bool EndsCell(char c) => c == ',' || (lineEndsRecord && c is '\r' or '\n');

    private readonly char Peek() => AtEnd ? '\0' : _text[_pos];
}
