namespace entity;

/// <summary>Which button a voice recording was started from.</summary>
public static class VoiceRecordDefs
{
    public const int VOICE_RECORD_CHAT = 1;
    public const int VOICE_RECORD_FLOWER_COMPETE = 2;
    public const int VOICE_RECORD_CHANNEL_BUTTON_WORLD = 3;
    public const int VOICE_RECORD_CHANNEL_BUTTON_GANG = 4;
}
