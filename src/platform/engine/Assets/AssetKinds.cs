namespace Vorl.Engine;

/// <summary>The file extensions by which an archive tells its assets' kinds. Any other extension is a <see cref="DataAsset"/>.</summary>
public static class AssetKinds
{
    public const string Template = ".node";
    public const string Scene = ".scene";
    public const string Texture = ".png";
    public const string Model = ".glb";
    public const string Material = ".mat";
    public const string Shader = ShaderFile.Extension;
    public const string Sound = ".wav";
    public const string Clip = ".clip";
    public const string Timeline = ".timeline";
    public const string Font = ".font";
    public const string Sprite = ".sprite";

    /// <summary>Any other engine object, by its stored members.</summary>
    public const string Record = ".record";

    public const string Data = ".bytes";
}
