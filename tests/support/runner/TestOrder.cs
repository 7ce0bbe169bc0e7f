using System.Security.Cryptography;
using System.Text;
using Xunit.v3;

// The engine's and the client's state is static, so the tests of one process take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
[assembly: TestClassOrderer(typeof(TestOrder))]
[assembly: TestMethodOrderer(typeof(TestOrder))]
[assembly: TestCaseOrderer(typeof(TestOrder))]

namespace Vorl.Tests;

/// <summary>
/// Shuffles tests by their names and the <see cref="TestSeed"/>. The runner's own order changes with the checkout's path, so a test that
/// depends on what another left behind would pass on one machine and fail on the next.
/// </summary>
public sealed class TestOrder : ITestClassOrderer, ITestMethodOrderer, ITestCaseOrderer
{
    IReadOnlyCollection<T> ITestClassOrderer.OrderTestClasses<T>(IReadOnlyCollection<T> classes) =>
        Shuffled(classes, type => type?.TestClassName);

    IReadOnlyCollection<T> ITestMethodOrderer.OrderTestMethods<T>(IReadOnlyCollection<T> methods) =>
        Shuffled(methods, method => method?.MethodName);

    IReadOnlyCollection<T> ITestCaseOrderer.OrderTestCases<T>(IReadOnlyCollection<T> cases) =>
        Shuffled(cases, row => row.TestCaseDisplayName);

    private static T[] Shuffled<T>(IEnumerable<T> tests, Func<T, string?> nameOf) =>
        [.. tests.OrderBy(test => BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes($"{TestSeed.Value} {nameOf(test)}"))))];
}
