/*
 * Makes the parts that scenes have in common: nodes that show a mesh, emitters, endless spins,
 * light, sky, water and fires. A builder serves one plan: it creates the Root template, hangs
 * lights and motes under it, and colours them from the plan or from what the caller passes.
 * Methods that need neither plan nor context are static, so that the portal can use them without a
 * builder. Materials come from MaterialOf, which locks the step's context while it looks up the
 * shader.
 */
using vorl_anim;
using vorl_scene;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>What every kind of scene is put together with: its tree of nodes, its materials, its light and its fires.</summary>
public sealed class SceneBuilder(ScenePlan plan, StepContext context)
{
    public const string SceneryShader = "vorl_scene/Scenery";

    /// <summary>Its children are the scene's top-level objects.</summary>
    public SceneObject Root { get; } = SceneObject.CreateTemplate(plan.Resource);

    /// <summary>
    /// Made at first use and then shared by the scene's props, rotors and decks; static batching
    /// can only join meshes that have the same material.
    /// </summary>
    public Material Scenery => field ??= MaterialOf(SceneryShader);

    /// <summary>
    /// Kept for the whole scene, so that flames and motes share one dot texture instead of
    /// computing another for each emitter.
    /// </summary>
    private Material Sparks => field ??= SparkMaterial(MaterialOf(BuiltIn.AdditiveShader).Shader);

    public static Material SparkMaterial(Shader additive) => new(additive) { MainTexture = SceneryTextures.Dot() };

    public static MeshRenderer Show(SceneObject parent, string name, int layer, Mesh mesh, Material material)
    {
        MeshRenderer renderer = parent.CreateChild(name).AddComponent<MeshRenderer>();
        (renderer.SceneObject.Layer, renderer.Mesh, renderer.Material) = (layer, mesh, material);
        return renderer;
    }

    /// <summary>
    /// Sets what flames, motes and portal sparks have in common, and leaves rate, lifetime, speed,
    /// size, shape and colour to the caller. The position is relative to the parent.
    /// </summary>
    public static ParticleEmitter AddEmitter(SceneObject parent, string name, Vector3 position, Material material)
    {
        ParticleEmitter emitter = parent.CreateChild(name).AddComponent<ParticleEmitter>();
        (emitter.SceneObject.Layer, emitter.Transform.LocalPosition, emitter.Material) = (ObjLayer.Building, position, material);
        emitter.ColorOverLife = Gradient.Fade(0.2f, 0.55f);
        return emitter;
    }

    /// <summary>Has a node turn for ever about one of its own axes.</summary>
    public static void Spin(SceneObject node, Vector3 axis, float secondsPerTurn)
    {
        // Five keys, a quarter turn apart: a turn of 14 seconds has them at 0, 3.5, 7, 10.5 and
        // 14. Keys at 0 and 360 degrees alone would stand still, because both are the same
        // orientation.
        var keys = Enumerable.Range(0, 5).Select(quarter => (quarter * secondsPerTurn / 4, Quaternion.AboutAxis(axis, quarter * 90)));
        Clip turn = new Clip { Name = "turn", Wrap = WrapMode.Loop }.Add(ClipChannel.Rotation("", [.. keys]));
        ClipPlayer player = node.AddComponent<ClipPlayer>();
        (player.DefaultClip, player.Clips) = (turn, [turn]);
    }

    public Material MaterialOf(string shader)
    {
        // Scenes are built side by side.
        lock (context)
            return new Material(context.Shader(shader));
    }

    /// <summary>The sun, the light on figures, the fog and the lightmaps.</summary>
    public Light AddLighting(Material? sky, params Texture[] lightmaps)
    {
        Light sun = Root.CreateChild(SceneDefs2.DIR_LIGHT).AddComponent<Light>();
        // The plan's vector points from the ground towards the sun, so the light has to look the
        // opposite way.
        sun.Transform.LocalRotation = Quaternion.LookAlong(-plan.Sun);
        sun.Color = plan.Palette[Tone.Sun];

        // The preview rooms switch the sun off, so the figures' light has a node of its own. It is paler, to keep their colours true.
        RoleLight onFigures = Root.CreateChild("Role Light").AddComponent<RoleLight>();
        onFigures.Transform.LocalRotation = sun.Transform.LocalRotation;
        onFigures.color = Maths.Lerp(sun.Color, Color.White, 0.5f);

        SceneLighting lighting = Root.CreateChild("Lighting").AddComponent<SceneLighting>();
        (lighting.Ambient, lighting.Sky, lighting.Lightmaps) = (plan.Palette[Tone.Ambient], sky, lightmaps);
        (lighting.Fog, lighting.FogColor, lighting.FogStart, lighting.FogEnd) =
            (true, plan.Palette[Tone.Haze], plan.Fog.Start, plan.Fog.End);
        return sun;
    }

    public Material Sky(Color zenith, bool hasClouds)
    {
        Material sky = MaterialOf(BuiltIn.SkyShader);
        sky.SetColor("_Zenith", zenith);
        // The same haze as the fog in AddLighting, so that distant land fades into the sky without
        // a visible rim.
        sky.SetColor("_Horizon", plan.Palette[Tone.Haze]);
        sky.SetColor("_CloudColor", plan.Palette[Tone.Clouds]);
        if (hasClouds)
            sky.SetTexture("_Clouds", SceneryTextures.Clouds());
        return sky;
    }

    public Material Water()
    {
        Material material = MaterialOf("vorl_scene/Water");
        material.SetTexture("_Ripples", SceneryTextures.Ripples());
        material.SetColor("_Shallows", plan.Palette[Tone.Shallows]);
        material.SetColor("_Deeps", plan.Palette[Tone.Deeps]);
        return material;
    }

    public void AddFlames(SceneObject node, Sculpture model)
    {
        foreach (Glow glow in model.Glows.Where(glow => glow.Flame > 0))
        {
            // Speed and size grow with the flame, while rate and lifetime stay fixed. A flame of 1
            // has sparks with speeds of 1 to 1.8 that live 0.5 to 0.8 seconds, so they climb
            // roughly 0.5 to 1.4.
            ParticleEmitter flame = AddEmitter(node, "flame", glow.Position, Sparks);
            (flame.Rate, flame.Lifetime, flame.Shape) = (16, (0.5f, 0.8f), ParticleShape.Cone(8, glow.Flame * 0.22f));
            (flame.Speed, flame.Size) = ((glow.Flame, glow.Flame * 1.8f), (glow.Flame * 0.8f, glow.Flame * 1.2f));
            (flame.Color, flame.OtherColor, flame.VariesColor) = (Color.FromRgb(0xFF5A1E), Color.FromRgb(0xFFA030), true);
            flame.SizeOverLife = Curve.Linear((0, 1), (1, 0.25f));
        }
    }

    public void AddMotes(Vector3 center, float radius, Color color)
    {
        // The rate grows with the radius but the area with its square, so wide places are sparser:
        // a radius of 10 gives a rate of 7 over 20 by 20, a radius of 20 gives 14 over 40 by 40.
        ParticleEmitter motes = AddEmitter(Root, "motes", center + Vector3.Up * 1.5f, Sparks);
        (motes.Rate, motes.Lifetime, motes.Speed, motes.Size) = (radius * 0.7f, (4, 7), (0.05f, 0.3f), (0.12f, 0.26f));
        (motes.Shape, motes.Color) = (ParticleShape.Box(new Vector3(radius * 2, 2.5f, radius * 2)), color);
    }
}
