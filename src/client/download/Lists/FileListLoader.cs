using System.Collections;

namespace resource;

/// <summary>Gets one directory's file list: from the saved copy while that is current, else from the content server.</summary>
public class FileListLoader
{
    private const int SniffLength = 1024;

    private readonly RemoteIniFile _remote_vi;
    private readonly LocalIniFile _local_vi;
    private readonly string _base_url;
    private readonly string _backup_ip;
    private readonly string _flist_name;
    private readonly string _fname;
    private readonly string _pathname;
    private byte[] _data;
    private string _error;

    public FileListLoader(RemoteIniFile remote_vi, LocalIniFile local_vi, string base_url, string backup_ip, string lang_id,
        int tex_quality)
    {
        _remote_vi = remote_vi;
        _local_vi = local_vi;
        _base_url = base_url;
        _backup_ip = backup_ip;
        _flist_name = FileListUtils.GetFilename(lang_id, tex_quality);
        _fname = remote_vi.DirName + "-" + _flist_name;
        _pathname = local_vi.Folder + _fname;
    }

    public bool HasError => _error != null;

    public string Error => _error;

    /// <summary>
    /// The list came, and reads as a list, but names what no list may: a number that is none, a size beyond any file. No network
    /// trouble, and nothing the player can mend but by trying again later.
    /// </summary>
    public bool IsDamaged { get; private set; }

    /// <summary>The plain list.</summary>
    public byte[] Data => _data;

    public string Pathname => _pathname;

    public IEnumerator LoadFileList()
    {
        _data = null;
        _error = null;
        IsDamaged = false;

        // The directory and the language in the name both come from servers.
        if (!SafeFile.IsInside(_local_vi.Folder, _pathname))
        {
            _error = "file list outside the cache folder! name:" + _fname;
            yield break;
        }

        var version = _remote_vi.GetFlistVer();
        if (version != null && version == _local_vi.GetFlistVer(_fname) && File.Exists(_pathname))
        {
            _data = File.ReadAllBytes(_pathname);
            yield break;
        }

        var url = DownloadHelper.GetVersionedUrl(_base_url, _flist_name, version);
        using var loader = new WWWLoader(url, _backup_ip);
        while (!loader.IsDone)
            yield return 0;

        if (loader.HasError)
            _error = string.Format("error:{0}, url:{1}, ip:{2}, ips:{3}", loader.Error, url, _backup_ip, DnsUtils.GetIpsFromUrl(url));
        else
            Accept(loader.Bytes, version);
    }

    /// <summary>Makes the next load fetch the list again: the stored copy has turned out to be damaged.</summary>
    public void ForgetLocalCopy() => _local_vi.SetFlistVer(_fname, null);

    private void Accept(byte[] body, string version)
    {
        var plain = DecompressFilelist(body);
        _error = plain == null ? "decompress failed!" : FindFault(plain);
        if (HasError)
            return;

        _data = plain;
        if (FileIO.SaveFileData(_pathname, plain))
            _local_vi.SetFlistVer(_fname, version);
        else
            _error = "save file failed!";
    }

    private static byte[] DecompressFilelist(byte[] body)
    {
        if (body.Take(SniffLength).All(b => (char)b is '\n' or '\r' or (>= ' ' and <= '~')))
            return body;

        try
        {
            return ZipUtils.Decompress2(body);
        }
        catch (Exception e)
        {
            Log.LogError("DecompressFilelist failed! err:{0}", e.Message);
            return null;
        }
    }

    /// <summary>A saved list is trusted at every later start, so a web page served in its place must never be saved.</summary>
    private string FindFault(byte[] plain)
    {
        try
        {
            var list = FileListParser.ParseFilelist(null, (byte[])plain.Clone());
            return list.Count == 0 && list.has_invalid ? "parse file failed, err:not a file list" : null;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            IsDamaged = true;
            return "parse file failed, err:" + e.Message;
        }
    }
}
