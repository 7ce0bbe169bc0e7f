using vorl_scene;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>Adds a feature's own nodes to the scenes, such as the objects of their scripts. Found by reflection.</summary>
public interface ISceneDresser
{
    /// <param name="root">Its children are the scene's top-level objects.</param>
    /// <param name="plan">The scene's description.</param>
    /// <param name="heightAt">The height of the ground.</param>
    /// <param name="context">For reading further content.</param>
    void Dress(SceneObject root, ScenePlan plan, Func<Vector2, float> heightAt, StepContext context);
}

/// <summary>Publishes each description in content/scenes as a scene archive, a walk mask and a map picture.</summary>
public sealed class ScenesStep : PublishStep
{
    public override bool RunsAlongside => true;

    public override void Run(StepContext context)
    {
        List<ScenePlan> plans = ScenePlan.ReadAll(context);
        context.Shared.Add("scenes/scene_shared.ab", SharedSceneAssets.Pack(plans, context));

        // Worked out first and one by one, so that a fault in a description is reported as itself.
        List<Func<BuiltScene>> jobs = plans.ConvertAll(plan => plan.IsVault ? () => BuildVault(plan, context) : Prepare(plan, context));
        List<BuiltScene> scenes = [.. jobs.AsParallel().AsOrdered().Select(job => job())];
        foreach (ISceneDresser dresser in FindAll<ISceneDresser>())
            scenes.ForEach(scene => dresser.Dress(scene.Root, scene.Plan, scene.HeightAt, context));
        foreach ((string path, byte[] bytes) in scenes.AsParallel().AsOrdered().SelectMany(FilesOf))
            context.Shared.Add(path, bytes);
    }

    private static Func<BuiltScene> Prepare(ScenePlan plan, StepContext context)
    {
        var land = new Landscape(plan);
        return () =>
        {
            var builder = new SceneBuilder(plan, context);
            Texture lightmap = new GroundPainter(land).Bake();
            new OutdoorScene(land, builder).Build(lightmap);
            return new BuiltScene(plan, builder.Root, land.Walk.Mask, MapPainter.Paint(land, lightmap), land.Terrain.HeightAt);
        };
    }

    private static BuiltScene BuildVault(ScenePlan plan, StepContext context)
    {
        var builder = new SceneBuilder(plan, context);
        var sheet = new VaultSheet(plan.Palette);
        new VaultScene(sheet, builder, plan.Palette).Build();
        return new BuiltScene(plan, builder.Root, sheet.WalkMask(), sheet.PaintMap(), _ => 0);
    }

    private static (string Path, byte[] Bytes)[] FilesOf(BuiltScene scene)
    {
        (string name, string map) = (scene.Plan.Resource, scene.Plan.MapPicture);
        return
        [
            ($"scenes/{name}.ab", new ArchiveWriter().Add(name + AssetKinds.Scene, scene.Root).ToBytes()),
            ($"scenes/{MapMaskUtils.GetMaskSaveName(name)}.shield", scene.Mask.Save()),
            ($"images/{map}.ab", new ArchiveWriter().Add(map + AssetKinds.Texture, scene.Map).ToBytes()),
        ];
    }

    private sealed record BuiltScene(ScenePlan Plan, SceneObject Root, MapMask Mask, Texture Map, Func<Vector2, float> HeightAt);
}
