/*
 * Guards the published folder and its ledger during a run. The constructor takes the lock before
 * it reads the ledger, and Dispose saves the ledger before it lets the lock go, so the next holder
 * reads a finished one.
 */
using Vorl.Engine;

namespace Vorl.Publisher;

/// <summary>The published folder, held by one publication at a time across all processes.</summary>
internal sealed class OutputFolder : IDisposable
{
    private const string LedgerName = ".ledger.json";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan RetryInterval = TimeSpan.FromMilliseconds(50);

    private readonly string root;
    private readonly FileStream turn;

    public OutputFolder(string root)
    {
        this.root = Directory.CreateDirectory(root).FullName;
        turn = WaitForTurn(PathOf(".lock"));
        Ledger = Ledger.Read(PathOf(LedgerName));
    }

    public Ledger Ledger { get; }

    public bool Holds(StepOutput output) => new FileInfo(PathOf(output.Location)) is { Exists: true } file && file.Length == output.Size;

    public void Write(string location, byte[] bytes)
    {
        // Steps that run alongside write from several threads, and a HashSet can't take that
        // unguarded.
        lock (Ledger)
            Ledger.Files.Add(location);
        WriteIfChanged(PathOf(location), bytes);
    }

    public void RemoveAllBut(IEnumerable<string> locations)
    {
        // The copy is needed because the loop removes from the set it goes through.
        foreach (string stale in Ledger.Files.Except(locations).ToList())
        {
            // A location that leads out of the folder is only struck from the ledger; nothing is
            // deleted.
            if (SafeFile.IsContained(stale) && File.Exists(PathOf(stale)))
                File.Delete(PathOf(stale));
            Ledger.Files.Remove(stale);
        }
    }

    public void Dispose()
    {
        using (turn)
            WriteIfChanged(PathOf(LedgerName), Ledger.ToBytes());
    }

    private string PathOf(string location) => Path.Combine(root, location);

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            SafeFile.Write(path, bytes);
    }

    // The system frees the lock when its holder dies, so a killed publisher blocks nobody.
    private static FileStream WaitForTurn(string lockFile)
    {
        for (TimeSpan waited = TimeSpan.Zero; ; waited += RetryInterval)
        {
            try
            {
                // Sharing nothing makes a second open fail with an IOException. After 10 minutes
                // of pauses the filter stops matching and the exception reaches the caller.
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited < Patience)
            {
                Thread.Sleep(RetryInterval);
            }
        }
    }
}
