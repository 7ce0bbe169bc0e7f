using Vorl.Engine;

/// <summary>
/// Records through the engine's microphone into the panel's muted audio source, and plays clips through the same source. A clip
/// is raw 16-bit samples at 16 kHz, high byte first, in a file named ".aac" as every clip is.
/// </summary>
public class RecordButtonBehaviourEngine : RecordButtonBehaviourBase
{
    public static int sensitivity = 100;
    public static int rescaleFactor = 32767;

    /// <summary>The chat's request holds 64 KB, and the message around the clip needs some of it.</summary>
    public const int LargestClipBytes = 60 * 1024;

    private const float VolumeSeconds = 0.05f;
    private const int VolumeSamples = 256;
    private const int LoudVolume = 50;
    private const int TopVolumeLevel = 4;

    /// <summary>How long a start waits for the microphone's first sample before it plays the source anyway.</summary>
    private const float FirstSampleSeconds = 0.5f;

    private readonly float[] _volume_samples = new float[VolumeSamples];
    private float m_fRecordNextUpdateVolume;
    private bool m_bWaitingFirstSample;
    private float m_fWaitUntil;
    private Sound m_recording;

    /// <summary>The clip is too long for one chat message.</summary>
    public readonly MyEvent<int> onClipTooLong = new();

    public bool IsRecording() => m_bIsRecording;

    public bool IsMicrophoneRecording() => Microphone.IsRecording;

    public bool IsWaitforRecognizeResult => false;

    public override void RecorderStart()
    {
        m_bIsRecording = false;
        (m_fRecordBegin, m_fRecordEnd) = (Now, 0);
        onRecordStartFunc();
        StartRecordEngine();
    }

    public override void HandleUpdate()
    {
        if (!IsRecording())
            return;

        if (m_bWaitingFirstSample && (Microphone.Position >= 1 || Now >= m_fWaitUntil))
        {
            m_bWaitingFirstSample = false;
            audio?.Play();
            writeLogInfo("StartRecord");
        }

        uint elapsed = (uint)Math.Max(0, Now - m_fRecordBegin);
        if (elapsed <= m_uMaxRecordSeconds)
        {
            onRecordTimeCountDownFunc(m_uMaxRecordSeconds - elapsed);
            if (Now >= m_fRecordNextUpdateVolume)
            {
                m_fRecordNextUpdateVolume = Now + VolumeSeconds;
                uint v = GetAveragedVolume();
                onRecordVolumeChangedFunc(v < LoudVolume ? v / 10 : TopVolumeLevel);
            }
        }

        if (IsRecording() && (elapsed >= m_uMaxRecordSeconds || !Microphone.IsRecording))
            RecorderStop();
    }

    public override uint GetAveragedVolume()
    {
        if (audio == null)
            return 0;

        audio.GetRecentSamples(_volume_samples);
        float sum = 0;
        foreach (float sample in _volume_samples)
            sum += MathF.Abs(sample);
        return (uint)(sum * sensitivity / VolumeSamples);
    }

    public override void RecorderStop()
    {
        writeLogInfo("StopRecord");
        m_fRecordEnd = Now;
        if ((int)(m_fRecordEnd - m_fRecordBegin) == 0)
            writeLogInfo("uSeconds == 0! stop record!");
        bool was_recording = m_bIsRecording;
        m_bIsRecording = false;
        onRecordStopFunc();
        StopRecordEngine(was_recording);
    }

    /// <summary>A running recording also ends the microphone and the muted source; otherwise the source is left to playback.</summary>
    public override void RecorderCancel()
    {
        if (m_bIsRecording)
        {
            Microphone.Stop();
            audio?.Stop();
        }

        m_bIsRecording = m_bWaitingFirstSample = false;
        (m_fRecordBegin, m_fRecordEnd) = (0, 0);
        onRecordCancelFunc();
    }

