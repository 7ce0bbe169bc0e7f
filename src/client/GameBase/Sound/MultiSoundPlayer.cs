namespace vorl_effect.sound;

/// <summary>Plays clips of the shared archives by name, one at a time.</summary>
public sealed class MultiSoundPlayer : SoundPlayerBase
{
    private const float FightHearingDistance = 20;

    public float cool_time = 0.2f;

    private readonly Dictionary<string, Sound> _clip_map = [];

    public MultiSoundPlayer() => _type = SoundType.Fight;

    public static MultiSoundPlayer CreateUI(Transform parent, string name) => CreateFlat(parent, name, SoundType.UI);

    public static MultiSoundPlayer CreateSpeak(Transform parent, string name) => CreateFlat(parent, name, SoundType.Speak);

    public static MultiSoundPlayer CreateFight(Transform parent, string name)
    {
        MultiSoundPlayer player = TransformUtils.AddChild<MultiSoundPlayer>(parent, name);
        SoundSource source = player.GetSource();
        source.Rolloff = Rolloff.Linear;
        source.SpatialBlend = 1;
        source.MaxDistance = FightHearingDistance;
        return player;
    }

    /// <summary>A missing clip is remembered too, so that it is looked for only once.</summary>
    public Sound GetClip(string res_id)
    {
        if (string.IsNullOrEmpty(res_id))
        {
            return null;
        }

        if (!_clip_map.TryGetValue(res_id, out Sound clip))
        {
            _clip_map[res_id] = clip = GameResPool.instance.FindSound(_type, res_id);
        }

        return clip;
    }

    public void PlayOnce(string res_id) => PlayOnce(cool_time, GetClip(res_id));

    private static MultiSoundPlayer CreateFlat(Transform parent, string name, SoundType type)
    {
        // Switched on only once it has its type, because that is when it is given that type's volume.
        SceneObject node = parent.SceneObject.CreateChild(name, active: false);
        MultiSoundPlayer player = node.AddComponent<MultiSoundPlayer>();
        player._type = type;
        player.GetSource().Priority = HighestPriority;
        player.GetSource().SpatialBlend = 0;
        node.SetActive(true);
        return player;
    }
}
