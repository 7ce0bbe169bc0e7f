namespace vorl_anim.playable;

/// <summary>Names the stretches of a timeline that a <see cref="StatePlayer"/> plays one at a time.</summary>
public sealed class SectionTrack : Track;

/// <summary>One named stretch.</summary>
public sealed class SectionAsset : ClipAsset
{
    public string id;

    public override ClipBehaviour CreateBehaviour(SceneObject owner) => new SectionBehaviour();
}

/// <summary>A section only marks time, so there is nothing to run.</summary>
public sealed class SectionBehaviour : ClipBehaviour;
