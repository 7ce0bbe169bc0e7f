/*
 * Holds the state, events and default operations that every recorder variant shares. A caller sets
 * the limits with InitRecorder, begins with RecorderStart, calls HandleUpdate repeatedly while the
 * clip runs, and ends with RecorderStop or RecorderCancel; here those operations are empty, so a
 * variant has to override them. Variants report back through the on...Func wrappers, which raise
 * the public events that the panel can listen to. The begin and end times tie the steps together:
 * getRecordSeconds derives the clip's length from them, so a variant must set the end before it
 * reports a finished clip.
 */
using Vorl.Engine;

/// <summary>
/// The press-to-talk recorder: one press on a chat record button becomes one short clip file, and clip files play back. The
/// variants fill the operations in against the engine's microphone or a phone's voice service.
/// </summary>
public partial class RecordButtonBehaviourBase
{
    public const int RECORD_FREQ = VoiceRecordParams.RECORD_FREQ;

    /// <summary>
    /// The working clip's id, and the only one with letters that getVoiceDataFilePath accepts. Each
    /// new recording reuses its file.
    /// </summary>
    public const string m_strDefaultPCM = "voiceRecord";

    public readonly MyEvent<bool> onUpdateRecordHint = new();
    public readonly MyEvent onRecordStart = new();
    public readonly MyEvent onRecordStop = new();
    public readonly MyEvent<uint> onRecordVolumeChanged = new();
    public readonly MyEvent<uint> onRecordTimeCountDown = new();
    public readonly MyEvent onRecordCancel = new();

    /// <summary>The clip is ready: the recognised text (empty here) and its length in whole seconds, at least 1.</summary>
    public readonly MyEvent<string, uint> onRecognizeFinished = new();

    /// <summary>The panel's audio source, which the engine variant records and plays through.</summary>
    public SoundSource audio;

    /// <summary>
    /// Readings of the app clock in seconds, where 0 means not set; getRecordSeconds treats
    /// anything below 1 that way.
    /// </summary>
    public float m_fRecordBegin, m_fRecordEnd;
    public uint m_uMaxRecordSeconds = 30;
    public uint m_uMinRecordSeconds;
    public string m_strRecognizeResult = "";
    /// <summary>
    /// Bytes of the last finished clip, null after Reset.
    /// </summary>
    public byte[] m_pbRecordingVoiceData;
    public bool m_bIsRecording;
    public bool m_bVoice2TxtNeeded;

    protected bool m_bStarted;

    public string m_strVoiceDataDir => AppUtils.GetLocalSavePath("voicedata", true);

    public string m_strLogsDir => AppUtils.GetLocalSavePath("logs", true);

    public RecordButtonBehaviourBase()
    {
        // The values are dropped; the properties are read only for what the call with true does,
        // while the static file methods ask for the same folders with false.
        _ = m_strVoiceDataDir;
        _ = m_strLogsDir;
    }

    protected static float Now => AppTime.time;

    public virtual void preUpdateRecordHintFunc() { }

    public virtual void onUpdateRecordHintFunc(bool b)
    {
        preUpdateRecordHintFunc();
        onUpdateRecordHint.Invoke(b);
    }

    public virtual void preRecordStartFunc() { }

    /// <summary>
    /// The hook runs before the listeners, so a variant can prepare state that they will see.
    /// </summary>
    public virtual void onRecordStartFunc()
    {
        preRecordStartFunc();
        onRecordStart.Invoke();
    }

    public virtual void preRecordStopFunc() { }

    public virtual void onRecordStopFunc()
    {
        preRecordStopFunc();
        onRecordStop.Invoke();
    }

    public virtual void preRecordVolumeChangedFunc() { }

    public virtual void onRecordVolumeChangedFunc(uint b) => onRecordVolumeChanged.Invoke(b);

    public virtual void preRecordTimeCountDownFunc() { }

    public virtual void onRecordTimeCountDownFunc(uint b)
    {
        preRecordTimeCountDownFunc();
        onRecordTimeCountDown.Invoke(b);
    }

    public virtual void preRecordCancelFunc() { }

    public virtual void onRecordCancelFunc()
    {
        preRecordCancelFunc();
        onRecordCancel.Invoke();
    }

    public virtual uint preRecognizeFinishedFunc() => 0;

    /// <summary>A clip shorter than a whole second raises nothing.</summary>
    public virtual void onRecognizeFinishedFunc(string result, uint seconds)
    {
        // A variant can supply its own length through the hook; 0, the default, means the measured
        // seconds are used.
        uint s = preRecognizeFinishedFunc();
        if (s == 0)
            s = seconds;
        if (s != 0)
            onRecognizeFinished.Invoke(result, s);
    }

    public virtual void crash_by_cpp() { }

    public virtual void crash_test() { }

    public virtual void Start()
    {
        m_bStarted = true;
        writeLogInfo("Start {0}", getTempDataDir());
    }

    public virtual void Reset()
    {
        (m_fRecordBegin, m_fRecordEnd, m_bIsRecording) = (0, 0, false);
        (m_strRecognizeResult, m_pbRecordingVoiceData) = ("", null);
    }

    public virtual void RecorderStop() { }

    public virtual void RecorderCancel() { }

    public virtual string getIatResultAll() => "";

    public virtual void RecorderStart() { }

    public virtual void HandleUpdate() { }

    public virtual int PlayLocalVoiceDataFile(string voice_id) => 0;

    public virtual uint GetAveragedVolume() => 0;

    public virtual void playAAC(string voice_id) { }

    public virtual int pcm2AAC(string voice_id) => -10;

    /// <summary>
    /// Goes through RecorderCancel, so listeners get a cancel event unless a variant overrides
    /// this.
    /// </summary>
    public virtual void ResetAudioDevice()
    {
        writeLogInfo("ResetAudioDevice.");
        RecorderCancel();
    }

    public void InitRecorder(uint uMinSeconds, uint uMaxSeconds, bool bVoice2TxtNeeded) =>
        (m_uMinRecordSeconds, m_uMaxRecordSeconds, m_bVoice2TxtNeeded) = (uMinSeconds, uMaxSeconds, bVoice2TxtNeeded);

    public void UpdateRecordHint(bool bOut) => onUpdateRecordHint.Invoke(bOut);

    /// <summary>Whole seconds recorded: so far while recording, else from start to stop.</summary>
    public uint getRecordSeconds()
    {
        if (m_fRecordBegin < 1)
            return 0;
        // No end time yet, so the clip is still running and is measured up to now.
        if (m_fRecordEnd < 1)
            return (uint)Math.Max(0, Now - m_fRecordBegin);
        // Fractions are cut off: a begin of 12.4 and an end of 15.1 give 2. An end before the
        // begin gives 0, as a negative difference has no place in a uint.
        return m_fRecordBegin > m_fRecordEnd ? 0 : (uint)(m_fRecordEnd - m_fRecordBegin);
    }

    public string getDefaultPCM() => m_strDefaultPCM;

    /// <summary>
    /// Hands out the array itself, so a caller that changes it changes the stored clip.
    /// </summary>
    public byte[] getRecordingVoiceData() => m_pbRecordingVoiceData;

    public static string getTempDataDir() => AppUtils.GetLocalSavePath("", false);

    public bool IsAndoridRunning() => true;
}
