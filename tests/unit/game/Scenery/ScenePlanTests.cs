/*
 * Checks scene descriptions on their way from text to walkable ground, terrain facets and
 * positions in tables. Read turns text into a ScenePlan, from which a Landscape or Terrain is
 * built; the table test runs a whole Publication in a temporary folder, with PlacesStep as its
 * only step. The windmill test reads the repository's own content instead, so an edit to a scene
 * or table there can make it fail.
 */
using Vorl.Publisher;
using Vorl.Publisher.Scenery;
using Vorl.Publisher.Tables;
using vorl_scene;

namespace Vorl.Tests.Scenery;

public sealed class ScenePlanTests
{
    /// <summary>
    /// The water runs along x = 64 and parts the start at 40,64 from the eastern side. The text has
    /// six lines, and the test of faults relies on that number.
    /// </summary>
    private const string Ford = """
        scene 7 103 "The Ford"
        valley disc 64,64 40
        water ribbon 8 64,0 64,128
        track ribbon 4 30,64 100,64
        prop barn 44,80
        place start 40,64 90
        """;

    /// <summary>
    /// Starts with a line break because Ford ends without one. The deck runs from x = 54 to 74,
    /// across the water at 64.
    /// </summary>
    private const string Bridge = "\ndeck 54,64 74,64 4 1";

    [Fact]
    public void The_walk_mask_keeps_to_the_valley_and_crosses_water_only_by_a_bridge()
    {
        MapMask mask = new Landscape(Read(Ford + Bridge)).Walk.Mask;
        // The mask is stored row by row along z, with x running fastest.
        int ValueAt(int x, int z) => MapMask.GetStaticValue(mask.masks[x + z * mask.width]);
        // Open ground on both banks gives 1, and the two points on the track, one of them on the
        // bridge, give 9. The zeros below are the water, the barn and a point outside the valley.
        Assert.Equal([1, 9, 9, 1], [ValueAt(40, 50), ValueAt(40, 64), ValueAt(64, 64), ValueAt(90, 50)]);
        Assert.Equal([0, 0, 0], [ValueAt(64, 50), ValueAt(44, 80), ValueAt(10, 64)]);
        // The same point was walkable above. Without the deck nobody can get there from the start,
        // so it is closed even though the ground itself is open.
        Assert.False(new Landscape(Read(Ford)).Walk.IsWalkable(new Vector2(90, 50)));
    }

    [Fact]
    public void The_thinned_ground_has_no_cracks_and_keeps_within_its_leeway()
    {
        const float Leeway = 0.05f;
        var terrain = new Terrain(Read(Ford));
        Facet[] facets = [.. GroundFacets.Thinned(terrain, chunkCells: 12, _ => Leeway)];

        Assert.InRange(facets.Length, 1, GroundFacets.Whole().Count() * 9 / 10);
        // A facet of the full ground counts as an Area of 1, so the thinned facets must add up to
        // the old number of facets to cover the same ground.
        Assert.Equal(GroundFacets.Whole().Count(), facets.Sum(facet => Math.Abs(facet.Area)));
        HashSet<(Vector2Int From, Vector2Int To)> edges = [.. facets.SelectMany(facet => facet.Corners.Zip([facet.B, facet.C, facet.A]))];
        // Neighbours that wind the same way run along their shared edge in opposite directions. An
        // edge without its reverse is therefore a crack, or a corner that meets the middle of a
        // longer edge, and is allowed only on the rim.
        Assert.All(edges, edge => Assert.True(edges.Contains((edge.To, edge.From)) || (IsOnRim(edge.From) && IsOnRim(edge.To))));
        Assert.All(facets, facet =>
        {
            // Compares the flat facet with the true terrain below its middle, where it may be off
            // by up to 0.1.
            Vector3 middle = facet.Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + terrain[corner.X, corner.Y]) / 3;
            Assert.InRange(middle.Y - terrain.HeightAt(middle.XZ), -Leeway * 2, Leeway * 2);
        });

