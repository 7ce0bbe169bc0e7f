using System.Runtime;

namespace Vorl.Engine;

/// <summary>Most of a start is spent compiling. With this, a spare core compiles ahead what the last run needed.</summary>
public static class WarmStart
{
    /// <summary>Once in a process. The list of methods is left in the folder when the process ends in good order.</summary>
    public static void Use(string folder)
    {
        ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(folder).FullName);
        ProfileOptimization.StartProfile("start.profile");
    }
}
