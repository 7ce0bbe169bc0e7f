/*
 * Turns cell text into objects by recursive descent over one shared cursor. Parse loads the text
 * and resets the cursor, then GetValue picks a reader by the next character; GetTable calls
 * GetValue again for each element, so tables nest. Each reader starts on its first character and
 * leaves the cursor just past what it took. Reading stops after the first value, so text behind it
 * is ignored.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Text;

/// <summary>
/// Parses the text of list and map cells, such as {1,2} or {a=1,['b c']={2.5}}, into ints, doubles, strings, untyped lists and
/// hashtables. Map keys are always strings.
/// </summary>
public sealed class LuaParse2
{
    /// <summary>
    /// A field initializer would run for one thread only, so GetString creates the builder on each
    /// thread's first use. Sharing it is possible because GetString calls no other reader before it
    /// copies the result out.
    /// </summary>
    [ThreadStatic]
    private static StringBuilder s_sb;

    private string _text;
    /// <summary>
    /// Filled from _text, so _idx means the same place in both. Only GetString compares the cursor
    /// with _len; the other scans end at a character that does not belong.
    /// </summary>
    private char[] _buff;
    private int _len;
    private int _idx;

    public static object ParseString(string text) => new LuaParse2().Parse(text);

    /// <summary>Reads the first value of the text. An error is logged and raised.</summary>
    public object Parse(string text)
    {
        _text = text ?? "";
        _buff = MemoryPool.GetCharArray(_text, "LuaParse2");
        _len = _text.Length;
        _idx = 0;
        try
        {
            return GetValue();
        }
        catch (Exception error)
        {
            Log.LogError("LuaParse2 错误, msg:{0}, idx:{1}, text:{2}, stack:{3}", error.Message, _idx, _text, error.StackTrace);
            throw;
        }
        finally
        {
            MemoryPool.Free(ref _buff);
        }
    }

    private static bool IsQuote(char c) => c is '"' or '\'';

    private static bool StartsWord(char c) => c == '_' || char.IsLetter(c);

    private static FormatException Error(string fmt, params object[] args) => new(StringUtils.FormatSafe(fmt, args));

    private object GetValue()
    {
        char c = PeekNextChar();
        if (IsQuote(c))
            return GetString(c);
        if (c == '{')
            return GetTable();
        // A bare word is a string: true gives "true", not a flag.
        if (StartsWord(c))
            return GetToken();
        if (c is '+' or '-' || char.IsAsciiDigit(c))
            return GetNumber();
        throw Error("GetValue, 未知的字符:{0}, 0x{1:x}", c, (int)c);
    }

    private object GetTable()
    {
        // A stack overflow cannot be caught, so deep nesting is turned into an ordinary error
        // while there is still room.
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw Error("GetTable, nested too deep");

        ArrayList list = null;
        Hashtable map = null;
        _idx++;
        // Commas are merely skipped, so {1,,2} and {1 2} both give two items. A repeated key makes
        // Add throw.
        for (char c = PeekNextChar(); c != '}'; c = PeekNextChar())
        {
            if (c == ',')
                _idx++;
            else if (c == '[' || StartsWord(c))
                (map ??= HashtableUtils.Create()).Add(c == '[' ? GetBracketKey() : GetWordKey(), GetValue());
            else
                (list ??= []).Add(GetValue());
        }
        _idx++;

        // The mix is noticed only after the closing brace: {1,a=2} is read whole and then refused.
        // An empty {} gives a list.
        if (map != null && list != null)
            throw Error("GetTable, table/array 只支持一种格式");
        return (object)map ?? list ?? new ArrayList();
    }

    private string GetWordKey()
    {
        string key = GetToken();
        Expect('=', "GetTable, key= 中缺少 =");
        return key;
    }

    private string GetBracketKey()
    {
        _idx++;
        char c = PeekNextChar();
        // An unquoted number stays text, so [1] and ['1'] are the same key "1".
        string key = IsQuote(c) ? GetString(c) : GetToken();
        Expect(']', "GetTable, [key] 中缺少 ]");
        Expect('=', "GetTable, [key]= 中缺少 =");
        return key;
    }

    /// <summary>A backslash takes the next character literally; a string that is never closed takes the rest of the text.</summary>
    private string GetString(char end_ch)
    {
        (s_sb ??= new StringBuilder()).Clear();
        _idx++;
        while (_idx < _len)
        {
            char c = _buff[_idx++];
            if (c == end_ch)
                break;
            if (c != '\\')
                s_sb.Append(c);
            else if (_idx < _len)
                s_sb.Append(_buff[_idx++]);
        }
        return s_sb.ToString();
    }

    private string GetToken() => TakeWhile(static c => c == '_' || char.IsAsciiLetterOrDigit(c));

    private object GetNumber()
    {
        string run = TakeWhile(static c => c is '+' or '-' or 'e' or '.' || char.IsAsciiDigit(c));
        // The characters choose the type: -12 is an int, while 1.5 and 1e3 are doubles.
        return PlainConvert.FromText(run, run.AsSpan().ContainsAny('e', '.') ? typeof(double) : typeof(int));
    }

    private string TakeWhile(Predicate<char> belongs)
    {
        int start = _idx;
        while (belongs(_buff[_idx]))
            _idx++;
        return _text[start.._idx];
    }

    private void Expect(char c, string error)
    {
        if (PeekNextChar() != c)
            throw Error(error);
        _idx++;
    }

    private char PeekNextChar()
    {
        // Only the space is skipped; a tab or line break reaches the caller as a character. The
        // cursor stays on the returned character.
        while (_buff[_idx] == ' ')
            _idx++;
        return _buff[_idx];
    }
}
