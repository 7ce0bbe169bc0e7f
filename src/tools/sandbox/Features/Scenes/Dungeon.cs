using randmap;
using vorl_scene;

namespace Vorl.Sandbox;

/// <summary>The blocks of one random dungeon, from its start room to its boss room, and how far they are explored.</summary>
public sealed class Dungeon
{
    public Dungeon(List<BlockPlacement> blocks)
    {
        Blocks = blocks;
        States = blocks.ToDictionary(block => block.bid, _ => SceneDefs.ROOM_STATE_UNEXPLORE);
        States[blocks[0].bid] = SceneDefs.ROOM_STATE_FINISHED;
        LayoutText = string.Join(',', blocks.Select(block => $"{block.bid},{block.type},{block.rotate}"));
    }

    public IReadOnlyList<BlockPlacement> Blocks { get; }

    /// <summary>By block id.</summary>
    public Dictionary<int, int> States { get; }

    /// <summary>What the scene entry carries.</summary>
    public string LayoutText { get; internal set; }

    /// <summary>In the start room, facing its door.</summary>
    public Spot Entrance => new(Blocks[0].Center, Blocks[0].rotate * 90);

    /// <summary>The trials are laid out anew each time; a team dungeon stands on land of its own.</summary>
    public static bool IsRandom(SceneBase scene) => scene.scene_sort_id == SceneDefs.SCENE_SORT_ID_TOLLGATE;

    internal MapMask AssembleMask(MapMask sheet)
    {
        RandmapLayout.CalcMapSize(Blocks, out _, out _, out int width, out int height);
        MapMask mask = MapMask.CreateMapMask(width, height, MapMask.MASK_BLOCK, 0, null);
        foreach (BlockPlacement block in Blocks)
            RandmapLayout.CopyFootprint(sheet, mask, block);
        return mask;
    }
}
