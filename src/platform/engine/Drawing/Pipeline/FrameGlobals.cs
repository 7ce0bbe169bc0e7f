/*
 * Writes per-camera and per-layer values into the shader globals. Publish comes first for each
 * camera: it sets the view, stores the eye, sorts the active lights by their gap to it and forgets
 * the last lit layer. PublishLights then picks a layer's sun and point lights from that sorted
 * list, and does nothing while the layer stays the same. PublishTime and PublishLightmap depend on
 * none of that state.
 */
namespace Vorl.Engine;

/// <summary>Publishes the camera, the lights and the fog under the names that the shader prelude declares.</summary>
internal static class FrameGlobals
{
    private const int MaxPointLights = 4;

    private static readonly ShaderProperty Time = "u_Time";
    private static readonly ShaderProperty CameraPosition = "u_CameraPosition";
    private static readonly ShaderProperty CameraLens = "u_CameraLens";
    private static readonly ShaderProperty Ambient = "u_Ambient";
    private static readonly ShaderProperty FogColor = "u_FogColor";
    private static readonly ShaderProperty FogCurve = "u_FogCurve";
    private static readonly ShaderProperty SunDirection = "u_SunDirection";
    private static readonly ShaderProperty SunColor = "u_SunColor";
    private static readonly ShaderProperty PointCount = "u_PointCount";
    private static readonly ShaderProperty PointPositions = "u_PointPositions";
    private static readonly ShaderProperty PointColors = "u_PointColors";
    private static readonly ShaderProperty Lightmap = "u_Lightmap";

    private static readonly List<Light> NearestFirst = [];
    private static Vector3 eye;
    private static int litLayer;

    public static void PublishTime() => Shader.Globals.SetFloat(Time, Clock.Time);

    public static void Publish(Camera camera)
    {
        PropertyBlock globals = Shader.Globals;
        Matrix4x4 projection = camera.ProjectionMatrix;
        eye = camera.Transform.Position;
        Graphics.SetView(camera.ViewMatrix, projection);
        globals.SetVector(CameraPosition, new Vector4(eye, 1));
        // For a perspective camera the reciprocals are the view's slopes at its edges: an M22 of 2
        // gives 0.5, a rise of 0.5 for each unit ahead.
        globals.SetVector(CameraLens, new Vector4(1 / projection.M11, 1 / projection.M22, camera.NearClip, camera.FarClip));
        globals.SetColor(Ambient, Lighting.Ambient);
        globals.SetColor(FogColor, Lighting.FogColor);
        globals.SetVector(FogCurve, CurrentFogCurve());

        NearestFirst.Clear();
        NearestFirst.AddRange(Light.Active);
        // Gap reads the static eye, so the eye has to be set before this sort.
        NearestFirst.Sort(static (a, b) => Gap(a).CompareTo(Gap(b)));
        // No layer has this number, so the next PublishLights can't skip its work on account of
        // the previous camera's lights.
        litLayer = -1;
    }

    public static void PublishLights(int layer)
    {
        if (layer == litLayer)
            return;

        litLayer = layer;
        Light? sun = null;
        int points = 0;
        Span<Vector4> positions = stackalloc Vector4[MaxPointLights];
        Span<Vector4> colors = stackalloc Vector4[MaxPointLights];
        foreach (Light light in NearestFirst)
        {
            if ((light.CullingMask & (1 << layer)) == 0)
                continue;

            // The strongest directional light wins, and of equals the first in the list. The loop
            // can't stop at four point lights, as the sun may come later.
            if (light.Kind == LightKind.Directional && (sun is null || light.Intensity > sun.Intensity))
                sun = light;
            // The list is sorted, so the first four that pass are those with the smallest gaps.
            // The range test also keeps the division below from dividing by zero.
            if (light.Kind == LightKind.Point && points < MaxPointLights && light.Range > 0)
            {
                positions[points] = new Vector4(light.Transform.Position, 1 / light.Range);
                colors[points++] = new Vector4(light.Radiance, 1);
            }
        }

        // Without a sun the direction points straight up and the colour is black, so nothing of
        // the previous layer's sun remains.
        Shader.Globals.SetVector(SunDirection, new Vector4(sun is null ? Vector3.UnitY : -sun.Transform.Forward, 0));
        Shader.Globals.SetVector(SunColor, new Vector4(sun?.Radiance ?? Vector3.Zero, 1));
        Shader.Globals.SetFloat(PointCount, points);
        Shader.Globals.SetVectors(PointPositions, positions);
        Shader.Globals.SetVectors(PointColors, colors);
    }

    /// <summary>False when the index names no lightmap.</summary>
    public static bool PublishLightmap(int index, Vector4 scaleOffset)
    {
        if (index < 0 || index >= Lighting.Lightmaps.Length || Lighting.Lightmaps[index] == null)
            return false;

        Shader.Globals.SetTexture(Lightmap, Lighting.Lightmaps[index], scaleOffset);
        return true;
    }

    /// <summary>
    /// Distance to the edge of the light's reach, negative inside it: a light 10 away with range 8
    /// (gap 2) goes before one 5 away with range 1 (gap 4).
    /// </summary>
    private static float Gap(Light light) => Vector3.Distance(light.Transform.Position, eye) - light.Range;

    // One formula serves all modes. What shows through at distance d is clamp(1 - x d + y) exp(-z d - (w d)²).
    private static Vector4 CurrentFogCurve()
    {
        const float ThinnestBand = 0.001f;
        // Fog from 10 to 30 gives x = 0.05 and y = 0.5, so half shows through at distance 20. The
        // minimum keeps the slope finite when the end isn't beyond the start.
        float slope = 1 / Math.Max(Lighting.FogEnd - Lighting.FogStart, ThinnestBand);
        return (Lighting.Fog, Lighting.FogMode) switch
        {
            (true, FogMode.Linear) => new Vector4(slope, Lighting.FogStart * slope, 0, 0),
            (true, FogMode.Exponential) => new Vector4(0, 0, Lighting.FogDensity, 0),
            (true, FogMode.ExponentialSquared) => new Vector4(0, 0, 0, Lighting.FogDensity),
            _ => Vector4.Zero,
        };
    }
}
