/// <summary>The registry of the boot layer. Its controls are plain objects, not modules, and hear no module events.</summary>
public static class MM
{
    public static readonly GameLoaderControl game_loader = new();
    public static readonly StatusControl status = new();
    public static readonly SdkControl sdk = new();
}
