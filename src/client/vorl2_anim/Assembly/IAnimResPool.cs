using resource;

namespace vorl_anim;

/// <summary>
/// The appearance system's one door to its files, reached through <see cref="AnimBuilder.res_pool"/>. Lookups give null for what is
/// missing. Every archive and bundle handed out carries one reference that its user must release.
/// </summary>
public interface IAnimResPool
{
    /// <summary>Shared by all callers: never change it.</summary>
    AnimConfig GetAnimConfig(int cfg_id);

    ArtFrameConfig GetFrameworkConfig(string fw_name);

    ArtPartConfig GetPartConfig(string key);

    ArtClipConfig GetClipConfig(string clip_name);

    AnimShapeConfig GetShapeConfig(string fw_name, AnimShapeType type);

    /// <summary>The shared material, else the bundle's, else the error material.</summary>
    Material GetMaterial(AnimBundle bundle, string mat_name);

    Texture GetShareTexture(string res_id);

    Shader GetAlphaShader(Shader raw);

    string GetEquipColor(int equip_id);

    /// <summary>Entry <paramref name="rand"/> of the palette of a part's dye channel, counted from 1.</summary>
    Color TranslateColor(PartInfo part, int color_idx, int rand);

    IAssetBundle GetClipItem(string name, object user, LoadingSpeed speed);

    IAssetBundle GetPartItem(int slot_idx, string name, object user, LoadingSpeed speed);

    /// <summary>Null for a shared material, which needs no archive.</summary>
    IAssetBundle GetMaterialItem(string name, object user, LoadingSpeed speed);

    AnimBundle GetBundle(AnimConfig cfg, object user, LoadingSpeed speed);
}
