namespace vorl_anim.playable;

/// <summary>Switches particle nodes on, and keeps a stopped skill in sight until their particles have died.</summary>
public sealed class ParticleTrack : Track;

/// <summary>One particle node on a <see cref="ParticleTrack"/>.</summary>
public sealed class ParticleAsset : ClipAsset
{
    [NotStored] public Transform tmp_owner;

    /// <summary>The node to show. It stays on after the clip.</summary>
    public string root;

    /// <summary>A node to hide when the clip ends.</summary>
    public string stop;

    /// <summary>When, from the timeline's start, the particles have died.</summary>
    public float end;

    public override ClipBehaviour CreateBehaviour(SceneObject owner)
    {
        tmp_owner = owner.Transform;
        return new ParticleBehaviour(this, owner);
    }
}

/// <summary>Runs a <see cref="ParticleAsset"/>.</summary>
public sealed class ParticleBehaviour(ParticleAsset asset, SceneObject owner) : ClipBehaviour
{
    private SceneObject _root;
    private SkillPlayer _player;

    public override void Prepared()
    {
        _root ??= PlayableUtils.FindRuntimeNode(owner, asset.root);
        _root?.SetActive(false);
        _player = owner.GetComponent<SkillPlayer>();
    }

    public override void Entered()
    {
        if (_root == null)
        {
            return;
        }

        _root.SetActive(true);
        if (_player != null)
        {
            _player.particle_end = MathF.Max(_player.particle_end, asset.end);
        }
    }

    public override void Left() => PlayableUtils.FindRuntimeNode(owner, asset.stop)?.SetActive(false);
}
