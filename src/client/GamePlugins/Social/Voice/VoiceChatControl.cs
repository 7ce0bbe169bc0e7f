using entity;
using fast_ui;
using mygui;

/// <summary>Voice messages: starting a recording for a press, fetching and playing clips, and telling the chat panel what plays.</summary>
public class VoiceChatControl : Control
{
    /// <summary>The level from which a character may record.</summary>
    private const int RecordLevel = 20;

    public VoiceChatModel model;

    public readonly MyEvent<string> onPlayVoiceBegin = new();
    public readonly MyEvent<string> onPlayVoiceEnd = new();

    /// <summary>At most one fetch waits: the clip it waits for, and what to do with it.</summary>
    public Action<string> voice_call_back;
    public string call_voice_id = "";

    public bool IsSupportVoiceChat => true;

    private static VoiceRecorderPanel Recorder => UIManager.FindPanel<VoiceRecorderPanel>();

    public override void OnAppInit() => PluginMM.chat.model.ChatVoiceChangeEvent.AddLisenter(UpdateVoiceData);

    public override void OnPostFirstEnterScene() => UIManager.ShowPanel<VoiceRecorderPanel>();

    /// <summary>Starts recording for the pressed node, whose data is the message to send.</summary>
    public void InitVoiceOnce(UINode node, uint uMinSeconds, uint uMaxSeconds, bool bVoice2TxtNeeded)
    {
        if (RecordButtonBehaviourBase.IsAndroidDevice && !MM.sdk.Call<bool>("isSupportRecordAudio"))
            return;

        if (PluginMM.role.model.role.level < RecordLevel)
        {
            BaseMM.notice.ShowTip(Lang.GetString("role_enough_level", RecordLevel));
            return;
        }

        if (Recorder is not { } panel)
            return;

        panel.getRecordBehavior()?.RecorderCancel();
        panel.InitVoice(node, 1, bVoice2TxtNeeded, uMinSeconds, uMaxSeconds);
    }

    /// <summary>Asks for a message's clip; the callback gets its voice id once it has arrived.</summary>
    public void PlayVoiceData(RSPMessage msg, Action<string> play)
    {
        PluginMM.chat.model.RequestVoiceInfo(msg);
        call_voice_id = VoiceChatModel.MakeVoiceId(msg);
        voice_call_back = play;
    }

    /// <summary>A clip has been saved: the one waited for goes to its callback; another plays by itself unless one plays already.</summary>
    public void UpdateVoiceData(string voice_id)
    {
        if (voice_id == call_voice_id)
        {
            Action<string> callback = voice_call_back;
            (voice_call_back, call_voice_id) = (null, "");
            callback?.Invoke(voice_id);
        }
        else if (!IsVoicePlaying())
        {
            PlayLoalVoiceDataFile(voice_id);
        }
    }

    public void PlayLoalVoiceDataFile(string voice_id)
    {
        onPlayVoiceBegin.Invoke(voice_id);
        Recorder?.PlayLocalVoiceDataFile(voice_id);
    }

    public bool IsVoicePlaying() => Recorder is { } panel && panel.IsVoicePlaying();

    public string GetCurrentPlayVoiceId() => Recorder?.m_voice_id_playing ?? "";

    /// <summary>The seconds from the id's last field; "0" counts as 1.</summary>
    public static int GetVoiceSeconds(string voice_id)
    {
        int seconds = ConvertUtils.ToInt(voice_id?[(voice_id.LastIndexOf('_') + 1)..]);
        return seconds == 0 ? 1 : seconds;
    }

    public void SaveVoiceDataFile(string voice_id, byte[] voiceData) => Recorder?.SaveVoiceDataFile(voice_id, voiceData);

    public void PrepareRecorderStart() => Recorder?.PrepareRecorderStart();

    public void TriggerEvent_onPlayVoiceEnd(string voice_id) => onPlayVoiceEnd.Invoke(voice_id);

    /// <summary>Reads the second and third fields of a version; every version is supported.</summary>
    public static bool TestVersion(string version)
    {
        string[] fields = (version ?? "").Split('.');
        _ = fields.Length > 1 ? ConvertUtils.ToInt(fields[1]) : 0;
        _ = fields.Length > 2 ? ConvertUtils.ToInt(fields[2].StartsWith('0') && fields[2].Length > 1 ? fields[2][1..2] : fields[2]) : 0;
        return true;
    }

    public void crash_test() => Recorder?.getRecordBehavior()?.crash_test();

    public void crash_by_cpp() => Recorder?.getRecordBehavior()?.crash_by_cpp();
}
