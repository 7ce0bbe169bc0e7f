/*
 * Drives voice recording through the SDK's voice object, whose methods are called by name.
 * RecorderStart sets m_bIsRecording, HandleUpdate polls and stops at the time limit, and
 * RecorderStop swaps that flag for m_bRecognizing. HandleUpdate then waits for the recognised text
 * until handleRecognizeFinished reports it, while RecorderCancel drops both flags and skips that
 * stage. preRecognizeFinishedFunc converts the capture and loads the clip. An SDK call that throws
 * becomes a log line, a tip and a fallback value.
 */
using Vorl.Engine;

/// <summary>Records through the phone SDK's voice object and turns the capture into AAC, with the native encoder where it exists.</summary>
public partial class RecordButtonBehaviourAndroid : RecordButtonBehaviourBase
{
    /// <summary>
    /// When the SDK reports this postfix, pcm2AAC uses the native encoder instead of the SDK's own
    /// conversion.
    /// </summary>
    private const string NativeEncoderPostFix = "aacX";
    /// <summary>
    /// Seconds after m_fRecordEnd at which HandleUpdate stops waiting for text.
    /// </summary>
    private const float RecognizeTimeout = 5;
    private const int AacBitrate = 16000, AacChannels = 1, AacBitsPerSample = 16;
    /// <summary>
    /// Negative, because preRecognizeFinishedFunc takes any result below 0 for a failure.
    /// </summary>
    private const int FailedConversion = -10;

    /// <summary>
    /// Null while the SDK has given no voice object; calls through it are then skipped and yield
    /// their fallback.
    /// </summary>
    public INativeObject m_activity;
    public bool m_bRecognizing;
    public bool m_bUseAAC = true;
    /// <summary>
    /// Null until pcm2AAC asks the SDK. An empty answer is kept too, so the question is asked once.
    /// </summary>
    public string m_strAudioPostFix;

    public RecordButtonBehaviourAndroid() => InitAndroid();

    /// <summary>Replaced by tests, which have no phone to ask.</summary>
    public static Func<INativeObject> VoiceObject = () => MM.sdk.GetVoiceObj();

    public override void Start()
    {
        base.Start();
        writeLogInfo("InitAndroid Start.");
        // The constructor has already done this once. The voice object is fetched only if still
        // missing, but the two XunFei calls run again with the present m_bVoice2TxtNeeded.
        InitAndroid();
    }

    public override void RecorderStart()
    {
        // The last capture goes first, so that a start that fails cannot leave it to be taken for
        // the new one.
        DeleteVoiceDataFile(m_strDefaultPCM);
        (m_bRecognizing, m_bIsRecording, m_fRecordBegin, m_fRecordEnd, m_strRecognizeResult) = (false, false, 0, 0, "");
        writeLogInfo("RecorderStart u11");
        // Without a voice object the state is reset but neither the start nor the cancel callback
        // runs.
        if (m_activity == null)
        {
            writeLogInfo("RecorderStart u99");
            return;
        }

        writeLogInfo("RecorderStart u22");
        m_fRecordBegin = Now;
        int result;
        try
        {
            result = Convert.ToInt32(m_activity.Call("RecorderStart", m_strDefaultPCM, (int)m_uMaxRecordSeconds, true));
        }
        catch (Exception e)
        {
            // A start that throws is no start: it is reported and cancelled, as a refusal is.
            ReportJavaError("RecorderStart", e);
            result = -1;
        }

        // 0 and above count as started. A refusal goes through RecorderCancel, so listeners hear
        // of it as a cancelled recording.
        if (result < 0)
        {
            writeLogError("RecorderStart u Cancel iRet:{0}", result);
            RecorderCancel();
            writeLogInfo("RecorderStart u99");
            return;
        }

        writeLogInfo("RecorderStart android ready.");
        (m_bIsRecording, m_fRecordBegin) = (true, Now);
        // Called after the flag and the begin time are set, which leaves the time the SDK took to
        // start out of the length.
        onRecordStartFunc();
        writeLogInfo("RecorderStart u99");
    }

