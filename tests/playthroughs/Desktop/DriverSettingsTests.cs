using Vorl.Desktop;

namespace Vorl.Tests.Desktop;

/// <summary>
/// The GL library's own thread is turned on for a software device where the player has not said otherwise, and a graphics card's
/// driver is left as it was.
/// </summary>
public sealed class DriverSettingsTests : EngineTest
{
    private const string Thread = DriverSettings.OwnThread;
    private const string Announcements = DriverSettings.Announcements;

    public static TheoryData<string?, string?, bool, string?, string?, bool> Cases => new()
    {
        // The player's own thread setting, the player's announcements, a software device; what stays set, and whether to start afresh.
        { null, null, true, "true", "silent", false },
        { null, null, false, null, null, true },
        { "false", null, true, "false", null, false },
        { "false", null, false, "false", null, false },
        { null, "verbose", true, "true", "verbose", false },
        { null, "verbose", false, null, "verbose", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_the_player_set_stays_and_what_the_game_set_stays_only_for_a_software_device(
        string? playersThread, string? playersAnnouncements, bool isSoftware, string? thread, string? announcements, bool startsAfresh)
    {
        Dictionary<string, string?> environment = new() { [Thread] = playersThread, [Announcements] = playersAnnouncements };
        var settings = new DriverSettings(name => environment.GetValueOrDefault(name), (name, value) => environment[name] = value);

        settings.Make();
        bool takenBack = settings.TakeBackUnless(isSoftware);

        Assert.Equal((thread, announcements, startsAfresh), (environment[Thread], environment[Announcements], takenBack));
    }

    [Fact]
    public void A_software_device_has_the_librarys_own_thread_unless_the_player_turned_it_off()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux names the threads of a process.");
        using (var window = new GlWindow(64, 64, hidden: true))
        {
            Assert.SkipUnless(window.Gl.IsSoftware, "A graphics card's driver is left as it was.");
            Assert.True(HasLibraryThread(), "The software device has no thread of its own for GL calls.");
        }

        SDL.SDL3.SDL_setenv_unsafe(Thread, "false", 1);
        try
        {
            using var window = new GlWindow(64, 64, hidden: true);
            Assert.False(HasLibraryThread(), "A thread was started that the player turned off.");
        }
        finally
        {
            SDL.SDL3.SDL_unsetenv_unsafe(Thread);
        }
    }

    // The library names the thread after the process and ":gl", and keeps it until its context is gone.
    private static bool HasLibraryThread() =>
        Directory.GetDirectories("/proc/self/task").Any(task => File.ReadAllText(Path.Combine(task, "comm")).Contains(":gl", StringComparison.Ordinal));
}
