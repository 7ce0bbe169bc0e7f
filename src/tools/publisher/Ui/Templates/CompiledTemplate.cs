using fast_ui;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>A template's node tree, and all that the tree names by id.</summary>
public sealed class CompiledTemplate(string id)
{
    public string Id { get; } = id;

    public string Group => Id.Split('/')[0];

    public SceneObject Root { get; internal set; } = null!;

    /// <summary>It can be shown before a game server has been chosen.</summary>
    public bool IsShared { get; internal set; }

    public SortedSet<string> Atlases { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Images { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> StringIds { get; } = new(StringComparer.Ordinal);

    /// <summary>How many items a preview gives the lists of a name.</summary>
    public Dictionary<string, int> SampleCounts { get; } = [];

    internal static IEnumerable<UINode> NodesOf(SceneObject root) => root.GetComponentsInChildren<UINode>(includeInactive: true);
}
