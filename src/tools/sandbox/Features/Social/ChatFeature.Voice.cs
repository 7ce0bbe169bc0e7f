namespace Vorl.Sandbox;

// Voice clips travel inside the chat message, and stay here for those who fetch them later by the server's voice id.
public sealed partial class ChatFeature
{
    /// <summary>The oldest clips are forgotten beyond this many.</summary>
    private const int ClipsKept = 200;

    private readonly OrderedDictionary<long, ChatVoiceMsg> clips = [];
    private long lastVoiceId;

    private ChatVoiceMsg Keep(ChatVoiceMsg sent)
    {
        var kept = new ChatVoiceMsg { voice_id = ++lastVoiceId, voice_second = sent.voice_second, voice_data = sent.voice_data ?? [] };
        clips.Add(kept.voice_id, kept);
        while (clips.Count > ClipsKept)
            clips.RemoveAt(0);
        return kept;
    }

    [Handler]
    private void FetchVoice(Player player, C2B_CHAT_GET_VOICE request) => SendClip(player, request.voice_id);

    [Handler]
    private void FetchVoiceAcross(Player player, C2PKB_CHAT_GET_VOICE request) => SendClip(player, request.voice_id);

    /// <summary>A clip that was forgotten comes back without bytes, which the client ignores.</summary>
    private void SendClip(Player player, long voiceId) => player.Send(new B2C_CHAT_GET_VOICE
    {
        voice_content = clips.GetValueOrDefault(voiceId) ?? new ChatVoiceMsg { voice_id = voiceId },
    });
}