    public override void HandleUpdate()
    {
        if (m_bIsRecording)
        {
            onRecordTimeCountDownFunc((uint)Math.Max(0, m_uMaxRecordSeconds - getRecordSeconds()));
            if (Now - m_fRecordBegin >= m_uMaxRecordSeconds)
            {
                // This sets m_bRecognizing, so the next update goes on with the recognition
                // branch.
                RecorderStop();
                return;
            }
        }

        if (m_bRecognizing)
        {
            // Only "cn" waits for text; other languages finish on the first update after the stop,
            // with an empty result.
            if (BuilderConfig.lang_id != "cn")
            {
                handleRecognizeFinished();
                return;
            }

            // A recording stopped at 20 gives up once Now passes 25, or on the next update when no
            // text is wanted.
            if (Now > m_fRecordEnd + RecognizeTimeout || !m_bVoice2TxtNeeded)
            {
                writeLogInfo("Recognize timeout.force finish.");
                handleRecognizeFinished();
                return;
            }

            // A call that throws counts as not finished, and so does a missing voice object; the
            // timeout above still ends the wait.
            if (Guarded("isRecognizeFinished", false, () => Convert.ToBoolean(m_activity?.Call("isRecognizeFinished"))))
            {
                writeLogInfo("handleRecognizeFinished.isRecognizeFinished. android.");
                handleRecognizeFinished();
                return;
            }
        }

        // The fallback is true, so an update that throws lets the recording go on; only a plain
        // false from the SDK cancels it.
        if (m_bIsRecording && !Guarded("RecorderUpdate", true, () => m_activity == null || Convert.ToBoolean(m_activity.Call("RecorderUpdate"))))
            RecorderCancel();
        // Tested again because the cancel above may just have cleared the flag.
        if (m_bIsRecording)
            onRecordVolumeChangedFunc(GetAveragedVolume());
    }

    /// <summary>
    /// The flags change before the SDK is called, so the recording counts as ended even when that
    /// call throws.
    /// </summary>
    public override void RecorderStop()
    {
        (m_bIsRecording, m_bRecognizing) = (false, true);
        writeLogInfo("RecorderStop 11 android.");
        Guarded<object>("RecorderStop", null, () => m_activity?.Call("RecorderStop"));
        // Starts the recognition timeout in HandleUpdate, so it must be set before the next
        // update.
        m_fRecordEnd = Now;
        onRecordStopFunc();
        writeLogInfo("RecorderStop 99");
    }

    public override void RecorderCancel()
    {
        writeLogInfo("RecorderCancel 11 android.");
        Guarded<object>("RecorderCancel", null, () => m_activity?.Call("RecorderCancel"));
        (m_bRecognizing, m_bIsRecording, m_fRecordBegin, m_fRecordEnd) = (false, false, 0, 0);
        onRecordCancelFunc();
        writeLogInfo("RecorderCancel 99");
    }

    public override string getIatResultAll() => Guarded("getIatResultAll", "", () => m_activity?.Call("getIatResultAll") as string ?? "");

    /// <summary>
    /// A negative volume is raised to 0 before the cast, since an unchecked cast would turn -1 into
    /// 4294967295.
    /// </summary>
    public override uint GetAveragedVolume() => !m_bIsRecording || m_activity == null
        ? 0
        : (uint)Math.Max(0, Guarded("getRecordVolume", 0, () => Convert.ToInt32(m_activity.Call("getRecordVolume"))));

    public override int PlayLocalVoiceDataFile(string voice_id)
    {
        writeLogInfo("playAudioDataFile {0}. android.", voice_id);
        // 0 is returned both without a voice object and when the call throws.
        return m_activity == null ? 0 : Guarded("playAudioDataFile", 0, () => Convert.ToInt32(m_activity.Call("playAudioDataFile", voice_id, m_bUseAAC)));
    }

    /// <summary>The app's build number and date, as the SDK reports them; 0 until asked.</summary>
    public static int APP_SVN_VERSION;
    public static string APP_SVN_VERSION_DT = "";

    /// <summary>
    /// Build 62900 has the reset call but not yet the date; from 62971 both are there.
    /// </summary>
    private const int FirstBuildWithReset = 62864, FirstBuildWithDate = 62971;

    /// <summary>The SDK resets its device only from the build that has the call.</summary>
    public override void ResetAudioDevice()
    {
        writeLogInfo("ResetAudioDevice android.");
        // The version is 0 until loaded, which would fail the check below.
        LoadAppVer();
        if (APP_SVN_VERSION < FirstBuildWithReset)
        {
            writeLogInfo("ResetAudioDevice failed.apk version not newest.");
            return;
        }

        Guarded<object>("ResetAudioDevice", null, () => m_activity?.Call("ResetAudioDevice"));
    }

    public void LoadAppVer()
    {
        // The version is static and read once. A failed reading leaves 0, so the next call asks
        // again.
        if (APP_SVN_VERSION > 0 || m_activity == null)
            return;

        APP_SVN_VERSION = Guarded("GetAppVer", 0, () => Convert.ToInt32(m_activity.Call("GetAppVer")));
        if (APP_SVN_VERSION >= FirstBuildWithDate)
            APP_SVN_VERSION_DT = Guarded("GetAppVerDT", "", () => m_activity.Call("GetAppVerDT") as string ?? "");
    }

