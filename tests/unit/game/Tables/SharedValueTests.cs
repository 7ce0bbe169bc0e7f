using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using entity;

namespace Vorl.Tests.Tables;

/// <summary>
/// The states, kinds, flags, limits and error ids that both ends must agree on are named once, in the shared classes, and
/// neither the client nor the sandbox keeps a copy of its own that could drift from them.
/// </summary>
public sealed class SharedValueTests
{
    // Below this, numbers are as often counts, kinds and steps as ids, so that a match of the value alone says nothing.
    private const int SmallestTellingId = 1000;

    // From here up, short of round thousands, a number is the id of an item, a skill, a quest or a row: telling by its value
    // alone, whatever an end calls it.
    private const int SmallestTellingNumber = 10_000;

    private static readonly Assembly Shared = typeof(ErrorCodeDefs).Assembly;

    private static readonly Assembly Sandbox = typeof(Vorl.Sandbox.Refusal).Assembly;

    private static readonly Assembly[] Client = [typeof(PluginMM).Assembly, typeof(mygui.UIDefs).Assembly, typeof(SdkControl).Assembly];

    private static readonly IReadOnlyList<FieldInfo> SharedValues = Constants(Shared, BindingFlags.Public);

    private static readonly HashSet<decimal> ErrorIds = SharedValues
        .Where(field => field.DeclaringType!.Namespace == "entity")
        .Where(field => field.DeclaringType == typeof(ErrorCodeDefs) || field.DeclaringType!.Name.EndsWith("Errors", StringComparison.Ordinal))
        .Select(Value)
        .Where(id => id >= SmallestTellingId)
        .ToHashSet();

    private static readonly ILookup<(string, decimal), FieldInfo> SharedByName = SharedValues.Where(field => field.Name != "None").ToLookup(Key);

    // Names that the client's callers know a shared value by, each set to the shared constant itself.
    private static readonly HashSet<string> Aliases = ["RandmapHelper.block_size"];

    private static readonly Dictionary<string, string[]> Sources = new()
    {
        ["client"] = ["src/client/GamePlugins", "src/client/GameBase", "src/client/GameLoader"],
        ["sandbox"] = ["src/tools/sandbox"],
    };

    // A constant written as a number, not set to another constant, which is how a copy under a name of its own looks.
    private static readonly Regex WrittenNumber = new(@"\bconst\s+\w+\s+(\w+)\s*=\s*(\d[\d_]*)\s*[;,]");

    // Numbers an end counts from that only happen to equal an id.
    private static readonly HashSet<string> Coincidences = ["SceneInstance.FirstAoiId"];

    public static TheoryData<string> Ends => new() { "client", "sandbox" };

    [Fact]
    public void The_shared_values_are_found()
    {
        Assert.True(SharedValues.Count > 1000, $"Only {SharedValues.Count} shared values were found: the classes have moved.");
        Assert.True(ErrorIds.Count > 100, $"Only {ErrorIds.Count} error ids were found: the classes have moved or been renamed.");
        Assert.True(Kept(Client).Count > 500 && Kept([Sandbox]).Count > 100, $"Only {Kept(Client).Count} and {Kept([Sandbox]).Count} constants of the ends were found.");
        Assert.True(NumbersWritten("client").Count() > 500 && NumbersWritten("sandbox").Count() > 100, "The ends' sources were not found: the folders have moved.");
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void An_end_keeps_no_copy_of_an_error_id(string end)
    {
        // A notice's red dot is a row of the notice table, whose ids run through the same thousands.
        Nothing(Kept(Of(end))
            .Where(field => ErrorIds.Contains(Value(field)) && !field.Name.EndsWith("Hint", StringComparison.Ordinal) && !field.Name.EndsWith("Notice", StringComparison.Ordinal))
            .Select(Named), $"The {end} keeps error ids of its own");
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void An_end_keeps_no_copy_of_a_shared_constant_under_its_name(string end)
    {
        Nothing(Kept(Of(end))
            .Where(field => SharedByName.Contains(Key(field)) && !Aliases.Contains(Name(field)))
            .Select(field => $"{Named(field)}, as {string.Join(", ", SharedByName[Key(field)].Select(Name))}"), $"The {end} copies shared constants");
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void An_end_writes_no_shared_id_as_a_number_of_its_own(string end)
    {
        ILookup<decimal, FieldInfo> ids = SharedValues.Where(field => Value(field) >= SmallestTellingNumber && Value(field) % 1000 != 0).ToLookup(Value);
        Nothing(NumbersWritten(end)
            .Where(written => ids.Contains(written.Value) && !Coincidences.Contains(written.Name))
            .Select(written => $"{written.Name} = {written.Value}, as {string.Join(", ", ids[written.Value].Select(Name))}"), $"The {end} writes shared ids as numbers of its own");
    }

    [Fact]
    public void The_two_ends_keep_no_value_of_the_same_name_apart()
    {
        ILookup<(string, decimal), FieldInfo> sandbox = Kept([Sandbox]).ToLookup(Key);
        Nothing(Kept(Client)
            .Where(field => sandbox.Contains(Key(field)))
            .Select(field => $"{Named(field)} in the client and {string.Join(", ", sandbox[Key(field)].Select(Name))} in the sandbox"),
            "Both ends keep a value of their own under one name");
    }

    private static void Nothing(IEnumerable<string> found, string what)
    {
        string[] all = [.. found];
        Assert.True(all.Length == 0, $"{what}:\n{string.Join("\n", all)}");
    }

    /// <summary>The constants that an end's source writes as numbers, named by file and constant.</summary>
    private static IEnumerable<(string Name, decimal Value)> NumbersWritten(string end) =>
        from folder in Sources[end]
        from path in Directory.EnumerateFiles(Path.Combine(Repo.Root, folder), "*.cs", SearchOption.AllDirectories)
        from Match match in WrittenNumber.Matches(File.ReadAllText(path))
        select ($"{Path.GetFileName(path).Split('.')[0]}.{match.Groups[1].Value}", decimal.Parse(match.Groups[2].Value.Replace("_", "", StringComparison.Ordinal), CultureInfo.InvariantCulture));

    private static Assembly[] Of(string end) => end == "client" ? Client : [Sandbox];

    /// <summary>The numeric constants that an end declares itself, at any visibility; its own enums' members name only their kind.</summary>
    private static List<FieldInfo> Kept(Assembly[] end) =>
        [.. end.SelectMany(assembly => Constants(assembly, BindingFlags.Public | BindingFlags.NonPublic)).Where(field => !field.FieldType.IsEnum)];

    /// <summary>Numbers of every width, whole or not: a key kept as a long, or a speed as a float, is as much a copy as an int.</summary>
    private static List<FieldInfo> Constants(Assembly assembly, BindingFlags visibility) =>
        [.. assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(visibility | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(field => field.IsLiteral && IsNumber(field.FieldType.IsEnum ? Enum.GetUnderlyingType(field.FieldType) : field.FieldType))];

    private static bool IsNumber(Type type) => type.IsPrimitive && type != typeof(bool) && type != typeof(char);

    /// <summary>The name as the value's meaning, whatever its casing: PREPARE_AGREED and PrepareAgreed are one.</summary>
    private static (string, decimal) Key(FieldInfo field) => (field.Name.Replace("_", "", StringComparison.Ordinal).ToUpperInvariant(), Value(field));

    /// <summary>2, 2L and 2f are one value.</summary>
    private static decimal Value(FieldInfo field) => Convert.ToDecimal(field.GetRawConstantValue(), CultureInfo.InvariantCulture);

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    private static string Named(FieldInfo field) => $"{Name(field)} = {Value(field)}";
}
