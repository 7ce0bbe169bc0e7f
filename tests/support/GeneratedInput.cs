using CsCheck;

namespace Vorl.Tests;

/// <summary>Generated cases that are the same on every run with the same <see cref="TestSeed"/>.</summary>
public static class GeneratedInput
{
    public static void ForEach<T>(this Gen<T> inputs, int count, Action<T> check)
    {
        var dice = new PCG(stream: 1, TestSeed.Value);
        for (int i = 0; i < count; i++)
        {
            T input = inputs.Generate(dice, null, out _);
            try
            {
                check(input);
            }
            catch (Exception failure)
            {
                throw new CsCheckException($"Case {i} of seed {TestSeed.Value} failed: {Check.Print(input)}", failure);
            }
        }
    }
}
