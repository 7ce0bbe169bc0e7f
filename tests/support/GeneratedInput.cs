using CsCheck;

namespace Vorl.Tests;

/// <summary>Generated cases that are the same on every run. Set INPUT_SEED to a number to try others.</summary>
public static class GeneratedInput
{
    private static readonly ulong Seed = ulong.Parse(Environment.GetEnvironmentVariable("INPUT_SEED") ?? "1");

    public static void ForEach<T>(this Gen<T> inputs, int count, Action<T> check)
    {
        var dice = new PCG(stream: 1, Seed);
        for (int i = 0; i < count; i++)
        {
            T input = inputs.Generate(dice, null, out _);
            try
            {
                check(input);
            }
            catch (Exception failure)
            {
                throw new CsCheckException($"Case {i} of seed {Seed} failed: {Check.Print(input)}", failure);
            }
        }
    }
}
