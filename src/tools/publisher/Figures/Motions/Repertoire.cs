/*
 * Bakes the clips of each rig and records which clip a race plays for an action, by the tools in
 * its hands. Each call of Add takes one rig and adds to Clips and File, which gather the results
 * of all rigs; Bake makes the clips and returns the rows for a table.
 */
using Vorl.Engine;
using vorl_anim;

namespace Vorl.Publisher.Figures;

/// <summary>The clips of all skeletons, and the motion file that says which one plays an action.</summary>
internal sealed class Repertoire(FigureLibrary library)
{
    private const string AnyTool = "all";

    public OrderedDictionary<string, Clip> Clips { get; } = [];

    public MotionFile File { get; } = new();

    public void Add(Rig rig)
    {
        Statement motions = library.Get("motions", rig.Pattern.Required("motions"), rig.Pattern);
        var set = new MotionSet(motions, rig, library);
        // Gathered from all clips before the first is baked, so that a clip can also set the
        // joints that only other clips move.
        Joint[] joints = [.. set.Clips.SelectMany(clip => new ClipBaker(clip, set.Keys(clip), rig).Moved).Distinct()];
        var table = Bake(set, set.Clips, rig, rig.Pattern.Name, joints);
        File.AddTable(rig.Race, AnyTool, AnyTool, table);

        // With a weapon in hand, the clips made "with" one of that weapon's poses are baked again.
        foreach (Statement armed in library.All("motions").Where(other => other.Option("base") == motions.Name))
        {
            // Only a pair of tools, right then left, makes a table.
            if (armed.Option("tools")?.Split(',') is not [var right, var left])
                continue;
            var changed = set.Clips.Where(clip => armed.All("pose").Any(pose => clip.List("with").Contains(pose.Name)));
            var own = Bake(new MotionSet(armed, rig, library), changed, rig, armed.Name, joints);
            // The base's rows come first, then the rebaked clips for the same actions.
            File.AddTable(rig.Race, right, left, table.Concat(own));
        }

        foreach (Statement adjust in motions.All("adjust"))
            File.AddAdjustment(adjust.Name, adjust.Children.SelectMany(line => line.Words[1..].Select(action => (action, line.Keyword))));
    }

    private List<(string Action, string Clip)> Bake(MotionSet set, IEnumerable<Statement> clips, Rig rig, string prefix, Joint[] joints)
    {
        List<(string, string)> table = [];
        foreach (Statement clip in clips)
        {
            string name = $"{prefix.Replace("_framework", "")}_{clip.Name.ToLowerInvariant()}";
            // Rigs with the same pattern arrive at the same names, so a later one reuses the clips
            // but still gets its rows. "cat_framework" and "Run" make "cat_run".
            if (!Clips.ContainsKey(name))
                Clips[name] = new ClipBaker(clip, set.Keys(clip), rig).Bake(name, joints);
            table.AddRange(clip.List("also").Prepend(clip.Name).Select(action => (action, name)));
        }
        return table;
    }
}
