using System.Text.RegularExpressions;

namespace myjson;

/// <summary>
/// The tokenizer of the JSON dialect: either quote character or none, no null literal, and a key is whatever a colon directly follows.
/// It also walks the frames of arrays and objects for the two decoders.
/// </summary>
public sealed class TokenReader
{
    /// <summary>Texts come from other players too, and nesting without a limit would overflow the stack.</summary>
    public const int MaxDepth = 256;

    private const int ContextLength = 30;

    private readonly string _str;
    private readonly int _size;
    private char[] _buff;
    private int _pos;
    private TokenType _token = TokenType.Start;
    private string _value;
    private Range _value_range;
    private bool _value_is_string;
    private string _error;
    private int _depth;

    public TokenReader(string text)
    {
        _str = text ?? "";
        _size = _str.Length;
        _buff = MemoryPool.GetCharArray(_str, "TokenReader");
        try
        {
            ReadNext();
        }
        catch
        {
            Release();
            throw;
        }
    }

    public TokenType Token => _token;

    public string Value => _value;

    public bool ValueIsString => _value_is_string;

    public bool IsEnd => _token == TokenType.End;

    public bool HasError => _error != null;

    public string Error => _error;

    /// <summary>The current value for an error text: stars when it is a secret.</summary>
    internal string LoggableValue => SecretMask.Apply(_str)[_value_range];

    public char PeekChar() => _buff[_pos];

    public void ReadChar() => _pos++;

    public void ReadNext()
    {
        if (_pos >= _size)
        {
            _token = TokenType.End;
            return;
        }

        while (PeekChar() is ' ' or '\t' or '\r' or '\n')
            ReadChar();

        _token = PeekChar() switch
        {
            '{' => TokenType.ObjectStart,
            '}' => TokenType.ObjectEnd,
            '[' => TokenType.ArrayStart,
            ']' => TokenType.ArrayEnd,
            ',' => TokenType.Split,
            _ => TokenType.Value,
        };
        if (_token == TokenType.Value)
            ReadKeyOrValue();
        else
            ReadChar();
    }

    /// <summary>Fails the decode with the message, the position and the text around it.</summary>
    public void RaiseError(string fmt, params object[] args)
    {
        string shown = SecretMask.Apply(_str);
        string prev = shown[Math.Max(_pos - ContextLength, 0).._pos];
        string next = shown[_pos..Math.Min(_pos + ContextLength, _size)];
        _error = StringUtils.FormatSafe(fmt, args) + $"\npos:{_pos}\nprev:{prev}\nnext:{next}";
        throw new FormatException(_error);
    }

    public void Release()
    {
        if (_buff != null)
            MemoryPool.Free(ref _buff);
    }

    /// <summary>The index of the quote that closes the one at <paramref name="open"/>, or the text's length.</summary>
    internal static int FindClosingQuote(string text, int open)
    {
        int pos = open + 1;
        while (pos < text.Length && text[pos] != text[open])
            pos += text[pos] == '\\' ? 2 : 1;
        return Math.Min(pos, text.Length);
    }

    /// <summary>Fails the decode with the class library's message on the current value, which may quote that value.</summary>
    internal void RaiseValueError(Exception cause) =>
        RaiseError(LoggableValue == _str[_value_range] ? cause.Message : $"{cause.GetType().Name}, value:{LoggableValue}");

    /// <summary>Walks an array. <paramref name="readElement"/> is called at each slot, empty ones included.</summary>
    internal void ReadElements(Action readElement)
    {
        Enter(TokenType.ArrayStart, "ReadArray, lost [");
        for (bool first = true; _token != TokenType.ArrayEnd; first = false)
        {
            if (!first)
                Take(TokenType.Split, "ReadArray, lost ]");
            readElement();
        }
        Leave();
    }

    /// <summary>Walks an object. <paramref name="readMember"/> is called at each key and returns false to skip the rest.</summary>
    internal void ReadMembers(string missingStart, string missingEnd, Func<bool> readMember)
    {
        Enter(TokenType.ObjectStart, missingStart);
        while (_token != TokenType.ObjectEnd)
        {
            if (!readMember())
            {
                SkipToClose();
                break;
            }
            if (_token != TokenType.ObjectEnd)
                Take(TokenType.Split, missingEnd);
        }
        Leave();
    }

    /// <summary>Reads on to the token that closes the object or array the reader is in, or to the end.</summary>
    internal void SkipToClose()
    {
        for (int open = 1; !IsEnd; ReadNext())
        {
            if (_token is TokenType.ObjectStart or TokenType.ArrayStart)
                open++;
            else if (_token is TokenType.ObjectEnd or TokenType.ArrayEnd && --open == 0)
                return;
        }
    }

    /// <summary>Consumes the token, which must be of that kind, and returns its text.</summary>
    internal string Take(TokenType expected, string error)
    {
        if (_token != expected)
            RaiseError(error);

        string text = _value;
        ReadNext();
        return text;
    }

    private void Enter(TokenType start, string error)
    {
        Take(start, error);
        if (++_depth > MaxDepth)
            RaiseError("ReadValue, nested deeper than {0}", MaxDepth);
    }

    private void Leave()
    {
        _depth--;
        ReadNext();
    }

    private void ReadKeyOrValue()
    {
        _value_is_string = PeekChar() is '"' or '\'';
        if (_value_is_string)
            ReadQuoted();
        else
            ReadBare();

        if (PeekChar() == ':')
        {
            ReadChar();
            _token = TokenType.Key;
        }
    }

    private void ReadQuoted()
    {
        int close = FindClosingQuote(_str, _pos);
        _value_range = (_pos + 1)..close;
        _value = _str[_value_range];
        _pos = Math.Min(close + 1, _size);
        if (_value.Contains('\\'))
            Unescape();
    }

    private void ReadBare()
    {
        int start = _pos;
        while (PeekChar() is not (',' or ':' or ']' or '}' or '\0'))
            ReadChar();
        _value_range = start.._pos;
        _value = _str[_value_range];

        // A NUL inside the text ends the value and goes with it, so that every read advances.
        if (_pos < _size && PeekChar() == '\0')
            ReadChar();
    }

    // The dialect's escapes are those of regular expressions, except that a backslash at the very end is dropped.
    private void Unescape()
    {
        bool dangling = (_value.Length - _value.AsSpan().TrimEnd('\\').Length) % 2 == 1 && _value_range.End.Value == _size;
        try
        {
            _value = Regex.Unescape(dangling ? _value[..^1] : _value);
        }
        catch (ArgumentException error)
        {
            RaiseValueError(error);
        }
    }
}
