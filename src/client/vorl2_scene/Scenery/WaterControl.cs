namespace vorl_scene;

/// <summary>Switches the features of a scene's water, which cost more or less to draw.</summary>
public class WaterControl : Component
{
    public bool height_map;
    public bool norm_map;
    public bool detail;
    public bool lighting;

    private Material[] _mats;

    /// <summary>Only detailed water needs to know how deep the ground lies under it.</summary>
    public static void SetupDepthMode(WaterControl water)
    {
        if (CameraUtils.main != null)
            CameraUtils.main.MakesDepthTexture = water != null && water.detail;
    }

    public Material[] GetMaterials() =>
        _mats ??= [.. GetComponentsInChildren<MeshRenderer>().SelectMany(r => r.Materials).Where(material => material != null).Distinct()];

    public void ApplySettings()
    {
        foreach (Material material in GetMaterials())
        {
            material.Keywords["_HEIGHT_MAP_ON"] = height_map;
            material.Keywords["_NORMAL_MAP_ON"] = norm_map;
            material.Keywords["_DETAIL_ON"] = detail;
            material.Keywords["_LIGHTING_ON"] = lighting;
        }
        SetupDepthMode(this);
    }
}
