namespace vorl_anim;

/// <summary>A table row that gives the appearance string of one config id.</summary>
public sealed class ArtAnimConfig
{
    public int id;
    public string config;
}
