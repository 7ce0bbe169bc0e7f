/*
 * Keeps string pairs in memory and mirrors them to one JSON file. Reads and edits go through
 * Values, which loads the file on first use and again once Host.DataFolder has changed. Edits only
 * raise a flag, and Save writes the whole set when that flag is up. Numbers are stored as
 * invariant-culture text, so the file reads alike under any locale.
 */
using System.Globalization;
using System.Text.Json;

namespace Vorl.Engine;

/// <summary>A small key-value store in the data folder. Changes reach the disk at <see cref="Save"/> and when the program quits.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static SortedDictionary<string, string> values = [];
    private static string? path;
    private static bool changed;

    static Preferences() => Stage.Quitting += () => Save();

    private static SortedDictionary<string, string> Values
    {
        get
        {
            var current = Path.Combine(Host.DataFolder, FileName);
            // A new data folder replaces the loaded set together with any unsaved edits, so Save
            // has to come before the switch.
            if (path != current)
            {
                path = current;
                values = Read(current);
                changed = false;
            }
            return values;
        }
    }

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text that isn't a whole number, such as "2.5", gives the fallback, as a missing key does.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, string value)
    {
        Values[key] = value;
        changed = true;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key)
    {
        // Removing an absent key leaves the flag as it was, which spares a needless write.
        if (Values.Remove(key))
            changed = true;
    }

    public static void Clear()
    {
        Values.Clear();
        changed = true;
    }

    /// <summary>False when the file can't be written; the changes are then kept for the next attempt.</summary>
    public static bool Save()
    {
        // The flag rises only after Values has set the path, so past this check the path is never
        // null.
        if (!changed)
            return true;

        try
        {
            SafeFile.Write(path!, JsonSerializer.SerializeToUtf8Bytes(values));
            changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences were not saved: {e.Message}");
        }
        return !changed;
    }

    private static SortedDictionary<string, string> Read(string file)
    {
        try
        {
            // A file that holds a JSON null counts as an empty set.
            return File.Exists(file) ? JsonSerializer.Deserialize<SortedDictionary<string, string>>(File.ReadAllBytes(file)) ?? [] : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning($"The preferences are unreadable and start empty: {e.Message}");
            return [];
        }
    }
}
