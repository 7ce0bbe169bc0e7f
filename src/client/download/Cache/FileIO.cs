using System.Text;

namespace resource;

/// <summary>The cache's file operations. A failure is a false result and an <see cref="IOErrorEvent"/>, never an exception.</summary>
public static class FileIO
{
    /// <summary>Guards the cache's list, to which a parse thread may add a line.</summary>
    internal static readonly Lock s_flist_lock = new();

    public static event Action<string, Exception> IOErrorEvent;

    public static string LastError { get; private set; }

    /// <summary>A list that can't be loaded comes back empty, with its error set.</summary>
    public static FileList LoadFileList(string fname)
    {
        if (!File.Exists(fname))
            return new FileList { error = string.Format("file not exist, fname:{0}", fname) };

        byte[] bytes;
        try
        {
            lock (s_flist_lock)
                bytes = File.ReadAllBytes(fname);
        }
        catch (Exception e)
        {
            FireError(fname, e);
            return new FileList { error = string.Format("load file failed, err:{0}", e.Message) };
        }

        try
        {
            return FileListParser.ParseFilelist(FileManager.FilePrefix + fname[..(fname.LastIndexOf('/') + 1)], bytes);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // Marked so that it gets rewritten: lines appended to a broken file would be lost again at every start.
            return new FileList { error = string.Format("parse file failed, err:{0}", e.Message), has_invalid = true };
        }
    }

    public static bool SaveFileListAll(string fname, FileList flist) => Attempt(fname, () =>
    {
        lock (s_flist_lock)
            SafeFile.Write(fname, Encoding.ASCII.GetBytes(FileListParser.FormatLines(flist)));
    });

    public static bool SaveFileListAppend(string fname, FileInfo info) => Attempt(fname, () =>
    {
        lock (s_flist_lock)
            File.AppendAllText(fname, FileListParser.FormatLine(info.rel_pathname, info.version, info.size));
    });

    public static bool SaveFileData(string fname, byte[] data) => Attempt(fname, () => SafeFile.Write(fname, data));

    /// <summary>Puts a file written elsewhere in the cache folder in the place of <paramref name="fname"/>.</summary>
    public static bool MoveFileData(string written, string fname) => Attempt(fname, () => File.Move(written, fname, overwrite: true));

    /// <summary>Creates the folder, or the file's folder, and returns it.</summary>
    public static string CheckPath(string path, bool is_file)
    {
        var folder = is_file ? Path.GetDirectoryName(path) : path;
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static void DelFile(string fname)
    {
        try
        {
            File.Delete(fname);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file left behind only takes room: it is in no list, so nothing reads it.
            EngineLog.Warning($"DelFile, {fname} stays: {e.Message}");
        }
    }

    public static void FireError(string fname, Exception exception)
    {
        LastError = "File Error, fname:" + fname + ", err:" + exception.Message;
        EventUtils.SafeInvoke(IOErrorEvent, fname, exception);
    }

    private static bool Attempt(string fname, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e)
        {
            FireError(fname, e);
            return false;
        }
    }
}
