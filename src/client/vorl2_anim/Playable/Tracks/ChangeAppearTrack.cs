namespace vorl_anim.playable;

/// <summary>Dresses the body differently for a while: a pick in the hand of a miner.</summary>
public sealed class ChangeAppearTrack : Track;

/// <summary>One temporary appearance. Only <see cref="cfg_str"/> is played; the art tools make it from the other fields.</summary>
public sealed class ChangeAppearAsset : ClipAsset
{
    public string Body;
    public string Shoes;
    public string Glove;
    public string Face;
    public string Helmet;
    public string Hair;
    public string Wing;
    public string Acc;
    public string Weapon1;
    public string Weapon2;
    public string Weapon1b;
    public string Weapon2b;
    public string cfg_str;

    public override ClipBehaviour CreateBehaviour(SceneObject owner) => new ChangeAppearBehaviour(this, owner);
}

/// <summary>Lays a temporary appearance over the body for the length of its clip.</summary>
public sealed class ChangeAppearBehaviour(ChangeAppearAsset asset, SceneObject owner) : ClipBehaviour
{
    private readonly ChangeAppearAsset _asset = asset;
    private readonly SceneObject _owner = owner;
    private string _cfg_str;
    private AnimAppear _anim;

    public override void Prepared() => _cfg_str = _asset.cfg_str;

    public override void Entered()
    {
        _anim = string.IsNullOrEmpty(_cfg_str) ? null : _owner.GetComponent<IAppearOwner>()?.GetAppear(AppearUsage.Body);
        if (_anim != null)
        {
            _anim.SetTmpAppear(_cfg_str);
        }
    }

    public override void Left()
    {
        if (_anim != null)
        {
            _anim.RemoveTmpAppear(_cfg_str);
        }

        _anim = null;
    }
}
