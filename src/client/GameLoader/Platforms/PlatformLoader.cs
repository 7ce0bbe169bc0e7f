/*
 * Works in two steps: LoadPlatformList downloads and decodes the list of platforms, then
 * InitPlatform takes one entry by its id and makes sure that its configuration text is recent and
 * parsed. The second step searches the list that the first one left, so it needs a successful load
 * before it. Both are routines that report through the shared error text, which a caller checks
 * once they end. CurrentPlatform is set only after the configuration has been parsed.
 */
using System.Collections;
using myjson;

/// <summary>Fetches the platform list, and the "config.txt" of one of its platforms. Failures end up in <see cref="Error"/>.</summary>
public class PlatformLoader
{
    /// <summary>The seconds for which a platform's configuration counts as fresh.</summary>
    public const float PLATFORM_TIMEOUT = 60;

    public static Log2 Log = Log2.Empty;

    private string _error;
    private List<PlatformInfo> _platform_list;
    private float _plantform_list_time;
    private PlatformInfo _pinfo;

    public string Error => _error;

    public bool HasError => !string.IsNullOrEmpty(_error);

    public List<PlatformInfo> PlatformList => _platform_list;

    public PlatformInfo CurrentPlatform => _pinfo;

    public IEnumerator LoadPlatformList()
    {
        _pinfo = null;
        _error = null;
        _platform_list = null;

        var answer = new OutObj<WWWLoader>();
        // Asks for a JSON array and goes on to the backup addresses while the answer is something
        // else. The last answer comes back unchecked, so ReadList still has to cope with any text.
        yield return Task.Call(
            WebRequests.GetJson<ArrayList>(BuilderConfig.GetPlatformListUrl(), BuilderConfig.servinfo_ip, FallbackIps(), answer));
        if (answer.obj.HasError)
            _error = string.Format("Get Platform Info Fail, err:{0}", answer.obj.Error);
        else
            ReadList(answer.obj.Text);
    }

    public IEnumerator InitPlatform(string pid)
    {
        _pinfo = null;
        PlatformInfo entry = Find(pid, "找不到平台信息, pid:{0}");
        if (entry == null)
            yield break;

        // A text obtained at 100 seconds is used until just before 160; from 160 on it is dropped
        // and fetched again.
        if (AppTime.time >= entry.config_time + PLATFORM_TIMEOUT)
            entry.config_str = null;
        if (string.IsNullOrEmpty(entry.config_str))
        {
            // The parsed form goes together with its text, because ParseConfig keeps one that is
            // already there.
            entry.config = null;
            if (entry.is_config_from_php)
            {
                // This text came inside the list, so the whole list is loaded again. That builds
                // new entries, hence the second search; if the new one carries no text,
                // "config.txt" is downloaded below.
                yield return Task.Call(LoadPlatformList());
                if (HasError || (entry = Find(pid, "找不到平台信息2, pid:{0}")) == null)
                    yield break;
            }
        }

        if (string.IsNullOrEmpty(entry.config_str))
            yield return Task.Call(DownloadConfig(entry));
        if (!HasError)
            ParseConfig(entry);
    }

    private static string[] FallbackIps()
    {
        if (BuilderConfig.area_id != BuilderConfig.RegionalArea)
            return [];

        // An address stored in the player's preferences goes before the one in the shared
        // settings.
        string chosen = MyPlayerPrefs.GetString("PlatformIP");
        return [string.IsNullOrEmpty(chosen) ? SharedSettings.Read("platform_fallback_ip", "127.0.0.1") : chosen];
    }

    private PlatformInfo Find(string pid, string missing)
    {
        PlatformInfo entry = _platform_list.Find(platform => platform.product_id == pid);
        if (entry == null)
            _error = string.Format(missing, pid);
        return entry;
    }

    private void ReadList(string text)
    {
        try
        {
            // A null result is turned into an exception so that it ends in the same error as text
            // that can't be decoded.
            _platform_list = JsonDecoder.Decode<List<PlatformInfo>>(text) ?? throw new FormatException("the answer is not a list");
            _plantform_list_time = AppTime.time;
            foreach (PlatformInfo entry in _platform_list)
            {
                entry.is_config_from_php = !string.IsNullOrEmpty(entry.config_str);
                entry.config_time = entry.is_config_from_php ? _plantform_list_time : 0;
                entry.config = null;
            }
        }
        catch (Exception e)
        {
            _error = string.Format("解析平台列表失败! err:{0}", e.Message);
        }
    }

    private IEnumerator DownloadConfig(PlatformInfo entry)
    {
        // The number only gets past caches.
        var www = new WWWLoader(string.Format("{0}config.txt?{1}", entry.res_url, Clock.Now.Ticks), entry.res_ip);
        yield return Task.Call(www.Wait());
        if (www.HasError)
        {
            _error = string.Format("加载 config.txt 失败, err:{0}", www.Error);
            yield break;
        }

        // From now on the text counts as downloaded, so when it expires only "config.txt" is
        // fetched, not the list.
        entry.is_config_from_php = false;
        entry.config_str = www.Text;
        entry.config_time = AppTime.time;
    }

    private void ParseConfig(PlatformInfo entry)
    {
        try
        {
            entry.config ??= TextParser.ParseIni(entry.config_str, null, ':');
            _pinfo = entry;
        }
        catch (Exception e)
        {
            _error = string.Format("解析 config_str 失败, err:{0}", e.Message);
        }
    }
}
