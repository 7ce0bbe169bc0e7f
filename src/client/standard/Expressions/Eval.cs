using System.Text.RegularExpressions;

namespace eval;

/// <summary>
/// Evaluates short formulas: float arithmetic and boolean conditions, with every variable and function answered by the caller's
/// handler. A recorded error gives 0 or false; a formula that ends early raises an out-of-range error.
/// </summary>
public sealed partial class Eval(Eval.GetValueHandler handler)
{
    private static readonly Regex s_reg = TokenPattern();
    private static readonly Pool<Token> s_pool = new("Eval.s_pool", null);

    private readonly GetValueHandler _get_value = handler;
    private List<Token> _tokens;
    private int _index;
    private string _err_msg;

    /// <summary>Answers a variable, for which <paramref name="args"/> is null, or a function call.</summary>
    public delegate float GetValueHandler(string name, List<float> args);

    public enum TokenType
    {
        Identifier,
        Func,
        Operator,
        Constant,
    }

    public bool has_error => _err_msg != null;

    public float GetNumber(string str) => Evaluate(str, get_exp);

    public bool GetBoolean(string str) => Evaluate(str, get_bexp);

    /// <summary>Characters that belong to no token are skipped.</summary>
    private static List<Token> ParseToken(string str)
    {
        var tokens = new List<Token>();
        foreach (Match match in s_reg.Matches(str))
        {
            if (match.Groups[1].Success)
                continue;

            Token token = s_pool.Get();
            token.type = match.Groups[2].Success ? TokenType.Identifier : match.Groups[3].Success ? TokenType.Constant : TokenType.Operator;
            token.name = match.Value;
            token.value = token.type == TokenType.Constant ? PlainConvert.ParseFloat(token.name) : 0;
            token.index = match.Index;
            if (token.name == "(" && tokens is [.., { type: TokenType.Identifier } called])
                called.type = TokenType.Func;
            tokens.Add(token);
        }
        return tokens;
    }

    private static void FreeToken(List<Token> tokens) => s_pool.ReleaseRange(tokens);

    [GeneratedRegex(
        @" (\s+) | ([a-zA-Z_]\w*) | ([\d\.]+ ([eE][\+\-]?\d+)? ) | ([ \+ \- \* \/ \% \^ \( \) \, ])"
        + @" | ( \>\=? | \<\=? | \=\= | \!\=? | \&\& | \|\| ) ",
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex TokenPattern();

    private T Evaluate<T>(string str, Func<T> rule)
    {
        if (string.IsNullOrEmpty(str))
            return default;

        Setup(str);
        try
        {
            T result = rule();
            return has_error ? default : result;
        }
        finally
        {
            Clear();
        }
    }

    private void Setup(string str)
    {
        _tokens = ParseToken(str);
        _index = 0;
        _depth = 0;
        _err_msg = null;
    }

    private void Clear()
    {
        FreeToken(_tokens);
        _tokens = null;
    }

    private Token get_next() => _tokens[_index++];

    private string peek_next_name() => _tokens.SafeGet(_index)?.name;

    private float get_value(string name, List<float> args) => _get_value(name, args);

    /// <summary>Records the error and skips the rest of the formula.</summary>
    private void set_error(string msg)
    {
        _err_msg = msg;
        _index = _tokens.Count;
        Log.LogError("parse error! msg:{0}", msg);
    }

    /// <summary>One word, number or operator of a formula.</summary>
    public sealed class Token
    {
        public TokenType type;
        public string name;
        public float value;

        /// <summary>The token's character position in the formula.</summary>
        public int index;

        public override string ToString() => name;
    }
}
