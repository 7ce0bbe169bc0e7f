using System.Reflection;
using entity;

namespace Vorl.Tests.Tables;

/// <summary>
/// The error ids that the sandbox sends and the client reacts to are named once, in the classes beside the tables, and each has
/// its text in content/errors, which the client shows. That neither end keeps a copy of one is held by the shared values' test.
/// </summary>
public sealed class ErrorIdTests
{
    private static readonly IReadOnlyList<FieldInfo> Named = typeof(ErrorCodeDefs).Assembly.GetTypes()
        .Where(type => type.Namespace == "entity" && (type == typeof(ErrorCodeDefs) || type.Name.EndsWith("Errors", StringComparison.Ordinal)))
        .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
        .Where(field => field.IsLiteral && field.FieldType == typeof(int))
        .ToList();

    private static readonly HashSet<int> Texts = Directory.EnumerateFiles(Path.Combine(Repo.Content, "errors"), "*.txt")
        .SelectMany(File.ReadLines)
        .Select(line => line.Trim())
        .Where(line => line is [not '#', ..])
        .Select(line => int.Parse(line.Split(' ')[0]))
        .ToHashSet();

    [Fact]
    public void Every_named_error_has_a_text_for_the_client()
    {
        Assert.True(Named.Count > 100, $"Only {Named.Count} error ids were found: the classes have moved or been renamed.");
        Assert.Empty(Named.Where(field => !Texts.Contains(Id(field))).Select(Name));
    }

    [Fact]
    public void No_error_id_has_two_names()
    {
        string[] twice = Named.GroupBy(Id).Where(names => names.Count() > 1)
            .Select(names => $"{names.Key}: {string.Join(", ", names.Select(Name))}")
            .ToArray();
        Assert.Empty(twice);
    }

    private static int Id(FieldInfo field) => (int)field.GetRawConstantValue()!;

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";
}
