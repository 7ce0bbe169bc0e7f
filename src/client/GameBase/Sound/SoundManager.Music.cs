using vorl_effect.sound;

// Music is a stack: a new layer fades in over those below, which come back when it goes.
public sealed partial class SoundManager
{
    public float BgmFadeinTime = 3;
    public float BgmFadeoutTime = 2;

    private readonly List<BgmPlayer> _bgm_list = [];

    public bool IsBgmPlaying => _bgm_list.Count > 0;

    public float GetFadeTime(bool is_fadeout) => is_fadeout ? BgmFadeoutTime : BgmFadeinTime;

    /// <summary>Replaces the whole stack, unless this very music plays alone already.</summary>
    public void PlayBgm(string res_id, bool loop)
    {
        if (_bgm_list is [{ is_valid: true } only] && only.res_id == res_id)
        {
            only.loop = loop;
            return;
        }

        StopBgm(stop_now: false);
        PushBgm("default", res_id, loop);
    }

    /// <summary>Adds a layer of one track or several joined by "|". A layer without a track just silences the others.</summary>
    public void PushBgm(string id, string res_id, bool loop)
    {
        _bgm_list.ForEach(static below => below.Fadeout());
        BgmPlayer player = TransformUtils.AddChild<BgmPlayer>(Transform, "bgm_" + res_id);
        _bgm_list.Add(player);
        player.id = id;
        player.loop = loop;
        player.SetDefault();
        player.StartPlay(res_id);
    }

    public void PopBgm(string id)
    {
        _bgm_list.FindLast(player => player.is_valid && player.id == id)?.StopPlay(stop_now: false);
        ResumeLastBgm();
    }

    public void StopBgm(bool stop_now)
    {
        foreach (BgmPlayer player in _bgm_list)
        {
            player.Fadeout();
            player.StopPlay(stop_now);
        }
    }

    public void OnBgmDestroy(BgmPlayer ply)
    {
        _bgm_list.Remove(ply);
        ResumeLastBgm();
    }

    private void ResumeLastBgm() => _bgm_list.FindLast(static player => player.is_valid)?.Fadein();
}
