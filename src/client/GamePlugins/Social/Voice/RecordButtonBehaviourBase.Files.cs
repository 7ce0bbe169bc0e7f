using System.Text;
using System.Text.RegularExpressions;

// The clip files, and the recorder's own log.
public partial class RecordButtonBehaviourBase
{
    public const string m_strLogFileName = "record_log.txt";

    /// <summary>One lock for the log of every recorder.</summary>
    private static readonly object record_logs = new();

    private static readonly UTF8Encoding WithMark = new(encoderShouldEmitUTF8Identifier: true);

    /// <summary>
    /// The file of a clip, or null. A voice id can come from a log line that another player's text shaped, so only the working
    /// clip and ids of digits, "-" and "_" name a file.
    /// </summary>
    public static string getVoiceDataFilePath(string voice_id)
    {
        if (string.IsNullOrEmpty(voice_id) || (voice_id != "voiceRecord" && !SafeId.IsMatch(voice_id)))
            return null;

        return AppUtils.GetLocalSavePath("voicedata", false) + "/" + voice_id + ".aac";
    }

    public static byte[] LoadVoiceDataFile(string voice_id)
    {
        string path = getVoiceDataFilePath(voice_id);
        try
        {
            return path != null && File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public static bool SaveVoiceDataFile(string voice_id, byte[] voiceData)
    {
        if (getVoiceDataFilePath(voice_id) is not { } path)
            return false;

        File.WriteAllBytes(path, voiceData ?? []);
        return true;
    }

    public static int DeleteVoiceDataFile(string voice_id)
    {
        writeLogInfo("DeleteVoiceDataFile {0}.", voice_id);
        if (getVoiceDataFilePath(voice_id) is { } path && File.Exists(path))
            File.Delete(path);
        return 0;
    }

    /// <summary>Appends an entry: a line break first, the local time, its milliseconds and the text.</summary>
    public static void writeLog(string cat, string strTxt)
    {
        DateTime now = DateTime.Now;
        string path = AppUtils.GetLocalSavePath("logs", false) + "/" + m_strLogFileName;
        lock (record_logs)
        {
            try
            {
                using var writer = new StreamWriter(path, append: true, WithMark);
                writer.WriteLine("\r\n{0} {1} {2}.", now.ToLongTimeString(), now.Millisecond, strTxt);
            }
            catch (IOException)
            {
            }
        }
    }

    public static void writeLogDebug(string format, params object[] args) => writeLog("debug", string.Format(format, args));

    public static void writeLogInfo(string format, params object[] args) => writeLog("info", string.Format(format, args));

    public static void writeLogWarning(string format, params object[] args) => writeLog("warning", string.Format(format, args));

    public static void writeLogError(string format, params object[] args)
    {
        string text = string.Format(format, args);
        writeLog("error", text);
        EngineLog.Error(text);
    }

    [GeneratedRegex("^[0-9_-]+$")]
    private static partial Regex SafeId { get; }
}
