/*
 * Evaluates a formula while reading it, by recursive descent over _tokens, with no tree built in
 * between. Each rule takes its tokens by moving _index and leaves it at the first one it does not
 * use. Numbers go from get_exp through get_term to eval_factor; conditions go from get_bexp
 * through get_bterm to get_bfactor, which hands comparisons to get_bcomp and so back to get_exp.
 * set_error moves _index past the last token, which ends the loops of the rules still open.
 */
namespace eval;

// The rules, lowest precedence first. All two-operand operators are left-associative.
public sealed partial class Eval
{
    private const int MaxDepth = 256;

    private int _depth;

    private static bool IsBooleanOp(string op) => op.Length > 1 || op is "<" or ">" or "!";

    private float get_exp()
    {
        float value = get_term();
        while (peek_next_name() is "+" or "-")
            value = get_next().name == "+" ? value + get_term() : value - get_term();
        return value;
    }

    private float get_term()
    {
        float value = eval_factor();
        // The power operator shares this level with multiplication, so 2*3^2 is read as (2*3)^2
        // and gives 36.
        while (peek_next_name() is "*" or "/" or "%" or "^")
        {
            string op = get_next().name;
            float right = eval_factor();
            value = op switch
            {
                "*" => value * right,
                "/" => right != 0 ? value / right : Fail("除0错误"),
                "%" => value % right,
                _ => (float)Math.Pow(value, right),
            };
        }
        return value;
    }

    private float eval_factor()
    {
        if (is_brackets_boolean())
            return Fail("无法把 bool-exp 转换为 exp");

        Token token = get_next();
        // A minus sign takes just the next factor and so binds tighter than any two-operand
        // operator: -2^2 is (-2)^2, which is 4.
        return token switch
        {
            { type: TokenType.Constant } => token.value,
            { type: TokenType.Identifier } => get_value(token.name, null),
            { type: TokenType.Func } => Call(token.name),
            { name: "-" } => -Nested(eval_factor),
            { name: "(" } => Closed(Nested(get_exp), "找不到匹配的 ')'符号."),
            _ => Fail("未知的操作符 '" + token.name + "'"),
        };
    }

    private float Call(string function)
    {
        string open = get_next().name;
        if (open != "(")
            return Fail("非法的函数符号:" + open);

        List<float> args = Closed(Nested(eval_args), "函数后面缺少 ')' ");
        // After an error in the arguments the list may be incomplete, so the handler is not
        // called.
        return has_error ? 0 : get_value(function, args);
    }

    private List<float> eval_args()
    {
        // A call without arguments gets an empty list, not null, because null tells the handler
        // that the name is a variable.
        if (peek_next_name() == ")")
            return [];

        List<float> args = [get_exp()];
        while (peek_next_name() == ",")
            args.Add(get_next_and_exp());
        return args;
    }

    private float get_next_and_exp()
    {
        get_next();
        return get_exp();
    }

    // The right side is always read, so neither this rule nor the next may short-circuit.
    private bool get_bexp()
    {
        bool value = get_bterm();
        // These three share one level: true || false == false is read as (true || false) == false
        // and gives false.
        while (peek_next_name() is "||" or "!=" or "==")
        {
            value = get_next().name switch
            {
                "||" => value | get_bterm(),
                "!=" => value != get_bterm(),
                _ => value == get_bterm(),
            };
        }
        return value;
    }

    private bool get_bterm()
    {
        bool value = get_bfactor();
        while (peek_next_name() == "&&")
        {
            get_next();
            value &= get_bfactor();
        }
        return value;
    }

    private bool get_bfactor()
    {
        // A sum in parentheses can start a comparison, so it goes to get_bcomp, which reads the
        // parentheses again as part of a number.
        if (peek_next_name() is not ("!" or "true" or "false") && !is_brackets_boolean())
            return get_bcomp();

        return get_next().name switch
        {
            "!" => !Nested(get_bfactor),
            "(" => Closed(Nested(get_bexp), "找不到匹配的 ')'"),
            var word => word == "true",
        };
    }

    private bool get_bcomp()
    {
        float left = get_exp();
        string op = peek_next_name();
        switch (op)
        {
            case ">":
                return left > get_next_and_exp();
            case ">=":
                return left >= get_next_and_exp();
            case "<":
                return left < get_next_and_exp();
            case "<=":
                return left <= get_next_and_exp();
            case "==":
                return left == get_next_and_exp();
            case "!=":
                return left != get_next_and_exp();
            default:
                set_error("未知的比较运算符:" + op);
                return false;
        }
    }

    /// <summary>Whether the next token opens parentheses that hold a condition rather than a sum.</summary>
    private bool is_brackets_boolean()
    {
        if (peek_next_name() != "(")
            return false;

        // Looks ahead without moving _index, and stops at the matching parenthesis. In (a+1)>2 the
        // count falls to 0 before the > is reached, so the answer is false; in (a>1) it is true.
        for (int i = _index + 1, open = 1; i < _tokens.Count && open > 0; i++)
        {
            Token token = _tokens[i];
            if (token.type == TokenType.Operator && IsBooleanOp(token.name))
                return true;
            open += token.name == "(" ? 1 : token.name == ")" ? -1 : 0;
        }
        return false;
    }

    /// <summary>Takes the ")" after a value. An error inside has already skipped it, with the rest of the formula.</summary>
    private T Closed<T>(T value, string error)
    {
        if (!has_error && get_next().name != ")")
            set_error(error);
        return value;
    }

    private T Nested<T>(Func<T> rule)
    {
        // Bounds the recursion: a long run of opening parentheses or minus signs records an error
        // instead of overflowing the stack.
        if (++_depth > MaxDepth)
            set_error($"nested deeper than {MaxDepth}");

        T value = has_error ? default : rule();
        // Skipped when the rule throws, which does no lasting harm because Setup zeroes the count
        // before each formula.
        _depth--;
        return value;
    }

    private float Fail(string error)
    {
        set_error(error);
        return 0;
    }
}
