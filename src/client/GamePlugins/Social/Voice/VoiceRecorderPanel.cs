/*
 * Records voice messages under an overlay, sends them through the chat model and plays stored
 * clips, all with one recorder object that is made on first need. A recording starts in InitVoice,
 * which keeps the limits and the pressed node before ShowPanel resets the recorder, configures it
 * and starts it. From then on the recorder's events drive the overlay, and OnRecognizeFinished
 * turns the result into a chat message. Playback runs beside this: PlayLocalVoiceDataFile notes
 * when the clip should be over, and OnUpdate watches for that moment and reports the end through
 * PluginMM.voice_chat.
 */
using System.Globalization;
using entity;
using fast_ui;
using mygui;
using Vorl.Engine;

/// <summary>
/// Always there once the first scene is up: owns the one recorder, shows the recording overlay while a record button is held,
/// sends the finished clip into its chat channel and plays clips.
/// </summary>
public class VoiceRecorderPanel : MyPanel
{
    private const float PlayTailSeconds = 0.5f;
    private const int FinishCheckMs = 1000;
    private const int VolumeIcons = 5;

    public uint m_uMaxRecordSeconds = 30, m_uMinRecordSeconds;
    public bool m_bVoice2TxtNeeded;
    public int m_vrt = VoiceRecordDefs.VOICE_RECORD_CHAT;
    public string m_voice_id_playing = "";
    /// <summary>
    /// The AppTime.time at which the current clip counts as finished. Zero means that nothing
    /// plays, and IsVoicePlaying and OnUpdate both rely on that.
    /// </summary>
    public float m_fVoicePlayFinish;

    private RecordButtonBehaviourBase m_RecordButtonBehaviour;
    private UINode m_chat_voice_tip, m_chat_voice_tip_cancel, m_chat_voice_tip_image;
    private SceneObject sound_player;
    /// <summary>
    /// The node pressed last, null until InitVoice. Its data is read only when the recording
    /// finishes, so it must still hold the SendMessage by then.
    /// </summary>
    private UINode _msg;

    public VoiceRecorderPanel() : base("chat/voice_recorder")
    {
        _mouse_enabled = false;
        _show_mode = ShowMode.Effect;
        _depth = PanelDepth.Vertical_Layer;
        _hide_when_leave_scene = false;
    }

    public RecordButtonBehaviourBase getRecordBehavior() => m_RecordButtonBehaviour;

    public bool IsVoicePlaying() => m_fVoicePlayFinish != 0;

    /// <summary>
    /// The fields must be set first: ShowPanel goes on to PrepareRecorderStart, which hands the
    /// limits to the recorder and starts it at once.
    /// </summary>
    public void InitVoice(UINode msg, int vrt, bool bVoice2TxtNeeded, uint uMinSeconds, uint uMaxSeconds)
    {
        (m_vrt, m_bVoice2TxtNeeded, m_uMinRecordSeconds, m_uMaxRecordSeconds, _msg) = (vrt, bVoice2TxtNeeded, uMinSeconds, uMaxSeconds, msg);
        InitRecordBehaviour();
        ShowPanel();
    }

    public void ShowPanel()
    {
        InitVoiceUI();
        PrepareRecorderStart();
        SetActive("voice_recorder", true);
    }

    public void HidePanel() => SetActive("voice_recorder", false);

    public void InitVoiceUI()
    {
        // The tip node doubles as the mark that the children have been looked up, so the lookup
        // and the first hiding are done once, while the reset below runs on every showing.
        if (m_chat_voice_tip == null)
        {
            m_chat_voice_tip = FindChild("chat_voice_input");
            m_chat_voice_tip_cancel = FindChild("chat_voice_cancel");
            m_chat_voice_tip_image = FindChild("chat_voice_input/anima_group");
            InitRecordBehaviour();
            ShowTips(false, false);
        }

        ResetRecordBehaviour();
    }

