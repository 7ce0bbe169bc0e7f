using vorl_scene;

namespace Vorl.Benchmarks;

/// <summary>A straightened path from corner to corner of a large scene strewn with houses.</summary>
public sealed class PathFigures : IFigureGroup
{
    private const int Side = 256;
    private const int Houses = 300;
    private const int HouseSide = 7;

    // A search takes a couple of milliseconds, so a spell of a hundred lasts a fifth of a second, as long as the cores' slow
    // stretches: spells of ten fit inside them.
    private const int SpellRuns = 10;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var mask = MapMask.CreateMapMask(Side, Side, (byte)MapMask.GetRuntimeValue(1), 0, null);
        Dice.Seed(1);
        for (int i = 0; i < Houses; i++)
        {
            (int x, int y) = (Dice.Range(1, Side - HouseSide), Dice.Range(1, Side - HouseSide));
            mask.FillMask(x, y, x + HouseSide, y + HouseSide, MapMask.MASK_BLOCK, 0);
        }
        var grid = new AStar();
        grid.LoadMask(Side, Side, mask.masks);
        List<int> path = [];

        yield return ("path.across_256_ms", Timing.QuickSpellsMedianMs(Cross, SpellRuns));
        yield return ("path.alloc_bytes", Timing.AllocatedBytes(Cross));

        void Cross()
        {
            path.Clear();
            if (!grid.FindPath(0, 0, Side - 1, Side - 1, 1, is_forward_or_jump: false, path))
                throw new InvalidOperationException("The corners are not connected.");
        }
    }
}
