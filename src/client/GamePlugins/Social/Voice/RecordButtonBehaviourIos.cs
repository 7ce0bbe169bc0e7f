/*
 * Drives recording and playback by sending named calls to the native side and turning the answers
 * into the base class's events. Each call passes through Call, which replaces an exception or an
 * answer of the wrong type with the caller's fallback, so a native failure becomes an ordinary
 * "no" for the method that asked. RecorderStart sets the flags and the begin time, HandleUpdate
 * polls time, volume and status while m_bRecording holds, and RecorderStop loads the clip file and
 * reports it. The native side writes the audio; only its bytes are read back here.
 */
using Vorl.Engine;

/// <summary>Records and plays through the iPhone's own calls, made by name.</summary>
public class RecordButtonBehaviourIos : RecordButtonBehaviourBase
{
    private const int RecordingStatus = 2;
    private const float VolumeSeconds = 0.05f;
    private const int VolumeTolerance = 3;
    private const int VolumeStep = 40;
    private const int TopVolumeLevel = 4;
    private const int VolumeAfterError = 3;

    /// <summary>
    /// Changes together with m_bIsRecording; this class tests this one.
    /// </summary>
    public bool m_bRecording;
    public bool m_bRecognizing;
    public bool m_isPlaying;
    public bool m_preapreOk;
    public bool m_bUseAAC = true;
    /// <summary>
    /// The last accepted raw level, kept between polls so that small jitter doesn't move the
    /// display.
    /// </summary>
    public int m_volume;
    public float m_fRecordNextUpdateVolume;

    public RecordButtonBehaviourIos() => InitIos();

    /// <summary>The way to the native calls; tests replace it.</summary>
    public static Func<string, object[], object> NativeCall = (name, args) => MM.sdk.Call<object>(name, args);

    public override void Start()
    {
        base.Start();
        InitIos();
    }

    public override void RecorderStart()
    {
        // This override raises no cancel event, so a new start isn't reported as a cancelled one.
        ResetAudioDevice();
        // Removes the previous working clip, so that a later stop can't load old audio as new.
        DeleteVoiceDataFile(m_strDefaultPCM);
        (m_bRecording, m_bIsRecording, m_fRecordBegin, m_fRecordEnd, m_strRecognizeResult) = (false, false, 0, 0, "");
        bool started = Call("IOSRecorderStart", false, m_strVoiceDataDir + m_strDefaultPCM,
            Lang.GetString("voicechat_need_private"), Lang.GetString("voicechat_need_private_ok"));
        if (!started)
        {
            writeLogInfo("ios开始录音失败!.{0}", false);
            return;
        }

        (m_bRecording, m_bIsRecording, m_fRecordBegin) = (true, true, Now);
        // Raised only once the native start succeeded and the state is set, so listeners see a
        // running recording.
        onRecordStartFunc();
    }

    public override void HandleUpdate()
    {
        if (!m_bRecording)
            return;

        uint elapsed = (uint)Math.Max(0, Now - m_fRecordBegin);
        // Guards the unsigned subtraction below: with a limit of 30, 12 elapsed seconds report 18
        // left, while 31 would wrap to a huge number.
        if (elapsed <= m_uMaxRecordSeconds)
        {
            onRecordTimeCountDownFunc(m_uMaxRecordSeconds - elapsed);
            if (Now > m_fRecordNextUpdateVolume)
            {
                m_fRecordNextUpdateVolume = Now + VolumeSeconds;
                onRecordVolumeChangedFunc(GetAveragedVolume());
            }
        }

        // The flag is tested again because a listener called above may have stopped or cancelled.
        // A failed status call yields 0, which also ends the recording.
        if (m_bRecording && (elapsed >= m_uMaxRecordSeconds || Call("IOSGetAudioStatus", 0) != RecordingStatus))
            RecorderStop();
    }

    public override void RecorderStop()
    {
        (m_bRecording, m_bIsRecording) = (false, false);
        writeLogInfo("RecorderStop 11 IOS.");
        bool stopped = Call("IOSRecorderStop", false);
        if (stopped)
            m_pbRecordingVoiceData = LoadVoiceDataFile(m_strDefaultPCM);
        else
            writeLogInfo("ios停止录音失败!.{0}", false);
        // Must be set before the length is read below, or the clip would count as still running.
        m_fRecordEnd = Now;
        onRecordStopFunc();
        // A clip of 0.8 seconds has already raised the stop event, but its length of 0 keeps the
        // finished event from being raised.
        if (stopped)
            onRecognizeFinishedFunc(m_strRecognizeResult, getRecordSeconds());
    }

    public override void RecorderCancel()
    {
        writeLogInfo("RecorderCancel 11 IOS.");
        (m_isPlaying, m_bRecording, m_bIsRecording, m_fRecordBegin, m_fRecordEnd) = (false, false, false, 0, 0);
        // A native failure is only logged; the state is already cleared and the cancel event still
        // follows.
        if (!Call("IOSRecorderCancel", false))
            writeLogInfo("ios录音取消失败!.");
        onRecordCancelFunc();
    }

    /// <summary>The native level follows the last accepted one within a tolerance, and becomes 0 to 4.</summary>
    public override uint GetAveragedVolume()
    {
        if (!m_bRecording)
            return 0;

        int raw = Call("IOSGetVolumeLevel", -1);
        if (raw < 0)
            return VolumeAfterError;
        // With 90 accepted, a raw 92 is ignored and the level stays 90 / 40 = 2; a raw 200 is
        // accepted, and its 5 is capped at 4.
        if (Math.Abs(raw - m_volume) > VolumeTolerance)
            m_volume = raw;
        return (uint)Math.Min(TopVolumeLevel, m_volume / VolumeStep);
    }

    public override int PlayLocalVoiceDataFile(string voice_id)
    {
        bool played = Call("IOSPlay", false, getTempDataDir() + "/voicedata/" + voice_id);
        if (!played)
            BaseMM.notice.ShowTip(Lang.GetString("chat_file_error"));
        // A failure shows as a tip and in this flag; the result is 0 either way.
        m_isPlaying = played;
        return 0;
    }

    public override void ResetAudioDevice()
    {
        (m_isPlaying, m_bRecording, m_bIsRecording) = (false, false, false);
        if (!Call("IOSResetAudioDevice", false))
            writeLogInfo("ios重置设备失败!.");
        writeLogInfo("ios:ResetAudioDevice 99");
    }

    private void InitIos() => m_preapreOk = Call("IOSPrepare", false);

    private T Call<T>(string name, T fallback, params object[] args)
    {
        try
        {
            // The unboxing needs the exact type: null, or a long where an int is expected, gives
            // the fallback.
            return NativeCall(name, args) is T answer ? answer : fallback;
        }
        catch (Exception e)
        {
            ReportOcError(name, e);
            return fallback;
        }
    }

    private static void ReportOcError(string tag, Exception e)
    {
        writeLogError("error {0}:{1}.", tag, e.Message);
        BaseMM.notice.ShowTip(Lang.GetString("chat_throw_exception", tag));
    }
}