    /// <summary>Plays a clip through a sound of its own length, so nothing of an older clip runs on.</summary>
    public override int PlayLocalVoiceDataFile(string voice_id)
    {
        byte[] bytes = LoadVoiceDataFile(voice_id);
        if (bytes == null)
            return 1;

        short[] samples = BytesToShortArr(bytes);
        if (audio != null)
        {
            audio.Stop();
            (audio.Loop, audio.Mute) = (false, true);
        }

        PlayClipDataShort(samples);
        return 0;
    }

    public override void ResetAudioDevice()
    {
        writeLogInfo("ResetAudioDevice.");
        audio?.Stop();
    }

    /// <summary>Samples to bytes, two a sample, high byte first.</summary>
    public static byte[] ShortArrToBytes(ReadOnlySpan<short> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
            (bytes[2 * i], bytes[2 * i + 1]) = ((byte)(samples[i] >> 8), (byte)samples[i]);
        return bytes;
    }

    public static short[] BytesToShortArr(byte[] bytes)
    {
        var samples = new short[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)((bytes[2 * i] << 8) | bytes[2 * i + 1]);
        return samples;
    }

    private void StartRecordEngine()
    {
        if (!Microphone.IsPresent)
        {
            writeLogInfo("No Record Device!");
            writeLogError("no microphone");
            return;
        }

        audio?.Stop();
        m_bIsRecording = true;
        m_recording = Microphone.Start((int)m_uMaxRecordSeconds, RECORD_FREQ);
        if (m_recording == null)
        {
            m_bIsRecording = false;
            writeLogError("no microphone");
            return;
        }

        if (audio != null)
            (audio.Loop, audio.Mute, audio.Sound) = (false, true, m_recording);
        writeLogInfo("StartRecord channels:{0}.", m_recording.Channels);
        (m_bWaitingFirstSample, m_fWaitUntil) = (true, Now + FirstSampleSeconds);
    }

    private void StopRecordEngine(bool was_recording)
    {
        if (!was_recording)
            return;

        int recorded = Microphone.Position;
        Microphone.Stop();
        audio?.Stop();
        if (getRecordSeconds() == 0)
        {
            writeLogInfo("uSeconds==0 cancel!");
            RecorderCancel();
            return;
        }

        handleRecognizeFinished(recorded);
    }

    /// <summary>Keeps only what was recorded. A clip too long for one message is refused here, with a tip, rather than lost.</summary>
    private void handleRecognizeFinished(int recorded)
    {
        short[] samples = GetClipDataShort(recorded);
        if (samples == null)
            return;

        byte[] clip = ShortArrToBytes(samples);
        if (clip.Length > LargestClipBytes)
        {
            writeLogWarning("clip of {0} bytes is too long", clip.Length);
            onClipTooLong.Invoke(clip.Length);
            return;
        }

        m_pbRecordingVoiceData = clip;
        SaveVoiceDataFile(m_strDefaultPCM, clip);
        onRecognizeFinishedFunc(m_strRecognizeResult, getRecordSeconds());
    }

    private short[] GetClipDataShort(int recorded)
    {
        if (m_recording is not { Samples.Length: > 0 } sound)
        {
            writeLogInfo("GetClipDataShort: no clip");
            return null;
        }

        int count = Math.Clamp(recorded, 0, sound.Samples.Length);
        var samples = new short[count];
        for (int i = 0; i < count; i++)
            samples[i] = (short)Math.Clamp((int)(sound.Samples[i] * rescaleFactor), short.MinValue, short.MaxValue);
        return samples;
    }

    private void PlayClipDataShort(short[] samples)
    {
        if (samples.Length == 0 || audio == null)
            return;

        var floats = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            floats[i] = (float)samples[i] / rescaleFactor;
        Sound old = audio.Sound;
        audio.Sound = Sound.FromSamples("playRecordClip", floats, channels: 1, RECORD_FREQ);
        if (old != null && old != m_recording)
            EngineObject.Destroy(old);
        audio.Mute = false;
        audio.Play();
    }
}
