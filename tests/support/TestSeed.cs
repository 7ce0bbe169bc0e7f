namespace Vorl.Tests;

/// <summary>Decides the order of the tests and their generated input. Set TEST_SEED to a number to try another run.</summary>
public static class TestSeed
{
    public static ulong Value { get; } = ulong.Parse(Environment.GetEnvironmentVariable("TEST_SEED") ?? "1");
}
