/*
 * Works out one volume for each type of sound and hands it to the registered players. Setters
 * store a value and raise _changed; LateTick then runs PushVolumes once, however many settings
 * changed in the frame. Init has to come before the other calls, because it creates the listener
 * and the shared players they use.
 */
using vorl_effect.sound;

/// <summary>Switches that silence sounds whatever their own setting.</summary>
public enum SoundOpt
{
    /// <summary>Off while a panel hides the scene, which silences the fight.</summary>
    UIHideFight,
    /// <summary>
    /// Must stay last, because its value is the length of the switch array.
    /// </summary>
    COUNT,
}

/// <summary>Owns the listener, the volume of each type of sound, the music and the shared interface and speech players.</summary>
public sealed partial class SoundManager : Component, ISoundManager
{
    public const float MAX_HEAR_DIST = 30;
    /// <summary>
    /// Squared so that CanHear needs no square root: a limit of 30 becomes 900, and a sound at
    /// exactly 30 is still heard.
    /// </summary>
    public const float MAX_HEAR_DIST_SQ = MAX_HEAR_DIST * MAX_HEAR_DIST;
    public const int NUM_SOUND_TYPE = (int)SoundType.COUNT;
    public const int NUM_SOUND_OPT = (int)SoundOpt.COUNT;

    public static SoundManager instance;

    private readonly List<SoundPlayerBase> _list = new(100);
    private readonly bool[] _opens = [.. Enumerable.Repeat(true, NUM_SOUND_TYPE)];
    private readonly float[] _volumes = [.. Enumerable.Repeat(1f, NUM_SOUND_TYPE)];
    /// <summary>
    /// The result of the last PushVolumes, kept so that AddSound can give a new player its volume
    /// without a full pass.
    /// </summary>
    private readonly float[] _final_vols = [.. Enumerable.Repeat(1f, NUM_SOUND_TYPE)];
    private readonly bool[] _opt_opens = [.. Enumerable.Repeat(true, NUM_SOUND_OPT)];
    /// <summary>
    /// Starts raised so that the first LateTick pushes the volumes.
    /// </summary>
    private bool _changed = true;
    private bool _pause_by_power_save;
    private bool _pause_by_manual;
    private SoundListener _al;
    private Transform _target;
    private float _height;
    private MultiSoundPlayer _ui;
    private MultiSoundPlayer _speak;

    public Vector3 ListenerPos => _al.Transform.Position;

    /// <summary>
    /// Works through the listener, so the stored volumes stay as they are and no push is needed.
    /// </summary>
    public bool Mute
    {
        get => !_al.Enabled;
        set => _al.Enabled = !value;
    }

    public bool PauseByPowerSave
    {
        get => _pause_by_power_save;
        set => Change(ref _pause_by_power_save, value);
    }

    public bool PauseByManual
    {
        get => _pause_by_manual;
        set => Change(ref _pause_by_manual, value);
    }

    public static void Init()
    {
        instance = SceneNodeUtils.CreateManager<SoundManager>();
        instance._al = TransformUtils.AddChild<SoundListener>(instance.Transform, "listener");
        SoundPlayerBase.mgr = instance;
        instance._ui = MultiSoundPlayer.CreateUI(instance.Transform, "ui");
        instance._speak = MultiSoundPlayer.CreateSpeak(instance.Transform, "speak");
    }

    public bool GetOpen(SoundType type) => _opens[(int)type];

    public void SetOpen(SoundType type, bool open) => Change(ref _opens[(int)type], open);

    public bool GetOpen(SoundOpt opt) => _opt_opens[(int)opt];

    public void SetOpen(SoundOpt opt, bool open) => Change(ref _opt_opens[(int)opt], open);

    public float GetVolume(SoundType type) => _volumes[(int)type];

    public void SetVolume(SoundType type, float volume) => Change(ref _volumes[(int)type], volume);

    /// <summary>Makes the listener follow a node, at some height above it.</summary>
    public void SetTarget(Transform t, float height) => (_target, _height) = (t, height);

    public bool CanHear(Vector3 position) => Vector3.DistanceSquared(position, ListenerPos) <= MAX_HEAR_DIST_SQ;

    public void PlayUISound(string res_id) => _ui.PlayOnce(res_id);

    public void PlaySpeak(string res_id) => _speak.PlayOnce(res_id);

    public void StopSpeak() => _speak.StopPlay();

    public void AddSound(SoundPlayerBase ply)
    {
        _list.Add(ply);
        ply.VolumeOpt = _final_vols[(int)ply.SoundType];
    }

    public void RemoveSound(SoundPlayerBase ply)
    {
        // The last player fills the gap, so nothing else shifts but the order of the list is not
        // kept. Removing index 1 of four moves index 3 there. A player that isn't in the list is
        // ignored.
        int index = _list.IndexOf(ply);
        if (index >= 0)
        {
            _list[index] = _list[^1];
            _list.RemoveAt(_list.Count - 1);
        }
    }

    protected override void LateTick()
    {
        // Without a target the listener stays where it was last placed.
        if (_target != null)
        {
            _al.Transform.Position = _target.Position + Vector3.Up * _height;
            _al.Transform.Rotation = Quaternion.LookAlong(_target.Forward);
        }

        if (_changed)
        {
            // Lowered before the push, so that a change made during it is picked up in the next
            // frame.
            _changed = false;
            PushVolumes();
        }
    }

    /// <summary>
    /// Takes the field or array element by reference, so that it can both compare and store. The
    /// "|=" keeps an earlier change: setting 1 to 0.5 and then 0.5 again leaves _changed raised.
    /// </summary>
    private void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        _changed |= !setting.Equals(value);
        setting = value;
    }

    private void PushVolumes()
    {
        for (int type = 0; type < NUM_SOUND_TYPE; type++)
        {
            // A closed type gets 0 while _volumes keeps its value, so a type set to 0.8 returns to
            // 0.8 when it is opened.
            _final_vols[type] = _opens[type] ? _volumes[type] : 0;
        }

        // Comes after the loop because it overrides the fight's own setting, which is left
        // untouched for when the scene is shown again.
        if (!GetOpen(SoundOpt.UIHideFight))
        {
            _final_vols[(int)SoundType.Fight] = 0;
        }

        foreach (SoundPlayerBase player in _list)
        {
            player.VolumeOpt = _final_vols[(int)player.SoundType];
        }
    }
}
