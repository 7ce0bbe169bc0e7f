namespace Vorl.Tests;

/// <summary>An empty folder that is deleted when the test is done with it.</summary>
public sealed class TempFolder : IDisposable
{
    // A sandbox that a game's start ran may still be writing its last saves as the game's own process ends, so a file can come into
    // a folder while it is being deleted; the deletion then tries again a little later.
    private const int DeleteTries = 20;
    private static readonly TimeSpan BetweenTries = TimeSpan.FromMilliseconds(100);

    public string Path { get; } = Directory.CreateTempSubdirectory("vorl-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) when (attempt < DeleteTries && Directory.Exists(Path))
            {
                Thread.Sleep(BetweenTries);
            }
        }
    }
}