    /// <summary>
    /// Converts the capture, loads the clip into m_pbRecordingVoiceData and returns its length in
    /// seconds. A failed conversion returns 0 and loads nothing. With m_bUseAAC off, the conversion
    /// is skipped and the file is loaded directly.
    /// </summary>
    public override uint preRecognizeFinishedFunc()
    {
        if (m_bUseAAC)
        {
            writeLogInfo("pcm2AAC begin");
            int result = pcm2AAC(m_strDefaultPCM);
            writeLogInfo("pcm2AAC end");
            if (result < 0)
            {
                writeLogInfo("pcm2AAC failed.");
                return 0;
            }
        }

        writeLogInfo("calling onRecognizeFinished.");
        m_pbRecordingVoiceData = LoadVoiceDataFile(m_strDefaultPCM);
        return getRecordSeconds();
    }

    /// <summary>
    /// Declared new, so it hides the base member instead of overriding it: a call through the base
    /// type runs the base version. The same holds for pcm2AAC.
    /// </summary>
    public new virtual void playAAC(string voice_id) => Guarded<object>("playAAC", null, () => m_activity?.Call("playAAC", voice_id));

    /// <summary>Converts the working capture into the clip file; below 0 when it could not.</summary>
    public new virtual int pcm2AAC(string voice_id)
    {
        m_strAudioPostFix ??= Guarded("getAudioPostFix", "", () => m_activity?.Call("getAudioPostFix") as string ?? "");
        if (m_strAudioPostFix == NativeEncoderPostFix)
        {
            writeLogInfo("pcm2AAUsingSO {0} .", voice_id);
            // When the native encoder fails, the SDK's converter is not tried; the call ends in
            // FailedConversion.
            if (pcm2AAUsingSO(voice_id))
            {
                writeLogInfo("ok. pcm2AAUsingSO {0} .", voice_id);
                return 0;
            }
        }
        else if (m_activity != null)
        {
            writeLogInfo("pcm2AA old:{0} .", voice_id);
            int result = Guarded("pcm2AAC", FailedConversion, () => Convert.ToInt32(m_activity.Call("pcm2AAC", voice_id)));
            // The SDK's own code is passed on when it is 0 or more; anything lower becomes
            // FailedConversion.
            if (result >= 0)
                return result;
        }
        else
        {
            writeLogInfo("pcm2AA old.null == m_activity. voice_id:{0} .", voice_id);
        }

        writeLogInfo("error. pcm2AAC {0} .", voice_id);
        return FailedConversion;
    }

    private void InitAndroid()
    {
        writeLogInfo("InitAndroid.");
        // Fetched only while missing, so a failed attempt in the constructor is made good by a
        // later call.
        m_activity ??= Guarded<INativeObject>("GetVoiceObj", null, () => VoiceObject());
        if (m_activity == null)
        {
            writeLogWarning("InitAndroid null == m_activity.");
            return;
        }

        writeLogInfo("InitAndroid initXunFei.bVoice2TxtNeeded:{0}.", m_bVoice2TxtNeeded);
        Guarded<object>("initXunFei", null, () => m_activity.Call("initXunFei", getTempDataDir()));
        Guarded<object>("EnableXunFei", null, () => m_activity.Call("EnableXunFei", m_bVoice2TxtNeeded));
    }

    private void handleRecognizeFinished()
    {
        // Cleared first, so that HandleUpdate does not finish the same recording again.
        m_bRecognizing = false;
        writeLogInfo("handleRecognizeFinished android.");
        string result = BuilderConfig.lang_id == "cn" ? getIatResultAll() : "";
        // Only logged; the callback below gets the text alone.
        bool all = m_bVoice2TxtNeeded && m_activity != null && Guarded("isAllRecognized", false, () => Convert.ToBoolean(m_activity.Call("isAllRecognized")));
        writeLogInfo("iatResultAll:{0} bAllRecognized:{1}", result, all);
        // Comes after the text and the isAllRecognized answer have been read.
        Guarded<object>("resetAudio", null, () => m_activity?.Call("resetAudio"));
        onRecognizeFinishedFunc(result, 0);
    }

    /// <summary>
    /// Runs one SDK call and returns its result, or the fallback when it throws. The fallback
    /// decides how the caller goes on, so pick the value that keeps its state sound: true for
    /// RecorderUpdate, false for isRecognizeFinished. The tag names the call in the log and the
    /// tip.
    /// </summary>
    private T Guarded<T>(string tag, T fallback, Func<T> call)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            ReportJavaError(tag, e);
            return fallback;
        }
    }

    private static void ReportJavaError(string tag, Exception e)
    {
        writeLogError("error {0}:{1}.", tag, e.Message);
        BaseMM.notice.ShowTip(Lang.GetString("chat_throw_exception", tag));
    }
}
