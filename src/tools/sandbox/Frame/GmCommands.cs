using System.Reflection;

namespace Vorl.Sandbox;

/// <summary>
/// Marks the method of a feature that is a GM command. The words after the name fill its parameters, which may be optional; a first
/// parameter of type <see cref="Player"/> is who gave the command. A text that it returns is the answer.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GmCommandAttribute(string name, string help) : Attribute
{
    public string Name => name;

    public string Help => help;
}

/// <summary>The GM commands of all features.</summary>
public sealed class GmCommands
{
    private readonly SortedDictionary<string, (string Help, FeatureMethod Method)> commands = new(StringComparer.OrdinalIgnoreCase);

    internal GmCommands(IEnumerable<Feature> features)
    {
        foreach ((GmCommandAttribute mark, FeatureMethod method) in FeatureMethod.FindAll<GmCommandAttribute>(features))
        {
            if (!commands.TryAdd(mark.Name, (mark.Help, method)))
                SandboxLog.Error($"There are two GM commands \"{mark.Name}\": {commands[mark.Name].Method} and {method}.");
        }
    }

    public IEnumerable<string> Usage => commands.Keys.Select(UsageOf);

    /// <summary>Runs a command and gives its answer. One that can't be understood is logged as an error too.</summary>
    public string Run(string line, Player? player)
    {
        SandboxLog.Info("GM " + line);
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || !commands.TryGetValue(words[0], out (string, FeatureMethod Method) command))
            return Complain($"Unknown GM command \"{line}\". Try \"help\".");
        if (command.Method.TakesPlayer && player == null)
            return Complain($"The GM command \"{line}\" needs a player.");
        if (!TryFill(command.Method, player, new Queue<string>(words[1..]), out object?[] arguments))
            return Complain("Usage: " + UsageOf(words[0]));

        return command.Method.Call(arguments) as string ?? "";
    }

    private static string Complain(string text)
    {
        SandboxLog.Error(text);
        return text;
    }

    private static bool TryFill(FeatureMethod method, Player? player, Queue<string> words, out object?[] arguments)
    {
        object? Next(ParameterInfo parameter) =>
            parameter.ParameterType == typeof(Player) ? player
            : words.TryDequeue(out string? word) ? Convert.ChangeType(word, parameter.ParameterType)
            : parameter.HasDefaultValue ? parameter.DefaultValue
            : throw new FormatException();

        try
        {
            arguments = [.. method.Parameters.Select(Next)];
            return words.Count == 0;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            arguments = [];
            return false;
        }
    }

    private string UsageOf(string name)
    {
        (string help, FeatureMethod method) = commands[name];
        IEnumerable<string> parameters = method.Parameters.Skip(method.TakesPlayer ? 1 : 0)
            .Select(parameter => parameter.IsOptional ? $" [{parameter.Name}]" : $" {parameter.Name}");
        return $"{name}{string.Concat(parameters).ToUpperInvariant()}: {help}";
    }
}
