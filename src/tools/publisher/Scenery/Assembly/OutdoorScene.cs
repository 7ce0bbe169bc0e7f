using vorl_scene;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>Turns a landscape into the nodes of a scene.</summary>
public sealed partial class OutdoorScene(Landscape land, SceneBuilder builder)
{
    /// <summary>How far beyond the valley the camera can swing. Props farther out never hide the player.</summary>
    private const float CameraReach = 12;

    private const float CrownHeight = 3;
    private const float SmallPropDistance = 30;
    private const float SecondsPerSailTurn = 14;

    private Palette Palette => land.Plan.Palette;

    public void Build(Texture lightmap)
    {
        Light sun = builder.AddLighting(builder.Sky(Palette[Tone.Zenith], hasClouds: true), lightmap);
        MeshRenderer innerGround = AddGround();
        AddWater();
        AddMountains();
        AddProps();
        AddDecks();
        AddGrass(innerGround, sun);
        foreach ((Disc area, Color color) in land.Plan.Motes)
            builder.AddMotes(area.Center.OnGround(MathF.Max(land.Terrain.HeightAt(area.Center), Terrain.WaterLevel)), area.Radius, color);
    }

    private void AddProps()
    {
        SceneObject still = builder.Root.CreateChild("Props");
        still.AddComponent<StaticBatching>();
        SceneObject small = still.CreateChild("Small");
        small.AddComponent<SimpleLOD>().distance = SmallPropDistance;
        SceneObject moving = builder.Root.CreateChild("Moving props");
        foreach (Placement prop in land.Props)
        {
            SceneObject parent = prop.Model.Rotor != null ? moving : prop.Kind.Layer == ObjLayer.Stuff ? small : still;
            SceneObject node = SceneBuilder.Show(parent, prop.Kind.Name, prop.Kind.Layer, prop.Model.Mesh, builder.Scenery).SceneObject;
            node.Transform.SetLocalPose(prop.Position, Quaternion.FromEuler(0, prop.Heading, 0), new Vector3(prop.Scale));
            builder.AddFlames(node, prop.Model);
            bool fades = prop.Kind.Fades && land.Plan.Valley.DistanceTo(prop.Position.XZ) < CameraReach;
            if (fades)
                MakeFading(node, prop);
            if (prop.Model.Rotor is var (model, hub))
            {
                SceneObject rotor = SceneBuilder.Show(node, "rotor", prop.Kind.Layer, model.Mesh, builder.Scenery).SceneObject;
                rotor.Transform.LocalPosition = hub;
                SceneBuilder.Spin(rotor, Vector3.Forward, SecondsPerSailTurn);
                if (fades)
                    MakeFading(rotor, model.Mesh);
            }
        }
    }

    /// <summary>
    /// Sails fade as the disc that they sweep: by their own triangles the gaps between them let the line of sight through and back
    /// as they turn, and the sails blinked out and in, or never faded while a gap passed the eye.
    /// </summary>
    private static void MakeFading(SceneObject rotor, Mesh sails)
    {
        const int Sides = 16;
        float reach = MathF.Max(MathF.Max(-sails.Bounds.Min.X, sails.Bounds.Max.X), MathF.Max(-sails.Bounds.Min.Y, sails.Bounds.Max.Y));
        var sweep = new Sculpture();
        sweep.At(Vector3.Zero, new Vector3(90, 0, 0), () => sweep.Lathe(Vector3.Zero, Sides, (0, 0), (reach, 0)));
        rotor.AddComponent<MeshCollider>().Mesh = sweep.Mesh;
    }

    /// <summary>
    /// By its very triangles, so that nothing vanishes over a player who stands in plain view beside it. A tree's crown counts as a whole
    /// box, because leaves fill the picture long before they cross the line of sight.
    /// </summary>
    private static void MakeFading(SceneObject node, Placement prop)
    {
        node.AddComponent<MeshCollider>().Mesh = prop.Model.Mesh;
        if (prop.Kind.Layer != ObjLayer.Tree_Big)
            return;

        Bounds whole = prop.Model.Mesh.Bounds;
        Bounds crown = Bounds.FromCorners(whole.Min with { Y = CrownHeight / prop.Scale }, whole.Max);
        BoxCollider box = node.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (crown.Center, crown.Size);
    }

    private void AddDecks()
    {
        foreach (Deck deck in land.Decks)
        {
            SceneObject node = SceneBuilder.Show(builder.Root, "Deck", ObjLayer.Terrain, deck.Model().Mesh, builder.Scenery).SceneObject;
            node.AddComponent<MeshCollider>().Mesh = deck.Surface().Mesh;
        }
    }

    /// <summary>Two ranges far off, which rise out of the haze wherever the land doesn't end in the sea.</summary>
    private void AddMountains()
    {
        const int Peaks = 30;
        var model = new Sculpture(land.Plan.Id);
        for (int peak = 0; peak < Peaks * 2; peak++)
        {
            bool isFar = peak % 2 == 0;
            Vector2 direction = (Quaternion.FromEuler(0, (peak + model.Dice.Between(-0.6f, 0.6f)) * 180 / Peaks, 0) * Vector3.Forward).XZ;
            if (land.Plan.Waters.DistanceTo(GroundGrid.Center + direction * 200) < -20)
                continue;

            float height = model.Dice.Between(0.55f, 1) * (isFar ? 112 : 64);
            Vector3 foot = (GroundGrid.Center + direction * (isFar ? 520 : 400)).OnGround();
            model.Paint(Maths.Lerp(Palette[Tone.Peaks], Palette[Tone.Haze], isFar ? 0.4f : 0.1f));
            model.Lathe(foot, 6, 0.22f, new Vector3(115, height, 115), (1, -0.2f), (0.4f, 0.58f), (0, 1));
        }
        SceneBuilder.Show(builder.Root, "Mountains", ObjLayer.Background, model.Mesh, builder.MaterialOf("vorl_scene/Backdrop"));
    }
}
