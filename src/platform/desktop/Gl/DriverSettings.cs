using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>
/// Settings of the system's GL library, which it reads from the process's environment once, when a window first asks it for GL. The
/// game makes those that the player has not made before opening its window, and keeps them only if the device turns out to be a
/// software rasteriser: a graphics card's driver runs as it chooses.
/// </summary>
/// <param name="read">Reads a variable of the environment that native libraries see, null where it is not set.</param>
/// <param name="write">Sets one, or with null removes it.</param>
public sealed class DriverSettings(Func<string, string?> read, Action<string, string?> write)
{
    /// <summary>
    /// The library then takes the GL calls on a thread of its own and does their work there, shading vertices included, while the game's
    /// thread goes on with the frame. A software device spends most of a frame in that work.
    /// </summary>
    public const string OwnThread = "mesa_glthread";

    /// <summary>Set to silent, the library does not announce on the console a setting that the player never made.</summary>
    public const string Announcements = "MESA_DEBUG";

    private static readonly (string Name, string Value)[] ForSoftware = [(OwnThread, "true"), (Announcements, "silent")];

    private readonly List<string> made = [];

    /// <summary>The environment of this process, which .NET's own copy of it does not reach.</summary>
    public static DriverSettings OfThisProcess() => new(name => SDL_getenv_unsafe(name), (name, value) =>
    {
        if (value != null)
            SDL_setenv_unsafe(name, value, 1);
        else
            SDL_unsetenv_unsafe(name);
    });

    /// <summary>Sets what the player has not set. Without the library's own thread the rest is not wanted either.</summary>
    public void Make()
    {
        if (read(OwnThread) != null)
            return;

        foreach ((string name, string value) in ForSoftware.Where(setting => read(setting.Name) == null))
        {
            write(name, value);
            made.Add(name);
        }
    }

    /// <summary>
    /// Takes back what <see cref="Make"/> set unless the device is a software one, and says whether it did: the library then has to be
    /// started afresh to run without them.
    /// </summary>
    public bool TakeBackUnless(bool isSoftware)
    {
        if (isSoftware || made.Count == 0)
            return false;

        made.ForEach(name => write(name, null));
        made.Clear();
        return true;
    }
}
