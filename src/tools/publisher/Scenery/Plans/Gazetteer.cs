using System.Text.RegularExpressions;
using entity;
using Vorl.Publisher.Tables;

namespace Vorl.Publisher.Scenery;

/// <summary>Lets other content put things at the scenes' named places, and checks that what it places can be walked to.</summary>
public sealed partial class Gazetteer(StepContext context)
{
    private readonly List<ScenePlan> plans = ScenePlan.ReadAll(context);

    /// <summary>
    /// A file's text with numbers for "@scene.place.x", ".z" and ".dir", each of which may end in an offset such as "+2.5".
    /// </summary>
    public string Resolve(SourceFile file) =>
        string.Join('\n', file.Lines.Select(line => Reference().Replace(line.Text, match => $"{ValueOf(match, file, line.Number)}")));

    public void CheckPlacedObjects(TableSet tables)
    {
        Dictionary<string, string> resources = tables.RowsOf<SceneBase>().ToDictionary(row => row["id"], row => row["res_name"]);
        var objects = tables.RowsOf<SceneAoi>().ToLookup(row => resources.GetValueOrDefault(row["scene_id"]));
        foreach (ScenePlan plan in plans.Where(plan => !plan.IsVault && objects.Contains(plan.Resource)))
        {
            WalkMap walk = new Landscape(plan).Walk;
            foreach (TableSet.Row row in objects[plan.Resource])
            {
                if (float.TryParse(row["x"], out float x) && float.TryParse(row["y"], out float z)
                    && !walk.IsWithinReach(new Vector2(x, z)))
                    context.Report(row.File, row.Line, $"nobody can walk to {x},{z} in {plan.Key}");
            }
        }
    }

    [GeneratedRegex(@"@(?<scene>\w+)\.(?<place>\w+)\.(?<part>x|z|dir)\b(?<offset>[+-]\d+(\.\d+)?)?")]
    private static partial Regex Reference();

    private float ValueOf(Match match, SourceFile file, int line)
    {
        Place? place = plans.Find(plan => plan.Key == match.Groups["scene"].Value)?.Places.GetValueOrDefault(match.Groups["place"].Value);
        if (place == null)
            throw file.Fault(line, $"there is no place {match.Groups["scene"]}.{match.Groups["place"]}");

        float value = match.Groups["part"].Value switch { "x" => place.Position.X, "z" => place.Position.Y, _ => place.Heading };
        return value + (match.Groups["offset"].Success ? float.Parse(match.Groups["offset"].Value) : 0);
    }
}