    public void InitRecordBehaviour()
    {
        // Listeners are added only when the recorder is created. This method is called from many
        // places, and adding them on each call would handle one event several times, for example
        // sending a clip twice.
        if (m_RecordButtonBehaviour == null)
        {
            m_RecordButtonBehaviour = RecordButtonBehaviourBase.Create();
            m_RecordButtonBehaviour.onUpdateRecordHint.AddLisenter(OnRecordHint);
            m_RecordButtonBehaviour.onRecordStart.AddLisenter(OnRecordStart);
            m_RecordButtonBehaviour.onRecordStop.AddLisenter(OnRecordStopOrCancel);
            m_RecordButtonBehaviour.onRecordVolumeChanged.AddLisenter(OnRecordVolume);
            m_RecordButtonBehaviour.onRecordTimeCountDown.AddLisenter(OnRecordCountDown);
            m_RecordButtonBehaviour.onRecordCancel.AddLisenter(OnRecordStopOrCancel);
            m_RecordButtonBehaviour.onRecognizeFinished.AddLisenter(OnRecognizeFinished);
            if (m_RecordButtonBehaviour is RecordButtonBehaviourEngine engine)
                engine.onClipTooLong.AddLisenter(OnClipTooLong);
            m_RecordButtonBehaviour.Start();
        }

        // These two steps stay outside the creation block because they can be due later: the audio
        // source may be missing again, and each press can bring another node whose button must be
        // given the shared recorder.
        if (m_RecordButtonBehaviour.audio == null)
            m_RecordButtonBehaviour.audio = SoundPlayer();
        if (_msg != null && _msg.SceneObject.GetComponent<RecordButtonBehaviourUI>() is { } button)
            button.m_rbb = m_RecordButtonBehaviour;
    }

    public void PrepareRecorderStart()
    {
        InitRecordBehaviour();
        // Without the tip nodes, which InitVoiceUI looks up, nothing is recorded. A call that
        // comes before the panel was first shown therefore only creates the recorder.
        if (m_chat_voice_tip == null || m_chat_voice_tip_cancel == null || m_RecordButtonBehaviour == null)
            return;

        ShowTips(false, false);
        m_RecordButtonBehaviour.InitRecorder(m_uMinRecordSeconds, m_uMaxRecordSeconds, m_bVoice2TxtNeeded);
        m_RecordButtonBehaviour.Start();
        m_RecordButtonBehaviour.RecorderStart();
    }

    /// <summary>Plays a clip; it counts as finished half a second after its length.</summary>
    public void PlayLocalVoiceDataFile(string voice_id)
    {
        // The length is read from the id's last field, so an id that is empty or has no "_" is
        // ignored and leaves the playing state as it was.
        if (string.IsNullOrEmpty(voice_id) || !voice_id.Contains('_'))
            return;

        int seconds = ConvertUtils.ToInt(voice_id[(voice_id.LastIndexOf('_') + 1)..]);
        // For the id "12_0_345_7" started at time 100, seconds is 7 and the clip counts as
        // finished at 107.5.
        m_fVoicePlayFinish = AppTime.time + seconds + PlayTailSeconds;
        InitRecordBehaviour();
        m_voice_id_playing = voice_id;
        m_RecordButtonBehaviour.PlayLocalVoiceDataFile(voice_id);
    }

    /// <summary>
    /// Forgets the current clip without raising onPlayVoiceEnd; OnUpdate then finds a zero finish
    /// time and has nothing to report.
    /// </summary>
    public void ResetVoicePlay() => (m_fVoicePlayFinish, m_voice_id_playing) = (0, "");

    public void ResetRecordBehaviour() => m_RecordButtonBehaviour?.Reset();

    public void ResetAudioDevice() => m_RecordButtonBehaviour?.RecorderCancel();

    /// <summary>
    /// The flag is not looked at, so going into the pause and coming out of it both cancel the
    /// recorder.
    /// </summary>
    public void OnAppPause(bool paused) => m_RecordButtonBehaviour?.RecorderCancel();

    public void SaveVoiceDataFile(string voice_id, byte[] data) => RecordButtonBehaviourBase.SaveVoiceDataFile(voice_id, data);

    public int DeleteVoiceDataFile(string voice_id) =>
        m_RecordButtonBehaviour == null ? 0 : RecordButtonBehaviourBase.DeleteVoiceDataFile(voice_id);

    public void crash_test() => m_RecordButtonBehaviour?.crash_test();

    public void crash_by_cpp() => m_RecordButtonBehaviour?.crash_by_cpp();

    protected override void OnInit() => SetActive("voice_recorder", false);

