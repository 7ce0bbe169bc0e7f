/// <summary>The format of a recording.</summary>
public static class VoiceRecordParams
{
    /// <summary>The sampling rate of voice clips, in Hz.</summary>
    public const int RECORD_FREQ = 16000;
}
