/*
 * Plays one layer of the music stack that SoundManager keeps. StartPlay stores a list of tracks
 * joined by "|", and PlayNext requests one drawn at random. LateTick waits for that download,
 * starts it at volume 0 and then moves the volume towards 0 or 1 as _fadeout says. Stopping marks
 * the layer; LateTick destroys its node once it is silent, and Destroyed releases the download and
 * takes the layer off the stack.
 */
using resource;

namespace vorl_effect.sound;

/// <summary>One layer of the music stack: downloads a track from its list, fades it in or out, and moves on to the next.</summary>
public sealed class BgmPlayer : SoundPlayerBase
{
    private const float InstantFade = 0.001f;

    public string id;
    public bool loop;

    private string _res_id;
    private string[] _res_ids;
    private int _last_idx;
    private bool _fadeout;
    private bool _has_stop;
    private bool _has_play;
    private DownloadItem2 _item;

    public BgmPlayer() => _type = SoundType.BGM;

    public bool is_valid => !_has_stop;

    public string res_id => _res_id;

    public void SetDefault()
    {
        SoundSource source = GetSource();
        source.Priority = HighestPriority;
        source.SpatialBlend = 0;
        source.Loop = false;
    }

    public void StartPlay(string res_id)
    {
        _res_id = res_id;
        _fadeout = false;
        _res_ids = null;
        PlayNext();
    }

    public void PlayNext()
    {
        objcleaner.Release(ref _item, this);
        // Without a track there is no item, so TryStartTrack keeps returning false and the layer
        // stays silent until it is stopped.
        if (!string.IsNullOrEmpty(_res_id))
        {
            _item = GameResPool.instance.GetItem("bgm_" + DrawTrack(), this, LoadingSpeed.Smooth);
        }

        _has_play = false;
    }

    public void StopPlay(bool stop_now)
    {
        _has_stop = true;
        if (stop_now)
        {
            StopPlay();
        }
    }

    public void Fadeout() => _fadeout = true;

    public void Fadein() => _fadeout = false;

    protected override void LateTick()
    {
        SoundSource source = GetSource();
        // A stopped layer whose track hasn't started goes at once; otherwise it waits until the
        // source ends or has faded below SilentVolume.
        if (_has_stop && (!_has_play || !source.IsPlaying || source.Volume < SilentVolume))
        {
            source.Stop();
            Destroy(SceneObject);
            return;
        }

        // Renewed each frame, so a later Fadein can't revive a stopped layer.
        _fadeout |= _has_stop;
        if (!_has_play && !TryStartTrack(source))
        {
            return;
        }

        float seconds = SoundManager.instance.GetFadeTime(_fadeout);
        // The step is this frame's share of the fade: 0.02 s of a 2 s fade gives 0.01. At
        // InstantFade or below it is 1, which also avoids dividing by zero.
        VolumeSelf = Maths.MoveTowards(VolumeSelf, _fadeout ? 0 : 1, seconds <= InstantFade ? 1 : Clock.DeltaTime / seconds);
        if (!_fadeout && source.Sound != null && !source.IsPlaying)
        {
            OnTrackEnded();
        }
    }

    protected override void Destroyed()
    {
        _has_stop = true;
        base.Destroyed();
        if (!AppUtils.IsAppQuit)
        {
            objcleaner.Release(ref _item, this);
            SoundManager.instance?.OnBgmDestroy(this);
        }
    }

    /// <summary>Any track of the list but the one before.</summary>
    private string DrawTrack()
    {
        if (_res_ids == null)
        {
            _res_ids = _res_id.Split('|');
            _last_idx = -1;
        }

        int index = 0;
        if (_res_ids.Length > 1)
        {
            // The first draw may take any track, as _last_idx is -1. A single track must skip this
            // loop, which would never end.
            do
            {
                index = Dice.Range(0, _res_ids.Length);
            }
            while (index == _last_idx);
        }

        _last_idx = index;
        return _res_ids[index];
    }

    private bool TryStartTrack(SoundSource source)
    {
        if (_item is not { IsDone: true })
        {
            return false;
        }

        VolumeSelf = 0;
        source.Sound = _item.LoadAsset<Sound>();
        source.Play();
        _has_play = true;
        return true;
    }

    private void OnTrackEnded()
    {
        if (loop)
        {
            PlayNext();
        }
        else
        {
            _has_stop = true;
        }
    }
}
