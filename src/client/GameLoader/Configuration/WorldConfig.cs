/*
 * Turns the text of the world config into two lists, one of languages and one of areas, and maps a
 * device's language onto a game language. Load decodes the JSON, whose "langs" and "areas" objects
 * are keyed by id, and passes each member to ReadLang or ReadArea. The lists are static, so a Load
 * that got through "langs" has to come before GetLandIdByDevice.
 */
using System.Collections;
using static HashtableUtils;

/// <summary>The built-in table of the game's languages and areas, by which the device's language picks the game's.</summary>
public static class WorldConfig
{
    private const string FallbackLang = "en";

    private static List<LangInfo> _langs;
    private static List<AreaInfo> _areas;

    public static bool Load() => Load(LocalDataLoader.Load_WorldConfig());

    public static string GetLandIdByDevice(string device_lang_id, string device_location_id)
    {
        // Chinese is split by region before the search: "zh" with "CN" looks for "zh-cn", and "zh"
        // with any other region for "zh-tw". The match is exact, and a language that no entry
        // lists gives "en".
        if (device_lang_id == "zh")
            device_lang_id = device_location_id == "CN" ? "zh-cn" : "zh-tw";
        return _langs.Find(lang => lang.langs.Contains(device_lang_id))?.id ?? FallbackLang;
    }

    internal static bool Load(string text)
    {
        if (string.IsNullOrEmpty(text))
            return Refuse("cant load world-config");
        if (myjson.StandardJson.Decode(text) is not Hashtable world)
            return Refuse("cant parse world-config");
        // The new list is assigned before it is filled, so a failure part way leaves the members
        // read so far, and the areas are then not read.
        if (!TryReadAll(world["langs"], _langs = [], ReadLang))
            return Refuse("cant parse langs");
        return TryReadAll(world["areas"], _areas = [], ReadArea) || Refuse("cant parse areas");
    }

    private static bool Refuse(string reason)
    {
        Log.LogError(reason);
        return false;
    }

    private static bool TryReadAll<T>(object members, List<T> list, Func<string, Hashtable, T> read)
    {
        try
        {
            // A missing section is null here and makes the loop throw, so it ends in the catch
            // like a member of the wrong type. A Hashtable has no fixed order, so neither has the
            // list.
            foreach (DictionaryEntry member in (Hashtable)members)
                list.Add(read((string)member.Key, (Hashtable)member.Value));
            return true;
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
            return false;
        }
    }

    private static LangInfo ReadLang(string id, Hashtable values) => new()
    {
        id = id,
        langs = GetString(values, "langs").Split(','),
        reserve = GetString(values, "reserve"),
    };

    private static AreaInfo ReadArea(string id, Hashtable values) => new()
    {
        id = id,
        title = GetString(values, "title"),
        country = GetString(values, "country"),
        lang = GetString(values, "lang"),
        timezone = GetInt(values, "timezone"),
        goto_area = GetString(values, "goto_area"),
        domain = GetString(values, "domain"),
        ips = GetString(values, "ips"),
        locations = StringUtils.ParseStringArr(GetString(values, "locations"), ','),
        closed_info = GetString(values, "closed_info"),
        closed_url = GetString(values, "closed_url"),
        reserve = GetString(values, "reserve"),
    };

    public class LangInfo
    {
        public string id;

        /// <summary>The device languages that are served by this one.</summary>
        public string[] langs;

        public string reserve;
    }

    public class AreaInfo
    {
        public string id;
        public string title;
        public string country;
        public string lang;
        public int timezone;
        public string goto_area;
        public string domain;
        public string ips;
        public string[] locations;
        public string closed_info;
        public string closed_url;
        public string reserve;

        /// <summary>
        /// An area counts as closed as soon as it has a closing text; closed_url alone does not
        /// close it.
        /// </summary>
        public bool IsClosed => !string.IsNullOrEmpty(closed_info);
    }
}
