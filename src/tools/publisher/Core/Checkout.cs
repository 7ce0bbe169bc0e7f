/*
 * Finds the checkout by walking up from the program's own folder to the nearest one that holds
 * Vorl.slnx.
 */
namespace Vorl.Publisher;

/// <summary>The usual folders of the checkout that this program was built in.</summary>
public static class Checkout
{
    /// <summary>
    /// The result is kept after the first search; a failed search throws and keeps nothing, so the
    /// next use searches again.
    /// </summary>
    public static string Root => field ??= FindRoot();

    public static string Content => Path.Combine(Root, "content");

    public static string Published => Path.Combine(Root, "artifacts", "content");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vorl.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("This program is not running from inside the checkout.");
    }
}
