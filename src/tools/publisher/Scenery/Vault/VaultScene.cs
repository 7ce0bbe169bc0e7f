using randmap;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>The templates that the client puts a random dungeon together from: its blocks, its doors and the cavern round them.</summary>
public sealed class VaultScene(VaultSheet sheet, SceneBuilder builder, Palette palette)
{
    /// <summary>The first lightmap is the dark of blocks that nobody has entered yet.</summary>
    private const int LitLightmap = 1;

    private const float GateSeconds = 1.1f;
    private const float GateDrop = 4.9f;

    public void Build()
    {
        Texture dark = Painting.Compute(1, _ => (palette[Tone.Ambient] * 0.3f).WithAlpha(1));
        builder.AddLighting(builder.Sky(palette[Tone.Zenith], hasClouds: false), dark, sheet.BakeLight());
        foreach (VaultBlock block in sheet.Blocks)
            AddBlock(block);
        AddDoor("door", Paints.Moonglow);
        AddDoor("door2", Paints.Fire);
        AddFiller();
        AddLake();
    }

    /// <summary>Draws a model in the light that the sheet has round a point.</summary>
    private SceneObject ShowLit(SceneObject parent, string name, int layer, Sculpture model, Vector2 onSheet)
    {
        Mesh mesh = model.Mesh;
        mesh.Uvs2.Set([.. mesh.Positions.ToArray().Select(position => (onSheet + position.XZ) / VaultSheet.Size)]);
        MeshRenderer renderer = SceneBuilder.Show(parent, name, layer, mesh, builder.Scenery);
        renderer.LightmapIndex = LitLightmap;
        return renderer.SceneObject;
    }

    private void AddBlock(VaultBlock block)
    {
        SceneObject node = builder.Root.CreateChild(BlockHelper.Type2Name((int)block.Type));
        node.Transform.LocalPosition = block.OnSheet.OnGround();
        BoxCollider ground = ShowLit(node, "floor", ObjLayer.Terrain, block.Floor, block.OnSheet).AddComponent<BoxCollider>();
        (ground.Center, ground.Size) = (Vector3.Down / 2, block.Size.OnGround(1));
        builder.AddFlames(ShowLit(node, "walls", ObjLayer.Building, block.Walls, block.OnSheet), block.Walls);

        // The camera fades what its line to the player meets, by its very triangles, as the open land's trees and houses.
        for (int quarter = 0; quarter < block.Tall.Length; quarter++)
            ShowLit(node, $"tall{quarter + 1}", ObjLayer.Building, block.Tall[quarter], block.OnSheet).AddComponent<MeshCollider>().Mesh = block.Tall[quarter].Mesh;
        foreach (int side in block.Doors)
            node.CreateChild($"port{side + 1}")
                .Transform.SetLocalPose(block.PortOf(side).OnGround(), Quaternion.FromEuler(0, side * 90, 0), Vector3.One);
    }

    /// <summary>An arch with a grating that sinks into the floor.</summary>
    private void AddDoor(string name, Color seal)
    {
        Vector2 light = sheet.Blocks[^1].OnSheet;
        SceneObject node = builder.Root.CreateChild(name);
        var arch = new Sculpture();
        Ruins.Arch(arch, palette[Tone.Paving]);
        SceneObject frame = ShowLit(node, "frame", ObjLayer.Building_Big, arch, light);

        // The camera fades the arch where its line to the player meets this box, and where it stands in the passage itself.
        BoxCollider passage = frame.AddComponent<BoxCollider>();
        (passage.Center, passage.Size) = (arch.Mesh.Bounds.Center, arch.Mesh.Bounds.Size);

        var bars = new Sculpture().Paint(Paints.Iron * 1.4f);
        for (int bar = -3; bar <= 3; bar++)
            bars.Lathe(Vector3.Right * bar * 0.7f, 4, (0.1f, 0), (0.1f, 4.3f - Math.Abs(bar) * 0.25f), (0, 4.7f - Math.Abs(bar) * 0.25f));
        bars.Box(Vector3.Up * 1.1f, new Vector3(5, 0.16f, 0.2f));
        bars.Box(Vector3.Up * 2.9f, new Vector3(5, 0.16f, 0.2f));
        bars.PaintShining(seal).Lathe(Vector3.Up * 2, 4, 0, new Vector3(1, 1, 0.4f), (0, -0.7f), (0.65f, 0), (0, 0.7f));
        ShowLit(frame, "grating", ObjLayer.Building_Big, bars, light);

        Clip Slide(string clip, float from, float to) =>
            new Clip { Name = clip, Wrap = WrapMode.Hold }.Add(
                ClipChannel.Position("grating", (0, Vector3.Down * from), (GateSeconds, Vector3.Down * to)));
        node.AddComponent<ClipPlayer>().Clips = [Slide("door_opening", 0, GateDrop), Slide("door_closing", GateDrop, 0)];
    }

    /// <summary>Dripstones and drowned columns, for the cells round the way.</summary>
    private void AddFiller()
    {
        var model = new Sculpture();
        model.Around(7, i => model.At(new Vector3(0, VaultBlock.WaterLevel, 3 + i * 1.2f), 0, () =>
        {
            float height = model.Dice.Between(4, 13);
            if (i % 3 == 2)
                Ruins.Pillar(model, palette[Tone.Paving], height / 2);
            else
                VaultBlock.Dripstone(model, palette, height);
        }));
        ShowLit(builder.Root.CreateChild("room_extra"), "rocks", ObjLayer.Building, model, new Vector2(VaultSheet.Size - VaultBlock.Side));
    }

    /// <summary>The black water that everything stands in. Like any sky object, it goes along with the player.</summary>
    private void AddLake()
    {
        const int Rings = 8;
        var model = new Sculpture();
        model.Lathe(Vector3.Zero, 12, [.. Enumerable.Range(0, Rings + 1).Select(ring => ((Rings - ring) * (Rings - ring) * 2f, 0f))]);
        model.Mesh.Uvs.Edit(model.Mesh.VertexCount).Fill(new Vector2(Terrain.WaterLevel, 0));
        SceneObject sky = builder.Root.CreateChild("sky_lake");
        sky.Transform.LocalPosition = Vector3.Up * VaultBlock.WaterLevel;
        SceneBuilder.Show(sky, "surface", ObjLayer.Water, model.Mesh, builder.Water());
    }
}
