/*
 * Gives a scripted block its visible fire walls and its one-way rule on the walk grid, two
 * features that work independently. SetEffectType turns side names into line ends through
 * GetCorners and GetLineEnd, makes a FireWallBehaviour for each new side, and afterwards only
 * switches walls on or off. Blocks given sides are noted in a static set, so that ClearAllEffects
 * can reach them all. SetOneWay picks a direction mask from the block's heading and registers it
 * with the scene under a name that ClearOneWay uses to remove it.
 */
namespace scenario;

/// <summary>Raises fire walls along the sides of a block, and makes the block one-way.</summary>
public sealed class BlockEffectBehaviour : ScenarioBehaviour
{
    private const int QuarterTurns = 4;

    private static readonly HashSet<BlockEffectBehaviour> s_global_list = [];

    /// <summary>For each eighth of a turn clockwise from +z, the three steps of the walk grid that face that way.</summary>
    private static readonly uint[] s_mask_arr =
        [MASK(5, 6, 7), MASK(4, 6, 7), MASK(2, 4, 7), MASK(1, 2, 4), MASK(0, 1, 2), MASK(0, 1, 3), MASK(0, 3, 5), MASK(3, 5, 6)];

    private readonly List<FireWallBehaviour> _eff_list = [];
    private List<Vector3> _corners_list;

    private BlockBehaviour Block => GetComponent<BlockBehaviour>();

    private string OneWayName => "oneway " + Name;

    /// <summary>
    /// Sets one bit for each number given: MASK(0, 1, 3) is 1 + 2 + 8 = 11.
    /// </summary>
    public static uint MASK(params int[] arr) => arr.Aggregate(0u, (mask, bit) => mask | (1u << bit));

    /// <summary>
    /// Reversing moves half way round the table. Step 1 gives MASK(4, 6, 7); reversed, (1 + 4) % 8
    /// = 5 gives MASK(0, 1, 3), the steps opposite.
    /// </summary>
    public static uint GetOneWayMask(float euler_y, bool is_reverse)
    {
        int turns = s_mask_arr.Length;
        return s_mask_arr[(MathUtils.GetAngleStep(euler_y, turns) + (is_reverse ? turns / 2 : 0)) % turns];
    }

    /// <summary>Clockwise from the back left one, all at the height of the ground under the block's middle.</summary>
    public static List<Vector3> GetCorners(BlockBehaviour block)
    {
        Transform t = block.Transform;
        float h = PluginMM.scene.GetHeight(t.Position.X, t.Position.Z);
        if (block.is_precise)
            return [.. ScenarioHelper.GetTempWorldCorners(t).Select(corner => corner with { Y = h })];

        Rect rc = block.GetBlockRect();
        Vector3[] corners = [new(rc.XMin, h, rc.YMin), new(rc.XMin, h, rc.YMax), new(rc.XMax, h, rc.YMax), new(rc.XMax, h, rc.YMin)];
        // Rotating the list keeps index 0 at the block's own back left. Facing +x is one quarter
        // turn, so the list starts at (XMin, YMax), which lies behind and to the left of that
        // heading.
        int turns = MathUtils.GetAngleStep(t.EulerAngles.Y, QuarterTurns);
        return [.. corners[turns..], .. corners[..turns]];
    }

    /// <summary>
    /// "horz" joins the middles of the left and right sides, "vert" those of the front and back. An
    /// unknown type returns false with both points zero.
    /// </summary>
    public static bool GetLineEnd(List<Vector3> corners, string type, out Vector3 pos1, out Vector3 pos2)
    {
        (Vector3, Vector3)? ends = type switch
        {
            "front" => (corners[1], corners[2]),
            "back" => (corners[3], corners[0]),
            "left" => (corners[0], corners[1]),
            "right" => (corners[2], corners[3]),
            "horz" => ((corners[0] + corners[1]) / 2, (corners[2] + corners[3]) / 2),
            "vert" => ((corners[1] + corners[2]) / 2, (corners[3] + corners[0]) / 2),
            _ => null,
        };
        (pos1, pos2) = ends.GetValueOrDefault();
        return ends.HasValue;
    }

    public static void ClearAllEffects()
    {
        // ClearEffects passes no sides, so it never reaches the Add in SetEffectType, and the set
        // does not change while it is being walked.
        foreach (BlockEffectBehaviour block in s_global_list.Where(block => block != null))
            block.ClearEffects();
        s_global_list.Clear();
    }

    /// <summary>Shows walls on the sides named, as in "front|left", and hides the others. A wall keeps its first effect.</summary>
    public void SetEffectType(string types, string res_id)
    {
        string[] sides = string.IsNullOrEmpty(types) ? [] : types.Split('|');
        foreach (string side in sides)
        {
            s_global_list.Add(this);
            _corners_list ??= GetCorners(Block);
            if (_eff_list.Exists(wall => wall.type == side) || !GetLineEnd(_corners_list, side, out Vector3 pos1, out Vector3 pos2))
                continue;
            FireWallBehaviour made = SceneObject.AddComponent<FireWallBehaviour>();
            made.Init(side, pos1, pos2, res_id);
            _eff_list.Add(made);
        }
        // A new wall starts hidden, so this assignment is what makes it rise. Walls no longer
        // named sink but stay in the list, ready to be raised again.
        _eff_list.ForEach(wall => wall.Visible = sides.Contains(wall.type));
    }

    public void ClearEffects() => SetEffectType(null, null);

    public void SetOneWay(bool is_reverse)
    {
        uint mask = GetOneWayMask(Transform.EulerAngles.Y, is_reverse);
        if (Block.is_precise)
            PluginMM.scene.AddOneWay(OneWayName, Block.GetPosList(), mask);
        else
            PluginMM.scene.AddOneWay(OneWayName, Block.GetBlockRect(), mask);
    }

    public void ClearOneWay() => PluginMM.scene.RemoveTempBlock(OneWayName);
}
