using System.Runtime.InteropServices;
using System.Text;

namespace Vorl.Engine;

/// <summary>
/// A file that is always replaced whole: each save is written beside it and then takes its place, so that a run killed during a
/// save leaves the last one whole and a reader never sees the file written into. Where the system's own file calls can be reached,
/// a save allocates nothing, so that a frame may make one.
/// </summary>
public sealed partial class WholeFile
{
    // Read and write for everyone, less what the user's mask takes away, as the base library creates files.
    private const int CreateMode = 0x1B6;

    private readonly string draft;
    private readonly byte[] draftName;

    public WholeFile(string path)
    {
        Path = path;
        draft = path + SafeFile.DraftSuffix;
        draftName = Encoding.UTF8.GetBytes(draft + '\0');
    }

    public string Path { get; }

    // Until a system turns out not to offer them after all.
    private static bool s_has_system_calls = OperatingSystem.IsLinux() || OperatingSystem.IsAndroid() || OperatingSystem.IsMacOS();

    /// <exception cref="IOException">The folder or the disk failed: the file is as the last save left it.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public void Save(ReadOnlySpan<byte> content)
    {
        if (!s_has_system_calls || !TryWriteDraftWithSystemCalls(content))
            WriteDraft(content);
        File.Move(draft, Path, overwrite: true);
    }

    private void WriteDraft(ReadOnlySpan<byte> content)
    {
        using var handle = File.OpenHandle(draft, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(handle, content, 0);
    }

    private bool TryWriteDraftWithSystemCalls(ReadOnlySpan<byte> content)
    {
        try
        {
            WriteDraftWithSystemCalls(content);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_has_system_calls = false;
            return false;
        }
    }

    // The base library's handle is an object of its own for every file it opens; a descriptor is a number.
    private unsafe void WriteDraftWithSystemCalls(ReadOnlySpan<byte> content)
    {
        int descriptor;
        fixed (byte* name = draftName)
            descriptor = Create(name, CreateMode);
        if (descriptor < 0)
            throw new IOException($"Cannot create {draft}: error {Marshal.GetLastPInvokeError()}");

        try
        {
            fixed (byte* bytes = content)
            {
                for (int done = 0; done < content.Length;)
                {
                    nint written = Write(descriptor, bytes + done, content.Length - done);
                    if (written <= 0)
                        throw new IOException($"Cannot write {draft}: error {Marshal.GetLastPInvokeError()}");
                    done += (int)written;
                }
            }
        }
        finally
        {
            Close(descriptor);
        }
    }

    // Opens for writing, creating or emptying the file.
    [LibraryImport("libc", EntryPoint = "creat", SetLastError = true)]
    private static unsafe partial int Create(byte* path, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static unsafe partial nint Write(int descriptor, byte* bytes, nint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