        static bool IsOnRim(Vector2Int corner) => corner.X % GroundGrid.Cells == 0 || corner.Y % GroundGrid.Cells == 0;
    }

    [Theory]
    [InlineData("lake 1,2", "unknown command")]
    [InlineData("prop castle 1,2", "no prop")]
    [InlineData("prop oak 1", "x,z")]
    [InlineData("beach 1 2", "one word too many")]
    [InlineData("place start 41,64", "already")]
    [InlineData("place beyond 90,64", "nobody can walk")]
    public void A_fault_in_a_description_is_reported_with_its_line(string line, string message)
    {
        ContentError error = Assert.Throws<ContentException>(() => new Landscape(Read($"{Ford}\n{line}"))).Error;
        Assert.Equal(7, error.Line);
        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData("@ford.start.x+2.5,@ford.start.z", null)]
    [InlineData("@ford.start.x+24,@ford.start.z-10", "nobody can walk to 64,54 in ford")]
    [InlineData("@ford.inn.x,1", "there is no place ford.inn")]
    public void Table_rows_name_places_and_must_be_within_reach(string position, string? fault)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["content/scenes"]);
        Directory.CreateDirectory(folder["content/tables"]);
        File.WriteAllText(folder["content/config.txt"], "");
        File.WriteAllText(folder["content/scenes/ford.txt"], Ford);
        File.WriteAllText(folder["content/tables/SceneAoi.csv"], $"id,scene_id,x,y\n1,7,{position}");
        PublishResult result = new Publication(folder["content"], folder["out"]) { Steps = [new PlacesStep()] }.Run();
        // SingleOrDefault gives null when there is no error and throws when there are several, so
        // one fault must not cause a second report.
        Assert.Equal(fault, result.Errors.SingleOrDefault()?.Message);
    }

    [Fact]
    public void The_windmill_keeps_its_sails_beyond_the_camera_of_a_player_at_work()
    {
        // The camera's middle orbit at its middle zoom, and how far the turning sails reach from the mill's middle.
        const float CameraDistance = (3.6f + 13.2f) / 2;
        const float SailReach = 6.5f;
        HashSet<string> worked = [.. Directory.EnumerateFiles(Path.Combine(Repo.Content, "tables"), "*.csv", SearchOption.AllDirectories)
            .SelectMany(file => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(file), @"@(\w+\.\w+)\.x"))
            .Select(match => match.Groups[1].Value)];
        var tooNear = from file in Directory.EnumerateFiles(Path.Combine(Repo.Content, "scenes"), "*.txt")
                      let plan = ScenePlan.Read(new SourceFile(Path.GetFileName(file), file, File.ReadAllBytes(file)))
                      from mill in plan.Props.Where(prop => prop.Kind.Name == "windmill")
                      from place in plan.Places.Values.Where(place => worked.Contains($"{plan.Key}.{place.Name}"))
                      let gap = Vector2.Distance(mill.Position, place.Position) - place.Radius
                      where gap < CameraDistance + SailReach
                      select $"{plan.Key}.{place.Name} is {gap:0.0} from the windmill";
        Assert.Empty(tooNear);
    }

    private static ScenePlan Read(string text) =>
        ScenePlan.Read(new SourceFile("ford.txt", "ford.txt", System.Text.Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The order matters: Resolve replaces the place names with numbers before the table is added,
    /// and the check of placed objects needs the filled tables.
    /// </summary>
    private sealed class PlacesStep : PublishStep
    {
        public override void Run(StepContext context)
        {
            var (tables, places, file) = (new TableSet(), new Gazetteer(context), context.File("tables/SceneAoi.csv"));
            tables.AddFile(file.FullPath, places.Resolve(file));
            new SceneRows().AddRows(tables, context);
            places.CheckPlacedObjects(tables);
        }
    }
}
