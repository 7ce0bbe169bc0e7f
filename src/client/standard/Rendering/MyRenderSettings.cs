/// <summary>A snapshot of the scene's ambient light and fog.</summary>
[Stored]
public sealed class MyRenderSettings
{
    public Color ambientLight;
    public float flareFadeSpeed;
    public float flareStrength;
    public bool fog;
    public Color fogColor;
    public float fogDensity;
    public float fogEndDistance;
    public FogMode fogMode;
    public float fogStartDistance;
    public float haloStrength;

    /// <summary>
    /// Overwrites all ten fields from the live Lighting values, so one instance can be reused.
    /// CameraRenderSettings calls it just before applying its own settings, and a later Apply on
    /// the snapshot puts the scene's light and fog back.
    /// </summary>
    public void Save()
    {
        ambientLight = Lighting.Ambient;
        flareFadeSpeed = Lighting.FlareFadeSpeed;
        flareStrength = Lighting.FlareStrength;
        fog = Lighting.Fog;
        fogColor = Lighting.FogColor;
        fogDensity = Lighting.FogDensity;
        fogEndDistance = Lighting.FogEnd;
        fogMode = Lighting.FogMode;
        fogStartDistance = Lighting.FogStart;
        haloStrength = Lighting.HaloStrength;
    }

    /// <summary>The flare and halo values are carried but not applied.</summary>
    public void Apply()
    {
        // A value written here must also be read in Save; otherwise restoring a snapshot would
        // push that field's default into the scene.
        Lighting.Ambient = ambientLight;
        Lighting.Fog = fog;
        Lighting.FogColor = fogColor;
        Lighting.FogDensity = fogDensity;
        Lighting.FogEnd = fogEndDistance;
        Lighting.FogMode = fogMode;
        Lighting.FogStart = fogStartDistance;
    }
}
