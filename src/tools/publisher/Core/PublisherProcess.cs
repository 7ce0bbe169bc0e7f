using System.Diagnostics;

namespace Vorl.Publisher;

/// <summary>Publishes in a process of its own, for a caller whose engine must stay untouched by it.</summary>
public static class PublisherProcess
{
    /// <exception cref="InvalidDataException">The content has faults, which the message lists.</exception>
    public static void Run(string content, string output)
    {
        string program = Path.ChangeExtension(typeof(PublisherProcess).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = new ProcessStartInfo(program, ["--content", content, "--output", output])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start)!;
        process.BeginOutputReadLine();
        string faults = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidDataException("The content could not be published:\n" + faults);
    }
}
