/*
 * Exercises the formula evaluator through its two entry points, GetNumber and GetBoolean. Names
 * and function calls in a formula go to the callback given to the constructor. Errors found while
 * evaluating are recorded and logged, whereas a formula that breaks off early raises an exception.
 */
using eval;

namespace Vorl.Tests.Data;

public class EvalTests : EngineTest
{
    /// <summary>
    /// A bare name arrives with null arguments and a call with a list, which is empty for count()
    /// and so gives 0.
    /// </summary>
    private readonly Eval evaluator = new((name, args) => name switch
    {
        "hp" when args == null => 10,
        "count" => args.Count,
        "max" => args.Max(),
        _ => throw new KeyNotFoundException(name),
    });

    /// <summary>
    /// The power sign doesn't bind tighter than multiplication: 2 * 3 ^ 2 is (2 * 3) ^ 2 = 36, and
    /// the leading minus belongs to the 2. Reading stops at a sign that doesn't continue the sum,
    /// hence 10 for "hp = 1".
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * 3 - 1", 6)]
    [InlineData("(1 + 2) * 3", 9)]
    [InlineData("-2 ^ 2", 4)]
    [InlineData("2 * 3 ^ 2", 36)]
    [InlineData("-7 % 3", -1)]
    [InlineData("max(1, hp * 2) + count()", 20)]
    [InlineData("1.5e1 / 2", 7.5f)]
    [InlineData("hp = 1", 10)]
    public void Arithmetic(string formula, float expected) => Assert.Equal(expected, evaluator.GetNumber(formula));

    /// <summary>
    /// Comparisons are evaluated before != joins them: true != true is false. &amp;&amp; binds
    /// tighter than ||.
    /// </summary>
    [Theory]
    [InlineData("true == false", false)]
    [InlineData("1 < 2 != 3 < 4", false)]
    [InlineData("!(hp > 10) && hp == 10", true)]
    [InlineData("(hp + 1) >= 11", true)]
    [InlineData("true || 1 > 2 && false", true)]
    [InlineData("false && true || true", true)]
    public void Conditions(string formula, bool expected) => Assert.Equal(expected, evaluator.GetBoolean(formula));

    [Theory]
    [InlineData("4 / 0", "除0错误")]
    [InlineData("1 + (4 / 0) * 2", "除0错误")]
    [InlineData("max(4 / 0, 1)", "除0错误")]
    [InlineData("(hp > 1)", "无法把 bool-exp 转换为 exp")]
    [InlineData("+1", "未知的操作符 '+'")]
    [InlineData("(1 2)", "找不到匹配的 ')'符号.")]
    [InlineData("max(1 2)", "函数后面缺少 ')' ")]
    public void ARecordedErrorGivesZero(string formula, string message)
    {
        // An error voids the whole result: 1 + (4 / 0) * 2 gives 0, not 1.
        Assert.Equal((0, true), (evaluator.GetNumber(formula), evaluator.has_error));
        Assert.EndsWith("parse error! msg:" + message, Assert.Single(TakeErrors()));
        // The next formula starts with the flag cleared.
        Assert.Equal((1, false), (evaluator.GetNumber("1"), evaluator.has_error));
    }

    [Theory]
    [InlineData("hp")]
    [InlineData("!(4 / 0 > 1)")]
    public void ARecordedErrorGivesFalse(string formula)
    {
        // False is returned even under a negation, which would otherwise turn a failed comparison
        // into true.
        Assert.Equal((false, true), (evaluator.GetBoolean(formula), evaluator.has_error));
        Assert.EndsWith("未知的比较运算符:", TakeErrors().Last());
    }

    [Theory]
    [InlineData("1 +")]
    [InlineData("(1")]
    public void AFormulaThatEndsEarlyRaises(string formula) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => evaluator.GetNumber(formula));
}
