using System.Reflection;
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

    public static TheoryData<string> Ends => new() { "client", "sandbox" };

    [Fact]
    public void The_shared_values_are_found()
    {
        Assert.True(SharedValues.Count > 1000, $"Only {SharedValues.Count} shared values were found: the classes have moved.");
        Assert.True(ErrorIds.Count > 100, $"Only {ErrorIds.Count} error ids were found: the classes have moved or been renamed.");
        Assert.True(Kept(Client).Count > 500 && Kept([Sandbox]).Count > 100, $"Only {Kept(Client).Count} and {Kept([Sandbox]).Count} constants of the ends were found.");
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
    private static decimal Value(FieldInfo field) => Convert.ToDecimal(field.GetRawConstantValue(), System.Globalization.CultureInfo.InvariantCulture);

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    private static string Named(FieldInfo field) => $"{Name(field)} = {Value(field)}";
}
