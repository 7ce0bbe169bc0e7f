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
    public override void Run(StepContext context)
    {
        List<ScenePlan> plans = ScenePlan.ReadAll(context);
        context.Shared.Add("scenes/scene_shared.ab", SharedSceneAssets.Pack(plans, context));
        foreach (ScenePlan plan in plans)
        {
            var builder = new SceneBuilder(plan, context);
            (MapMask mask, Texture map, Func<Vector2, float> heightAt) = plan.IsVault ? BuildVault(plan, builder) : BuildOutdoors(plan, builder);
            FindAll<ISceneDresser>().ForEach(dresser => dresser.Dress(builder.Root, plan, heightAt, context));
            context.Shared.Add($"scenes/{plan.Resource}.ab", new ArchiveWriter().Add(plan.Resource + AssetKinds.Scene, builder.Root));
            context.Shared.Add($"scenes/{MapMaskUtils.GetMaskSaveName(plan.Resource)}.shield", mask.Save());
            context.Shared.Add($"images/{plan.MapPicture}.ab", new ArchiveWriter().Add(plan.MapPicture + AssetKinds.Texture, map));
        }
    }

    private static (MapMask, Texture, Func<Vector2, float>) BuildOutdoors(ScenePlan plan, SceneBuilder builder)
    {
        var land = new Landscape(plan);
        Texture lightmap = new GroundPainter(land).Bake();
        new OutdoorScene(land, builder).Build(lightmap);
        return (land.Walk.Mask, MapPainter.Paint(land, lightmap), land.Terrain.HeightAt);
    }

    private static (MapMask, Texture, Func<Vector2, float>) BuildVault(ScenePlan plan, SceneBuilder builder)
    {
        var sheet = new VaultSheet(plan.Palette);
        new VaultScene(sheet, builder, plan.Palette).Build();
        return (sheet.WalkMask(), sheet.PaintMap(), _ => 0);
    }
}
