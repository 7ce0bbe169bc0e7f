namespace Vorl.Engine;

/// <summary>An <see cref="Archive"/> being opened in the background.</summary>
public sealed class ArchiveOpening
{
    private readonly string name;
    private readonly Task<ArchiveFile?> work;
    private readonly BackgroundWork job = BackgroundWork.Begin();
    private string? error;
    private Archive? archive;

    private ArchiveOpening(string name, Func<Stream> open)
    {
        this.name = name;
        work = Task.Run(() => ArchiveFile.Open(open, share => Progress = share, out error));
        work.ContinueWith(_ => job.End(), TaskContinuationOptions.ExecuteSynchronously);
    }

    public bool IsDone => work.IsCompleted && !job.IsNew;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get => job.IsNew ? 0 : field; private set; }

    /// <summary>Why <see cref="Finish"/> gives null.</summary>
    public string? Error => error;

    public static ArchiveOpening FromFile(string? path) => new(Path.GetFileName(path) ?? "", ArchiveFile.At(path));

    public static ArchiveOpening FromMemory(byte[]? bytes) => new("", ArchiveFile.In(bytes));

    /// <summary>Gives the archive, or null for a damaged one, waiting for it if need be. Call it on the main thread.</summary>
    public Archive? Finish() => archive ??= Archive.Adopt(name, work.Result);
}