    protected override void OnUpdate()
    {
        m_RecordButtonBehaviour?.HandleUpdate();
        // The zero test stands first so that the rate limit is consulted only while a clip plays.
        // Because of that limit the end may be noticed somewhat after the finish time.
        if (m_fVoicePlayFinish == 0 || !TimeUtils.CheckFreq("VoiceRecorderPanel.OnUpdate", FinishCheckMs) || AppTime.time < m_fVoicePlayFinish)
            return;

        string finished = m_voice_id_playing;
        // Cleared before the event, so a listener that asks IsVoicePlaying is told no, while
        // m_voice_id_playing still names the finished clip during the call.
        m_fVoicePlayFinish = 0;
        PluginMM.voice_chat.TriggerEvent_onPlayVoiceEnd(finished);
        m_voice_id_playing = "";
    }

    /// <summary>Hiding stops a recording in progress.</summary>
    protected override void OnHide()
    {
        if (m_RecordButtonBehaviour is { m_bIsRecording: true } recorder)
            recorder.RecorderStop();
    }

    protected override void OnTerm()
    {
        if (sound_player != null)
            EngineObject.Destroy(sound_player);
    }

    private SoundSource SoundPlayer()
    {
        // The sound object is created once, under the panel's transform, and reused for later
        // requests; OnTerm destroys it.
        if (sound_player == null)
        {
            sound_player = new SceneObject("voice_recorder_player");
            sound_player.Transform.SetParent(Transform);
        }

        SoundSource source = sound_player.GetComponent<SoundSource>() ?? sound_player.AddComponent<SoundSource>();
        source.PlayOnActivate = false;
        return source;
    }

    private void ShowTips(bool recording, bool cancel)
    {
        m_chat_voice_tip?.SetActive(recording);
        m_chat_voice_tip_cancel?.SetActive(cancel);
    }

    /// <summary>
    /// While recording, exactly one of the two tips shows: the cancel tip when the hint asks for
    /// it, otherwise the recording tip.
    /// </summary>
    private void OnRecordHint(bool cancel) => ShowTips(!cancel, cancel);

    private void OnRecordStart()
    {
        ShowTips(true, false);
        OnRecordVolume(0);
    }

    private void OnRecordStopOrCancel() => ShowTips(false, false);

    private void OnRecordCountDown(uint seconds) { }

    private void OnRecordVolume(uint v)
    {
        if (m_chat_voice_tip_image == null)
            return;

        // One icon more than the volume is lit, up to all five: volume 0 lights icon1, volume 2
        // lights icon1 to icon3, and 4 or more lights every icon.
        for (int i = 1; i <= VolumeIcons; i++)
            UINodeHelper.SetActive(m_chat_voice_tip_image, "icon" + i, i <= v + 1);
    }

    private void OnClipTooLong(int bytes)
    {
        BaseMM.notice.ShowTip(Lang.GetString("voice_too_long"));
        ResetRecordBehaviour();
    }

    /// <summary>Sends the clip into the channel that the pressed button's message names.</summary>
    private void OnRecognizeFinished(string strResultTxt, uint uSeconds)
    {
        if (m_RecordButtonBehaviour == null)
            return;

        // A clip of exactly the minimum length is still sent; a shorter one only brings the
        // notice. Either way the recorder is reset at the end.
        if (uSeconds < m_uMinRecordSeconds)
        {
            BaseMM.notice.ShowTip(Lang.GetString("voice_data_too_short", m_uMinRecordSeconds));
        }
        else if (_msg?.data is SendMessage msg)
        {
            // Until now word_content has carried the channel number as text. It has to be read
            // before it is emptied, and emptied before sending, or the number would go out as the
            // message's words.
            int channel = ConvertUtils.ToInt(msg.word_content);
            msg.word_content = "";
            byte[] clip = m_RecordButtonBehaviour.getRecordingVoiceData();
            msg.voice_content = new ChatVoiceMsg { voice_id = 0, voice_data = clip, voice_second = (int)uSeconds };
            PluginMM.chat.model.RequestChat(channel, msg);
            // A send that went well is not an error: the recorder's own log takes it as information. Listed in docs/departures.md.
            RecordButtonBehaviourBase.writeLogInfo("Send msg~{0}", (clip?.Length ?? 0).ToString(CultureInfo.InvariantCulture));
        }

        ResetRecordBehaviour();
    }
}
