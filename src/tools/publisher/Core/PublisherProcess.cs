using System.Diagnostics;

namespace Vorl.Publisher;

/// <summary>Publishes in a process of its own, for a caller whose engine must stay untouched by it.</summary>
public sealed class PublisherProcess : IDisposable
{
    private readonly Process process;

    private PublisherProcess(string content, string output)
    {
        string program = Path.ChangeExtension(typeof(PublisherProcess).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = new ProcessStartInfo(program, ["--content", content, "--output", output])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        process.BeginOutputReadLine();
    }

    public static PublisherProcess Start(string content, string output) => new(content, output);

    /// <inheritdoc cref="Finish"/>
    public static void Run(string content, string output)
    {
        using PublisherProcess publisher = Start(content, output);
        publisher.Finish();
    }

    /// <summary>Waits until the content is published.</summary>
    /// <exception cref="InvalidDataException">The content has faults, which the message lists.</exception>
    public void Finish()
    {
        string faults = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidDataException("The content could not be published:\n" + faults);
    }

    /// <summary>Ends a publication that is still under way. The next one redoes its steps.</summary>
    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
