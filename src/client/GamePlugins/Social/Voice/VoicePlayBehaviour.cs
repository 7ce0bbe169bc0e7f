using Vorl.Engine;

/// <summary>Marks a node that shows one voice clip, and whether that clip is playing.</summary>
public sealed class VoicePlayBehaviour : Component
{
    private string _voice_id;
    private bool _is_playing;

    public bool IsPlaying => _is_playing;

    public void SetVoice(string voice_id)
    {
        if (voice_id == _voice_id)
            return;
        (_voice_id, _is_playing) = (voice_id, false);
    }

    public string GetVoice() => _voice_id;

    public void OnPlayBegin(string voice_id)
    {
        if (voice_id == _voice_id)
            _is_playing = true;
    }

    public void OnPlayEnd(string voice_id)
    {
        if (voice_id == _voice_id)
            _is_playing = false;
    }
}
