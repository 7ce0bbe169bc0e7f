/*
 * Hands the WAV bytes to Sound.FromWav under the source's name, and takes them back from ToWav.
 */
namespace Vorl.Engine;

/// <summary>A WAV file.</summary>
internal sealed class SoundFormat() : AssetFormat(AssetKinds.Sound, typeof(Sound))
{
    public override EngineObject Read(AssetSource source) => Sound.FromWav(source.Name, source.Bytes);

    public override byte[] Write(EngineObject asset, AssetTarget target) => ((Sound)asset).ToWav();
}
