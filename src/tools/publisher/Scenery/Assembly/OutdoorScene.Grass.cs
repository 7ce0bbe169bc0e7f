/*
 * Plants the scene's grass and wheat. Sow walks a jittered grid over the ground and yields a pose
 * wherever the given rule lets something grow; AddField gathers these poses into square blocks,
 * and BlockOf gives each block its centre and radius. Both fields share one material but have
 * their own tuft, spacing and rule.
 */
using vorl_scene;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

public sealed partial class OutdoorScene
{
    private const int GrassBlockSize = 5;

    private void AddGrass(MeshRenderer ground, Light sun)
    {
        Material material = builder.MaterialOf("vorl_scene/Grass");
        AddField("Grass", Undergrowth.Tuft(7, 0.45f, new Color(0.68f, 0.66f, 0.52f)), 1.45f, GrowsGrass);
        AddField("Wheat", Undergrowth.Tuft(8, 1.1f, new Color(0.62f, 0.62f, 0.66f)), 0.95f, GrowsWheat);

        void AddField(string name, Sculpture tuft, float spacing, Func<Vector2, bool> grows)
        {
            // Truncating puts copies from one 5 metre square into one block: x = 7 and x = 9.9
            // both give 1. Points jittered slightly below 0 still fall into block 0.
            GrassBlock[] blocks =
                [.. Sow(spacing, grows).GroupBy(copy => Vector2.Truncate(copy.Translation.XZ / GrassBlockSize)).Select(BlockOf)];
            if (blocks.Length == 0)
                return;

            GrassGroup group = builder.Root.CreateChild(name).AddComponent<GrassGroup>();
            MeshRenderer source = SceneBuilder.Show(group.SceneObject, "tuft", ObjLayer.Grass, tuft.Mesh, material);
            // The single tuft at the source is not itself to be seen; its object carries the
            // GrassAsset.
            source.Enabled = false;
            (group.asset, group.lightmap, group.dirlight) = (source.SceneObject.AddComponent<GrassAsset>(), ground, sun);
            (group.blocks, group.block_size, group.grass_num) = (blocks, GrassBlockSize, blocks.Sum(block => block.mtxs.Length));
        }
    }

    private static GrassBlock BlockOf(IEnumerable<Matrix4x4> copies)
    {
        Matrix4x4[] all = [.. copies];
        // The mean of the positions. A group has at least one copy, so this never divides by zero.
        Vector3 center = all.Aggregate(Vector3.Zero, (sum, copy) => sum + copy.Translation) / all.Length;
        return new GrassBlock { pos = center, radius = all.Max(copy => Vector3.Distance(copy.Translation, center)) + 1, mtxs = all };
    }

    /// <summary>
    /// Only more than 0.3 metres inside a crop's edge.
    /// </summary>
    private bool GrowsWheat(Vector2 point) => land.Plan.Crops.Exists(crop => crop.DistanceTo(point) < -0.3f);

    /// <summary>In drifts, and thickly along the edges of roads and walls, where no one treads it down.</summary>
    private bool GrowsGrass(Vector2 point) =>
        land.Plan.Valley.DistanceTo(point) < 3 && land.Plan.Waters.DistanceTo(point) > land.Plan.Beach
        && land.RoomAt(point) is > 0.3f and var room && (room < 1.3f || land.Terrain.Wobble(point, 6) > 0.08f);

    private IEnumerable<Matrix4x4> Sow(float spacing, Func<Vector2, bool> grows)
    {
        // Seeded by the plan, so that the same plan gives the same field each time. Rolls for size
        // and turn happen only where something grows, so a changed rule also shifts the points
        // after it.
        var dice = new Random(land.Plan.Id);
        int count = (int)(GroundGrid.Size / spacing);
        for (int i = 0; i < count * count; i++)
        {
            Vector2 point = (new Vector2(i % count, i / count) + dice.InDisc() * 0.5f) * spacing;
            if (!grows(point))
                continue;

            Vector3 position = point.OnGround(land.Terrain.HeightAt(point));
            yield return Matrix4x4.FromPose(position, Quaternion.FromEuler(0, dice.Next(360), 0), new Vector3(dice.Between(0.75f, 1.2f)));
        }
    }
}
