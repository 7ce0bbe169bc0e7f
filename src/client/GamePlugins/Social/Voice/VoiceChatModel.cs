using System.Globalization;
using entity;

/// <summary>The voice module keeps no state of its own; clips live in files named after their voice ids.</summary>
public class VoiceChatModel : Model
{
    /// <summary>Sender key, receiver key (0 on public channels), the server's voice id and the seconds, joined by "_".</summary>
    public static string MakeVoiceId(RSPMessage msg) => string.Format(
        CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", msg.sender_unique_key, msg.recv_unique_key, msg.voice_content.voice_id, msg.voice_content.voice_second);

    /// <summary>Writes a clip whole, over an older one of the same id. An id that names no safe file writes nothing.</summary>
    public void SaveVoiceDataFile(string voice_id, byte[] voiceData)
    {
        if (RecordButtonBehaviourBase.getVoiceDataFilePath(voice_id) is not { } path)
            return;

        try
        {
            File.WriteAllBytes(path, voiceData);
        }
        catch (IOException e)
        {
            EngineLog.Warning($"SaveVoiceDataFile {voice_id}: {e.Message}");
        }
    }
}
