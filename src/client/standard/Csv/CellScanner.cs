using System.Text;

/// <summary>
/// The cell grammar. \n, \r and \t are escapes everywhere; a quote opens a quoted part only at the start of a cell, and is doubled
/// inside one; a comma outside quotes ends the cell. With <paramref name="lineEndsRecord"/> a line break outside quotes ends the record.
/// </summary>
internal ref struct CellScanner(ReadOnlySpan<char> text, StringBuilder cell, bool lineEndsRecord)
{
    private const char Quote = '"';

    private readonly ReadOnlySpan<char> _text = text;
    private int _pos;

    public readonly bool AtEnd => _pos >= _text.Length;

    /// <summary>Appends the cells of the next record.</summary>
    public void ReadRecord(List<string> cells)
    {
        while (true)
        {
            string value = ReadCell();
            if (AtEnd)
            {
                if (value != "" || cells.Count > 0)
                    cells.Add(value);
                return;
            }

            cells.Add(value);
            char end = _text[_pos++];
            if (end == ',')
                continue;
            if (end == '\r' && Peek() == '\n')
                _pos++;
            return;
        }
    }

    /// <summary>Reads up to, not including, whatever ends the cell.</summary>
    private string ReadCell()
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
                atStart &= quoted;
            }
        }
        return cell.ToString();
    }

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
