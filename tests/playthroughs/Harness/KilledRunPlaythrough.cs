using System.Diagnostics;

namespace Vorl.Tests;

/// <summary>A run of the tests that is killed, by its time limit or by hand, leaves no game and no sandbox playing on behind it.</summary>
public sealed class KilledRunPlaythrough : Playthrough
{
    // Set, to a file, only in the run that this test starts and kills: there the game writes its own process and its sandbox's.
    private const string ProcessesVariable = "PLAYTHROUGH_KILLED_RUN";

    private static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan EndPatience = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_game_and_its_sandbox_end_with_the_run_that_started_them()
    {
        if (Environment.GetEnvironmentVariable(ProcessesVariable) is { } file)
        {
            Play(() => PlayUntilKilled(file));
            return;
        }

        using var folder = new TempFolder();
        string written = Path.Combine(folder.Path, "processes.txt");
        using Process run = StartRun(written);
        int[] left = [];
        try
        {
            int[] started = WaitForProcesses(run, written);
            run.Kill();
            run.WaitForExit();
            left = WaitUntilEnded(started);
            Assert.True(left.Length == 0, $"Process {string.Join(" and ", left)} of {string.Join(", ", started)} still runs, {EndPatience.TotalSeconds} s after its run was killed");
        }
        finally
        {
            if (!run.HasExited)
                run.Kill();
            foreach (int id in left)
                EndProcess(id);
        }
    }

    // The game, as the killed run started it: it stands at the sandbox's side, and would stand there for a good while.
    private void PlayUntilKilled(string file)
    {
        File.WriteAllText(file + ".part", $"{Environment.ProcessId} {Sandbox.ProcessId}");
        File.Move(file + ".part", file);
        Thread.Sleep(EndPatience * 5);
    }

    private Process StartRun(string written)
    {
        string method = $"{GetType().FullName}.{TestContext.Current.TestMethod.MethodName}";
        var command = new ProcessStartInfo("dotnet", [GetType().Assembly.Location, "-method", method, "-noLogo"])
        {
            RedirectStandardOutput = true,
            Environment = { [ProcessesVariable] = written },
        };

        // The run stands for one that starts its games in processes of their own.
        command.Environment.Remove(OwnFolderVariable);
        Process run = Process.Start(command);
        _ = run.StandardOutput.ReadToEndAsync();
        return run;
    }

    private static int[] WaitForProcesses(Process run, string written)
    {
        bool hasWritten = SpinWait.SpinUntil(() => File.Exists(written) || run.HasExited, StartPatience);
        Assert.True(hasWritten && File.Exists(written), "The run's game did not start its sandbox");
        return [.. File.ReadAllText(written).Split(' ').Select(int.Parse)];
    }

    private static int[] WaitUntilEnded(int[] started)
    {
        SpinWait.SpinUntil(() => started.All(HasEnded), EndPatience);
        return [.. started.Where(id => !HasEnded(id))];
    }

    private static bool HasEnded(int id)
    {
        try
        {
            using Process process = Process.GetProcessById(id);
            return process.HasExited;
        }
        catch (ArgumentException)
        {
            return true;
        }
    }

    private static void EndProcess(int id)
    {
        try
        {
            using Process process = Process.GetProcessById(id);
            process.Kill();
        }
        catch (ArgumentException)
        {
        }
    }
}
