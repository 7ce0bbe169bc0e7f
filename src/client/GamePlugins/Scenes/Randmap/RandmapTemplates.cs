/*
 * Sorts a scene's roots into skies and block templates, and hands out copies of the templates by
 * index. The constructor does all the sorting and keeps each root with its lightmap renderers, so
 * Has and Copy only look up the dictionary. Copy throws for an index that Has denies.
 */
using vorl_scene;

namespace randmap;

/// <summary>The root objects of a dungeon scene from which the dungeon is copied together.</summary>
public sealed class RandmapTemplates
{
    public const int Door = 13;
    public const int BossDoor = 14;
    public const int Filler = 15;

    private const float LowestInSight = -100;
    private const float HidingDepth = 1000;

    private readonly Dictionary<int, (SceneObject Root, MeshRenderer[] Lightmaps)> _templates = [];

    /// <summary>Moves the templates out of sight as it finds them.</summary>
    public RandmapTemplates(IEnumerable<SceneObject> roots)
    {
        foreach (SceneObject root in roots)
        {
            // Roots whose index is zero or less are left where they stand.
            if (root.Name.StartsWithEx("sky_"))
                Skies.Add(root.Transform);
            else if (IndexOf(root.Name) is > 0 and int index)
                Keep(index, root);
        }

        // Without a "door2" root, boss doors borrow the ordinary door. This waits for the loop's
        // end because roots may come in any order.
        if (_templates.TryGetValue(Door, out var door))
            _templates.TryAdd(BossDoor, door);
    }

    public List<Transform> Skies { get; } = [];

    public bool Has(int index) => _templates.ContainsKey(index);

    public SceneObject Copy(int index)
    {
        (SceneObject root, MeshRenderer[] lightmaps) = _templates[index];
        SceneObject copy = root.Copy();
        LightmapUtils.SetLightmap(copy, lightmaps);
        return copy;
    }

    private static int IndexOf(string name) => name switch
    {
        "door" => Door,
        "door2" => BossDoor,
        "room_extra" => Filler,
        _ => (int)BlockHelper.Name2Type(name),
    };

    private void Keep(int index, SceneObject root)
    {
        _templates[index] = (root, LightmapUtils.GetRenderers_Lightmap(root));
        // A root at height 0 goes to -1000, and a second pass leaves it there.
        if (root.Transform.Position.Y >= LowestInSight)
            root.Transform.Position += Vector3.Down * HidingDepth;
    }
}
